using System.Globalization;

namespace Vendrix.Battle;

/// <summary>A living target, and the unit has walked longer than the set seconds since it last attacked.</summary>
public class AICondition_WalkTime : AICondition_Base
{
    public float targetTime;

    public AICondition_WalkTime(string param, float seconds) : base(AIConditionType.WalkTime, param) => targetTime = seconds;

    /// <summary>The seconds of a condition entry's parameter; false when it has none.</summary>
    internal static bool TryParse(string param, out float seconds)
        => float.TryParse(param.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out seconds);

    public override bool CheckCondition(Unit unit)
    {
        var runtime = unit.skillComponent;
        return AIState_Base.HasLivingTarget(unit) && runtime != null && runtime.unAttackAndWalkTime > targetTime;
    }
}
