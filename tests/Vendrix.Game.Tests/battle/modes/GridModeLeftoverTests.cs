/*
 * Covers the grid mode's enemy draw, level change, start refusal, team restore and adding of bag
 * cards. Team and bag cards live in the shared FightData and the developer switches in GameConfig,
 * so each test sets them before the call that reads them. StartRecordResume then turns team cards
 * into units, and AddUnit moves a card from the bag to a cell.
 */
using Vendrix.Battle;
using Vendrix.Data.DevSwitches;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Vendrix.Panels;

namespace Vendrix.Game.Tests.Battle.Modes;

public class GridModeLeftoverTests : GridModeFixture
{
    // day -> enemies drawn
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 4)]
    [InlineData(2, 6)]
    [InlineData(4, 9)]
    [InlineData(6, 12)]
    [InlineData(20, 12)]
    public void Random_enemies_grow_with_the_day_up_to_12(int day, int count)
    {
        // The counts fit 3 plus one and a half per day, rounded down and capped at 12: day 1 gives
        // 4, day 4 gives 9.
        FightData.Instance.Day = day;
        Grid.RandomEnemies();
        Assert.Equal(count, Grid.Enemies!.Count);
        Assert.All(Grid.Enemies, e => Assert.InRange(e.Star, 1, 3));
        Assert.True(Log.Contains("nowLevel=" + day + "|"));
    }

    [Fact]
    public void The_developer_enemy_hero_replaces_every_drawn_monster()
    {
        GameConfig.Instance.敌方战斗测试英雄 = 2;
        FightData.Instance.Day = 3;
        Grid.RandomEnemies();
        Assert.All(Grid.Enemies!, e => Assert.Equal(2, e.Id));
    }

    [Fact]
    public void NextLevel_fades_then_asks_for_the_end_screen_with_a_single_level_row()
    {
        // A table with a single row leaves no level to go on to.
        Load(RefLevelConfigList.Instance, """[{"ID":1,"Level":1}]""");
        Log.ClearCapture();
        Grid.NextLevel();
        Engine.StepSeconds(0.6f);
        Assert.True(Log.Contains("End screen"));
    }

    [Fact]
    public void An_empty_team_is_refused_at_the_start_with_its_tip()
    {
        Grid.AllowMoveUnit(true);
        // The placement panel's start button is where the empty team is refused.
        new GameObject("Placement").AddComponent<PreBattlePanel>().Invoke_StartBattle();
        Assert.Equal(BattleState.Ready, Grid.battleState);
    }

    [Fact]
    public void A_team_card_with_an_unknown_monster_keeps_its_place_and_is_logged()
    {
        // No monster row has id 999, so no unit can be built, yet the card must stay in the team
        // list.
        var card = new FightUnit(999, 1, 1, CardType.Monster) { Pos = 4 };
        FightData.Instance.Units.Add(card);
        Log.ClearCapture();
        Grid.StartRecordResume();
        Assert.Contains(card, FightData.Instance.Units);
        Assert.True(Log.Contains("999"));
        Assert.Empty(Registry.unitDic[UnitType.Player]);
    }

    [Fact]
    public void The_team_star_switch_raises_every_card_and_refills_it()
    {
        GameConfig.Instance.战斗测试初始星级 = 3;
        var card = TeamCard(5);
        // Wounds one member so that the refill can be seen: no 1 may be left afterwards.
        card.HPs[0] = 1f;
        Grid.StartRecordResume();
        Assert.Equal(3, card.Star);
        Assert.DoesNotContain(1f, card.HPs);
    }

    [Fact]
    public void AddUnit_puts_a_bag_card_on_the_next_free_cell_and_refuses_when_the_grid_is_full()
    {
        var ui = FightSceneUI.Ins!;
        var card = BagCard(1);
        Assert.True(ui.AddUnit(card, 0, false));
        // Cell 7 has the highest priority of the empty grid.
        Assert.Equal(7, card.Pos);
        Assert.DoesNotContain(card, FightData.Instance.UnitBag);
        // Fills the other eleven cells, so the next card finds none free and must stay in the bag.
        for (var cell = 1; cell <= 12; cell++)
            if (cell != 7) TeamCard(cell, 2, star: cell % 3 + 1);
        var late = BagCard(1);
        Assert.False(ui.AddUnit(late, 0, false));
        Assert.Contains(late, FightData.Instance.UnitBag);
    }
}
