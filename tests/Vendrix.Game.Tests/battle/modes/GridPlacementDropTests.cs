/*
 * Plays drag and drop on the battle grid as a pointer would and checks where groups and cards end
 * up. The constructor puts one card on cell 2 and one on cell 7 and opens the placing phase. A
 * typical test calls PickUp, describes through Pointer what lies under the pointer, releases with
 * DropOn, then lets the flight finish with Land or by stepping the engine. Two states have to
 * agree afterwards: the group standing on a cell, and the card's Pos together with the list in
 * FightData that holds it.
 */
using Vendrix.Battle;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using EngineInput = Vendrix.Engine.Input.Input;

namespace Vendrix.Game.Tests.Battle.Modes;

public class GridPlacementDropTests : GridModeFixture
{
    /// <summary>
    /// The first card starts on cell 2, the second on cell 7. The tests below rely on these two
    /// cells being taken and on cell 5 being free.
    /// </summary>
    readonly FightUnit a;
    readonly FightUnit b;

    public GridPlacementDropTests()
    {
        // Three different kinds, so no move merges two of them.
        a = TeamCard(2);
        b = TeamCard(7, 2, star: 2);
        Grid.AllowMoveUnit(true);
        Grid.StartRecordResume();
    }

    /// <summary>
    /// Presses on a cell and returns the group now being dragged, so a test can follow that same
    /// object through the drop. The cell must hold a group, since the result is used as non-null.
    /// </summary>
    UnitGroupBase PickUp(int cell)
    {
        Pointer.Place = Cell(cell);
        Grid.MouseDown();
        Assert.Same(Cell(cell).GroupBase, Grid.currentGroup);
        return Grid.currentGroup!;
    }

    /// <summary>
    /// Releases the dragged group over a cell, or over no cell when given null. With null the
    /// outcome depends on Pointer.Bag or Pointer.Remove, which must be set before this call; with
    /// neither set it is a miss.
    /// </summary>
    void DropOn(int? cell)
    {
        Pointer.Place = cell is { } id ? Cell(id) : null;
        Grid.MouseUp();
    }

    [Fact]
    public void A_on_2_dropped_on_B_on_7_swaps_both_groups_and_positions()
    {
        var groupA = PickUp(2);
        // The group on the target cell has to be read before the drop, because the swap changes
        // what Cell(7).GroupBase returns.
        var groupB = Cell(7).GroupBase!;
        DropOn(7);
        Assert.True(Grid.InTweenState);
        Land();
        Engine.Step(3);
        Assert.Same(groupA, Cell(7).GroupBase);
        Assert.Same(groupB, Cell(2).GroupBase);
        Assert.Equal((7, 2), (a.Pos, b.Pos));
        Assert.Null(Grid.currentGroup);
        // Checks the model's place in the world as well: the displaced group has really arrived at
        // cell 2 and was not just reassigned to it.
        Assert.Equal(Cell(2).transform.position, groupB.transform.position);
    }

    [Fact]
    public void A_group_dropped_on_its_own_cell_stays_and_keeps_its_position()
    {
        var group = PickUp(2);
        DropOn(2);
        Land();
        Assert.Same(group, Cell(2).GroupBase);
        Assert.Equal((2, 7), (a.Pos, b.Pos));
    }

    [Fact]
    public void A_drop_on_an_empty_cell_moves_the_card_there()
    {
        var group = PickUp(2);
        DropOn(5);
        Land();
        Assert.Same(group, Cell(5).GroupBase);
        Assert.Null(Cell(2).GroupBase);
        Assert.Equal(5, a.Pos);
    }

    [Fact]
    public void A_bag_card_dropped_on_an_occupied_cell_sends_that_card_to_the_bag()
    {
        // A drag from the bag has no grid cell to start from, so the group waits on a staging
        // place whose groupID is the negated card uid. That keeps it apart from the grid's own ids
        // 1 to 12.
        var bag = BagCard();
        Grid.CreateBagUnitGroup(bag);
        Assert.NotNull(Grid.currentGroup);
        Assert.Equal(-bag.uid, Grid.currentPlace!.groupID);
        DropOn(7);
        Land();
        Assert.Equal(7, bag.Pos);
        // The two cards trade lists: the dropped one joins Units, and the one it displaced is in
        // UnitBag and no longer in Units.
        Assert.Contains(bag, FightData.Instance.Units);
        Assert.Contains(b, FightData.Instance.UnitBag);
        Assert.DoesNotContain(b, FightData.Instance.Units);
    }

    [Fact]
    public void A_team_card_dropped_on_a_bag_card_trades_places_and_the_freed_cell_shows_it_after_the_drop_effect()
    {
        var bag = BagCard();
        PickUp(2);
        // A bag target is given by the uid of the card under the pointer, not by a cell, so the
        // place itself is released as null.
        Pointer.Bag = true;
        Pointer.BagUid = bag.uid;
        DropOn(null);
        Assert.Contains(a, FightData.Instance.UnitBag);
        // The cards change lists at once, but the cell stays empty for a while: the bag card
        // already has Pos 2 although no group stands there. The new group is there 0.6 seconds
        // later.
        Assert.Equal(2, bag.Pos);
        Assert.Null(Cell(2).GroupBase);
        Engine.StepSeconds(0.6f);
        Assert.NotNull(Cell(2).GroupBase);
        Assert.Equal(RefMonsterList().Get(2), Cell(2).GroupBase!.MonsterData);
    }

