/*
 * Opaque tints with channels written as 8-bit values over 255; the f suffix matters, since 150 /
 * 255 in integers would be 0.
 */
using Vendrix.Engine.Mathematics;

namespace Vendrix.Battle;

/// <summary>The fixed tints buffs lay on a unit.</summary>
public static class SkinColor
{
    public static readonly Color PlayerSideHit = new(150 / 255f, 190 / 255f, 1f, 1f);
    public static readonly Color EnemySideHit = new(1f, 160 / 255f, 160 / 255f, 1f);
    public static readonly Color Freeze = new(0f, 75 / 255f, 1f, 1f);
    public static readonly Color SlowDown = new(143 / 255f, 175 / 255f, 1f, 1f);
    public static readonly Color Rage = new(241 / 255f, 127 / 255f, 1f, 1f);
    public static readonly Color Recover = new(150 / 255f, 1f, 50 / 255f, 1f);
    /// <summary>
    /// Equal to Recover, so comparing colours cannot tell the two apart.
    /// </summary>
    public static readonly Color Poison = new(150 / 255f, 1f, 50 / 255f, 1f);
}
