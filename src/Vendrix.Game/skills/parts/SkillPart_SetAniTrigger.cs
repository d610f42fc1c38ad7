namespace Vendrix.Skills.Parts;

/// <summary>Sets an animation trigger of the caster at start. No skill builds it.</summary>
public class SkillPart_SetAniTrigger : SkillPartBase
{
    public string triggerName = "";

    public SkillPart_SetAniTrigger(SkillGroupBase _belongGroup, SkillPartConditionBase condition, string _triggerName)
        : base(_belongGroup, condition) => triggerName = _triggerName;

    public override void Start() => SkillAnimation.Trigger(Caster, triggerName);

    public override void Action()
    {
    }

    public override void End()
    {
    }
}
