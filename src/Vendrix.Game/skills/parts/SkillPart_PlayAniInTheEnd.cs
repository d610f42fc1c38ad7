namespace Vendrix.Skills.Parts;

/// <summary>Plays an animation when the group's logic ends, so the caster leaves its attack pose.</summary>
public class SkillPart_PlayAniInTheEnd : AnimationPart
{
    public SkillPart_PlayAniInTheEnd(SkillGroupBase _belongGroup, SkillPartConditionBase condition, string _aniName, bool cross, float _crossTime)
        : base(_belongGroup, condition, _aniName, cross, _crossTime)
    {
    }

    public override void Start()
    {
    }

    public override void End()
    {
        base.End();
        Play();
    }
}
