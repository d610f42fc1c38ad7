using Vendrix.Battle;
using Vendrix.Skills;

namespace Vendrix.Data.Tables;

/// <summary>What the skill system derives from a skill row.</summary>
public partial class SkillConfigData
{
    /// <summary><see cref="SkillTargetType"/> by member name; a text naming no member reads as <c>Enemy</c> (the content check refuses it).</summary>
    public SkillDamageTarget DamageTarget
    {
        get
        {
            SkillEnumNames.TryDamageTarget(SkillTargetType, out var value);
            return value;
        }
    }

    /// <summary>The row's target kind, and for a passive its trigger, name members of their enumerations.</summary>
    public bool NamesKnownMembers
        => SkillEnumNames.TryDamageTarget(SkillTargetType, out _) && (!IsPassive || SkillEnumNames.TryPassiveType(PassiveType, out _));

    /// <summary>Whether the battle console may cast this skill by itself for the unit.</summary>
    public bool CanAutoUse(Unit unit)
    {
        if (DamageTarget != SkillDamageTarget.PlayerAll) return true;
        var p = unit.unitProperty;
        if (ID == 10007) return p.curHp != p.maxHp;
        if (ID == 10006) return !(p.curHp / p.maxHp > 0.7f);
        return true;
    }
}
