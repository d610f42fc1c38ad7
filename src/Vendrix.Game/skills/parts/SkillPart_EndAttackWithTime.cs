namespace Vendrix.Skills.Parts;

/// <summary>
/// The attack clock: after its time (the caster's, paused while the caster cannot act) it ends the animation
/// phase, and with <c>endAll</c> the group's logic too.
/// </summary>
public class SkillPart_EndAttackWithTime : SkillPartBase
{
    public float endTime;
    public bool endAll;

    public SkillPart_EndAttackWithTime(SkillGroupBase _belongGroup, SkillPartConditionBase condition, float _endtime, bool needEndAll)
        : base(_belongGroup, condition) => Setup(_belongGroup, condition, _endtime, needEndAll);

    public void Setup(SkillGroupBase _belongGroup, SkillPartConditionBase condition, float _endtime, bool needEndAll)
    {
        Bind(_belongGroup, condition);
        endTime = _endtime;
        endAll = needEndAll;
    }

    /// <summary>The cast's part at this point: the one an earlier cast of the entity kept, set up again, or a new one.</summary>
    public static SkillPart_EndAttackWithTime Compose(SkillEntityBase? e, SkillGroupBase g, SkillPartConditionBase c, float time, bool endAll)
    {
        var part = SkillCompose.Reuse<SkillPart_EndAttackWithTime>(e);
        if (part == null) return SkillCompose.Keep(e, new SkillPart_EndAttackWithTime(g, c, time, endAll));
        part.Setup(g, c, time, endAll);
        return part;
    }

    public override void Start()
    {
        if (endTime <= 0f) End();
    }

    public override void Action()
    {
        var caster = Caster;
        if (caster == null || !caster.CanDoAI || endTime <= 0f) return;
        endTime -= caster.UnitDeltaTime;
        if (endTime > 0f) return;
        endTime = 0f;
        End();
    }

    public override void End()
    {
        base.End();
        Broadcast(SkillGroupBase.AniFinishKey);
        if (endAll) Broadcast(SkillGroupBase.LogicFinishKey);
    }
}
