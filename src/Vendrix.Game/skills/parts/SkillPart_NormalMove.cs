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
        delayTime = _delay;
        this.sortFar = sortFar;
        useUnitTarget = true;
        endLogic = true;
    }

    public SkillPart_NormalMove(SkillGroupBase _belongGroup, SkillPartConditionBase condition, Vector3 v3target, float _movetime, float _delay)
        : base(_belongGroup, condition)
    {
        tarPos = v3target;
        moveTime = _movetime;
        delayTime = _delay;
    }

    public override void Start()
    {
        var caster = Caster;
        if (caster == null) return;
        if (!useUnitTarget)
        {
            jumpTweener = Owned(caster.transform.MoveTo(tarPos, moveTime).OnComplete(Arrived)).SetEase(Ease.Linear).SetDelay(delayTime);
            return;
        }
        var timers = TimerSystem.Inst;
        if (delayTime <= 0f || timers == null) Dash();
        else
        {
            var entity = belongGroup.belongEntity;
            var delay = timers.AddTimer((int)(delayTime * 1000f), Dash, false);
            if (entity != null) entity.Owned.Add(delay);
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

    void Arrived()
    {
        if (partState != SkillPartState.End) End();
    }

    // The delay runs on the wall clock: by then the caster may have died or been stopped;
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
        jumpTweener = Owned(caster.transform.MoveTo(tarPos, moveTime).OnComplete(Arrived)).SetEase(Ease.Linear);
    }

    internal static float NavRadius(Unit unit)
    {
        var row = unit.MonsterData;
        return row == null ? 0.5f : row.NavRadius;
    }
}
