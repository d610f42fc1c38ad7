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
        : base(_belongGroup, condition)
    {
        tarPos = v3target;
        tweenerTime = _tweenerTime;
        jumpHeight = _jumpHeight;
    }

    // The arrow in flight, and its wobble once it sticks.
    Transform? flight;
    Tween? wobble;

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

    Tween Fly(Transform t)
    {
        t.SetParent(null, true);
        lastPos = t.position;
        flight = t;
        return Owned(t.JumpTo(tarPos, jumpHeight, 1, tweenerTime).OnComplete(Landed)).SetEase(Ease.Linear).OnUpdate(Turn);
    }

    // The arrow points along its path.
    void Turn()
    {
        var t = flight;
        if (t == null) return;
        var now = t.position;
        var dir = now - lastPos;
        if (dir.sqrMagnitude > 1e-8f) t.rotation = Quaternion.LookRotation(dir);
        lastPos = now;
    }

    void Landed()
    {
        var t = flight;
        if (partState == SkillPartState.End || t == null) return;
        End();
        t.rotation = Quaternion.Euler(EngineRandom.Range(80, 100), 0f, EngineRandom.Range(0, 360));
        wobble = Owned(t.PunchRotation(new Vector3(7f, 0f, 0f), WobbleTime, 20, 5f));
    }

    // Kills a flight still under way; the part stays running until the group ends. A wobble still under way ends
    // where it would have: the group's end gives the arrow back to the pool, and another cast may take it.
    public override void End()
    {
        if (jumpTweener != null && jumpTweener.IsActive() && jumpTweener.IsPlaying()) jumpTweener.Kill();
        if (wobble != null && wobble.IsActive()) wobble.Complete();
    }
}
