namespace Vendrix.Battle;

/// <summary>How a buff or skill part turns its value into HP.</summary>
public enum DamageType
{
    Fixed = 0,
    SelfHpPercent = 1,
    TargetHpPercent = 2,
    SelfMaxHpPercent = 8,
    TargetMaxHpPercent = 9,
    AttackPercent = 10,
}
