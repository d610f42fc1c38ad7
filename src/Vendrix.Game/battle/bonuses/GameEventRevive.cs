namespace Vendrix.Battle;

/// <summary>The targeted cards' units may revive when they die, with the row's chance in percent.</summary>
public class GameEventRevive : BaseGameEvent
{
    public override void OnEnter()
    {
        base.OnEnter();
        SetOnTargets(UnitAdvancePropertyType.Revive, data.Value1 * 0.01f);
    }
}
