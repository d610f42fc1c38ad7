namespace Vendrix.Battle;

/// <summary>Shorter skill cooldowns for the targeted cards, by the row's percentage.</summary>
public class GameEventCDReduce : BaseGameEvent
{
    public override void OnEnter()
    {
        base.OnEnter();
        SetOnTargets(UnitAdvancePropertyType.CD, -data.Value1 * 0.01f);
    }
}
