using Vendrix.Engine.Mathematics;

namespace Vendrix.Battle;

/// <summary>Within reach but without a ready skill: turns to face the target on the ground plane.</summary>
public class AIState_WaitingForAttack : AIState_Base
{
    public const StateID AIID = StateID.WaitingForAttack;

    public AIState_WaitingForAttack() : base(AIID)
    {
    }

    public override void OnUpdate(Unit u)
    {
        if (!HasLivingTarget(u) || u.IsAttack) return;
        var direction = u.currentTarget!.transform.position - u.transform.position;
        direction.y = 0f;
        // Standing on the target's spot gives no direction; keep the current facing.
        if (direction.sqrMagnitude <= 0f) return;
        u.SetRotation(direction, false);
    }

    public override void OnExit(Unit unit) => StopWalking(unit);
}
