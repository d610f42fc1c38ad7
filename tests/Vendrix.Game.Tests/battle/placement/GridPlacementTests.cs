/*
 * Tests the grid cells, the order in which automatic placement offers them, and the groups that
 * stand on them. Grid builds a fresh set of twelve cells and Group puts a card's units on one of
 * them, both in the battlefield fixture's scene. Creating a group links it with its cell in both
 * directions, places the living members and, when asked, writes a record to the shared store. Cell
 * ids start at 1 while the list starts at 0, so index 5 is cell 6.
 */
using Vendrix.Assets.Templates.Battle;
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Battle.Placement;

public class GridPlacementTests : BattlefieldFixture
{
    /// <summary>The 4 x 3 grid of cells 1 to 12, row-major, 3 apart.</summary>
    List<SinglePlace> Grid()
    {
        // Columns run along x and rows along negative z. The id is y * 4 + x + 1, so x = 2, y = 1
        // is cell 7. Each call creates new objects, so a test that needs the same cell twice must
        // keep the list.
        var template = Resources.Load<GameObject>("Prefab/CubePlace")!;
        var cells = new List<SinglePlace>();
        for (var y = 0; y < 3; y++)
            for (var x = 0; x < 4; x++)
            {
                var go = GameObject.Instantiate(template, new Vector3(x * 3f, 0f, -y * 3f), Quaternion.identity);
                var cell = go.GetComponent<SinglePlace>()!;
                cell.Init(x, y);
                cell.groupID = y * 4 + x + 1;
                cells.Add(cell);
            }
        return cells;
    }

    [Fact]
    public void Every_cell_gets_its_centrality_score()
    {
        // The scores fit 10000 * (4 - |x - 2|) + 1000 * (3 - |y - 1|) + x + y - 3. Cell 7 (x = 2,
        // y = 1) gets 40000 + 3000 + 0 = 43000, the highest. The small last part puts column 3
        // ahead of column 1 within a row.
        int[] expected = { 21997, 31998, 41999, 32000, 22998, 32999, 43000, 33001, 21999, 32000, 42001, 32002 };
        Assert.Equal(expected, Grid().Select(c => c.Priority));
    }

    [Fact]
    public void A_cell_is_a_Place_collider_whose_tile_is_hidden_until_placing()
    {
        var cell = Grid()[6];
        Assert.Equal(LayerMask.NameToLayer("Place"), cell.gameObject.layer);
        Assert.NotNull(cell.GetComponent<BoxCollider>());
        Assert.False(cell.Tile!.activeSelf);
        cell.ShowTile(true);
        Assert.True(cell.Tile.activeSelf);
        // Compares with the same cell of a second grid: instances of the template must not share
        // one tile, or showing one would show others.
        Assert.NotSame(Grid()[6].Tile, cell.Tile);
    }

    /// <summary>
    /// Row 2 holds cells 5 to 8, whose scores give 7, 8, 6, 5; the other rows follow the same
    /// pattern. In the last case row 2 comes second although SecondPlace is 1, so that value cannot
    /// be read simply as the row offered next.
    /// </summary>
    public static TheoryData<int, int, int[]> Orders => new()
    {
        // Preferred rows are 1-based; the centre column 2 first, then 3, 1, 0.
        { 2, 3, new[] { 7, 8, 6, 5, 11, 12, 10, 9, 3, 4, 2, 1 } },
        { 1, 2, new[] { 3, 4, 2, 1, 7, 8, 6, 5, 11, 12, 10, 9 } },
        { 3, 1, new[] { 11, 12, 10, 9, 7, 8, 6, 5, 3, 4, 2, 1 } },
    };

    [Theory, MemberData(nameof(Orders))]
    public void Automatic_placement_offers_the_preferred_row_first_and_central_cells_first(int firstPlace, int secondPlace, int[] cellIds)
    {
        var m = new MonsterData { FirstPlace = firstPlace, SecondPlace = secondPlace };
        Assert.Equal(cellIds, AutoPlacement.Sorted(Grid(), m).Select(c => c.groupID));
    }

    [Fact]
    public void The_next_free_player_cell_skips_cells_a_team_card_stands_on()
    {
        var cells = Grid();
        var m = new MonsterData { FirstPlace = 2, SecondPlace = 3 };
        // Cards on 7 and 8 take the first two cells of the order 7, 8, 6, 5, so 6 is next. Once
        // the team covers all twelve cells, the answer is null.
        var team = new List<FightUnit> { new(2, 1, 1, CardType.Monster) { Pos = 7 }, new(2, 1, 1, CardType.Monster) { Pos = 8 } };
        Assert.Equal(6, AutoPlacement.NextFreePlayerPlace(cells, m, team)!.groupID);
        team.AddRange(Enumerable.Range(1, 12).Select(i => new FightUnit(2, 1, 1, CardType.Monster) { Pos = i }));
        Assert.Null(AutoPlacement.NextFreePlayerPlace(cells, m, team));
    }

