/*
 * Sends the caster itself along a single arc to a fixed point. The first Action that finds a
 * caster starts the tween and keeps it, and its completion calls End directly. An earlier End
 * kills the playing tween, and EndAll decides whether the group's logic finishes too.
 */
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;

namespace Vendrix.Skills.Parts;

/// <summary>The caster jumps in an arc onto a point.</summary>
public class SkillPart_DoUnitJump : SkillPartBase
{
    public float tweenerTime;
    public Vector3 tarPos;
    public Tween? sequenceJump;
    public float jumpHeight;
    public bool EndAll;

    public SkillPart_DoUnitJump(SkillGroupBase _belongGroup, SkillPartConditionBase condition) : base(_belongGroup, condition)
    {
    }

    public SkillPart_DoUnitJump(SkillGroupBase _belongGroup, SkillPartConditionBase condition, Vector3 _tar, float _time, float _jumpHeight, bool _endAll)
        : base(_belongGroup, condition)
    {
        tarPos = _tar;
        tweenerTime = _time;
        jumpHeight = _jumpHeight;
        EndAll = _endAll;
    }

    public override void Start()
    {
    }

    public override void Action()
    {
        var caster = Caster;
        // Without a caster the next tick tries again; once a tween is held, even a completed one,
        // no second jump starts.
        if (caster == null || sequenceJump != null) return;
        sequenceJump = Jump(caster.transform);
    }

    Tween Jump(Vendrix.Engine.Core.Transform t) => Owned(t.JumpTo(tarPos, jumpHeight, 1, tweenerTime).OnComplete(End));

    public override void End()
    {
        base.End();
        if (sequenceJump != null && sequenceJump.IsActive() && sequenceJump.IsPlaying()) sequenceJump.Kill();
        if (EndAll) Broadcast(SkillGroupBase.LogicFinishKey);
    }
}
