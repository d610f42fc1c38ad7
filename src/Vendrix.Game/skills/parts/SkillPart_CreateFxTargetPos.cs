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

    public void Setup(SkillGroupBase _belongGroup, SkillPartConditionBase condition)
    {
        BindFx(_belongGroup, condition);
        needAddToPlayer = false;
        tarPos = Vector3.zero;
    }

    /// <summary>The cast's part at this point: the one an earlier cast of the entity kept, set up again, or a new one.</summary>
    public static SkillPart_CreateFxTargetPos Compose(SkillEntityBase? e, SkillGroupBase g, SkillPartConditionBase c)
    {
        var part = SkillCompose.Reuse<SkillPart_CreateFxTargetPos>(e);
        if (part == null) return SkillCompose.Keep(e, new SkillPart_CreateFxTargetPos(g, c));
        part.Setup(g, c);
        return part;
    }

    public override void Start()
    {
        var target = belongGroup.TarUnit;
        tarPos = target != null ? target.transform.position : belongGroup.tarPos;
        base.Start();
    }

    protected override void Place(Transform t)
    {
        var target = belongGroup.TarUnit;
        if (needAddToPlayer && target != null) t.SetParent(target.transform, true);
        t.localScale = goScale;
        var entity = belongGroup.belongEntity;
        t.rotation = entity == null ? Quaternion.identity : entity.InheritRotation;
        t.position = tarPos + fxOffsetPos;
    }
}
