using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Battle;

/// <summary>Walks to random points of the walk area, checking every 0.1 s whether the last one was reached.</summary>
public class AIState_Stroll : AIState_Base
{
    public const StateID AIID = StateID.Stroll;

    public float timeCounter;

    public AIState_Stroll() : base(AIID)
    {
    }

    public override void OnEnter(Unit unit)
    {
        StartWalking(unit);
        unit.SetAIRandomPath();
    }

    public override void OnUpdate(Unit u)
    {
        timeCounter += EngineTime.deltaTime;
        if (timeCounter <= 0.1f) return;
        timeCounter -= 0.1f;
        u.walkRandomly();
    }

    public override void OnExit(Unit unit) => StopWalking(unit);
}
