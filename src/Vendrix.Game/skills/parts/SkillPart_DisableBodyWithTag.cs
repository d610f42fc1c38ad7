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

    public void Setup(SkillGroupBase _belongGroup, SkillPartConditionBase condition)
    {
        Bind(_belongGroup, condition);
        TagName = "";
        disableTime = 0f;
        isDisable = false;
        piece = null;
    }

    public SkillPart_DisableBodyWithTag(SkillGroupBase _belongGroup, SkillPartConditionBase condition, string _tagName, float _disableTime, bool _isdisable)
        : base(_belongGroup, condition) => Setup(_belongGroup, condition, _tagName, _disableTime, _isdisable);

    public void Setup(SkillGroupBase _belongGroup, SkillPartConditionBase condition, string _tagName, float _disableTime, bool _isdisable)
    {
        Setup(_belongGroup, condition);
        TagName = _tagName;
        disableTime = _disableTime;
        isDisable = _isdisable;
    }

    /// <summary>The cast's part at this point: the one an earlier cast of the entity kept, set up again, or a new one.</summary>
    public static SkillPart_DisableBodyWithTag Compose(SkillEntityBase? e, SkillGroupBase g, SkillPartConditionBase c)
    {
        var part = SkillCompose.Reuse<SkillPart_DisableBodyWithTag>(e);
        if (part == null) return SkillCompose.Keep(e, new SkillPart_DisableBodyWithTag(g, c));
        part.Setup(g, c);
        return part;
    }

    /// <summary>The cast's part at this point: the one an earlier cast of the entity kept, set up again, or a new one.</summary>
    public static SkillPart_DisableBodyWithTag Compose(SkillEntityBase? e, SkillGroupBase g, SkillPartConditionBase c, string tag, float time, bool disable)
    {
        var part = SkillCompose.Reuse<SkillPart_DisableBodyWithTag>(e);
        if (part == null) return SkillCompose.Keep(e, new SkillPart_DisableBodyWithTag(g, c, tag, time, disable));
        part.Setup(g, c, tag, time, disable);
        return part;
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
