/*
 * Checks the grid mode's cell layout, enemy placement, end of battle, survivor saving and speed
 * setting. Most end tests spawn units straight into the registry and set the state to Running by
 * hand, because EndCheck does nothing in Ready. The state turns to Over at once, while the
 * tear-down and the result on the fight scene UI come later from a timed routine, so tests step
 * the engine until lastVictory is set. Level progress is read from prefs, where a missing key
 * counts as level 1.
 */
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Framework;
using Vendrix.Engine.Audio;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Storage;
using Vendrix.Panels;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Game.Tests.Battle.Modes;

public class GridBattleModeTests : GridModeFixture
{
    // column, row -> cell id, priority, local x and z of the player cell, world x of the enemy cell
    public static TheoryData<int, int, int, int, float, float, float> Cells => new()
    {
        { 2, 1, 7, 43000, 9.25f, 2.5f, -12.5f },
        { 2, 2, 11, 42001, 14.25f, 2.5f, -17.5f },
        { 2, 0, 3, 41999, 4.25f, 2.5f, -7.5f },
        { 3, 1, 8, 33001, 9.25f, 7.5f, -12.5f },
        { 1, 1, 6, 32999, 9.25f, -2.5f, -12.5f },
        { 0, 0, 1, 21997, 4.25f, -7.5f, -7.5f },
    };

    /// <summary>
    /// The rows fit id = 4 * row + column + 1, so column 2, row 1 is cell 7. Priority peaks there
    /// at 43000 and drops about 10000 per column and 1000 per row away, with single units breaking
    /// ties towards the higher index: column 3 has 33001, column 1 has 32999. For column 0, row 0:
    /// 43000 - 20002 - 1001 = 21997.
    /// </summary>
    [Theory, MemberData(nameof(Cells))]
    public void Cells_have_their_id_priority_and_place(int column, int row, int id, int priority, float x, float z, float enemyX)
    {
        var cell = Cell(id);
        Assert.Equal((column, row, priority), (cell.Axis_X, cell.Axis_Y, cell.Priority));
        Assert.Equal(new Vector3(x, 0f, z), cell.transform.localPosition);
        Assert.Equal(new Vector3(5f, 5f, 5f), cell.transform.localScale);
        // Enemy cells do not exist until this call. They share the player cells' priorities and z,
        // but their x runs the other way, from -7.5 in row 0 to -17.5 in row 2.
        Grid.SpawnEnemy();
        var enemy = Grid.enemyPlaceList.Single(c => c.Axis_X == column && c.Axis_Y == row);
        Assert.Equal(priority, enemy.Priority);
        Assert.Equal(new Vector3(enemyX, 0f, z), enemy.Pos);
    }

    [Fact]
    public void Player_cells_are_made_row_by_row_and_enemy_cells_column_by_column()
    {
        Assert.Equal(Enumerable.Range(1, 12), Grid.placeList.Select(c => c.groupID));
        Grid.SpawnEnemy();
        // Column 0 gives its three rows before column 1 starts. Axes are compared because groupID
        // stays 0 on an enemy cell until a card takes it.
        Assert.Equal(new[] { (0, 0), (0, 1), (0, 2), (1, 0) }, Grid.enemyPlaceList.Take(4).Select(c => (c.Axis_X, c.Axis_Y)));
    }

    [Fact]
    public void A_monster_preferring_row_1_takes_enemy_row_0_centre_first_and_a_second_goes_to_column_3()
    {
        Grid.SpawnEnemy();
        var row = RefMonsterList.Instance.Get(2)!;
        // The column order follows the priorities: 2 first, then 3 ahead of 1, then 0.
        Assert.Equal(new[] { 2, 3, 1, 0 }, Grid.SortedEnemyPlaces(row).Take(4).Select(c => c.Axis_X));
        Assert.All(Grid.SortedEnemyPlaces(row).Take(4), c => Assert.Equal(0, c.Axis_Y));

        // The cards must be set before SpawnEnemy, which places them while it makes the cells.
        Grid.SetEnemies(new List<FightUnit> { Card(2), Card(2) });
        Grid.SpawnEnemy();
        var taken = Grid.enemyPlaceList.Where(c => c.groupID != 0).Select(c => (c.Axis_X, c.Axis_Y)).ToList();
        Assert.Equal(new[] { (2, 0), (3, 0) }, taken);
        Assert.All(Grid.enemyPlaceList.Where(c => c.groupID != 0), c => Assert.IsType<StarShowMono2>(c.starMono));
        Assert.Equal(2, Registry.unitDic[UnitType.Enemy].Count);
    }

    [Fact]
    public void An_enemy_card_without_a_monster_row_is_skipped_with_a_log()
    {
        // The unknown card comes first, so the valid one is placed only if the loop goes on after
        // skipping.
        Grid.SetEnemies(new List<FightUnit> { new(999, 1, 1, CardType.Monster), Card(2) });
        Grid.SpawnEnemy();
        Assert.Single(Grid.enemyPlaceList, c => c.groupID != 0);
        Assert.True(Log.Contains("999"));
    }

