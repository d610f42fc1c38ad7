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
    }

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

    // Apart from the per-tick check, so the flight's callbacks and their captures are made once per cast.
    Tween Fly(Vendrix.Engine.Core.Transform t)
    {
        t.SetParent(null, true);
        lastPos = t.position;
        var cast = generation;
        return t.JumpTo(tarPos, jumpHeight, 1, tweenerTime).SetEase(Ease.Linear)
            .OnUpdate(() =>
            {
                var now = t.position;
                var dir = now - lastPos;
                if (dir.sqrMagnitude > 1e-8f) t.rotation = Quaternion.LookRotation(dir);
                lastPos = now;
            })
            .OnComplete(() =>
            {
                if (cast != generation || partState == SkillPartState.End) return;
                End();
                t.rotation = Quaternion.Euler(EngineRandom.Range(80, 100), 0f, EngineRandom.Range(0, 360));
                t.PunchRotation(new Vector3(7f, 0f, 0f), WobbleTime, 20, 5f);
            });
    }

    // Kills a flight still under way; the part stays running until the group ends.
    public override void End()
    {
        if (jumpTweener != null && jumpTweener.IsActive() && jumpTweener.IsPlaying()) jumpTweener.Kill();
    }
}
