namespace Vendrix.Battle;

/// <summary>The kinds of equipment effect, by the number in the effect row's Type.</summary>
public enum EquipEffectType
{
    PassiveData = 1,
    HpPercent = 2,
    AttackPercent = 3,
    SpeedPercent = 4,
    GoldPercent = 5,
    DefensePercent = 6,
    ProbDamageMultipler = 7,
    ProbDamageVampire = 8,
    KillAndLiftHpPercent = 9,
    KillAndLiftAttackPercent = 10,
    Dot = 11,
    ProbStun = 12,
    Chain = 13,
    Division = 14,
}
