using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Skills.Model;

namespace Vendrix.Skills.Parts;

/// <summary>The group effect shows up at the pose the previous group's flight left in the cast, then moved by its offset.</summary>
public class SkillPart_CreateFxInheritPos : GroupFxBase
{
    // The flag is the constructor's only argument; this kind does not read it.
    public SkillPart_CreateFxInheritPos(SkillGroupBase _belongGroup, SkillPartConditionBase condition, bool _useTarPos) : base(_belongGroup, condition)
    {
    }

    protected override void Place(Transform t)
    {
        t.localScale = goScale;
        var entity = belongGroup.belongEntity;
        t.rotation = entity == null ? Quaternion.identity : entity.InheritRotation;
        t.position = (entity == null ? Vector3.zero : entity.InheritPos) + fxOffsetPos;
    }
}
