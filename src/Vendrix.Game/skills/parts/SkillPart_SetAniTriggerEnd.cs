namespace Vendrix.Skills.Parts;

/// <summary>Sets an animation trigger of the caster when the part ends. No skill builds it.</summary>
public class SkillPart_SetAniTriggerEnd : SkillPartBase
{
    public string triggerName = "";

    public SkillPart_SetAniTriggerEnd(SkillGroupBase _belongGroup, SkillPartConditionBase condition, string _triggerName)
        : base(_belongGroup, condition) => triggerName = _triggerName;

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
