namespace Vendrix.Battle;

/// <summary>Slows the unit by the strongest slow in force and tints it while it lasts.</summary>
public class Buff_SlowDown : BuffBase
{
    public override void BuffStart()
    {
        State(UnitStateType.SlowDown)++;
        Reread();
    }

    public override void BuffAction() => belongUnit.SetMaterialColor(SkinColor.SlowDown, null);

    public override void BuffEnd()
    {
        if (!EndBase()) return;
        State(UnitStateType.SlowDown)--;
        Reread();
        belongUnit.SetMaterialColor(Engine.Mathematics.Color.white, null);
    }

    void Reread()
    {
        var system = belongUnit.buffSystem;
        belongUnit.SpeedDownValue = system == null ? 0f : system.GetTypeListMaxMainValue(BuffType.SlowDown);
        belongUnit.RefreshUnitSpeed();
    }
}
