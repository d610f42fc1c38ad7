namespace Vendrix.Battle;

/// <summary>Heals every unit card of the run, team and bag, by a tenth when the fight returns to the stage.</summary>
public class GameEventAddHealth : BaseGameEvent
{
    public const float HealShare = 0.1f;

    public override void OnBattleToStage()
    {
        base.OnBattleToStage();
        FightData.Instance.AddHealth(HealShare, null, null);
    }
}
