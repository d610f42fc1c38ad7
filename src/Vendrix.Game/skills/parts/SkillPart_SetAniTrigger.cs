namespace Vendrix.Skills.Parts;

/// <summary>Sets an animation trigger of the caster at start. No skill builds it.</summary>
public class SkillPart_SetAniTrigger : SkillPartBase
{
    public string triggerName = "";

    public SkillPart_SetAniTrigger(SkillGroupBase _belongGroup, SkillPartConditionBase condition, string _triggerName)
        : base(_belongGroup, condition) => triggerName = _triggerName;

    public void Setup(SkillGroupBase _belongGroup, SkillPartConditionBase condition, string _triggerName)
    {
        Bind(_belongGroup, condition);
        triggerName = _triggerName;
    }

    /// <summary>The cast's part at this point: the one an earlier cast of the entity kept, set up again, or a new one.</summary>
    public static SkillPart_SetAniTrigger Compose(SkillEntityBase? e, SkillGroupBase g, SkillPartConditionBase c, string trigger)
    {
        var part = SkillCompose.Reuse<SkillPart_SetAniTrigger>(e);
        if (part == null) return SkillCompose.Keep(e, new SkillPart_SetAniTrigger(g, c, trigger));
        part.Setup(g, c, trigger);
        return part;
    }

    public override void Start() => SkillAnimation.Trigger(Caster, triggerName);

    public override void Action()
    {
    }

    public override void End()
    {
    }
}
