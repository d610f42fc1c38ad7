namespace Vendrix.Battle;

/// <summary>Speeds the unit up by the strongest rage in force and tints it while it lasts.</summary>
public class Buff_Rage : BuffBase
{
    public override void BuffStart()
    {
        State(UnitStateType.Rage)++;
        Reread();
    }

    public override void BuffAction() => belongUnit.SetMaterialColor(SkinColor.Rage, null);

    public override void BuffEnd()
    {
        if (!EndBase()) return;
        State(UnitStateType.Rage)--;
        Reread();
        belongUnit.SetMaterialColor(Engine.Mathematics.Color.white, null);
    }

    void Reread()
    {
        var system = belongUnit.buffSystem;
        belongUnit.SpeedUpValue = system == null ? 0f : system.GetTypeListMaxMainValue(BuffType.Rage);
        belongUnit.RefreshUnitSpeed();
    }
}
