using Vendrix.Engine.Platform;

namespace Vendrix.Battle;

/// <summary>The numbers of a fight: a skill use's damage, crits, life steal, cooldown and reach.</summary>
public partial class GameControl
{
    /// <summary>
    /// One use's damage: skill cards (ids above 10000) deal their table value as is; other skills take the run's
    /// multipliers (player units only), the unit's stat rate and a crit draw on every call (x3).
    /// </summary>
    public int CalAttackValue(Unit unit, SkillConfigData skill)
    {
        if (skill.ID > HitFormula.SkillCardIdsAbove) return skill.Damage;
        var runRate = unit.UnitType == UnitType.Player ? GameModel.Instance.GetAttackRate(unit) : 1f;
        var crit = RandomCanCrit(unit);
        return HitFormula.AttackValue(skill.Damage, runRate, unit.unitProperty.rate, crit);
    }

    /// <summary>True with the unit's <c>Crit</c> chance; no draw at all when it is 0 or less.</summary>
    public bool RandomCanCrit(Unit unit)
    {
        var c = unit.unitProperty.GetAdvancePropertyValue(UnitAdvancePropertyType.Crit);
        if (c <= 0f) return false;
        return EngineRandom.Range(0f, 1f) <= c;
    }

    /// <summary>Heals the attacker by its <c>Suck</c> share of the damage, never above its maximum.</summary>
    public void SuckBlood(Unit? unit, float damage)
    {
        if (!unit) return;
        var p = unit!.unitProperty;
        var s = p.GetAdvancePropertyValue(UnitAdvancePropertyType.Suck);
        if (s <= 0f) return;
        p.curHp = HitFormula.HpAfterSuck(p.curHp, p.maxHp, s, damage);
        unit.UpdateHpUI(true);
    }

    /// <summary>The skill's cooldown after the unit's <c>CD</c> bonus; never below 0.</summary>
    public float GetCD(Unit? unit, SkillConfigData? skill)
    {
        if (skill == null || !unit) return 0f;
        var cd = skill.CD * (1f + unit!.unitProperty.GetAdvancePropertyValue(UnitAdvancePropertyType.CD));
        return cd <= 0f ? 0f : cd;
    }

    /// <summary>The skill's reach; the unit's range bonus counts only for unit skills (ids up to 2000).</summary>
    public float GetAttackDistance(Unit? unit, SkillConfigData? skill)
    {
        if (skill == null || !unit) return 0f;
        var d = skill.AttackDistance;
        if (skill.ID <= 2000) d += unit!.unitProperty.GetAdvancePropertyValue(UnitAdvancePropertyType.AttackDistance);
        return d;
    }
}
