using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Battle;

/// <summary>
/// Walks to the nearest enemy, re-targeting every 0.2 s while it makes progress. Two checks in a row without
/// 0.1 of progress count as stuck: it backs off a wall ahead or steps aside, then ignores the search for 0.5 s.
/// </summary>
public class AIState_SearchEnemy : AIState_Base
{
    public const StateID AIID = StateID.SearchEnemy;

    static readonly int WallMask = 1 << LayerMask.NameToLayer("Wall");

    public float TimeCouter;
    public Vector3 lastPos;
    public float unFindTime;
    public int unMoveCount;

    public AIState_SearchEnemy() : base(AIID)
    {
    }

    public override void OnEnter(Unit unit)
    {
        var runtime = unit.skillComponent;
        if (runtime != null) runtime.unAttackAndWalkTime = 0f;
        StartWalking(unit);
    }

    public override void OnExit(Unit unit)
    {
        var runtime = unit.skillComponent;
        if (runtime != null) runtime.unAttackAndWalkTime = 0f;
        StopWalking(unit);
    }

    public override void OnUpdate(Unit u)
    {
        var runtime = u.skillComponent;
        if (runtime != null) runtime.unAttackAndWalkTime += u.UnitDeltaTime;
        if (unFindTime > 0f)
        {
            unFindTime -= EngineTime.deltaTime;
            return;
        }
        if (!HasLivingTarget(u)) Find(u);
        TimeCouter += EngineTime.deltaTime;
        if (TimeCouter < 0.2f) return;
        TimeCouter -= 0.2f;

        var position = u.transform.position;
        if (Vector3.Distance(lastPos, position) >= 0.1f)
        {
            unMoveCount = 0;
            lastPos = position;
            Find(u);
            return;
        }
        unMoveCount++;
        if (unMoveCount < 2)
        {
            lastPos = position;
            Find(u);
            return;
        }
        Unstick(u, position);
    }

    void Unstick(Unit u, Vector3 position)
    {
        var step = u.MonsterData == null ? 0f : u.MonsterData.NavSpeed * 2f;
        var forward = u.transform.forward;
        Vector3 destination;
        if (Physics.Raycast(position + Vector3.up, forward, 1f, WallMask))
        {
            destination = position - forward * step;
        }
        else
        {
            var right = u.transform.right;
            var rightPoint = position + right * step;
            var leftPoint = position - right * step;
            destination = rightPoint;
            if (HasLivingTarget(u))
            {
                var target = u.currentTarget!.transform.position;
                if (Vector3.Distance(leftPoint, target) < Vector3.Distance(rightPoint, target)) destination = leftPoint;
            }
        }
        u.SetDestination(destination, false);
        // lastPos and unMoveCount stay: the next check measures progress from the stuck position.
        unFindTime = 0.5f;
    }

    /// <summary>Targets the nearest enemy and, when it lives, heads straight for it.</summary>
    public void Find(Unit unit)
    {
        unit.currentTarget = NearestTarget(unit);
        if (HasLivingTarget(unit)) unit.SetDestination(unit.currentTarget!.transform.position, false);
    }
}