    /// <summary>
    /// Creates a group under the mode's transform, which is also where SeparateUnits is expected to
    /// put the members. An id of -1 lets the group take the next number, while another value such
    /// as 42 is kept.
    /// </summary>
    UnitGroup_Grid Group(SinglePlace cell, FightUnit card, bool needRecord = false, int id = -1)
    {
        var group = new GameObject("group").AddComponent<UnitGroup_Grid>();
        group.transform.SetParent(Mode.transform, false);
        group.Create(cell, card, needRecord, id);
        return group;
    }

    [Fact]
    public void A_grid_group_stands_its_living_members_in_formation_on_the_cell_facing_the_enemy()
    {
        var cell = Grid()[5];
        // The member in the middle has 0 HP and is left out. The other two keep their indexes 0
        // and 2 and their own formation slots, so the gap stays open and groups[1] stands at
        // offsets[2].
        var group = Group(cell, Card(1, 40f, 0f, 75f));
        Assert.Equal(10001, group.GroupID);
        Assert.Equal(new[] { 0, 2 }, group.groups.Select(u => u.groupIndex));
        var offsets = CommonFunction.GetUnitGroupPos(3, 0.5f);
        Assert.Equal(cell.transform.position + offsets[0], group.groups[0].transform.position);
        Assert.Equal(cell.transform.position + offsets[2], group.groups[1].transform.position);
        Assert.All(group.groups, u =>
        {
            Assert.Equal(10001, u.GroupID);
            Assert.Equal(270f, u.transform.localEulerAngles.y, 3);
            Assert.Equal(UnitType.Player, u.UnitType);
        });
        Assert.Same(group, cell.GroupBase);
        Assert.Same(cell, group.belongPlace);
        Assert.Equal(cell.transform.position, group.transform.position);
        Assert.IsType<StarShowMono2>(group.starMono);
    }

    [Fact]
    public void A_card_without_living_members_still_gets_its_group()
    {
        var cell = Grid()[0];
        // HP of zero and below both count as dead. The group is still created and linked to the
        // cell, only without units.
        var group = Group(cell, Card(1, 0f, 0f, -5f), id: 42);
        Assert.Equal(42, group.GroupID);
        Assert.Empty(group.groups);
        Assert.Same(group, cell.GroupBase);
    }

    [Fact]
    public void A_card_without_a_monster_row_gets_an_empty_group_and_a_log()
    {
        var cell = Grid()[0];
        // The card has a living member, but without a table row there is nothing to build it from.
        // The group stays empty and the card's id goes to the log.
        var group = Group(cell, Card(555, 10f));
        Assert.Empty(group.groups);
        Assert.True(Log.Contains("卡牌没有怪物表数据, Id: 555"));
    }

    [Fact]
    public void A_recorded_group_goes_to_the_free_placement_records()
    {
        // The store has to exist before the group is created, because the record is written during
        // Create.
        var records = new GameObject("records").AddComponent<GlobalRunningDataManager>();
        var cell = Grid()[9];
        var card = Card(2, 100f);
        // The star is set before the group is made, since the record and its type "2|2" take it
        // from the card. Index 9 is cell 10, so x is 1 and y is 2.
        card.Star = 2;
        var group = Group(cell, card, needRecord: true);
        var record = records.unitGroupRecords[group.GroupID];
        Assert.Equal((1, 2, 2, "2|2"), (record.placeX, record.placeY, record.starNum, record.groupTypeID));
        // The grid mode's own groups are never recorded.
        Group(Grid()[0], Card(2, 100f));
        Assert.Single(records.unitGroupRecords);
    }

    /// <summary>
    /// Gathering makes the units children of the group without moving them in the world. They then
    /// follow its shift of 4 along z, and separating hands them back to the mode's transform at the
    /// new positions.
    /// </summary>
    [Fact]
    public void Gathered_members_move_with_the_group_and_stay_where_they_are_when_separated()
    {
        var group = Group(Grid()[5], Card(1, 10f, 10f, 10f));
        var before = group.groups.Select(u => u.transform.position).ToList();
        group.GatherUnits();
        Assert.All(group.groups, u => Assert.Same(group.transform, u.transform.parent));
        Assert.Equal(before, group.groups.Select(u => u.transform.position));
        group.transform.position += new Vector3(0f, 0f, 4f);
        group.SeparateUnits();
        Assert.All(group.groups, u => Assert.Same(Mode.transform, u.transform.parent));
        Assert.Equal(before.Select(p => p + new Vector3(0f, 0f, 4f)), group.groups.Select(u => u.transform.position));
        group.SetUnitVisable(false);
        Assert.All(group.groups, u => Assert.False(u.gameObject.activeSelf));
    }

    [Fact]
    public void A_cleared_cell_forgets_its_id_and_group()
    {
        var cell = Grid()[3];
        Group(cell, Card(2, 10f));
        // The id goes back to 0, which is outside the grid's range of 1 to 12, so a cleared cell
        // no longer passes for a grid cell.
        cell.Clear();
        Assert.Equal(0, cell.groupID);
        Assert.Null(cell.GroupBase);
    }
}
