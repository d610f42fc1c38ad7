/*
 * What the start takes from the unit the end gives back: the animator's saved Move flag, the AI
 * and the path agent.
 */
namespace Vendrix.Battle;

/// <summary>Stuns the unit: skill broken, AI off with its state dropped (no exit step), path agent off.</summary>
public class Buff_Numbness : BuffBase
{
    public bool isMoving;

    public override void BuffStart()
    {
        var unit = belongUnit;
        // Must be read before the flag is cleared below, or the end would restore false for a unit
        // that was walking; without an animator it is false.
        isMoving = unit.animator && unit.animator!.GetBool("Move");
        unit.SetBool("Move", false);
        State(UnitStateType.Numbness)++;
        var skills = unit.skillComponent;
        if (skills != null) skills.BreakSkill();
        var ai = unit.aiSystem;
        if (ai != null)
        {
            ai.DisableAI();
            ai.currentState = null;
        }
        if (unit.agent) unit.agent!.enabled = false;
        if (unit.animator) unit.animator!.Play("idle");
    }

    public override void BuffAction()
    {
    }

    public override void BuffEnd()
    {
        if (!EndBase()) return;
        var unit = belongUnit;
        State(UnitStateType.Numbness)--;
        unit.SetBool("Move", isMoving);
        var ai = unit.aiSystem;
        if (ai != null) ai.EnableAI();
        if (unit.agent) unit.agent!.enabled = true;
    }
}
