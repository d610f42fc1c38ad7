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

    public void Setup(SkillGroupBase _belongGroup, SkillPartConditionBase condition) => BindFx(_belongGroup, condition);

    /// <summary>The cast's part at this point: the one an earlier cast of the entity kept, set up again, or a new one.</summary>
    public static SkillPart_CreateFxOutOfPart Compose(SkillEntityBase? e, SkillGroupBase g, SkillPartConditionBase c)
    {
        var part = SkillCompose.Reuse<SkillPart_CreateFxOutOfPart>(e);
        if (part == null) return SkillCompose.Keep(e, new SkillPart_CreateFxOutOfPart(g, c));
        part.Setup(g, c);
        return part;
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
