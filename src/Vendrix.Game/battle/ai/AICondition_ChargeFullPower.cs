using System.Globalization;

namespace Vendrix.Battle;

/// <summary>
/// A living target, and the unit's charge has run at least the set seconds. The unit's last charge component is
/// looked up the first time the condition is asked; a unit without one never holds.
/// </summary>
public class AICondition_ChargeFullPower : AICondition_Base
{
    public UnitComponent_Charge? _chargeComponent;
    public float _chargeMaxTime;

    public AICondition_ChargeFullPower(string param, int chargeMaxTime) : base(AIConditionType.ChargeFullPower, param)
        => _chargeMaxTime = chargeMaxTime;

    /// <summary>The first '|'-separated item of the parameter as whole seconds; false when it is no integer.</summary>
    internal static bool TryParse(string param, out int seconds)
    {
        var first = param.Split('|')[0].Trim();
        return int.TryParse(first, NumberStyles.Integer, CultureInfo.InvariantCulture, out seconds);
    }

    public override bool CheckCondition(Unit unit)
    {
        if (_chargeComponent == null)
        {
            foreach (var component in unit.unitComponents)
            {
                if (component is UnitComponent_Charge charge) _chargeComponent = charge;
            }
        }
        return AIState_Base.HasLivingTarget(unit) && _chargeComponent != null && _chargeComponent.ChargeClock >= _chargeMaxTime;
    }
}
