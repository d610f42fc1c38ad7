using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using static Vendrix.Skills.Model.SkillCompose;

namespace Vendrix.Skills.Passives;

/// <summary>A burst on the unit that hits each valid unit inside once on entering; a dead unit casts nothing.</summary>
public class Skill_Passive_106 : PassSkillEntityBase
{
    public const int ID = 106;

    public Skill_Passive_106(int id) : base(id)
    {
    }


    // The base cast is skipped: a passive records no target, lays no self-buff and keeps level 0.
    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        if (unit == null || ConfigData == null) return;
        var row = ConfigData;
        var group = Group(this, unit, tarunit);
        var burst = Add(group, new SkillPart_CreateFx(group, Always(), false));
        burst.deadBreak = true;
        burst.fxName = row.SkillCastObjName;
        burst.LiveTime = 1.5f;
        Area(group, SkillDamageType.Stay, 999, unit == null ? 0 : GameControl.Instance.CalAttackValue(unit, row), interval: 999f);
        Start(this, group);
    }
}
