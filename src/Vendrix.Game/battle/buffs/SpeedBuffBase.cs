using Vendrix.Engine.Mathematics;

namespace Vendrix.Battle;

/// <summary>
/// A buff that changes the unit's speed by the strongest buff of its kind in force, re-read whenever one starts or
/// ends, and tints the unit while it lasts (white again at its end).
/// </summary>
public abstract class SpeedBuffBase : BuffBase
{
    protected abstract UnitStateType Counter { get; }

    protected abstract BuffType Kind { get; }

    protected abstract Color Tint { get; }

    /// <summary>Stores the strongest value of the kind on the unit.</summary>
    protected abstract void Apply(Unit unit, float strongest);

    public override void BuffStart()
    {
        State(Counter)++;
        Reread();
    }

    public override void BuffAction() => belongUnit.SetMaterialColor(Tint, null);

    public override void BuffEnd()
    {
        if (!EndBase()) return;
        State(Counter)--;
        Reread();
        belongUnit.SetMaterialColor(Color.white, null);
    }

    void Reread()
    {
        var system = belongUnit.buffSystem;
        Apply(belongUnit, system == null ? 0f : system.GetTypeListMaxMainValue(Kind));
        belongUnit.RefreshUnitSpeed();
    }
}
