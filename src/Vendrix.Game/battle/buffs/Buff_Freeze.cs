namespace Vendrix.Battle;

/// <summary>Stops the unit in place: animation halted, skill broken, path agent off, ice material.</summary>
public class Buff_Freeze : BuffBase
{
    public float defaultSpeed = 1f;

    public override void BuffStart()
    {
        var unit = belongUnit;
        State(UnitStateType.Freeze)++;
        if (unit.animator) unit.animator!.speed = 0f;
        var skills = unit.skillComponent;
        if (skills != null) skills.BreakSkill();
        if (unit.IsAttack && unit.animator) unit.animator!.Play("idle");
        if (unit.agent) unit.agent!.enabled = false;
        unit.RefreshMaterial(unit.UnitType);
    }

    public override void BuffAction()
    {
    }

    public override void BuffEnd()
    {
        if (!EndBase()) return;
        var unit = belongUnit;
        if (--State(UnitStateType.Freeze) <= 0) unit.RefreshUnitSpeed();
        // The agent comes back at every freeze's end, even while another freeze still holds the unit.
        if (unit.agent) unit.agent!.enabled = true;
        unit.RefreshMaterial(unit.UnitType);
    }
}
