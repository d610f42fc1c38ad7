/*
 * Exercises CharacterPlacement: coins, level progress, winning and losing, erasing units, the
 * battle bar and the grid. Saved progress lives in Prefs, where "level" is the index of the
 * current level and "level" plus a number marks an unlocked one. A test sets Prefs and Data before
 * it builds the placement, which takes its level and coins from them during set-up. To decide a
 * battle, a test puts up units of one side only, sets battleStarted and steps a frame.
 */
using Vendrix.DevTools.Template;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Storage;
using Vendrix.Engine.UI;

namespace Vendrix.Game.Tests.DevTools.Template;

public class CharacterPlacementTests : TemplateFixture
{
    [Fact]
    public void Set_up_takes_the_current_levels_coins_and_title()
    {
        // The level of index 1 holds 20 coins, against the 10 seen in tests that save no level, so
        // reading the wrong level would show.
        Prefs.SetInt("level", 1);
        var placement = Placement(p => p.coinsText = new GameObject("Coins").AddComponent<Text>());
        Engine.Step();
        Assert.Equal(20, placement.coins);
        Assert.Equal("20", placement.coinsText!.text);
        Assert.DoesNotContain(Log.Captured, l => l.Text.Contains("End screen"));
    }

    /// <summary>
    /// Covers a level equal to the count, one beyond it, and an empty list, where even index 0 is
    /// past the end.
    /// </summary>
    public static TheoryData<int, int> PastTheEnd => new() { { 3, 3 }, { 5, 3 }, { 0, 0 } };

    [Theory, MemberData(nameof(PastTheEnd))]
    public void A_level_at_or_past_the_count_asks_for_the_end_screen_at_once(int level, int levels)
    {
        Prefs.SetInt("level", level);
        // Cuts the list to the wanted length. RemoveRange throws on a negative count, so the
        // fixture's data must hold at least 3 levels.
        Data.levels.RemoveRange(levels, Data.levels.Count - levels);
        var placement = Placement();
        Engine.Step(2);
        // The scene cannot be found here, so the log of the failed load is the proof that it was
        // asked for.
        Assert.Contains(Log.Captured, l => l.Text == "scene not found: End screen");
        Assert.Equal(0, placement.coins);
        if (levels == 0) Assert.Contains(Log.Captured, l => l.Text.Contains("holds no levels"));
    }

    [Fact]
    public void Without_an_enemy_army_the_scene_logs_and_centres_the_grid_on_the_origin()
    {
        var placement = Placement();
        Engine.Step(2);
        Assert.Contains(Log.Captured, l => l.Text.Contains("no enemy army"));
        Assert.Equal(Vector3.zero, placement.gridCenter);
        Assert.Equal(10, placement.coins);
    }

    [Fact]
    public void A_victory_on_the_level_of_index_2_unlocks_level_3_and_makes_it_current()
    {
        Prefs.SetInt("level", 2);
        var placement = Placement();
        Engine.Step();
        // A knight and no enemy: the first frame of the battle already finds it won.
        UnitAt("Knight_Archer", CharacterPlacement.KnightTag, new Vector3(5f, 0f, 0f));
        placement.battleStarted = true;
        Engine.Step();
        // Index 2 + 1 = 3, so "level3" is set to 1 and "level" moves to 3.
        Assert.Equal((1, 3), (Prefs.GetInt("level3", 0), Prefs.GetInt("level", 0)));
        Assert.False(placement.battleStarted);
    }

    [Fact]
    public void With_no_knight_left_the_battle_is_lost_and_saves_nothing()
    {
        var placement = Placement();
        Engine.Step();
        UnitAt("Enemy_Spearman", CharacterPlacement.EnemyTag, new Vector3(-5f, 0f, 0f));
        placement.battleStarted = true;
        Engine.Step();
        Assert.False(placement.battleStarted);
        // No level was saved, so the current index is 0 and a victory would have written "level1".
        Assert.False(Prefs.HasKey("level1"));
    }

    /// <summary>
    /// Knight1 has 7 characters and is refused, Knight_A has 8 and is accepted. The second row also
    /// shows that the knight tag is not needed.
    /// </summary>
    public static TheoryData<string, string, bool> Erasable => new()
    {
        { "Knight_Archer", CharacterPlacement.KnightTag, true },
        { "Knight_A", "Untagged", true },
        { "Knight1", CharacterPlacement.KnightTag, false },
        { "Enemy_Spearman", CharacterPlacement.EnemyTag, false },
    };

