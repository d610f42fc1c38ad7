namespace Vendrix.Battle;

/// <summary>A unit's AI machine, least form until the unit AI: what the unit and its buffs call.</summary>
public class AISystem
{
    public bool enableAI = true;
    public AIState_Base? currentState;

    public void Update()
    {
    }

    public void EnableAI() => enableAI = true;

    public void DisableAI() => enableAI = false;
}
