namespace Vendrix.Skills.Parts;

/// <summary>Plays an animation when the group's logic ends, so the caster leaves its attack pose.</summary>
public class SkillPart_PlayAniInTheEnd : SkillPartBase
{
    public string aniName = "";
    public float crossTime;
    public bool needCross = true;

    public SkillPart_PlayAniInTheEnd(SkillGroupBase _belongGroup, SkillPartConditionBase condition, string _aniName, bool cross, float _crossTime)
        : base(_belongGroup, condition)
    {
        aniName = _aniName;
        needCross = cross;
        crossTime = _crossTime;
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
