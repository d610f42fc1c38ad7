/*
 * Checks how the hub takes a new card into a run: it merges the card with an equal one, places it
 * on its best free cell or leaves it in the bag. The constructor loads three monster rows and
 * records the sounds; the tests then arrange the shared FightData and call GetNewCard, AddUnit or
 * a removal method. GetNewCard's result names the way taken: 0 without a merge, 1 for a merge with
 * a team card, 2 for one with a bag card.
 */
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.UI.Common;

namespace Vendrix.Game.Tests.Battle.Hub;

public sealed class CardIntakeTests : HubFixture
{
    readonly List<string> _sounds = new();

    public CardIntakeTests()
    {
        // Monster 1001 prefers the front row, then the middle; 1002 the back row only; 1003 a row that does not exist.
        Monsters(Monster(1001, 1, first: 1, second: 2, group: 3), Monster(1002, 1, first: 3, second: 3), Monster(1003, 1, first: 0, second: 4));
        UiSound.Played = _sounds.Add;
    }

    public override void Dispose()
    {
        // The hook is static, so without this later tests would go on adding to this instance's
        // list.
        UiSound.Played = null;
        base.Dispose();
    }

    static FightData Run => FightData.Instance;

    static void Occupy(params int[] cells)
    {
        // Id 1009 is none of the cards under test, so these fillers cannot merge with them, and
        // AddToTeam takes the exact cell instead of looking for the best one.
        foreach (var cell in cells) Run.AddToTeam(new FightUnit(1009, 1, 1, CardType.Monster), cell);
    }

    /// <summary>
    /// Row 2 is tried only once row 1 is full, in the order 6, 7, 5, 8. With both full the answer
    /// is -1 although cells 9 to 12 are free, because monster 1001 names no third row.
    /// </summary>
    public static TheoryData<int[], int> FrontRowCells => new()
    {
        // The listed order of row 1 is 2, 3, 1, 4, not the cells' centrality.
        { new int[0], 2 },
        { new[] { 2 }, 3 },
        { new[] { 2, 3 }, 1 },
        { new[] { 1, 2, 3 }, 4 },
        { new[] { 1, 2, 3, 4 }, 6 },
        { new[] { 1, 2, 3, 4, 6, 7 }, 5 },
        { new[] { 1, 2, 3, 4, 5, 6, 7, 8 }, -1 },
    };

    [Theory]
    [MemberData(nameof(FrontRowCells))]
    public void Best_cell_is_the_first_free_of_the_first_row_then_of_the_second(int[] taken, int expected)
    {
        Occupy(taken);
        Assert.Equal(expected, Hub.GetBestPos(RefMonsterList.Instance.Get(1001)!));
    }

    [Fact]
    public void Best_cell_of_a_row_outside_1_to_3_is_none()
        => Assert.Equal(-1, Hub.GetBestPos(RefMonsterList.Instance.Get(1003)!));

    [Fact]
    public void A_new_unmerged_monster_card_goes_from_the_bag_to_its_best_cell_refilled()
    {
        var card = new FightUnit(1001, 1, 1, CardType.Monster);
        // Emptied so that the three HPs found below, one for each of the row's GroupNum of 3, can
        // only come from the refill.
        card.HPs.Clear();
        var order = new List<string>();

        // The callback reads Pos at the moment it runs, so "start 2" proves that the cell is set
        // before the callback.
        Assert.Equal(0, Hub.GetNewCard(card, () => order.Add("start " + card.Pos)));

        Assert.Equal(new[] { "getcard" }, _sounds);
        Assert.Empty(Run.UnitBag);
        Assert.Equal(2, card.Pos);
        Assert.Same(card, Run.Units.Single());
        Assert.Equal(3, card.HPs.Count);
        Assert.Equal(new[] { "start 2" }, order);
    }

