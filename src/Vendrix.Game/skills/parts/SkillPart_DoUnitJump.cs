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

    public void Setup(SkillGroupBase _belongGroup, SkillPartConditionBase condition)
    {
        Bind(_belongGroup, condition);
        tweenerTime = 0f;
        tarPos = Vector3.zero;
        sequenceJump = null;
        jumpHeight = 0f;
        EndAll = false;
    }

    public SkillPart_DoUnitJump(SkillGroupBase _belongGroup, SkillPartConditionBase condition, Vector3 _tar, float _time, float _jumpHeight, bool _endAll)
        : base(_belongGroup, condition)
    {
        tarPos = _tar;
        tweenerTime = _time;
        jumpHeight = _jumpHeight;
        EndAll = _endAll;
    }

    /// <summary>The cast's part at this point: the one an earlier cast of the entity kept, set up again, or a new one.</summary>
    public static SkillPart_DoUnitJump Compose(SkillEntityBase? e, SkillGroupBase g, SkillPartConditionBase c)
    {
        var part = SkillCompose.Reuse<SkillPart_DoUnitJump>(e);
        if (part == null) return SkillCompose.Keep(e, new SkillPart_DoUnitJump(g, c));
        part.Setup(g, c);
        return part;
    }

    public override void Start()
    {
    }

    public override void Action()
    {
        var caster = Caster;
        if (caster == null || sequenceJump != null) return;
        sequenceJump = Jump(caster.transform);
    }

    // The jump, kept across casts (made at the first).
    PartMotion? jump;

    Tween Jump(Vendrix.Engine.Core.Transform t)
    {
        jump ??= new PartMotion(Landed, true);
        return jump.Jump(t, tarPos, jumpHeight, tweenerTime, generation);
    }

    void Landed(int cast)
    {
        if (cast == generation) End();
    }

    public override void End()
    {
        base.End();
        if (sequenceJump != null && sequenceJump.IsActive() && sequenceJump.IsPlaying()) sequenceJump.Kill();
        if (EndAll) Broadcast(SkillGroupBase.LogicFinishKey);
    }
}
