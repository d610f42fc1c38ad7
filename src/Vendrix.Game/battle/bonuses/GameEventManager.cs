namespace Vendrix.Battle;

/// <summary>The run bonuses' battle-phase hooks, least form: the phases are called in order and do nothing yet.</summary>
public class GameEventManager
{
    static GameEventManager? instance;

    public static GameEventManager Instance => instance ??= new GameEventManager();

    public void OnBattleToStage()
    {
    }

    public void OnStageToEnterBattle()
    {
    }

    public void OnStartBattle()
    {
    }

    public void OnEndBattle()
    {
    }

    /// <summary>Every active run bonus may change a list of rewards.</summary>
    public void AddGameEventReward(List<RewardData> rewards)
    {
    }

    internal static void ResetForTests() => instance = null;
}
