namespace Vendrix.Skills.Parts;

/// <summary>Sets an animation trigger of the caster when the part ends. No skill builds it.</summary>
public class SkillPart_SetAniTriggerEnd : SkillPartBase
{
    public string triggerName = "";

    public SkillPart_SetAniTriggerEnd(SkillGroupBase _belongGroup, SkillPartConditionBase condition, string _triggerName)
        : base(_belongGroup, condition) => triggerName = _triggerName;

    public void Setup(SkillGroupBase _belongGroup, SkillPartConditionBase condition, string _triggerName)
    {
        Bind(_belongGroup, condition);
        triggerName = _triggerName;
    }

    /// <summary>The cast's part at this point: the one an earlier cast of the entity kept, set up again, or a new one.</summary>
    public static SkillPart_SetAniTriggerEnd Compose(SkillEntityBase? e, SkillGroupBase g, SkillPartConditionBase c, string trigger)
    {
        var part = SkillCompose.Reuse<SkillPart_SetAniTriggerEnd>(e);
        if (part == null) return SkillCompose.Keep(e, new SkillPart_SetAniTriggerEnd(g, c, trigger));
        part.Setup(g, c, trigger);
        return part;
    }

    public override void Start()
    {
    }

    public override void Action()
    {
    }

    public override void End()
    {
        base.End();
        SkillAnimation.Trigger(Caster, triggerName);
    }
}
