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
        : base(_belongGroup, condition) => Setup(_belongGroup, condition, _tar, _time, _jumpHeight, _endAll);

    /// <summary>Every field as the constructor leaves it, for a reused cast.</summary>
    public void Setup(SkillGroupBase _belongGroup, SkillPartConditionBase condition, Vector3 _tar, float _time, float _jumpHeight, bool _endAll)
    {
        Bind(_belongGroup, condition);
        tarPos = _tar;
        tweenerTime = _time;
        jumpHeight = _jumpHeight;
        EndAll = _endAll;
        sequenceJump = null;
        jump ??= new PartMotion(Landed, true);
    }

    // The jump, kept across casts (made when the part is).
    PartMotion? jump;

    void Landed(int cast)
    {
        if (cast == generation && partState != SkillPartState.End) End();
    }

    /// <summary>The cast's part at this point: the one an earlier cast of the entity kept, set up again, or a new one.</summary>
    public static SkillPart_DoJump Compose(SkillEntityBase? e, SkillGroupBase g, SkillPartConditionBase c, Vector3 target, float time, float height, bool endAll)
    {
        var part = SkillCompose.Reuse<SkillPart_DoJump>(e);
        if (part == null) return SkillCompose.Keep(e, new SkillPart_DoJump(g, c, target, time, height, endAll));
        part.Setup(g, c, target, time, height, endAll);
        return part;
    }

    public override void Start()
    {
    }

    public override void Action()
    {
        var fx = belongGroup.FxGo;
        if (fx == null || sequenceJump != null) return;
        sequenceJump = Jump(fx.transform);
    }

    Tween Jump(Vendrix.Engine.Core.Transform t) => jump!.Jump(t, tarPos, jumpHeight, tweenerTime, generation);

    public override void End()
    {
        base.End();
        if (sequenceJump != null && sequenceJump.IsActive() && sequenceJump.IsPlaying()) sequenceJump.Kill();
        if (EndAll) Broadcast(SkillGroupBase.LogicFinishKey);
    }
}
