using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using static Vendrix.Skills.Model.SkillCompose;

namespace Vendrix.Skills.Passives;

/// <summary>Buffs the unit for as long as the cast runs.</summary>
public class Skill_Passive_105 : PassSkillEntityBase
{
    public const int ID = 105;

    public Skill_Passive_105(int id) : base(id)
    {
    }

    // The base cast is skipped: a passive records no target, lays no self-buff and keeps level 0.
    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        if (unit == null || ConfigData == null) return;
        var row = ConfigData;
        var group = Group(this, unit, tarunit);
        var buffs = BuffManager.Ins.GetBuffDatas(unit, null, row.SkillBuff);
        Add(group, new SkillPart_AddBuff(group, Always(), buffs));
        Add(group, new SkillPart_EndAttackWithTime(group, Always(), 0.1f, false));
        Start(this, group);
    }
}