    [Theory, MemberData(nameof(Erasable))]
    public void Erasing_gives_back_the_first_troops_price_but_never_an_enemy_or_a_short_name(string name, string tag, bool erased)
    {
        var placement = Placement();
        Engine.Step();
        var unit = UnitAt(name, tag, new Vector3(6f, 0f, 2f));
        placement.placedUnits.Add(unit);
        // Selects another troop to show that the refund ignores the selection: the first troop's
        // price of 7 makes 10 + 7 = 17.
        placement.selectTroop(1);
        // The point lies half a unit off in x and z, so erasing has to work by nearness and not by
        // an exact hit.
        placement.eraseUnit(new Vector3(6.5f, 0f, 2.5f), false, false);
        Engine.Step();
        Assert.Equal(erased, !unit);
        Assert.Equal(erased ? 17 : 10, placement.coins);
        Assert.Equal(erased ? 0 : 1, placement.placedUnits.Count);
    }

    [Fact]
    public void The_battle_bar_moves_half_a_bar_a_second_before_the_battle_and_a_tenth_during_it()
    {
        var placement = Placement();
        Engine.Step();
        var bar = placement.battleIndicator!;
        // Traced: from 1 the bar falls 0.5 in a second to 0.5. A lone knight then lifts it 0.25 in
        // half a second to 0.75. In battle it falls 0.1 in a second to 0.65, and five more seconds
        // are enough to reach 0.25 and stop there, the share of one knight among four units.
        bar.fillAmount = 1f;
        Engine.StepSeconds(1f);
        Assert.InRange(bar.fillAmount, 0.49f, 0.52f);
        UnitAt("Knight_Archer", CharacterPlacement.KnightTag, Vector3.zero);
        Engine.StepSeconds(0.5f);
        Assert.InRange(bar.fillAmount, 0.74f, 0.77f);
        UnitAt("Enemy_Spearman", CharacterPlacement.EnemyTag, new Vector3(-5f, 0f, 0f));
        UnitAt("Enemy_Spearman", CharacterPlacement.EnemyTag, new Vector3(-5f, 0f, 3f));
        UnitAt("Enemy_Spearman", CharacterPlacement.EnemyTag, new Vector3(-5f, 0f, 6f));
        placement.battleStarted = true;
        Engine.StepSeconds(1f);
        Assert.InRange(bar.fillAmount, 0.64f, 0.67f);
        Engine.StepSeconds(5f);
        Assert.Equal(0.25f, bar.fillAmount, 3);
    }

    [Fact]
    public void Grid_mode_builds_the_border_and_one_cell_per_square_named_by_its_index()
    {
        Data.grid = true;
        var army = new GameObject("EnemyArmy").AddComponent<EnemyArmy>();
        // Disabled, so it only marks where the enemy stands. The grid centre is that position
        // mirrored through the origin: -10 becomes 10.
        army.enabled = false;
        army.transform.position = new Vector3(-10f, 0f, 0f);
        var cell = new GameObject("Cell", typeof(RectTransform));
        // The mark must be the cell's first child, because the occupied sign is looked up by child
        // index 0.
        new GameObject("Mark").transform.SetParent(cell.transform, false);
        cell.AddComponent<Button>();
        var panel = new GameObject("GridPanel", typeof(RectTransform)).AddComponent<GridLayoutGroup>();
        var placement = Placement(p =>
        {
            p.gridCell = cell;
            p.gridPanel = panel.transform;
        });
        Assert.Equal(new Vector3(10f, 0f, 0f), placement.gridCenter);
        Assert.Equal(4, placement.gridSize);
        Assert.Equal(16, placement.border!.transform.childCount);
        Assert.Equal(4, placement.border.transform.Cast<Transform>().Count(t => t.localScale == new Vector3(0.4f, 0.4f, 0.4f)));
        // A grid of size 4 has 4 * 4 = 16 cells, and the names 0 to 15 in child order let a tapped
        // cell be traced back to its square.
        Assert.Equal(Enumerable.Range(0, 16).Select(i => i.ToString()), panel.transform.Cast<Transform>().Select(t => t.name));
        Assert.All(panel.transform.Cast<Transform>(), t => Assert.False(t.GetChild(0).gameObject.activeSelf));
        Assert.Equal(new Vector2(100f, 100f), panel.cellSize);

        // A tap on an occupied cell erases the unit standing on it, even with the pointer over the UI.
        Engine.Step();
        var five = panel.transform.GetChild(5);
        // Turns index 5 into its ground position, so the unit stands on the very cell that is
        // tapped.
        var ground = TemplateGrid.gridIndexToPosition(5, placement.gridCenter, 4);
        var unit = UnitAt("Knight_Archer", CharacterPlacement.KnightTag, ground);
        placement.placedUnits.Add(unit);
        // An active mark means the cell is occupied, which makes the tap erase. The mark must go
        // off with the unit, and the refund again gives 10 + 7 = 17.
        five.GetChild(0).gameObject.SetActive(true);
        five.GetComponent<Button>()!.onClick.Invoke();
        Engine.Step();
        Assert.False(unit);
        Assert.False(five.GetChild(0).gameObject.activeSelf);
        Assert.Equal(17, placement.coins);
    }
}
