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
        : base(_belongGroup, condition)
    {
        endTime = _endtime;
        endAll = needEndAll;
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
