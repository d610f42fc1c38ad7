namespace Vendrix.Skills.Parts;

/// <summary>Plays the caster's attack animation at start (cross-faded over a fraction of the current state); runs until the group ends.</summary>
public class SkillPart_PlayAni : SkillPartBase
{
    public string aniName = "";
    public float crossTime;
    public bool needCross = true;

    public SkillPart_PlayAni(SkillGroupBase _belongGroup, SkillPartConditionBase condition, string _aniName, bool cross, float _crossTime)
        : base(_belongGroup, condition) => Setup(_belongGroup, condition, _aniName, cross, _crossTime);

    public void Setup(SkillGroupBase _belongGroup, SkillPartConditionBase condition, string _aniName, bool cross, float _crossTime)
    {
        Bind(_belongGroup, condition);
        aniName = _aniName;
        needCross = cross;
        crossTime = _crossTime;
    }

    /// <summary>The cast's part at this point: the one an earlier cast of the entity kept, set up again, or a new one.</summary>
    public static SkillPart_PlayAni Compose(SkillEntityBase? e, SkillGroupBase g, SkillPartConditionBase c, string aniName, bool cross, float crossTime)
    {
        var part = SkillCompose.Reuse<SkillPart_PlayAni>(e);
        if (part == null) return SkillCompose.Keep(e, new SkillPart_PlayAni(g, c, aniName, cross, crossTime));
        part.Setup(g, c, aniName, cross, crossTime);
        return part;
    }

    public override void Start() => SkillAnimation.Play(Caster, aniName, needCross, crossTime);

    public override void Action()
    {
    }

    public override void End()
    {
    }
}
