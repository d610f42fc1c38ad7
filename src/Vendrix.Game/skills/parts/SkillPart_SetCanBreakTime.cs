namespace Vendrix.Skills.Parts;

/// <summary>Keeps a group with an effect breakable for its first seconds of the caster's time.</summary>
public class SkillPart_SetCanBreakTime : SkillPartBase
{
    public float canBreakTime;

    public SkillPart_SetCanBreakTime(SkillGroupBase _belongGroup, SkillPartConditionBase condition, float _canbreakTime)
        : base(_belongGroup, condition)
    {
        canBreakTime = _canbreakTime;
    }

    public override void Start() => belongGroup.CanBreak = canBreakTime > 0f;

    public override void Action()
    {
        if (canBreakTime <= 0f) return;
        canBreakTime -= UnitTime;
        if (canBreakTime <= 0f)
        {
            belongGroup.CanBreak = false;
            End();
        }
    }
}