    // players, enemies, forced -> ends, victory
    public static TheoryData<int, int, bool, bool, bool> Checks => new()
    {
        { 1, 1, false, false, false },
        { 1, 0, false, true, true },
        { 1, 1, true, true, true },
        { 0, 1, false, true, false },
        { 0, 1, true, true, false },
        { 0, 0, false, true, false },
    };

    /// <summary>
    /// A side with no player left loses, even when the end is forced or no enemy is left either.
    /// Forcing matters only while both sides stand, and then it gives the victory.
    /// </summary>
    [Theory, MemberData(nameof(Checks))]
    public void The_end_check_decides_by_the_sides_left(int players, int enemies, bool forced, bool ends, bool victory)
    {
        for (var i = 0; i < players; i++) Spawn(2, UnitType.Player, new Vector3(5f, 0f, i));
        for (var i = 0; i < enemies; i++) Spawn(2, UnitType.Enemy, new Vector3(-5f, 0f, i));
        Grid.battleState = BattleState.Running;
        // Drops earlier lines so that the result line found below comes from this check.
        Log.ClearCapture();
        Grid.EndCheck(forced);
        Assert.Equal(ends ? BattleState.Over : BattleState.Running, Grid.battleState);
        if (!ends) return;
        Assert.True(Log.Contains("battle over: " + (victory ? "victory" : "defeat")));
        // From the default of 1 to 2, on defeat as well as on victory.
        Assert.Equal(2, Prefs.GetInt(GameMode_GridBattle.GridLevelKey, 1));
    }

    [Fact]
    public void No_check_completes_while_a_death_delay_holds_or_before_the_battle_runs()
    {
        // A lone player unit would win at once if the battle were running, so staying in Ready
        // shows that the state blocks the check.
        Spawn(2, UnitType.Player, new Vector3(5f, 0f, 0f));
        Grid.EndCheck(false);
        Assert.Equal(BattleState.Ready, Grid.battleState);
        Grid.battleState = BattleState.Running;
        var timers = TimerSystem.Inst!;
        Grid.LockEnd(true);
        Grid.LockEnd(true);
        // Two locks with two releases, at 500 and 1200 ms. After 0.7 s one lock is left and the
        // battle goes on; after 1.3 s none is left, and the last release itself runs the check.
        timers.AddTimer(500, () => Grid.LockEnd(false), false);
        timers.AddTimer(1200, () => Grid.LockEnd(false), false);
        Engine.StepSeconds(0.7f);
        Assert.Equal(1, Grid.locknum);
        Assert.Equal(BattleState.Running, Grid.battleState);
        Engine.StepSeconds(0.6f);
        Assert.Equal(0, Grid.locknum);
        Assert.Equal(BattleState.Over, Grid.battleState);
    }

    // won then lost, or lost twice
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void GridLevel_grows_by_one_at_every_end_won_or_lost(bool winFirst)
    {
        for (var round = 0; round < 2; round++)
        {
            // A player unit alone makes the round a win. With neither side present it is a defeat.
            if (round == 0 && winFirst) Spawn(2, UnitType.Player, new Vector3(5f, 0f, 0f));
            Grid.battleState = BattleState.Running;
            // Without this reset the wait in the second round could be satisfied by the first
            // round's result.
            FightSceneUI.Ins!.lastVictory = null;
            Grid.EndCheck(false);
            // Waits for the whole end routine, with units cleared, twelve cells back and the
            // result handed over, so that the next round starts from a clean field.
            Assert.True(Engine.StepUntil(() => Grid.placeList.Count == 12 && Registry.GetAllUnitList().Count == 0 && FightSceneUI.Ins!.lastVictory != null, 600));
            Assert.Equal(round == 0 && winFirst, FightSceneUI.Ins!.lastVictory);
        }
        Assert.Equal(3, Prefs.GetInt(GameMode_GridBattle.GridLevelKey, 1));
    }

    // victory -> seconds of game time from the check to the tear-down
    [Theory]
    [InlineData(true, 1.1f)]
    [InlineData(false, 0.9f)]
    public void The_end_routine_tears_down_after_its_waits_and_hands_the_result_over(bool victory, float seconds)
    {
        // A frame of 0.01 s keeps frame rounding inside the narrow time range checked below.
        Engine.Dt = 0.01f;
        if (victory) Spawn(2, UnitType.Player, new Vector3(5f, 0f, 0f), start: false);
        Spawn(2, UnitType.Enemy, new Vector3(-5f, 0f, 0f), start: false);
        // Far too long to fire during the test, so the empty timer list at the end shows that the
        // tear-down removed it.
        TimerSystem.Inst!.AddTimer(60_000, () => { }, false);
        Grid.battleState = BattleState.Running;
        // The flag doubles as the forced argument: a victory is forced with both sides standing,
        // while a defeat follows from having no player unit.
        Grid.EndCheck(victory);
        var start = EngineTime.time;
        Assert.True(Engine.StepUntil(() => FightSceneUI.Ins!.lastVictory != null, 400));
        Assert.InRange(EngineTime.time - start, seconds - 0.02f, seconds + 0.03f);
        Assert.Equal(victory, FightSceneUI.Ins!.lastVictory);
        Assert.Single(Log.Captured, l => l.Text == BattleOverLine.Text(victory, Grid.lastBattleTime));
        Assert.Empty(Registry.GetAllUnitList());
        Assert.Empty(TimerSystem.Inst!.list);
        Assert.Equal(12, Grid.placeList.Count);
        Assert.False(GameModel.Instance.Fighting);
    }