    [Fact]
    public void A_skill_card_and_a_monster_with_full_rows_stay_in_the_bag()
    {
        // These four cells are the whole of row 3, the only row monster 1002 accepts.
        Occupy(9, 10, 11, 12);
        var skill = new FightUnit(10001, 1, 1, CardType.Skill);
        var monster = new FightUnit(1002, 1, 1, CardType.Monster);

        Assert.Equal(0, Hub.GetNewCard(skill, null));
        Assert.Equal(0, Hub.GetNewCard(monster, null));

        // The skill went in first, yet the monster leads: the newest card stands at the front of
        // the bag.
        Assert.Equal(new[] { monster, skill }, Run.UnitBag);
        Assert.Equal(-1, monster.Pos);
        Assert.False(Hub.AddUnit(skill, 0, false));
    }

    [Fact]
    public void The_team_takes_no_second_card_of_the_same_monster_and_star()
    {
        Run.AddToTeam(new FightUnit(1001, 2, 1, CardType.Monster), 2);
        var same = new FightUnit(1001, 2, 1, CardType.Monster);
        Run.addBagList(same, "test");
        Assert.False(Hub.AddUnit(same, 0, false));
        Assert.Contains(same, Run.UnitBag);

        // A different star is enough to be let in; cell 2 is held, so this card gets 3, the next
        // in row 1.
        var otherStar = new FightUnit(1001, 1, 1, CardType.Monster);
        Run.addBagList(otherStar, "test");
        Assert.True(Hub.AddUnit(otherStar, 0, false));
        Assert.Equal(3, otherStar.Pos);
        Assert.DoesNotContain(otherStar, Run.UnitBag);
    }

    [Fact]
    public void A_bag_merge_refills_and_places_the_merged_card()
    {
        var inBag = new FightUnit(1001, 1, 1, CardType.Monster);
        Run.addBagList(inBag, "test");
        var card = new FightUnit(1001, 1, 1, CardType.Monster);

        Assert.Equal(2, Hub.GetNewCard(card, null));

        Assert.Empty(_sounds);
        // The incoming card is the one that survives, one star higher, while the copy in the bag
        // is used up.
        Assert.Equal((2, 2), (card.Star, card.Pos));
        Assert.Empty(Run.UnitBag);
        Assert.Equal(3, card.HPs.Count);
    }

    [Fact]
    public void A_team_merge_refills_without_moving()
    {
        // Cell 7 is not where 1001 would be placed, which is cell 2, so finding the merged card on
        // 7 shows that it took over the old card's cell.
        Run.AddToTeam(new FightUnit(1001, 1, 1, CardType.Monster), 7);
        var card = new FightUnit(1001, 1, 1, CardType.Monster);
        card.HPs[0] = 1f;

        Assert.Equal(1, Hub.GetNewCard(card, null));

        Assert.Equal((2, 7), (card.Star, card.Pos));
        Assert.Same(card, Run.Units.Single());
        Assert.True(card.HPs[0] > 1f);
    }

    [Fact]
    public void Removing_a_uid_takes_every_card_with_it()
    {
        var card = new FightUnit(1001, 1, 1, CardType.Monster);
        var twin = new FightUnit(1002, 1, 1, CardType.Monster) { uid = card.uid };
        var other = new FightUnit(1002, 1, 1, CardType.Monster);
        Run.addBagList(card, "test");
        Run.addBagList(twin, "test");
        Run.addBagList(other, "test");
        // A team card with the same uid tells the two removals apart: RemoveBagUnit leaves it
        // standing, RemoveUnit clears bag and team alike.
        Run.AddToTeam(new FightUnit(1001, 3, 1, CardType.Monster) { uid = card.uid }, 2);

        Hub.RemoveBagUnit(card.uid);
        Assert.Equal(new[] { other }, Run.UnitBag);
        Assert.Single(Run.Units);

        Run.addBagList(twin, "test");
        Hub.RemoveUnit(card.uid);
        Assert.Equal(new[] { other }, Run.UnitBag);
        Assert.Empty(Run.Units);
    }
}
