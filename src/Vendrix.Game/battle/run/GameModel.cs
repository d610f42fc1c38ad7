namespace Vendrix.Battle;

/// <summary>The in-memory run model, minimal form: the flags and counters the boot and the reset touch.</summary>
public partial class GameModel
{
    static GameModel? instance;

    public int ReviveCount;
    public int EnemyCount = 1;
    public bool Fighting;
    public bool ExitingBattle;
    public int SkillTriggerCount;

    public static GameModel Instance => instance ??= new GameModel();

    public void Reset()
    {
        ReviveCount = 0;
        Fighting = false;
        ExitingBattle = false;
        SkillTriggerCount = 0;
        GameControl.Instance.OldMapCameraPos = 0f;
    }

    internal static void ResetForTests() => instance = null;
}
