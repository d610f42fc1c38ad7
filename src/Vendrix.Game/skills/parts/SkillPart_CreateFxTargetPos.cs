/*
 * Captures a point once at start, the target unit's position or the group's own point when there
 * is no unit, and places the group effect there, attached to the unit on request.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Skills.Model;

namespace Vendrix.Skills.Parts;

/// <summary>The group effect shows up where the group target stood when the part started.</summary>
public class SkillPart_CreateFxTargetPos : GroupFxBase
{
    public bool needAddToPlayer;
    public Vector3 tarPos;

    public SkillPart_CreateFxTargetPos(SkillGroupBase _belongGroup, SkillPartConditionBase condition) : base(_belongGroup, condition)
    {
    }

    public override void Start()
    {
        var target = belongGroup.TarUnit;
        tarPos = target != null ? target.transform.position : belongGroup.tarPos;
        // Place reads tarPos, so the point is captured before the base start runs.
        base.Start();
    }

    protected override void Place(Transform t)
    {
        var target = belongGroup.TarUnit;
        // Attaching comes before the world pose is written, so the effect still lands on the
        // captured point.
        if (needAddToPlayer && target != null) t.SetParent(target.transform, true);
        t.localScale = goScale;
        var entity = belongGroup.belongEntity;
        t.rotation = entity == null ? Quaternion.identity : entity.InheritRotation;
        t.position = tarPos + fxOffsetPos;
    }
}
