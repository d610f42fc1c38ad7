namespace Vendrix.Battle;

/// <summary>The targeted cards' units land triple-damage hits with the row's chance in percent.</summary>
public class GameEventCrit : BaseGameEvent
{
    public override void OnEnter()
    {
        base.OnEnter();
        SetOnTargets(UnitAdvancePropertyType.Crit, data.Value1 * 0.01f);
    }
}
