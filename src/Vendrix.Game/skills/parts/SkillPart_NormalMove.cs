using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Framework;
using Vendrix.Skills.Model;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Parts;

/// <summary>
/// A straight dash of the caster: to a free spot beside the group target (reserved for the move, which takes
/// distance / the row's fly speed) after a wall-clock delay, or to an explicit point after a tween delay. A
/// frozen, numbed or dead caster stops.
/// </summary>
public class SkillPart_NormalMove : SkillPartBase
{
    public const int SearchRings = 20;

    public Vector3 tarPos;
    public float moveTime = 1f;
    public float delayTime;
    public bool useUnitTarget;
    public bool endLogic;
    public Tween? jumpTweener;
    public bool sortFar;

    public SkillPart_NormalMove(SkillGroupBase _belongGroup, SkillPartConditionBase condition, float _delay, bool sortFar) : base(_belongGroup, condition)
    {
        Setup(_belongGroup, condition, _delay, sortFar);
        // The dash's delay comes with the part, so a part composed ahead starts its first dash making nothing.
        DashDelay.Prepare();
    }

    /// <summary>The first constructor's state: a dash beside the group target.</summary>
    public void Setup(SkillGroupBase _belongGroup, SkillPartConditionBase condition, float _delay, bool sortFar)
    {
        Clear(_belongGroup, condition);
        delayTime = _delay;
        this.sortFar = sortFar;
        useUnitTarget = true;
        endLogic = true;
    }

    public SkillPart_NormalMove(SkillGroupBase _belongGroup, SkillPartConditionBase condition, Vector3 v3target, float _movetime, float _delay)
        : base(_belongGroup, condition) => Setup(_belongGroup, condition, v3target, _movetime, _delay);

    /// <summary>The second constructor's state: a move to a fixed point.</summary>
    public void Setup(SkillGroupBase _belongGroup, SkillPartConditionBase condition, Vector3 v3target, float _movetime, float _delay)
    {
        Clear(_belongGroup, condition);
        tarPos = v3target;
        moveTime = _movetime;
        delayTime = _delay;
    }

    void Clear(SkillGroupBase _belongGroup, SkillPartConditionBase condition)
    {
        Bind(_belongGroup, condition);
        tarPos = Vector3.zero;
        moveTime = 1f;
        delayTime = 0f;
        useUnitTarget = false;
        endLogic = false;
        move ??= new PartMotion(Arrived, false);
        jumpTweener = null;
        sortFar = false;
    }

    /// <summary>The cast's part at this point: the one an earlier cast of the entity kept, set up again, or a new one.</summary>
    public static SkillPart_NormalMove Compose(SkillEntityBase? e, SkillGroupBase g, SkillPartConditionBase c, float delay, bool sortFar)
    {
        var part = SkillCompose.Reuse<SkillPart_NormalMove>(e);
        if (part == null) return SkillCompose.Keep(e, new SkillPart_NormalMove(g, c, delay, sortFar));
        part.Setup(g, c, delay, sortFar);
        return part;
    }

    /// <summary>The cast's part at this point: the one an earlier cast of the entity kept, set up again, or a new one.</summary>
    public static SkillPart_NormalMove Compose(SkillEntityBase? e, SkillGroupBase g, SkillPartConditionBase c, Vector3 to, float time, float delay)
    {
        var part = SkillCompose.Reuse<SkillPart_NormalMove>(e);
        if (part == null) return SkillCompose.Keep(e, new SkillPart_NormalMove(g, c, to, time, delay));
        part.Setup(g, c, to, time, delay);
        return part;
    }

    public override void Start()
    {
        var caster = Caster;
        if (caster == null) return;
        if (!useUnitTarget)
        {
            jumpTweener = move!.Move(caster.transform, tarPos, moveTime, generation).SetEase(Ease.Linear).SetDelay(delayTime);
            return;
        }
        var timers = TimerSystem.Inst;
        if (delayTime <= 0f || timers == null) Dash();
        else
        {
            DashDelay.Start(timers, this, (int)(delayTime * 1000f));
        }
    }

    public override void Action()
    {
        var caster = Caster;
        if (caster != null && (caster.Dead || !caster.CanDoAI)) End();
    }

    public override void End()
    {
        base.End();
        if (jumpTweener != null && jumpTweener.IsActive() && jumpTweener.IsPlaying()) jumpTweener.Kill();
        if (endLogic) Broadcast(SkillGroupBase.LogicFinishKey);
    }

    // The dash, kept across casts (made when the part is).
    PartMotion? move;

    void Arrived(int cast)
    {
        if (cast == generation && partState != SkillPartState.End) End();
    }

    // The delay runs on the wall clock: by then the part may have ended, or the caster died or was stopped;
    // without a living target there is nowhere to go and the caster stands still.
    void Dash()
    {
        var caster = Caster;
        if (partState == SkillPartState.End || caster == null || caster.Dead || !caster.CanDoAI) return;
        var target = belongGroup.TarUnit;
        var row = belongGroup.skillConfigData;
        if (target == null || target.Dead || row == null || row.FlySpeed <= 0f)
        {
            End();
            return;
        }
        var radius = NavRadius(caster);
        var from = caster.transform.position;
        tarPos = CommonFunction.GetSaveJumpPoint(target.transform.position, radius, from, SearchRings, sortFar);
        moveTime = Vector3.Distance(from, tarPos) / row.FlySpeed;
        CommonFunction.PutOneEmptyCollider(tarPos, radius, moveTime);
        jumpTweener = move!.Move(caster.transform, tarPos, moveTime, generation).SetEase(Ease.Linear);
    }

    /// <summary>
    /// The wall-clock delay before a dash. It may outlast the cast: a later cast of this part is not the one it was
    /// set for, and dashes nothing.
    /// </summary>
    sealed class DashDelay : TimerJob<DashDelay>
    {
        SkillPart_NormalMove? part;
        int cast;

        public static void Prepare() => Reserve(1);

        public static void Start(TimerSystem timers, SkillPart_NormalMove part, int ms)
        {
            var job = Take();
            job.part = part;
            job.cast = part.generation;
            job.Schedule(timers, ms);
        }

        protected override void Fire()
        {
            var held = part;
            part = null;
            if (held != null && cast == held.generation) held.Dash();
        }
    }

    internal static float NavRadius(Unit unit)
    {
        var row = unit.MonsterData;
        return row == null ? 0.5f : row.NavRadius;
    }
}
