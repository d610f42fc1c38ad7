/*
 * Drives the free-placement mode through a scripted pointer and reads the outcome from its placed
 * units, bar, unit registry, records and saved prefs. A test usually fills the bar and calls
 * RefreshUsingDemo to get a ghost, then clicks ground points that the fixture's overhead camera
 * turns into screen points. The erase, clear and battle tests build on units placed this way, so a
 * break in placement fails them too. Clicking steps frames but leaves the wall clock still; only
 * Wait moves both.
 */
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Storage;

namespace Vendrix.Game.Tests.Battle.Modes;

public class FreePlacementTests : FreeModeFixture
{
    /// <summary>One bar button of the monster, its ghost under the pointer.</summary>
    void Select(int monster, int star = 1)
    {
        // The card has to be on the bar before the refresh, which makes the ghost from what the
        // bar holds.
        FillBar((monster, star));
        Free.RefreshUsingDemo();
    }

    /// <summary>
    /// Ground x of the click and whether it places. 1.2 and 0.9 lie on either side of the limit at
    /// 1, and -4 is well inside the enemy half.
    /// </summary>
    public static TheoryData<float, bool> Clicks => new()
    {
        { 6f, true },
        { 1.2f, true },
        { 0.9f, false },
        { -4f, false },
    };

    [Theory, MemberData(nameof(Clicks))]
    public void A_click_places_only_on_the_players_half_beyond_x_1(float x, bool placed)
    {
        Select(2);
        ClickGround(new Vector3(x, 0f, 3f));
        // Monster 2 has one member, so one placement is one unit. A refused click must leave all
        // three counts alone: no unit, the card still on the bar, no group record.
        Assert.Equal(placed ? 1 : 0, Placed(2));
        Assert.Equal(placed ? 0 : 1, Bar.Count);
        Assert.Equal(placed ? 1 : 0, Records.unitGroupRecords.Count);
    }

    [Fact]
    public void A_placed_group_stands_parked_where_the_ghosts_stood_with_one_new_group_id()
    {
        Select(1, 2);
        // Read before the click, because placing takes the button off the bar.
        var card = Bar[0].CardID;
        Input.MoveMouse(ScreenOf(new Vector3(8f, 0f, -2f)));
        Engine.Step();
        // ToList copies the positions now. A lazy query would read the ghosts after the click,
        // when the demo character is already gone.
        var ghosts = Free.demoGroup!.groups.Select(u => u.transform.position).ToList();
        Input.PressButton();
        Engine.Step();
        Input.ReleaseButton();
        Engine.Step();

        var units = Free.placedUnits;
        Assert.Equal(3, units.Count);
        // Compared in list order, so each member must stand where its own ghost stood, not just
        // somewhere in the same formation.
        Assert.Equal(ghosts.Select(Round), units.Select(u => Round(u.transform.position)));
        Assert.Single(units.Select(u => u.GroupID).Distinct());
        Assert.All(units, u => Assert.False(u.enabled));
        // A yaw of 270 turns forward from +z to -x, towards the enemy half.
        Assert.All(units, u => Assert.Equal(270f, u.transform.localEulerAngles.y, 2));
        Assert.All(units, u => Assert.Equal(2, u.fightUnit!.Star));
        Assert.Equal(3, Registry.unitDic[UnitType.Player].Count);
        var record = Records.unitGroupRecords[units[0].GroupID];
        // Star 2, three positions for the three members of monster 1, and a type key made of
        // monster 1 and star 2.
        Assert.Equal((2, 3, "1|2"), (record.starNum, record.posList.Count, record.groupTypeID));
        Assert.False(Records.unitCardRecords.ContainsKey(card));
        Assert.Empty(Bar);
        Assert.False(Free.currentDemoCharacter);
    }

    static Vector3 Round(Vector3 v) => new(MathF.Round(v.x, 2), MathF.Round(v.y, 2), MathF.Round(v.z, 2));

