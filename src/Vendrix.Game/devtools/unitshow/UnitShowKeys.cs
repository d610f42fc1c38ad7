using Vendrix.Engine.Core;
using Vendrix.Engine.Input;

namespace Vendrix.DevTools.UnitShow;

/// <summary>In the battle scene: opens the show the switch asked for, and the looks show on F9.</summary>
public sealed class UnitShowKeys : Behaviour
{
    public override void Start()
    {
        var pending = UnitShowSwitch.Pending;
        UnitShowSwitch.Pending = null;
        if (pending != null) UnitShowSwitch.Open(pending);
    }

    public override void Update()
    {
        if (Input.GetKeyDown(KeyCode.F9)) UnitShowSwitch.Open(UnitShowSwitch.Looks);
    }
}
