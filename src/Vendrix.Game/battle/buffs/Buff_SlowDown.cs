using Vendrix.Engine.Mathematics;

namespace Vendrix.Battle;

/// <summary>Slows the unit by the strongest slow in force and tints it while it lasts.</summary>
public class Buff_SlowDown : SpeedBuffBase
{
    protected override UnitStateType Counter => UnitStateType.SlowDown;

    protected override BuffType Kind => BuffType.SlowDown;

    protected override Color Tint => SkinColor.SlowDown;

    protected override void Apply(Unit unit, float strongest) => unit.SpeedDownValue = strongest;
}
