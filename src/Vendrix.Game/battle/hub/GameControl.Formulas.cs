using Vendrix.Data.Tables;

namespace Vendrix.Battle;

/// <summary>
/// The combat formulas the skills read, minimal form: attack value, cooldown and reach without run bonuses,
/// critical hits or advance properties. The formulas issue fills them in place.
/// </summary>
public partial class GameControl
{
    public static int CalAttackValue(Unit unit, SkillConfigData skill)
    {
        if (skill.ID > 10000) return skill.Damage;
        var rate = unit.unitProperty.rate;
        return (int)(rate * skill.Damage);
    }

    public static float GetCD(Unit? unit, SkillConfigData? skill)
    {
        if (unit == null || skill == null) return 0f;
        var cd = skill.CD;
        return cd <= 0f ? 0f : cd;
    }

    public static float GetAttackDistance(Unit? unit, SkillConfigData? skill)
    {
        if (unit == null || skill == null) return 0f;
        return skill.AttackDistance;
    }
}
