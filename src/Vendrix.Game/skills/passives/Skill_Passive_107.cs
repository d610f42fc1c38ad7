using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using static Vendrix.Skills.Model.SkillCompose;

namespace Vendrix.Skills.Passives;

/// <summary>An aura on the unit that hurts every valid unit inside every 2 s for the rest of the battle.</summary>
public class Skill_Passive_107 : PassSkillEntityBase
{
    public const int ID = 107;

    public Skill_Passive_107(int id) : base(id)
    {
    }

    // The base cast is skipped: a passive records no target, lays no self-buff and keeps level 0.
    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        if (unit == null || ConfigData == null) return;
        var row = ConfigData;
        var group = Group(this, unit, tarunit);
        var aura = Fx(group, row.SkillAttackObjName, unit.transform.position, row.SkillRange, 9999f, 0f);
        aura.UseShotPoint = false;
        aura.needAddToPlayer = true;
        var area = Area(group, SkillDamageType.Stay, 99999, GameControl.Instance.CalAttackValue(unit, row), 9999f, interval: 2f);
        area.hitPosAtUnit = true;
        area.hitEffectRes = row.SkillHitEffectObjName;
        Add(group, new SkillPart_EndAttackWithTime(group, Always(), 0.1f, false));
        Start(this, group);
    }
}
