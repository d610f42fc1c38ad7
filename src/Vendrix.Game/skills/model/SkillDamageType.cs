namespace Vendrix.Skills.Model;

/// <summary>How a hit area hurts: once on entering, or also at intervals while a unit stays inside.</summary>
public enum SkillDamageType
{
    Once = 0,
    Stay = 1,
}
