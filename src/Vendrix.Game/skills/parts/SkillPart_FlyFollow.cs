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
    public bool OnceTick;
    public Vector3 tarPos;
    public Tween? flyTweenerQ;
    public Tween? flyTweener;
    public float jumpPower = 3f;
    public float jumpTime = 0.5f;
    public bool useGroupTarget = true;
    public Quaternion tarQua = Quaternion.identity;
    public float flyDistance = 1f;
    public bool needLogicEnd = true;
    public Ease tweenerEase = Ease.Linear;

    public SkillPart_FlyFollow(SkillGroupBase _belongGroup, SkillPartConditionBase condition, FlyMode mode, float speed) : base(_belongGroup, condition)
        => Setup(_belongGroup, condition, mode, speed);

    /// <summary>Every field as the first constructor leaves it, for a reused cast.</summary>
    public void Setup(SkillGroupBase _belongGroup, SkillPartConditionBase condition, FlyMode mode, float speed)
    {
        Bind(_belongGroup, condition);
        Speed = speed;
        tweenerTime = 0f;
        flyMode = mode;
        OnceTick = false;
        tarPos = Vector3.zero;
        flyTweenerQ = null;
        flyTweener = null;
        jumpPower = 3f;
        jumpTime = 0.5f;
        useGroupTarget = true;
        tarQua = Quaternion.identity;
        flyDistance = 1f;
        needLogicEnd = true;
        tweenerEase = Ease.Linear;
        if (mode == FlyMode.JumpFly) jump ??= new PartMotion(Landed, true);
    }

    // A lob's jump, kept across casts (made when the part is).
    PartMotion? jump;

    public SkillPart_FlyFollow(SkillGroupBase _belongGroup, SkillPartConditionBase condition, FlyMode mode, float speed, float distance, Quaternion quaternion)
        : base(_belongGroup, condition) => Setup(_belongGroup, condition, mode, speed, distance, quaternion);

    /// <summary>The second constructor's state: an angled line of a length.</summary>
    public void Setup(SkillGroupBase _belongGroup, SkillPartConditionBase condition, FlyMode mode, float speed, float distance, Quaternion quaternion)
    {
        Setup(_belongGroup, condition, mode, speed);
        flyDistance = distance;
        tarQua = quaternion;
    }

    public SkillPart_FlyFollow(SkillGroupBase _belongGroup, SkillPartConditionBase condition, FlyMode mode, Vector3 _pos, float _tweenerTime)
        : base(_belongGroup, condition) => Setup(_belongGroup, condition, mode, _pos, _tweenerTime);

    /// <summary>The third constructor's state: a flight to a point over a time, without a speed.</summary>
    public void Setup(SkillGroupBase _belongGroup, SkillPartConditionBase condition, FlyMode mode, Vector3 _pos, float _tweenerTime)
    {
        Setup(_belongGroup, condition, mode, 0f);
        tarPos = _pos;
        tweenerTime = _tweenerTime;
    }

    /// <summary>The cast's part at this point: the one an earlier cast of the entity kept, set up again, or a new one.</summary>
    public static SkillPart_FlyFollow Compose(SkillEntityBase? e, SkillGroupBase g, SkillPartConditionBase c, FlyMode mode, float speed)
    {
        var part = SkillCompose.Reuse<SkillPart_FlyFollow>(e);
        if (part == null) return SkillCompose.Keep(e, new SkillPart_FlyFollow(g, c, mode, speed));
        part.Setup(g, c, mode, speed);
        return part;
    }

    /// <summary>The cast's part at this point: the one an earlier cast of the entity kept, set up again, or a new one.</summary>
    public static SkillPart_FlyFollow Compose(SkillEntityBase? e, SkillGroupBase g, SkillPartConditionBase c, FlyMode mode, float speed, float distance, Quaternion turn)
    {
        var part = SkillCompose.Reuse<SkillPart_FlyFollow>(e);
        if (part == null) return SkillCompose.Keep(e, new SkillPart_FlyFollow(g, c, mode, speed, distance, turn));
        part.Setup(g, c, mode, speed, distance, turn);
        return part;
    }

    /// <summary>The cast's part at this point: the one an earlier cast of the entity kept, set up again, or a new one.</summary>
    public static SkillPart_FlyFollow Compose(SkillEntityBase? e, SkillGroupBase g, SkillPartConditionBase c, FlyMode mode, Vector3 to, float time)
    {
        var part = SkillCompose.Reuse<SkillPart_FlyFollow>(e);
        if (part == null) return SkillCompose.Keep(e, new SkillPart_FlyFollow(g, c, mode, to, time));
        part.Setup(g, c, mode, to, time);
        return part;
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
        var target = belongGroup.tarPos;
        var position = t.position;
        var look = new Vector3(target.x - position.x, 0f, target.z - position.z);
        if (look.sqrMagnitude > 0f) t.rotation = Quaternion.LookRotation(look);
        var step = Speed * FrameTime;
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
            entity.InheritPos = belongGroup.tarPos;
            var dir = belongGroup.tarPos - caster.transform.position;
            if (dir.sqrMagnitude > 0f) entity.InheritRotation = Quaternion.LookRotation(dir);
        }
        flyTweenerQ = Jump(t, target);
    }

    Tween Jump(Transform t, Vector3 target)
    {
        jump ??= new PartMotion(Landed, true);
        return jump.Jump(t, target, jumpPower, jumpTime, generation).SetEase(tweenerEase);
    }

    void Landed(int cast)
    {
        if (cast == generation) End();
    }

    void PingPong(Transform t)
    {
        if (flyTweener != null) return;
        flyTweener = ThereAndBack(t);
    }

    // The two legs, kept across casts (made at the first): only parts that fly there and back carry them.
    PingPongLegs? legs;

    Tween ThereAndBack(Transform t)
    {
        legs ??= new PingPongLegs(this);
        legs.flown = t;
        legs.home = t.position;
        return legs.there.Move(t, tarPos, tweenerTime, generation).SetEase(Ease.Linear);
    }

    // The way back starts from where the cast's flight set out.
    void Turned(int cast)
    {
        if (cast != generation || partState == SkillPartState.End || legs == null || legs.flown == null) return;
        flyTweener = legs.back.Move(legs.flown, legs.home, tweenerTime, generation).SetEase(Ease.InQuad);
    }

    sealed class PingPongLegs
    {
        public readonly PartMotion there;
        public readonly PartMotion back;
        public Transform? flown;
        public Vector3 home;

        public PingPongLegs(SkillPart_FlyFollow part)
        {
            there = new PartMotion(part.Turned, false);
            back = new PartMotion(part.Landed, false);
        }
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
            t.rotation *= tarQua;
            OnceTick = true;
        }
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
