namespace Vendrix.Battle;

/// <summary>
/// The gameplay hub, minimal form: the frame step, the run reset and the chapter row of the running run. The
/// time limit, level-up queue and the rest come with the hub.
/// </summary>
public partial class GameControl
{
    static GameControl? instance;

    /// <summary>The chapter row of the running run, set when the run record starts.</summary>
    public LevelConfigData? LevelData;

    /// <summary>The chapter-map camera's depth when the battle was entered; 0 when none is remembered.</summary>
    public float OldMapCameraPos;

    public static GameControl Instance => instance ??= new GameControl();

    public void Update()
    {
        energyCtrl.Update();
    }

    /// <summary>Ends a run: clears the run record and resets the run model.</summary>
    public void ResetGameData()
    {
        OldMapCameraPos = 0f;
        FightData.Instance.Clear();
        GameModel.Instance.Reset();
    }

    internal static void ResetForTests() => instance = null;
}
