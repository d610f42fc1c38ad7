namespace Vendrix.Skills.Parts;

/// <summary>Keeps a group with an effect breakable for its first seconds of the caster's time.</summary>
public class SkillPart_SetCanBreakTime : SkillPartBase
{
    public float canBreakTime;

    public SkillPart_SetCanBreakTime(SkillGroupBase _belongGroup, SkillPartConditionBase condition, float _canbreakTime)
        : base(_belongGroup, condition) => Setup(_belongGroup, condition, _canbreakTime);

    public void Setup(SkillGroupBase _belongGroup, SkillPartConditionBase condition, float _canbreakTime)
    {
        Bind(_belongGroup, condition);
        canBreakTime = _canbreakTime;
    }

    /// <summary>The cast's part at this point: the one an earlier cast of the entity kept, set up again, or a new one.</summary>
    public static SkillPart_SetCanBreakTime Compose(SkillEntityBase? e, SkillGroupBase g, SkillPartConditionBase c, float time)
    {
        var part = SkillCompose.Reuse<SkillPart_SetCanBreakTime>(e);
        if (part == null) return SkillCompose.Keep(e, new SkillPart_SetCanBreakTime(g, c, time));
        part.Setup(g, c, time);
        return part;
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
