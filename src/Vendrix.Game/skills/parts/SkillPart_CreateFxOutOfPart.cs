using Vendrix.Skills.Model;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;
namespace Vendrix.Skills.Parts;

/// <summary>
/// An effect that outlives its group: it never finishes by itself, and its own wall-clock timer returns the
/// effect after its life, however early the skill ended.
/// </summary>
public class SkillPart_CreateFxOutOfPart : CastFxBase
{
    public SkillPart_CreateFxOutOfPart(SkillGroupBase _belongGroup, SkillPartConditionBase condition) : base(_belongGroup, condition)
    {
    }

    public override void Start()
    {
        Create();
        if (effectGO != null) SkillFx.RecycleLater(effectGO, (int)(LiveTime * 1000f));
    }

    public override void Action()
    {
    }
}
