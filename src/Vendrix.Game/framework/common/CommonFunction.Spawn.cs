/*
 * Switches a unit's behaviour, agent and collider on or off together, with enabling also running
 * UnitStart before the agent and collider come on.
 */
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Physics;

namespace Vendrix.Framework;

/// <summary>Starting and parking units, minimal form: the battle unit issue fills it in place.</summary>
public static partial class CommonFunction
{
    public static void EnableUnit(Unit unit)
    {
        unit.enabled = true;
        unit.UnitStart();
        if (unit.agent) unit.agent!.enabled = true;
        var collider = unit.GetComponent<Collider>();
        if (collider) collider!.enabled = true;
    }

    /// <summary>
    /// An object without a Unit still gets its collider turned off; the agent, reached through the
    /// unit, is then skipped.
    /// </summary>
    public static void DisableUnit(GameObject obj)
    {
        var unit = obj.GetComponent<Unit>();
        if (unit) unit!.enabled = false;
        var collider = obj.GetComponent<Collider>();
        if (collider) collider!.enabled = false;
        if (unit && unit!.agent) unit.agent!.enabled = false;
    }
}
