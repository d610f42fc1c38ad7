/*
 * Runs a grid battle from spawning both sides to deciding the winner. ModeStart builds the
 * player's cells, StartRecordResume fills both sides, and StartBattle hides the grid, enables the
 * units and moves the state from Ready to Running. EndCheck then compares the registry's unit
 * counts, sets Over and starts endGame, which tears the field down and spawns a new grid. Player
 * cells are pooled scene objects in placeList; enemy cells are plain records in enemyPlaceList,
 * where group id 0 means free. SpawnEnemy has to build those records before SpawnOneEnemy can find
 * a place.
 */
using Vendrix.Engine.Audio;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.Scenes;
using Vendrix.Engine.Storage;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.Time;
using Vendrix.Panels;
using Vendrix.Skills;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Battle;

/// <summary>
/// The battle mode every game flow plays: the player's 4 x 3 grid facing 12 enemy cells, the enemy team on its
/// cells, the start, the end check and the end routine. Placement drags are in the placement part of the class.
/// </summary>
public partial class GameMode_GridBattle : GameMode_Base
{
    /// <summary>
    /// Both sides share these sizes. Cell ids are computed from GridX, so changing it once cards
    /// have positions would point them at other cells.
    /// </summary>
    public static int GridX = 4;
    public static int GridY = 3;
    /// <summary>
    /// Integer division: 4 columns give 2 and 3 rows give 1.
    /// </summary>
    public static int GridMidX => GridX / 2;
    public static int GridMidY => GridY / 2;
    public static int GridMaxCount => GridX * GridY;

    public const float GridSize = 5.0f;
    public const float GridFlySpeed = 100.0f;
    public const float GridStartAxis = 4.25f;
    public const float GridStartAxis_Enemy = 7.5f;
    public const float PlayerYaw = -90f;
    public const float EnemyYaw = 90f;
    public const string CellTemplate = "CubePlace";
    public const string GridRootName = "GirdRoot";
    public const string GridLevelKey = "GridLevel";
    /// <summary>
    /// An index into SpeedTable, not a factor: option 2 is time scale 1.
    /// </summary>
    public const int NormalSpeedOption = 2;

    /// <summary>
    /// Refilled by StartRecordResume; ChangeGroupStar searches this list, not the cells.
    /// </summary>
    public List<UnitGroup_Grid> groups = new();
    public UnitGroupBase? currentGroup;
    public bool InTweenState;
    public List<SinglePlace> placeList = new();
    public List<EnemyPlace> enemyPlaceList = new();
    public Transform? gridRoot;
    public List<FightUnit>? Enemies;
    /// <summary>
    /// The staging cell for a bag card in hand, created on demand; its group id is the negated uid
    /// of the card.
    /// </summary>
    public SinglePlace? currentPlace;

    /// <summary>The shared mode when it is the grid mode.</summary>
    public static GameMode_GridBattle? Grid => Ins as GameMode_GridBattle;

    protected override void ModeAwake() => battleState = BattleState.Ready;

    protected override void ModeStart()
    {
        // The grid may already exist through GetAutoNextPlace; spawning again would drop those
        // cells from the list while they stay in the scene.
        if (placeList.Count == 0) SpawnGird();
    }

    /// <summary>Half a cell along the rows when the column count is even, so the columns straddle the centre line.</summary>
    static float ColumnOffset => GridX % 2 == 0 ? GridSize / 2f : 0f;

    /// <summary>The local place of a player cell under the grid root.</summary>
    public static Vector3 PlayerCellPosition(int column, int row)
        => new(GridStartAxis + GridSize * row, 0f, ColumnOffset + GridSize * (column - GridMidX));

    /// <summary>
    /// Mirrors the player's side across x = 0. With 4 columns z runs -7.5, -2.5, 2.5, 7.5, and the
    /// three rows lie at x -7.5, -12.5 and -17.5.
    /// </summary>
    public static Vector3 EnemyCellPosition(int column, int row)
        => new(-GridStartAxis_Enemy - GridSize * row, 0f, ColumnOffset + GridSize * (column - GridMidX));

    /// <summary>
    /// Counts along the rows from 1, so column 2 of row 1 is 1 * 4 + 2 + 1 = 7. Starting at 1
    /// leaves 0 for "no cell" and negative ids for bag cards.
    /// </summary>
    public static int CellId(int column, int row) => row * GridX + column + 1;

