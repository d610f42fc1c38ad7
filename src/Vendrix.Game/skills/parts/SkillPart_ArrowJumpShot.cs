using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Tweening;
using Vendrix.Skills.Model;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Parts;

/// <summary>
/// A lobbed arrow: the group effect leaves its parent, arcs onto the point turning along its path, and sticks in
/// the ground tilted with a wobble. It never finishes by itself, so the arrow stays until the group ends.
/// </summary>
public class SkillPart_ArrowJumpShot : SkillPartBase
{
    public const float WobbleTime = 0.3f;

    public Vector3 tarPos;
    public Tween? jumpTweener;
    public Vector3 lastPos;
    public bool inJumping;
    public float tweenerTime = 1f;
    public float jumpHeight = 1f;

    public SkillPart_ArrowJumpShot(SkillGroupBase _belongGroup, SkillPartConditionBase condition, Vector3 v3target, float _tweenerTime, float _jumpHeight)
        : base(_belongGroup, condition) => Setup(_belongGroup, condition, v3target, _tweenerTime, _jumpHeight);

    public void Setup(SkillGroupBase _belongGroup, SkillPartConditionBase condition, Vector3 v3target, float _tweenerTime, float _jumpHeight)
    {
        Bind(_belongGroup, condition);
        tarPos = v3target;
        tweenerTime = _tweenerTime;
        jumpHeight = _jumpHeight;
        jumpTweener = null;
        lastPos = Vector3.zero;
        inJumping = false;
        flight = null;
        jump ??= new PartMotion(Landed, true);
    }

    // The flight and the wobble at its landing, kept across casts (made with the part).
    PartMotion? jump;
    Tween? wobble;
    Action? turn;
    // The arrow of this cast, and the one the kept flight turns (an earlier cast's may still fly on its own tween).
    Transform? flight;
    Transform? keptFlight;
    Vector3 keptLast;

    /// <summary>The cast's part at this point: the one an earlier cast of the entity kept, set up again, or a new one.</summary>
    public static SkillPart_ArrowJumpShot Compose(SkillEntityBase? e, SkillGroupBase g, SkillPartConditionBase c, Vector3 target, float time, float height)
    {
        var part = SkillCompose.Reuse<SkillPart_ArrowJumpShot>(e);
        if (part == null) return SkillCompose.Keep(e, new SkillPart_ArrowJumpShot(g, c, target, time, height));
        part.Setup(g, c, target, time, height);
        return part;
    }

    public override void Start()
    {
    }

    public override void Action()
    {
        var fx = belongGroup.FxGo;
        if (fx == null || inJumping) return;
        inJumping = true;
        jumpTweener = Fly(fx.transform);
    }

    // Apart from the per-tick check, so a flight made while the kept one is still under way captures its own arrow.
    Tween Fly(Transform t)
    {
        t.SetParent(null, true);
        lastPos = t.position;
        flight = t;
        jump ??= new PartMotion(Landed, true);
        if (!jump.Free) return jump.Jump(t, tarPos, jumpHeight, tweenerTime, generation).SetEase(Ease.Linear).OnUpdate(TurnOf(t));
        keptFlight = t;
        keptLast = t.position;
        turn ??= TurnKept;
        return jump.Jump(t, tarPos, jumpHeight, tweenerTime, generation).SetEase(Ease.Linear).OnUpdate(turn);
    }

    // The arrow points along its path.
    static void Turn(Transform t, ref Vector3 last)
    {
        var now = t.position;
        var dir = now - last;
        if (dir.sqrMagnitude > 1e-8f) t.rotation = Quaternion.LookRotation(dir);
        last = now;
    }

    void TurnKept()
    {
        if (keptFlight != null) Turn(keptFlight, ref keptLast);
    }

    static Action TurnOf(Transform t)
    {
        var last = t.position;
        return () => Turn(t, ref last);
    }

    void Landed(int cast)
    {
        var t = flight;
        if (cast != generation || partState == SkillPartState.End || t == null) return;
        End();
        t.rotation = Quaternion.Euler(EngineRandom.Range(80, 100), 0f, EngineRandom.Range(0, 360));
        wobble = t.PunchRotation(wobble, new Vector3(7f, 0f, 0f), WobbleTime, 20, 5f);
    }

    // Kills a flight still under way; the part stays running until the group ends. A wobble still under way ends
    // where it would have: the group's end gives the arrow back to the pool, and another cast may take it.
    public override void End()
    {
        if (jumpTweener != null && jumpTweener.IsActive() && jumpTweener.IsPlaying()) jumpTweener.Kill();
        if (wobble != null && wobble.IsActive()) wobble.Complete();
    }
}
