namespace Vendrix.Battle;

/// <summary>The keys of a unit's event table.</summary>
public static class UnitNotifyKeys
{
    /// <summary>The unit's fight state changed; the argument is the new <see cref="Framework.FightState"/>.</summary>
    public const ushort FightStateChanged = 100;

    /// <summary>The unit used a skill.</summary>
    public const ushort SkillUsed = 101;
}
