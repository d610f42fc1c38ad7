namespace Vendrix.Skills.Parts;

/// <summary>Plays the caster's attack animation at start (cross-faded over a fraction of the current state); runs until the group ends.</summary>
public class SkillPart_PlayAni : SkillPartBase
{
    public string aniName = "";
    public float crossTime;
    public bool needCross = true;

    public SkillPart_PlayAni(SkillGroupBase _belongGroup, SkillPartConditionBase condition, string _aniName, bool cross, float _crossTime)
        : base(_belongGroup, condition)
    {
        aniName = _aniName;
        needCross = cross;
        crossTime = _crossTime;
    }

    public override void Start() => SkillAnimation.Play(Caster, aniName, needCross, crossTime);

    public override void Action()
    {
    }

    public override void End()
    {
    }
}
