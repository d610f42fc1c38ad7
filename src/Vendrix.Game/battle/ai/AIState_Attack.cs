using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Battle;

/// <summary>Attacks every frame, re-targeting the nearest enemy each time its counter passes half a second.</summary>
public class AIState_Attack : AIState_Base
{
    public const StateID AIID = StateID.Attack;
    public const float searchFlame = 0.5f;

    public float TimeCounter;

    public AIState_Attack() : base(AIID)
    {
    }

    public override void OnUpdate(Unit u)
    {
        TimeCounter = Retarget(u, TimeCounter);
        u.Attack();
    }

    public override void OnExit(Unit unit) => StopWalking(unit);

    /// <summary>Adds the frame time; past half a second takes it off once and targets the nearest enemy.</summary>
    internal static float Retarget(Unit u, float counter)
    {
        counter += EngineTime.deltaTime;
        if (counter <= searchFlame) return counter;
        u.currentTarget = NearestTarget(u);
        return counter - searchFlame;
    }
}
