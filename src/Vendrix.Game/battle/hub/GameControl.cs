using Vendrix.Engine.Core;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Map;

namespace Vendrix.Battle;

/// <summary>
/// The gameplay hub: one object for the process that hands a map cell to a battle, takes new cards into the run,
/// draws enemies and rewards, and steps the time limit, the energy clock and the deferred map save every frame.
/// </summary>
public partial class GameControl
{
    static GameControl? instance;

    /// <summary>The cell the tutorial guides to while game clicks are banned; (-1, -1) for none.</summary>
    public Vector2Int GuideMapGrid = new(-1, -1);

    public int MaxChapterId = 16;

    /// <summary>True while the stage window plays its watch effect.</summary>
    public bool WatchingStage;

    /// <summary>Weighted qualities for random picks by quality: ten 1s, six 2s, four 3s, two 4s, one 5.</summary>
    public readonly List<int> UpradeRateIfQuality = new()
    {
        1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 2, 2, 2, 2, 2, 2, 3, 3, 3, 3, 4, 4, 5,
    };

    /// <summary>The stage data of the battle being entered; its rate scales the enemies.</summary>
    public StageConfigData? StageConfigData;

    /// <summary>The chapter row of the running run, set when the run record starts.</summary>
    public LevelConfigData? LevelData;

    public float daoJiShiTime0 = 20f;
    public float daoJiShiTime1 = 30f;
    public float daoJiShiTime = 50f;

    /// <summary>Seconds left of the running time limit.</summary>
    public float DaoJiShiTiming;

    public bool daoJiShi;

    /// <summary>The map cell of the encounter being fought.</summary>
    public Vector2Int ToBattleNextStep;

    public int ToBattleChapter;

    /// <summary>An extra reward of the coming battle, granted by the result panel.</summary>
    public RewardData? ToBattleEspecialReward;

    public BattleResultType BattleResultType = BattleResultType.None;

    bool banMapOperating;
    bool banMapSliding;

    /// <summary>The chapter-map camera's depth when the battle was entered; 0 when none is remembered.</summary>
    public float OldMapCameraPos;

    public int MonsterIdByReadyBattle;

    /// <summary>The day-by-row coefficients; -999 until the first day is computed.</summary>
    public float paramA = -999f;

    public float paramB;

    /// <summary>Player levels waiting for the level-up panel, oldest first, no duplicates.</summary>
    public readonly List<int> waitingLevelUps = new();

    /// <summary>What runs when the random map event's bubble closes.</summary>
    public Action? triggerRandomEventCompleteCallback;

    /// <summary>Team cells by preferred row 1, 2, 3, central columns first.</summary>
    public readonly List<List<int>> BestPlaces = new()
    {
        new() { 2, 3, 1, 4 },
        new() { 6, 7, 5, 8 },
        new() { 10, 11, 9, 12 },
    };

    bool saveChaptersMapData;

    /// <summary>Reward icons still growing in before their flight.</summary>
    public readonly List<Transform> FlyingTrans = new();

    public static GameControl Instance => instance ??= new GameControl();

    public bool BanMapOperating
    {
        get => banMapOperating;
        set => banMapOperating = value;
    }

    public bool BanMapSliding
    {
        get => banMapSliding;
        set => banMapSliding = value;
    }

    /// <summary>The frame step: developer key, level-ups, time limit, energy clock, deferred map save.</summary>
    public void Update()
    {
        DeveloperKeyStep();
        LevelUpSlot();
        TimeLimitSlot();
        energyCtrl.Update();
        SaveChaptersMapDataStep();
    }

    /// <summary>Asks for one save of the chapter maps at the end of this frame's hub step.</summary>
    public void SaveChaptersMapData() => saveChaptersMapData = true;

    /// <summary>Writes an asked-for save of the chapter maps now, so it lands with the other records of its step.</summary>
    public void FlushChaptersMapData() => SaveChaptersMapDataStep();

    /// <summary>The level-up panel queue's step: filled by the hub's services.</summary>
    partial void LevelUpSlot();

    /// <summary>The battle time limit's step: filled with the unit AI, where units can die.</summary>
    partial void TimeLimitSlot();

    // Developer only, and only with a hero on the map: the fight scene has none.
    void DeveloperKeyStep()
    {
        if (!Application.isDevelop || !Input.GetKeyDown(KeyCode.U) || !MapHeroHook.Exists()) return;
        var cell = new Vector2Int(3, 10);
        MapHeroHook.SetLastRouteIndex(cell);
        MapHeroHook.TriggerByMapPointId(101006, MapRoleData.Instance.RoleChapter, cell, () => { }, 0);
    }

    void SaveChaptersMapDataStep()
    {
        if (!saveChaptersMapData) return;
        saveChaptersMapData = false;
        ChaptersMapData.Instance.Save(true);
    }

    internal static void ResetForTests() => instance = null;
}
