/*
 * Drives the group effect's transform in one of several flight modes, picked again on each Action
 * once the effect exists. Chasing, straight and angled flights advance by Speed times frame time
 * per tick, while the lob and the there-and-back flight start a tween once and let its completion
 * end the part. Several modes write their pose into the cast entity's InheritPos and
 * InheritRotation, and the angled flight takes its start from there. End stops either tween and,
 * with needLogicEnd, finishes the group's logic.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;

namespace Vendrix.Skills.Parts;

/// <summary>
/// Moves the group effect once it exists: chasing the target point (ending on arrival), straight on (never
/// ending), lobbed, there and back, or along an angled line; flights hand their pose on to later groups.
/// </summary>
public class SkillPart_FlyFollow : SkillPartBase
{
    public float Speed;
    public float tweenerTime;
    public FlyMode flyMode;
    /// <summary>
    /// Marks the one-time setup of the straight and angled flights as done: the aim for the first,
    /// the starting pose for the second.
    /// </summary>
    public bool OnceTick;
    public Vector3 tarPos;
    public Tween? flyTweenerQ;
    public Tween? flyTweener;
    public float jumpPower = 3f;
    public float jumpTime = 0.5f;
    /// <summary>
    /// Read by the lob alone: true lands it on the group's point, false on this part's tarPos.
    /// </summary>
    public bool useGroupTarget = true;
    public Quaternion tarQua = Quaternion.identity;
    /// <summary>
    /// Distance left to the angled flight; it is counted down in place, so it is used up by one
    /// flight.
    /// </summary>
    public float flyDistance = 1f;
    public bool needLogicEnd = true;
    public Ease tweenerEase = Ease.Linear;

    public SkillPart_FlyFollow(SkillGroupBase _belongGroup, SkillPartConditionBase condition, FlyMode mode, float speed) : base(_belongGroup, condition)
    {
        Speed = speed;
        flyMode = mode;
    }

    public SkillPart_FlyFollow(SkillGroupBase _belongGroup, SkillPartConditionBase condition, FlyMode mode, float speed, float distance, Quaternion quaternion)
        : this(_belongGroup, condition, mode, speed)
    {
        flyDistance = distance;
        tarQua = quaternion;
    }

    public SkillPart_FlyFollow(SkillGroupBase _belongGroup, SkillPartConditionBase condition, FlyMode mode, Vector3 _pos, float _tweenerTime)
        : base(_belongGroup, condition)
    {
        flyMode = mode;
        tarPos = _pos;
        tweenerTime = _tweenerTime;
    }

    public override void Start()
    {
    }

    public override void Action()
    {
        var fx = belongGroup.FxGo;
        if (fx == null) return;
        var t = fx.transform;
        switch (flyMode)
        {
            case FlyMode.FollowTarget:
                Chase(t, false);
                break;
            case FlyMode.FollowTargetCallBack:
                Chase(t, true);
                break;
            case FlyMode.Line:
                Line(t);
                break;
            case FlyMode.JumpFly:
                JumpFly(t);
                break;
            case FlyMode.PingPongFly:
                PingPong(t);
                break;
            case FlyMode.AngleFly:
                AngleFly(t);
                break;
        }
    }

    public override void End()
    {
        base.End();
        Stop(flyTweenerQ);
        Stop(flyTweener);
        if (needLogicEnd) Broadcast(SkillGroupBase.LogicFinishKey);
    }

    static void Stop(Tween? tween)
    {
        if (tween != null && tween.IsActive() && tween.IsPlaying()) tween.Kill();
    }

    // Turns about the vertical only and never steps past the point: within one step it arrives.
    void Chase(Transform t, bool handOver)
    {
        // The group's point is read anew each tick, so a point that moves is followed.
        var target = belongGroup.tarPos;
        var position = t.position;
        var look = new Vector3(target.x - position.x, 0f, target.z - position.z);
        if (look.sqrMagnitude > 0f) t.rotation = Quaternion.LookRotation(look);
        var step = Speed * FrameTime;
        // Distance is measured on the ground plane, so a height difference never delays arrival.
        // At Speed 10 and a 0.02 s frame the step is 0.2: from 0.5 away it moves on, from 0.15
        // away it ends where it is without snapping to the point.
        if (look.magnitude > step)
        {
            t.position = position + t.forward * step;
            return;
        }
        if (handOver) HandOver(t);
        End();
    }

    void Line(Transform t)
    {
        if (!OnceTick)
        {
            // Aims once, at a living target's position on the first tick; without one the effect
            // keeps the heading it has. Later moves of the target do not bend the flight.
            var target = belongGroup.TarUnit;
            if (target != null && !target.Dead)
            {
                var dir = target.transform.position - t.position;
                dir.y = 0f;
                if (dir.sqrMagnitude > 0f) t.rotation = Quaternion.LookRotation(dir);
            }
            OnceTick = true;
        }
        t.position += t.forward * (Speed * FrameTime);
        // Handed over on every tick because this mode has no arrival: whenever the next group
        // starts, it finds the latest pose.
        HandOver(t);
    }

    void JumpFly(Transform t)
    {
        if (flyTweenerQ != null) return;
        var target = useGroupTarget ? belongGroup.tarPos : tarPos;
        var caster = Caster;
        var entity = belongGroup.belongEntity;
        if (caster != null && entity != null)
        {
            // The landing pose is handed over at take-off, so a later group can use it before the
            // lob lands. It is the group's point even when the lob itself goes to tarPos.
            entity.InheritPos = belongGroup.tarPos;
            var dir = belongGroup.tarPos - caster.transform.position;
            if (dir.sqrMagnitude > 0f) entity.InheritRotation = Quaternion.LookRotation(dir);
        }
        flyTweenerQ = Jump(t, target);
    }

    Tween Jump(Transform t, Vector3 target) => Owned(t.JumpTo(target, jumpPower, 1, jumpTime).OnComplete(End)).SetEase(tweenerEase);

    void PingPong(Transform t)
    {
        if (flyTweener != null) return;
        flyTweener = ThereAndBack(t);
    }

    Tween ThereAndBack(Transform t)
    {
        // The starting point is captured now, since the effect will have moved by the time the way
        // back needs it.
        var home = t.position;
        return Owned(t.MoveTo(tarPos, tweenerTime).OnComplete(() => Turned(t, home))).SetEase(Ease.Linear);
    }

    // The way back starts from where the flight set out.
    void Turned(Transform t, Vector3 home)
    {
        // Without this check, a turn reported after the end would start a new flight that End no
        // longer stops.
        if (partState == SkillPartState.End) return;
        // The return replaces the outward tween in the same field, so End stops whichever leg is
        // running and PingPong does not start over.
        flyTweener = Owned(t.MoveTo(home, tweenerTime).OnComplete(End)).SetEase(Ease.InQuad);
    }

    void AngleFly(Transform t)
    {
        var entity = belongGroup.belongEntity;
        if (!OnceTick)
        {
            if (entity != null)
            {
                t.position = entity.InheritPos;
                t.rotation = entity.InheritRotation;
            }
            if (!t.gameObject.activeSelf) t.gameObject.SetActive(true);
            // Multiplying on the right makes the angle relative to the inherited heading. It must
            // happen once, or the effect would turn further on every tick.
            t.rotation *= tarQua;
            OnceTick = true;
        }
        // Tested before moving, and the last step is not shortened: a distance of 1 with steps of
        // 0.4 leaves 0.6, 0.2 and -0.2, so the effect covers 1.2 and the part ends on the fourth
        // tick.
        if (flyDistance <= 0f)
        {
            End();
            return;
        }
        var step = Speed * FrameTime;
        flyDistance -= step;
        t.position += t.forward * step;
    }

    void HandOver(Transform t)
    {
        var entity = belongGroup.belongEntity;
        if (entity == null) return;
        entity.InheritPos = t.position;
        entity.InheritRotation = t.rotation;
    }
}