    [Fact]
    public void A_team_card_dropped_on_the_remove_area_is_sold_and_its_cell_freed()
    {
        PickUp(2);
        Pointer.Remove = true;
        DropOn(null);
        // Checking both lists tells a sale from a move to the bag, which would also free the cell.
        Assert.DoesNotContain(a, FightData.Instance.Units);
        Assert.DoesNotContain(a, FightData.Instance.UnitBag);
        Assert.Null(Cell(2).GroupBase);
        Assert.Null(Grid.currentGroup);
    }

    [Fact]
    public void A_miss_flies_a_team_card_home_and_hands_a_bag_card_back()
    {
        var group = PickUp(2);
        // Puts the group 35 units from its cell. At 100 units a second the way home takes 0.35
        // seconds, so it is still flying after 0.3 seconds and has landed after 0.4.
        group.transform.position = Cell(2).transform.position + new Vector3(0f, 0f, 35f);
        DropOn(null);
        Assert.True(Grid.InTweenState);
        Engine.StepSeconds(0.3f);
        Assert.True(Grid.InTweenState);
        Engine.StepSeconds(0.1f);
        Assert.False(Grid.InTweenState);
        Assert.Same(group, Cell(2).GroupBase);
        Assert.Equal(2, a.Pos);

        // The second half starts from the bag. Here a miss ends the drag without any stepping, and
        // the card is still in the bag.
        var bag = BagCard();
        Grid.CreateBagUnitGroup(bag);
        DropOn(null);
        Assert.Null(Grid.currentGroup);
        Assert.Contains(bag, FightData.Instance.UnitBag);
    }

    [Fact]
    public void A_second_drag_waits_for_the_flight_to_land()
    {
        // The scripted source lets the button press reach the mode through an engine frame,
        // instead of through a direct MouseDown call as in PickUp.
        var input = ScriptedInput.Install();
        var group = PickUp(2);
        group.transform.position = Cell(2).transform.position + new Vector3(0f, 0f, 35f);
        Pointer.Ground = group.transform.position;
        DropOn(null);
        // Presses over cell 7 while the first group is still on its way. The current group must
        // stay the first one, so its landing cannot be applied to another group.
        Pointer.Place = Cell(7);
        input.PressButton();
        Engine.Step();
        Assert.Same(group, Grid.currentGroup);
        input.ReleaseButton();
        Land();
        Assert.Null(Grid.currentGroup);
        EngineInput.UseSource(null);
    }

    /// <summary>
    /// The method returns a time in seconds, not a length: 35 units give 0.35 and 5 units give
    /// 0.05, so a short way has no minimum time.
    /// </summary>
    [Theory]
    [InlineData(35f, 0.35f)]
    [InlineData(5f, 0.05f)]
    public void A_flight_lasts_its_distance_over_100(float distance, float seconds)
        => Assert.Equal(seconds, GameMode_GridBattle.Distance(Vector3.zero, new Vector3(distance, 0f, 0f)), 5);

    [Fact]
    public void The_next_free_cell_counts_team_positions_not_standing_groups()
    {
        // Monster 1 prefers the middle row: 7 first (taken by B), then 8.
        var row = RefMonsterList().Get(1)!;
        Assert.Equal(8, Grid.GetAutoNextPlace(row)!.groupID);
        // Takes the card out of the team but leaves its group standing on cell 7. The answer
        // changes from 8 to 7, so the card list decides which cells are free.
        FightData.Instance.Units.Remove(b);
        Assert.NotNull(Cell(7).GroupBase);
        Assert.Equal(7, Grid.GetAutoNextPlace(row)!.groupID);
    }

    [Fact]
    public void After_two_victories_a_bag_drag_takes_a_staging_cell_that_is_no_grid_cell()
    {
        // Each round makes and cancels a bag drag, then wins with one player unit and no enemy.
        // The state is set to Running by hand, so no battle has to be played. The wait ends once
        // twelve cells are back and the unit registry is empty, within 600 steps.
        for (var i = 0; i < 2; i++)
        {
            Grid.CreateBagUnitGroup(BagCard());
            Grid.CancelCurrentGroup();
            Spawn(2, UnitType.Player, new Vector3(5f, 0f, 0f), start: false);
            Grid.battleState = BattleState.Running;
            Grid.EndCheck(false);
            Assert.True(Engine.StepUntil(() => Grid.placeList.Count == 12 && Registry.GetAllUnitList().Count == 0, 600));
            Assert.Null(Grid.currentPlace);
        }
        Grid.AllowMoveUnit(true);
        Grid.CreateBagUnitGroup(BagCard());
        // A staging place must not end up in the list of cells, or automatic placement could offer
        // it as a real cell.
        Assert.DoesNotContain(Grid.currentPlace!, Grid.placeList);
        Assert.All(Grid.placeList, p => Assert.InRange(p.groupID, 1, 12));
    }

    static Vendrix.Data.Tables.RefMonsterList RefMonsterList() => Vendrix.Data.Tables.RefMonsterList.Instance;
}
