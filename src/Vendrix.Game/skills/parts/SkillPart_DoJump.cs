/*
 * Throws the group effect along a single arc to a fixed point. Action polls until the effect
 * exists, then starts the tween and keeps it; its completion goes through Landed to End. Ending
 * early kills a jump still playing, and EndAll also finishes the group's logic.
 */
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Skills.Model;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Parts;

/// <summary>The group effect jumps in an arc onto a point once it exists.</summary>
public class SkillPart_DoJump : SkillPartBase
{
    public float tweenerTime;
    public Vector3 tarPos;
    public Tween? sequenceJump;
    public float jumpHeight;
    public bool EndAll;

    public SkillPart_DoJump(SkillGroupBase _belongGroup, SkillPartConditionBase condition, Vector3 _tar, float _time, float _jumpHeight, bool _endAll)
        : base(_belongGroup, condition)
    {
        tarPos = _tar;
        tweenerTime = _time;
        jumpHeight = _jumpHeight;
        EndAll = _endAll;
    }

    void Landed()
    {
        // A landing reported after the part has ended must not broadcast the finish again.
        if (partState != SkillPartState.End) End();
    }

    public override void Start()
    {
    }

    public override void Action()
    {
        var fx = belongGroup.FxGo;
        // The kept tween doubles as the started mark, so later ticks do not throw the effect
        // again.
        if (fx == null || sequenceJump != null) return;
        sequenceJump = Jump(fx.transform);
    }

    Tween Jump(Vendrix.Engine.Core.Transform t) => Owned(t.JumpTo(tarPos, jumpHeight, 1, tweenerTime).OnComplete(Landed));

    public override void End()
    {
        base.End();
        if (sequenceJump != null && sequenceJump.IsActive() && sequenceJump.IsPlaying()) sequenceJump.Kill();
        if (EndAll) Broadcast(SkillGroupBase.LogicFinishKey);
    }
}
