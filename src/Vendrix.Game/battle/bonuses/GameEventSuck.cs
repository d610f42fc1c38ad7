namespace Vendrix.Battle;

/// <summary>The targeted cards' units heal by a share, in percent, of the HP their hits take.</summary>
public class GameEventSuck : BaseGameEvent
{
    public override void OnEnter()
    {
        base.OnEnter();
        SetOnTargets(UnitAdvancePropertyType.Suck, data.Value1 * 0.01f);
    }
}