    public void SpawnGird()
    {
        // Only the list is emptied; the cells it held are not handed back to the pool here.
        placeList.Clear();
        gridRoot = transform.Find(GridRootName);
        var pool = GamePool.Ins;
        for (var row = 0; row < GridY; row++)
        {
            for (var column = 0; column < GridX; column++)
            {
                var go = pool ? pool!.GetGO(CellTemplate, true, GamePool.PoolType.Prefab) : null;
                // A cell that can't be made is skipped, so a list index need not match an id; find
                // cells by groupID.
                if (go == null) continue;
                go.transform.SetParent(gridRoot, false);
                go.transform.localScale = new Vector3(GridSize, GridSize, GridSize);
                go.transform.localPosition = PlayerCellPosition(column, row);
                go.SetActive(true);
                var place = go.GetComponent<SinglePlace>();
                if (!place) continue;
                place!.Init(column, row);
                place.groupID = CellId(column, row);
                placeList.Add(place);
            }
        }
    }

    /// <summary>
    /// Only stores the team; its cards take cells at the next SpawnEnemy.
    /// </summary>
    public void SetEnemies(List<FightUnit>? enemies) => Enemies = enemies;

    /// <summary>
    /// Builds fresh, free records for the whole enemy side before placing any card, as each
    /// placement searches the complete list. A null team leaves the side empty.
    /// </summary>
    public void SpawnEnemy()
    {
        enemyPlaceList.Clear();
        for (var column = 0; column < GridX; column++)
        {
            for (var row = 0; row < GridY; row++)
            {
                var cell = new EnemyPlace { Pos = EnemyCellPosition(column, row) };
                cell.Init(column, row);
                enemyPlaceList.Add(cell);
            }
        }
        if (Enemies == null) return;
        foreach (var card in Enemies) SpawnOneEnemy(card, false);
    }

    /// <summary>The enemy cells in the placement order for that monster.</summary>
    public List<EnemyPlace> SortedEnemyPlaces(MonsterData row)
    {
        // Sorts a copy, so enemyPlaceList keeps its own order. List.Sort is not stable: cells that
        // compare equal may come out in either order.
        var sorted = new List<EnemyPlace>(enemyPlaceList);
        sorted.Sort((a, b) => AutoPlacement.Compare(a.Axis_Y, a.Priority, b.Axis_Y, b.Priority, row));
        return sorted;
    }

    public void SpawnOneEnemy(FightUnit unit, bool forceLevel)
    {
        var row = RefMonsterList.Instance.Get(unit.Id);
        if (row == null)
        {
            Log.Warning("敌人没有怪物表数据，不生成: " + unit.Id);
            return;
        }
        var level = GameControl.Instance.LevelData;
        // With forceLevel the card's own level counts, otherwise the chapter's when there is one.
        // A level 3 card in a level 8 chapter spawns at 3 or 8 accordingly.
        SpawnOn(row, unit.Star, forceLevel ? unit.Level : level == null ? unit.Level : level.Level);
    }

    /// <summary>A bare monster row at the current chapter's level; the badge names the row.</summary>
    public void SpawnOneEnemy(MonsterData monsData, int Star)
    {
        var level = GameControl.Instance.LevelData;
        SpawnOn(monsData, Star, level == null ? 1 : level.Level);
    }

    /// <summary>
    /// Takes the first free cell in the monster's placement order. When all are taken it returns
    /// without spawning or logging.
    /// </summary>
    void SpawnOn(MonsterData row, int star, int level)
    {
        EnemyPlace? cell = null;
        foreach (var c in SortedEnemyPlaces(row))
        {
            if (c.groupID != 0) continue;
            cell = c;
            break;
        }
        if (cell == null) return;
        var offsets = CommonFunction.GetUnitGroupPos(row.GroupNum, row.NavRadius);
        var positions = new List<Vector3>(offsets.Length);
        foreach (var offset in offsets) positions.Add(cell.Pos + offset);
        // Read once and then reused from the cell, so cell, card and units share one id. It also
        // marks the cell as taken.
        cell.groupID = RoomDataManager.GroupIDNow;
        // A new card is made for the field; the one in Enemies only supplies id, star and level.
        var card = new FightUnit(row.ID, star, level, CardType.Monster) { Pos = cell.groupID };
        var stage = GameControl.Instance.StageConfigData;
        // Without a stage row the rate is 1.
        CommonFunction.PlaceUnit(cell.groupID, card, positions, UnitType.Enemy, EnemyYaw, stage == null ? 1f : stage.Rate);
        cell.starMono = StarShowMono2.Create(null, row.ID, star, cell.Pos, row.NavHeight);
    }

    /// <summary>
    /// Takes the record out of the list instead of freeing it, so no later enemy is placed there
    /// until SpawnEnemy rebuilds the side. An unknown id changes nothing.
    /// </summary>
    public void RemoveEnemyPlace(int groupId)
    {
        var cell = enemyPlaceList.Find(c => c.groupID == groupId);
        if (cell == null) return;
        cell.DestoryStarMono();
        enemyPlaceList.Remove(cell);
    }

