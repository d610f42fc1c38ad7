namespace Vendrix.Skills.Parts;

/// <summary>An animation of the caster, cross-faded over a fraction of the current state when asked.</summary>
public abstract class AnimationPart : SkillPartBase
{
    public string aniName = "";
    public float crossTime;
    public bool needCross = true;

    protected AnimationPart(SkillGroupBase _belongGroup, SkillPartConditionBase condition, string _aniName, bool cross, float _crossTime)
        : base(_belongGroup, condition)
    {
        aniName = _aniName;
        needCross = cross;
        crossTime = _crossTime;
    }

    protected void Play() => SkillAnimation.Play(Caster, aniName, needCross, crossTime);

    public override void Action()
    {
    }
}
