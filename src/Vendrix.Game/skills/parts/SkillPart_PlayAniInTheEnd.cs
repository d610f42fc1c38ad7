namespace Vendrix.Skills.Parts;

/// <summary>Plays an animation when the group's logic ends, so the caster leaves its attack pose.</summary>
public class SkillPart_PlayAniInTheEnd : SkillPartBase
{
    public string aniName = "";
    public float crossTime;
    public bool needCross = true;

    public SkillPart_PlayAniInTheEnd(SkillGroupBase _belongGroup, SkillPartConditionBase condition, string _aniName, bool cross, float _crossTime)
        : base(_belongGroup, condition) => Setup(_belongGroup, condition, _aniName, cross, _crossTime);

    public void Setup(SkillGroupBase _belongGroup, SkillPartConditionBase condition, string _aniName, bool cross, float _crossTime)
    {
        Bind(_belongGroup, condition);
        aniName = _aniName;
        needCross = cross;
        crossTime = _crossTime;
    }

    /// <summary>The cast's part at this point: the one an earlier cast of the entity kept, set up again, or a new one.</summary>
    public static SkillPart_PlayAniInTheEnd Compose(SkillEntityBase? e, SkillGroupBase g, SkillPartConditionBase c, string aniName, bool cross, float crossTime)
    {
        var part = SkillCompose.Reuse<SkillPart_PlayAniInTheEnd>(e);
        if (part == null) return SkillCompose.Keep(e, new SkillPart_PlayAniInTheEnd(g, c, aniName, cross, crossTime));
        part.Setup(g, c, aniName, cross, crossTime);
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
        SkillAnimation.Play(Caster, aniName, needCross, crossTime);
    }
}
