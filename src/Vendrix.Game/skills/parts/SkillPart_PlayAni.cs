namespace Vendrix.Skills.Parts;

/// <summary>Plays the caster's attack animation at start; runs until the group ends.</summary>
public class SkillPart_PlayAni : AnimationPart
{
    public SkillPart_PlayAni(SkillGroupBase _belongGroup, SkillPartConditionBase condition, string _aniName, bool cross, float _crossTime)
        : base(_belongGroup, condition, _aniName, cross, _crossTime)
    {
    }

    public override void Start() => Play();

    public override void End()
    {
    }
}
