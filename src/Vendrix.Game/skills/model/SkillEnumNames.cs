/*
 * Turns a table's text into an enum member by matching it against string constants, so case,
 * spaces and digits must fit exactly. Both methods report a match through their result and fill
 * the out value either way.
 */
namespace Vendrix.Skills.Model;

/// <summary>The table's enumeration texts, read by member name only (a number or a wrong case names nothing).</summary>
public static class SkillEnumNames
{
    public static bool TryDamageTarget(string? text, out SkillDamageTarget value)
    {
        switch (text)
        {
            case "Enemy": value = SkillDamageTarget.Enemy; return true;
            case "SameSide": value = SkillDamageTarget.SameSide; return true;
            case "All": value = SkillDamageTarget.All; return true;
            case "PlayerAll": value = SkillDamageTarget.PlayerAll; return true;
            case "ComputerAll": value = SkillDamageTarget.ComputerAll; return true;
            default: value = SkillDamageTarget.Enemy; return false;
        }
    }

    public static bool TryPassiveType(string? text, out PassiveSkillType value)
    {
        switch (text)
        {
            case "OnSpawn": value = PassiveSkillType.OnSpawn; return true;
            case "OnHit": value = PassiveSkillType.OnHit; return true;
            case "OnDeath": value = PassiveSkillType.OnDeath; return true;
            case "OnUnFight": value = PassiveSkillType.OnUnFight; return true;
            case "OnAttack": value = PassiveSkillType.OnAttack; return true;
            // Null and unknown text land here too. PassSkillEntityBase ignores the result, so a
            // row with "onhit" gives it OnSpawn, the same as "OnSpawn" would.
            default: value = PassiveSkillType.OnSpawn; return false;
        }
    }
}
