namespace Vendrix.Battle;

/// <summary>
/// Multiplies the damage of the player units it targets while a battle of the stage runs: its multiplier joins
/// the run model's list at placement and leaves it when the battle ends.
/// </summary>
public class GameEventAddAttack : BaseGameEvent
{
    public int rate;
    public Valuer? valuer;

    public override void OnInit(GameEventConfigData data, GameEventManager manager)
    {
        base.OnInit(data, manager);
        rate = data.Value1;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        var rates = GameModel.Instance.MonsterAttackRates;
        // Entered again without an exit: the old entry goes, so the bonus never counts twice.
        if (valuer != null) rates.Remove(valuer);
        valuer = new Valuer(data.Target, 1f + rate * 0.01f);
        rates.Add(valuer);
    }

    public override void OnExit()
    {
        base.OnExit();
        if (valuer != null) GameModel.Instance.MonsterAttackRates.Remove(valuer);
    }
}
