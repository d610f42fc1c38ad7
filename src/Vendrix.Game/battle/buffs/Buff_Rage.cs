using Vendrix.Engine.Mathematics;

namespace Vendrix.Battle;

/// <summary>Speeds the unit up by the strongest rage in force and tints it while it lasts.</summary>
public class Buff_Rage : SpeedBuffBase
{
    protected override UnitStateType Counter => UnitStateType.Rage;

    protected override BuffType Kind => BuffType.Rage;

    protected override Color Tint => SkinColor.Rage;

    protected override void Apply(Unit unit, float strongest) => unit.SpeedUpValue = strongest;
}