    public override void StartRecordResume()
    {
        foreach (var place in placeList) place.ShowTile(true);
        SpawnEnemy();
        groups.Clear();
        var star = GameConfig.Instance.TestFightStar();
        foreach (var card in FightData.Instance.Units)
        {
            // A test star above 0 overrides every team card, and has to be applied before the
            // group is created from the card.
            if (star > 0)
            {
                card.Star = star;
                card.ResetHps();
            }
            var place = placeList.Find(p => p.groupID == card.Pos);
            // A card whose Pos matches no cell gets no group.
            if (!place) continue;
            var group = CreateUnitGroup(place!, card);
            if (group is UnitGroup_Grid grid) groups.Add(grid);
        }
    }

    /// <summary>
    /// The state decides whether LateUpdate handles drags, so hiding the grid and leaving Ready go
    /// together.
    /// </summary>
    public void AllowMoveUnit(bool value)
    {
        GridEnable(value);
        battleState = value ? BattleState.Ready : BattleState.Running;
    }

    /// <summary>
    /// The groups are not children of the grid root, so each is switched along with it. False also
    /// hides their badges; true leaves the badges as they are.
    /// </summary>
    public void GridEnable(bool value)
    {
        if (gridRoot) gridRoot!.gameObject.SetActive(value);
        foreach (var place in placeList)
        {
            var group = place.GroupBase;
            if (!group) continue;
            group!.gameObject.SetActive(value);
            if (!value) HideBadge(group);
        }
    }

    public override void StartBattle()
    {
        GridEnable(false);
        // Has to be set before the EndCheck below, which ignores any other state.
        battleState = BattleState.Running;
        battleStartTime = EngineTime.time;
        foreach (var place in placeList) place.ShowTile(false);
        GameControl.Instance.StartDaoJiShi();
        GridEnable(false);
        foreach (var cell in enemyPlaceList) cell.DestoryStarMono();
        // Made now rather than at the fight's first buff.
        _ = BuffManager.Ins;
        // Every effect the fight can play is made by now (the pool's copies wait inactive): room for all to play.
        RenderWorld.Current.MakeEffectRoom(FindAll<ParticleEffect>(true).Count);
        // The fight's sounds play from sources made now, not at the first sound past those playing before.
        var audio = AudioManager.Instance;
        if (audio) audio!.PrepareSounds();
        var registry = RoomDataManager.Ins;
        if (registry)
        {
            var units = registry!.GetAllUnitList();
            foreach (var unit in units)
            {
                if (unit) CommonFunction.EnableUnit(unit);
            }
        }
        var cam = FightCameraCtrl.Ins;
        if (cam != null) cam.startFollow = true;
        // Decides at once if a side is already empty. It comes after the units are enabled, and
        // the start event follows even then.
        EndCheck(false);
        GameEventManager.Instance.OnStartBattle();
        PlayBattleMusic();
    }

    /// <summary>Decides the battle: no player unit is a defeat even with no enemy left.</summary>
    public override void EndCheck(bool forceWin)
    {
        // Over fails this test too, so later deaths cannot start endGame a second time. While a
        // death delay holds the lock, LockEnd repeats the check on release.
        if (locknum > 0 || battleState != BattleState.Running) return;
        var registry = RoomDataManager.Ins;
        // A missing registry counts as no units, which ends in defeat.
        var players = registry ? registry!.unitDic[UnitType.Player].Count : 0;
        var enemies = registry ? registry!.unitDic[UnitType.Enemy].Count : 0;
        bool victory;
        // Tested first, so forceWin cannot turn a field without player units into a victory.
        if (players == 0) victory = false;
        else if (enemies == 0 || forceWin) victory = true;
        else return;
        battleState = BattleState.Over;
        // Goes up after defeats as well as victories. With nothing stored it starts from 1, so the
        // first decided battle writes 2.
        Prefs.SetInt(GridLevelKey, Vendrix.Framework.Saturating.Add(Prefs.GetInt(GridLevelKey, 1), 1, GridLevelKey));
        RunRoutine(endGame(victory));
    }

    /// <summary>
    /// Indexed by the speed option: 0 pauses, 2 is normal and 4 is double speed.
    /// </summary>
    public static readonly float[] SpeedTable = { 0f, 0.5f, 1f, 1.5f, 2f };

    /// <summary>The time scale of a speed option, or none for options outside the table.</summary>
    public static float? TimeScaleOf(int option) => option >= 0 && option < SpeedTable.Length ? SpeedTable[option] : null;

    public override void SetSpeed()
    {
        var ui = FightSceneUI.Ins;
        var scale = TimeScaleOf(ui == null ? NormalSpeedOption : ui.SpeedOption);
        // An option outside the table, such as -1 or 5, keeps the current time scale.
        if (scale != null) EngineTime.timeScale = scale.Value;
        // Follows the scale in force, so a paused game is silent even if the option was out of
        // range.
        AudioListener.volume = EngineTime.timeScale != 0f ? 1f : 0f;
    }