    [Fact]
    public void The_ghost_tile_turns_red_on_the_enemy_half_and_over_a_placed_unit_and_nothing_places_there()
    {
        // Two equal cards: the first is placed at x 5, and the second supplies the ghost that is
        // then held over it.
        FillBar((2, 1), (2, 1));
        Free.RefreshUsingDemo();
        // Steps one frame before reading, so the colour belongs to the pointer position set just
        // before. A colour that is neither red nor blue comes back as text, which shows it in the
        // failure message.
        string Tile()
        {
            Engine.Step();
            var c = Free.currentDemoCharacter!.transform.Find(GameMode_NormalBattle.IndicatorName)!.GetComponentInChildren<Engine.Rendering.Renderer>()!.material.color;
            return c == GameMode_NormalBattle.TileRed ? "red" : c == GameMode_NormalBattle.TileBlue ? "blue" : c.ToString();
        }
        Input.MoveMouse(ScreenOf(new Vector3(5f, 0f, 0f)));
        Assert.Equal("blue", Tile());
        Input.MoveMouse(ScreenOf(new Vector3(-5f, 0f, 0f)));
        Assert.Equal("red", Tile());
        ClickGround(new Vector3(5f, 0f, 0f));
        Assert.Equal(1, Placed(2));
        // x 5.5 is on the player's half, so only the unit standing half a unit away can turn the
        // tile red.
        Input.MoveMouse(ScreenOf(new Vector3(5.5f, 0f, 0f)));
        Assert.Equal("red", Tile());
        ClickGround(new Vector3(5.5f, 0f, 0f));
        Assert.Equal(1, Placed(2));
        Assert.Single(Bar);
    }

    [Fact]
    public void Over_the_ui_the_ghost_hides_and_a_click_places_nothing()
    {
        Select(2);
        Blocker.SetActive(true);
        ClickGround(new Vector3(5f, 0f, 0f));
        Assert.Equal(0, Placed(2));
        // The ghost is switched off, not destroyed: the same object must be active again once the
        // blocker is gone.
        Assert.False(Free.currentDemoCharacter!.activeSelf);
        Blocker.SetActive(false);
        Input.MoveMouse(ScreenOf(new Vector3(5f, 0f, 0f)));
        Engine.Step();
        Assert.True(Free.currentDemoCharacter.activeSelf);
    }

    [Fact]
    public void Erasing_a_3_star_group_gives_back_a_1_star_button_paid_again()
    {
        // Enough coins that paying for the returned card cannot fail.
        Free.coins = 100;
        Select(1, 3);
        ClickGround(new Vector3(6f, 0f, 0f));
        var group = Free.placedUnits[0].GroupID;
        // Puts 200 ms of wall time between the placing click and the erasing one, which clicks
        // alone would not do.
        Wait(200);
        Free.ErasingMode();
        Assert.Equal(GameMode_NormalBattle.EraseMarker, Free.currentDemoCharacter!.GetComponentInChildren<Engine.Rendering.Renderer>()!.material.color);
        // Read after erasing mode starts, so the difference below comes from the click alone.
        var coins = Free.coins;
        ClickGround(new Vector3(6.5f, 0f, 1f));

        Assert.Empty(Free.placedUnits);
        Assert.Empty(Registry.unitDic[UnitType.Player]);
        Assert.False(Records.unitGroupRecords.ContainsKey(group));
        Assert.Equal(new[] { (1, 1) }, BarCards);
        Assert.Equal(1, Records.unitCardRecords[Bar[0].CardID].starNum);
        // The price is monster 1's CastCoin of 2, charged once and not scaled by the lost 3 stars.
        Assert.Equal(coins - 2, Free.coins);
    }

    [Fact]
    public void Erasing_leaves_enemies_far_units_and_anything_under_the_ui()
    {
        Select(2);
        ClickGround(new Vector3(6f, 0f, 0f));
        var enemy = Spawn(3, UnitType.Enemy, new Vector3(3f, 0f, 8f), false);
        Wait(200);
        Free.ErasingMode();
        // Three clicks that must erase nothing: on an enemy, on ground 6 units from the placed
        // unit, and on the unit itself with the UI in the way.
        ClickGround(new Vector3(3f, 0f, 8f));
        ClickGround(new Vector3(12f, 0f, 0f));
        Blocker.SetActive(true);
        ClickGround(new Vector3(6f, 0f, 0f));
        Assert.Equal(1, Placed(2));
        Assert.True(enemy);
        Assert.Empty(Bar);
    }

