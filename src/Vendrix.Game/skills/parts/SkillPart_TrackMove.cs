using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Skills.Model;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Parts;

/// <summary>
/// The caster runs at a unit in its own time at the row's fly speed, turning to face it; when that unit dies it
/// turns on the nearest enemy, and with none left it ends the group. It never ends by itself.
/// </summary>
public class SkillPart_TrackMove : SkillPartBase
{
    public const float SearchDistance = 100000000f;

    public Unit? targetUnit;

    public SkillPart_TrackMove(SkillGroupBase _belongGroup, SkillPartConditionBase condition, Unit? _targetU) : base(_belongGroup, condition)
        => targetUnit = _targetU;

    public override void Start()
    {
    }

    public override void Action()
    {
        var caster = Caster;
        if (caster == null) return;
        if (targetUnit != null && targetUnit.Dead)
        {
            targetUnit = FightTools.FindCurrentTarget(caster.UnitType, caster.transform.position, SearchDistance, null);
            if (targetUnit == null)
            {
                Broadcast(SkillGroupBase.LogicFinishKey);
                return;
            }
        }
        if (targetUnit == null) return;
        var t = caster.transform;
        var dir = targetUnit.transform.position - t.position;
        dir.y = 0f;
        if (dir.sqrMagnitude <= 0f) return;
        t.rotation = Quaternion.LookRotation(dir);
        var row = belongGroup.skillConfigData;
        var speed = row == null ? 0f : row.FlySpeed;
        t.position += dir.normalized * (speed * caster.UnitDeltaTime);
    }

    /// <summary>The chased unit's position.</summary>
    public Vector3 GetDesV3() => targetUnit == null ? Vector3.zero : targetUnit.transform.position;
}