    /// <summary>
    /// Player cells are cleared and dropped from the list, so SpawnGird has to run before the next
    /// placement. Enemy records stay and only become free. The cards and the staging cell are left
    /// to others.
    /// </summary>
    public override void ClearData()
    {
        foreach (var place in placeList)
        {
            if (place) place.Clear();
        }
        foreach (var cell in enemyPlaceList) cell.Clear();
        placeList.Clear();
        currentGroup = null;
    }

    public const string LevelScene = "Forest";

    public override void RestartLevel() => ReloadLevel(LevelScene);

    /// <summary>Unloads the level scene and loads it again beside the fight scene.</summary>
    public static void ReloadLevel(string scene)
    {
        SceneManager.UnloadScene(scene);
        SceneManager.LoadSceneAsync(scene, LoadSceneMode.Additive);
    }

    public override void NextLevel() => StartRoutine(openLevel(LevelScene));

    /// <summary>The fade, then the level scene again, or the end screen when the level table has a single row.</summary>
    public static System.Collections.IEnumerator openLevel(string scene)
    {
        var ui = FightSceneUI.Ins;
        if (ui != null && ui.transition) ui.transition!.SetTrigger("fade");
        yield return Wait.Seconds(0.5f);
        if (RefLevelConfigList.Instance.refList.Count > 1) ReloadLevel(scene);
        else
        {
            SceneManager.LoadSceneAsync("End screen", LoadSceneMode.Single);
        }
    }

    public override void ErasingMode()
    {
    }

    /// <summary>
    /// The troop chooser calls only log an error in this mode and change nothing.
    /// </summary>
    public override void SelectTroop(object item) => Log.Error("网格模式不支持 SelectTroop");

    public override void ShowChoosePanel() => Log.Error("网格模式不支持 ShowChoosePanel");

    public override void CloseChoosePanel(bool needClear) => Log.Error("网格模式不支持 CloseChoosePanel");

    /// <summary>A random enemy team sized by the run's day; no flow calls it.</summary>
    public void RandomEnemies()
    {
        // Day 5 gives a = 30, b = 9 and n = 9 (8.75 rounded), so 11 enemies. Halves round to even:
        // day 6 turns 10.5 into 10, which makes 12, the upper limit.
        var d = FightData.Instance.Day;
        var a = Math.Clamp(2 * d + 20, 10, 100);
        var b = Math.Clamp(2 * d - 1, 0, 90);
        var n = (int)Math.Round(1.75 * d, MidpointRounding.ToEven);
        var count = Math.Clamp(n + 2, 3, 12);
        Log.Info("nowLevel=" + d + "|" + a + "|" + b);
        Enemies = new List<FightUnit>();
        var rows = RefMonsterList.Instance.refList;
        var level = GameControl.Instance.LevelData;
        var hero = GameConfig.Instance.敌方战斗测试英雄;
        for (var i = 0; i < count && rows.Count > 0; i++)
        {
            // A configured test hero above 0 replaces every random pick. The loop's row check
            // keeps an empty table from being indexed.
            var id = hero > 0 ? hero : rows[RandomTool.Range(0, rows.Count)].ID;
            // Two separate rolls: on day 5 a first roll below 9 gives 3 stars, otherwise a second
            // below 30 gives 2, else 1.
            var star = RandomTool.Range(1, 101) < b ? 3 : RandomTool.Range(1, 101) < a ? 2 : 1;
            Enemies.Add(new FightUnit(id, star, level == null ? 1 : level.Level, CardType.Monster));
        }
    }

    /// <summary>The combat UI slides away and the game panel shows; no flow starts it.</summary>
    public static System.Collections.IEnumerator battleUI()
    {
        var ui = FightSceneUI.Ins;
        if (ui != null && ui.combatUIRoot) ui.combatUIRoot!.LocalMoveYTo(-600f, 1f);
        // Half the slide's length, so the panel appears while the combat UI is still moving.
        yield return Wait.Seconds(0.5f);
        if (ui != null && ui.gamePanel) ui.gamePanel!.SetBool("show", true);
    }

    void PlayBattleMusic()
    {
        var audio = AudioManager.Instance;
        if (!audio) return;
        var list = AudioManager.Bgm_Battle;
        audio!.PlayMusic(list[RandomTool.Range(0, list.Count)], true, true, true);
    }

    /// <summary>
    /// Only hides the badge, so the group keeps it for later use; DestroyGroup is what removes it.
    /// </summary>
    static void HideBadge(UnitGroupBase group)
    {
        if (group.starMono) group.starMono!.gameObject.SetActive(false);
    }
}
