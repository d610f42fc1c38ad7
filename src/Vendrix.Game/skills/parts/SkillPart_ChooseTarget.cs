using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Skills.Model;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Parts;

/// <summary>
/// A master skill's pick: the nearest living enemy around its cast point that the cast has not struck yet
/// becomes the group target; with none the group ends without striking.
/// </summary>
public class SkillPart_ChooseTarget : SkillPartBase
{
    public float _range;
    public Vector3 _centerPoint;
    public bool CanRepeat;

    public SkillPart_ChooseTarget(SkillGroupBase _belongGroup, SkillPartConditionBase condition) : base(_belongGroup, condition)
    {
    }

    public override void Start()
    {
        var registry = RoomDataManager.Ins;
        var entity = belongGroup.belongEntity;
        var found = registry == null ? null : registry.GetNearlyUnits(UnitType.Player, _centerPoint, _range, entity == null ? null : entity.tarUnitList);
        if (found == null)
        {
            End();
            Broadcast(SkillGroupBase.LogicFinishKey);
            return;
        }
        belongGroup.SetTarget(found);
        if (entity != null) entity.AddTargetUnit(found, CanRepeat);
    }

    public override void Action()
    {
    }
}