    [Fact]
    public void Clear_with_the_pointer_over_the_ui_ends_and_gives_every_group_back()
    {
        Free.coins = 100;
        FillBar((1, 1), (2, 1), (2, 1));
        Free.RefreshUsingDemo();
        ClickGround(new Vector3(5f, 0f, -6f));
        ClickGround(new Vector3(5f, 0f, 0f));
        ClickGround(new Vector3(5f, 0f, 6f));
        // Three members of monster 1 and one for each card of monster 2: 3 + 1 + 1. The clicks are
        // 6 apart in z so that no ghost overlaps a placed unit.
        Assert.Equal(5, Free.placedUnits.Count);
        // A ground click does nothing in this state, so clearing must not depend on where the
        // pointer is.
        Blocker.SetActive(true);
        Input.MoveMouse(ScreenOf(Vector3.zero));
        Engine.Step();

        Free.ClearData();
        Assert.Empty(Free.placedUnits);
        Assert.Empty(Records.unitGroupRecords);
        // One button per group, not per unit: five units give back three.
        Assert.Equal(3, Bar.Count);
        Assert.Empty(Registry.unitDic[UnitType.Player]);
    }

    /// <summary>
    /// Saved level and the level expected after the win.
    /// </summary>
    public static TheoryData<int, int> Levels => new() { { 0, 1 }, { 2, 3 } };

    [Theory, MemberData(nameof(Levels))]
    public void A_battle_with_no_enemy_is_won_at_the_start_and_unlocks_the_next_level(int level, int next)
    {
        Prefs.SetInt("level", level);
        Select(2);
        ClickGround(new Vector3(6f, 0f, 0f));
        Free.border = new GameObject("Border");
        Free.StartBattle();
        Assert.Equal(BattleState.Over, Free.battleState);
        // A win writes two keys: from level 2 it sets "level3" to 1 and "level" to 3.
        Assert.Equal((1, next), (Prefs.GetInt("level" + next, 0), Prefs.GetInt("level", 0)));
        // The border is gone only after a frame has run, so the step must come before the check.
        Engine.Step();
        Assert.False(Free.border);
        Assert.All(Free.placedUnits, u => Assert.True(u.enabled));
    }

    [Fact]
    public void A_battle_with_no_player_unit_is_lost_and_saves_nothing()
    {
        Spawn(3, UnitType.Enemy, new Vector3(-6f, 0f, 0f), false);
        Free.StartBattle();
        Assert.Equal(BattleState.Over, Free.battleState);
        // HasKey tells an unwritten key from one saved as 0, which GetInt with a default could
        // not.
        Assert.False(Prefs.HasKey("level"));
        Assert.False(Prefs.HasKey("level1"));
    }

    [Fact]
    public void Start_runs_only_before_the_battle_and_the_end_check_waits_for_one_side_to_go()
    {
        Select(2);
        ClickGround(new Vector3(6f, 0f, 0f));
        var enemy = Spawn(3, UnitType.Enemy, new Vector3(-6f, 0f, 0f), false);
        Free.StartBattle();
        Assert.Equal(BattleState.Running, Free.battleState);
        Free.EndCheck(false);
        Assert.Equal(BattleState.Running, Free.battleState);
        // Set by hand to show that StartBattle leaves a finished battle finished.
        Free.battleState = BattleState.Over;
        Free.StartBattle();
        Assert.Equal(BattleState.Over, Free.battleState);
        Free.battleState = BattleState.Running;
        Registry.DeleteUnit(enemy);
        // With the enemy gone the check would end the battle, but the lock holds it back.
        // Releasing the lock completes the end without another EndCheck call.
        Free.LockEnd(true);
        Free.EndCheck(false);
        Assert.Equal(BattleState.Running, Free.battleState);
        Free.LockEnd(false);
        Assert.Equal(BattleState.Over, Free.battleState);
        Assert.Equal(1, Prefs.GetInt("level", 0));
    }

    [Fact]
    public void Retry_reloads_the_first_chapters_level_scene()
    {
        Free.RestartLevel();
        Engine.Step(2);
        // Either line passes, since what counts is the scene asked for, not whether it exists. S1
        // is the Res of level 1, which the fixture sets as levelConfig.
        Assert.Contains(Log.Captured, l => l.Text == "scene loaded: S1 (additive)" || l.Text == "scene not found: S1");
        Assert.DoesNotContain(Log.Captured, l => l.Text.Contains("Forest"));
    }
}
