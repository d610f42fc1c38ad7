namespace Vendrix.Battle;

/// <summary>Stands still: the state a unit is sent to when the battle ends.</summary>
public class AIState_Stand : AIState_Base
{
    public const StateID AIID = StateID.Stand;

    public AIState_Stand() : base(AIID)
    {
    }

    public override void OnEnter(Unit unit) => StopWalking(unit);

    public override void OnUpdate(Unit u)
    {
    }
}