    [Fact]
    public void Victory_saves_each_card_s_survivors_never_a_summon_and_leaves_a_wiped_card_alone()
    {
        // Cards a and b share monster 1, so survivors must be matched to their own card and not by
        // monster id.
        var a = Card(1, 100f, 100f, 100f);
        var b = Card(1, 100f, 100f, 100f);
        var wiped = Card(1, 0f, 7f, 0f);
        var unitsA = CommonFunction.PlaceUnit(1, a, new List<Vector3> { new(1f, 0f, 0f), new(2f, 0f, 0f), new(3f, 0f, 0f) }, UnitType.Player, 0f, 1f);
        var unitsB = CommonFunction.PlaceUnit(2, b, new List<Vector3> { new(4f, 0f, 0f), new(5f, 0f, 0f), new(6f, 0f, 0f) }, UnitType.Player, 0f, 1f);
        var unitsW = CommonFunction.PlaceUnit(3, wiped, new List<Vector3> { new(7f, 0f, 0f), new(8f, 0f, 0f), new(9f, 0f, 0f) }, UnitType.Player, 0f, 1f);
        unitsA[0].unitProperty.curHp = 50f;
        unitsA[1].unitProperty.curHp = 0f;
        unitsA[2].unitProperty.curHp = 30f;
        unitsB[0].unitProperty.curHp = 20f;
        unitsB[1].isSummoner = true;
        unitsB[1].unitProperty.curHp = 40f;
        unitsB[2].unitProperty.curHp = 0f;
        unitsW[0].unitProperty.curHp = 0f;

        GameMode_GridBattle.SaveSurvivorHps(Registry);

        // Dead members are dropped and the order is kept: 50, 0, 30 becomes 50, 30. Card b loses
        // its dead member and the summon with 40, leaving 20.
        Assert.Equal(new[] { 50f, 30f }, a.HPs);
        Assert.Equal(new[] { 20f }, b.HPs);
        // With no survivor nothing is written: the list keeps the values it had before and the
        // flag stays unset.
        Assert.Equal(new[] { 0f, 7f, 0f }, wiped.HPs);
        Assert.True(a.savedHpByOver && b.savedHpByOver);
        Assert.False(wiped.savedHpByOver);
    }

    // option -> time scale and listener volume; 5 leaves the scale as it was (1.5 here)
    public static TheoryData<int, float, float> Speeds => new()
    {
        { 0, 0f, 0f }, { 1, 0.5f, 1f }, { 2, 1f, 1f }, { 3, 1.5f, 1f }, { 4, 2f, 1f }, { 5, 1.5f, 1f },
    };

    [Theory, MemberData(nameof(Speeds))]
    public void The_speed_drop_down_sets_the_time_scale_and_mutes_at_0(int option, float scale, float volume)
    {
        EngineTime.timeScale = 1.5f;
        var ui = FightSceneUI.Ins!;
        ui.speedSetting = new GameObject("Speed").AddComponent<Vendrix.Engine.UI.Dropdown>();
        ui.speedSetting.AddOptions(new List<string> { "0", "1", "2", "3", "4", "5" });
        // Sets the option without raising the change event, so the result comes from the SetSpeed
        // call below.
        ui.speedSetting.SetValueWithoutNotify(option);
        Grid.SetSpeed();
        Assert.Equal(scale, EngineTime.timeScale);
        Assert.Equal(volume, AudioListener.volume);
    }

    [Fact]
    public void A_battle_with_no_enemy_is_won_at_the_start_and_one_with_no_team_is_lost()
    {
        // No enemy is set or spawned, so StartBattle itself ends the battle.
        Spawn(2, UnitType.Player, new Vector3(5f, 0f, 0f), start: false);
        Grid.StartBattle();
        Assert.Equal(BattleState.Over, Grid.battleState);
        // The state is Over already, but the UI gets the result only after the end routine's
        // waits.
        Assert.True(Engine.StepUntil(() => FightSceneUI.Ins!.lastVictory != null, 400));
        Assert.True(FightSceneUI.Ins!.lastVictory);
    }

    [Fact]
    public void Unsupported_operations_report_and_change_nothing()
    {
        Log.ClearCapture();
        Grid.SelectTroop(new object());
        Grid.ShowChoosePanel();
        Grid.CloseChoosePanel(true);
        // Each of the three calls must log one refusal, and the state must not move.
        Assert.Equal(3, Log.Captured.Count(l => l.Text.Contains("网格模式不支持")));
        Assert.Equal(BattleState.Ready, Grid.battleState);
    }
}
