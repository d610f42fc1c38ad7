using Vendrix.Engine.Core;
using Vendrix.Framework;

namespace Vendrix.Skills.Parts;

/// <summary>Hides (or shows) the caster's model piece with a tag for a while of frame time, then sets it back.</summary>
public class SkillPart_DisableBodyWithTag : SkillPartBase
{
    public string TagName = "";
    public float disableTime;
    public bool isDisable;
    Transform? piece;

    public SkillPart_DisableBodyWithTag(SkillGroupBase _belongGroup, SkillPartConditionBase condition) : base(_belongGroup, condition)
    {
    }

    public SkillPart_DisableBodyWithTag(SkillGroupBase _belongGroup, SkillPartConditionBase condition, string _tagName, float _disableTime, bool _isdisable)
        : base(_belongGroup, condition)
    {
        TagName = _tagName;
        disableTime = _disableTime;
        isDisable = _isdisable;
    }

    public override void Start()
    {
        var caster = Caster;
        if (caster == null) return;
        piece = CommonFunction.FindTransformInAllChildWithTag(caster.transform, TagName);
        if (piece != null) piece.gameObject.SetActive(!isDisable);
    }

    public override void Action()
    {
        disableTime -= FrameTime;
        if (disableTime <= 0f) End();
    }

    // Sets the piece back but stays running: the group's logic finish ends it.
    public override void End()
    {
        if (piece != null) piece.gameObject.SetActive(isDisable);
    }
}
