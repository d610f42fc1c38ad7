namespace Vendrix.Battle;

/// <summary>More maximum HP for the targeted cards' units, by the row's percentage.</summary>
public class GameEventAddMaxHp : BaseGameEvent
{
    public override void OnEnter()
    {
        base.OnEnter();
        SetOnTargets(UnitAdvancePropertyType.MaxHp, data.Value1 * 0.01f);
    }
}
