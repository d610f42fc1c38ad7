/*
 * Checks how a card enters and leaves the player's team during placement: merging on gain, landing
 * on the grid or in the bag, placing from the bag, moving and selling. The tests boot into
 * placement through the fixture, put chosen cards into the run's team and bag lists, call the
 * fight scene UI and read the lists back. A card listed in the team and a group standing on the
 * grid are separate state, so the two are checked apart. Toast text and the captured log show
 * whether the player or the log was told.
 */
using Vendrix.Battle;
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Panels;

namespace Vendrix.Game.Tests.Panels;

public class FightCardIntakeTests : FightSceneFixture
{
    const int SkillCardId = 10001;

    /// <summary>
    /// The HP list is cut to a single entry so that a later refill shows: a gained monster must end
    /// with one entry per group member, while a skill card must keep exactly this one.
    /// </summary>
    static FightUnit Card(int id, int star, CardType type = CardType.Monster)
    {
        var card = new FightUnit(id, star, 1, type);
        card.HPs.Clear();
        card.HPs.Add(1f);
        return card;
    }

    /// <summary>Grid and bag before, the new card; then the code, where it ends up, its star and whether it is full.</summary>
    public static TheoryData<string, (int Id, int Star)[], (int Id, int Star)[], (int Id, int Star, CardType Type), int, string, int> Cases => new()
    {
        // No merge: a monster card goes to the grid, a skill card to the front of the bag, a star-3 card never merges.
        { "new monster", new[] { (1, 1) }, Array.Empty<(int Id, int Star)>(), (2, 1, CardType.Monster), 0, "grid", 1 },
        { "skill card", new[] { (1, 1) }, new[] { (2, 1) }, (SkillCardId, 1, CardType.Skill), 0, "bag front", 1 },
        { "star 3", new[] { (1, 3) }, Array.Empty<(int Id, int Star)>(), (1, 3, CardType.Monster), 0, "grid", 3 },
        { "with a grid card", new[] { (1, 1) }, Array.Empty<(int Id, int Star)>(), (1, 1, CardType.Monster), 1, "grid", 2 },
        { "with a bag card", new[] { (1, 1) }, new[] { (2, 1) }, (2, 1, CardType.Monster), 2, "grid", 2 },
        { "bag then grid", new[] { (3, 2) }, new[] { (3, 1) }, (3, 1, CardType.Monster), 3, "grid", 3 },
        { "grid then bag", new[] { (4, 1) }, new[] { (4, 2) }, (4, 1, CardType.Monster), 4, "grid", 3 },
    };

    /// <summary>
    /// The code tells which merges happened: 0 none, 1 with a grid card, 2 with a bag card, 3 bag
    /// then grid, 4 grid then bag. For 3, the gained star-1 card takes the star-1 bag card to
    /// become star 2, which then matches the star-2 grid card and ends at star 3.
    /// </summary>
    [Theory, MemberData(nameof(Cases))]
    public void A_new_card_merges_and_lands_as_its_code_says(string what, (int Id, int Star)[] grid, (int Id, int Star)[] bag,
        (int Id, int Star, CardType Type) gained, int code, string lands, int star)
    {
        EnterPlacement("1", (1, 1));
        // The start deck has already put a card in the team, so both lists are emptied before the
        // row's own cards go in; otherwise the deck's unit 1 could take part in a merge.
        Run.Units.Clear();
        Run.UnitBag.Clear();
        // Cells count from 1, and the argument is read before the card is added, so the first card
        // goes to cell 1 and the next to cell 2.
        foreach (var (id, s) in grid) GameControl.Instance.AddToTeam(Card(id, s), Run.Units.Count + 1);
        foreach (var (id, s) in bag) Run.UnitBag.Add(Card(id, s));
        // Taken after the setup, so the later comparison measures only what gaining the card does
        // to the groups on the grid.
        var groups = GroupsOnGrid();
        var card = Card(gained.Id, gained.Star, gained.Type);
        var called = 0;

        Assert.Equal(code, Ui.GetNewCard(card, () => called++));

        // This reads as (lands == "grid") == Contains, so it also fails when a card meant for the
        // bag turns up in the team.
        Assert.True(lands == "grid" == Run.Units.Contains(card), what);
        if (lands == "bag front") Assert.Same(card, Run.UnitBag[0]);
        // Counted by reference over both lists: the gained object itself must survive the merge
        // and sit in one place, neither lost nor listed twice.
        Assert.Equal(1, Run.Units.Count(u => ReferenceEquals(u, card)) + Run.UnitBag.Count(u => ReferenceEquals(u, card)));
        Assert.Equal(star, card.Star);
        var row = RefMonsterList.Instance.Get(card.Id);
        // A monster is expected at full strength even when nothing merged, so the single HP entry
        // from the setup must have been replaced by one for each of the row's GroupNum members.
        var full = row == null || gained.Type != CardType.Monster ? 0 : row.GroupNum;
        if (gained.Type == CardType.Monster) Assert.Equal(full, card.HPs.Count);
        else Assert.Equal(new[] { 1f }, card.HPs);
        // Gaining a card changes the lists but puts no new group on the grid, even when the card
        // lands in the team.
        Assert.Equal(groups, GroupsOnGrid());
        Assert.Equal(code, Ui.recruitPanel!.AllAliveCardPanel == null ? code : Ui.recruitPanel.AllAliveCardPanel.lastResult);
        // The callback is delayed on engine time: not yet run on return or after 0.05 s, and run
        // once by 0.15 s in total.
        Assert.Equal(0, called);
        Game.Engine.StepSeconds(0.05f);
        Assert.Equal(0, called);
        Game.Engine.StepSeconds(0.1f);
        Assert.Equal(1, called);
    }

    [Fact]
    public void A_monster_gained_on_a_full_grid_stays_in_the_bag_without_a_tip()
    {
        EnterPlacement("1", (1, 1));
        Run.Units.Clear();
        // The ids run 6, 7, 8, 9, 5 and round again over the twelve cells. None is 2 and each card
        // is star 3, so the gained card finds no partner and no free cell.
        for (var cell = 1; cell <= 12; cell++) GameControl.Instance.AddToTeam(Card(cell % 5 + 5, 3), cell);
        var card = Card(2, 1);
        // The toast keeps its last text, so the test compares before and after instead of
        // expecting an empty one.
        var toast = ToastText();
        Assert.Equal(0, Ui.GetNewCard(card, null));
        Assert.Same(card, Run.UnitBag[0]);
        Assert.Equal(toast, ToastText());
    }

    public static TheoryData<bool, bool, bool, string> AddUnits => new()
    {
        // Full grid, tip given; placed; the toast shown.
        { false, true, true, "placed" },
        { true, true, false, "tip" },
        { true, false, false, "no tip" },
    };

    [Theory, MemberData(nameof(AddUnits))]
    public void Placing_a_bag_card_fills_the_next_free_cell_or_tells_of_a_full_grid(bool full, bool tip, bool placed, string what)
    {
        EnterPlacement("1", (1, 1));
        if (full)
        {
            Run.Units.Clear();
            for (var cell = 1; cell <= 12; cell++) GameControl.Instance.AddToTeam(Card(cell % 5 + 5, 3), cell);
        }
        var card = Card(2, 1);
        Run.UnitBag.Insert(0, card);
        // Passing -1 in place of a language id asks for a silent refusal; the result is still
        // false and the card stays in the bag.
        Assert.Equal(placed, Ui.AddUnit(card, tip ? FightSceneUI.GridFullTip : -1, true));
        Assert.Equal(placed, Run.Units.Contains(card));
        Assert.Equal(!placed, Run.UnitBag.Contains(card));
        var toast = RefLanguageList.Instance.Get(FightSceneUI.GridFullTip);
        // The tip must be the last toast exactly when the grid is full and a tip id was given, so
        // its absence is checked in the other two rows as well.
        Assert.True((full && tip) == (ToastText() == toast), what);
    }

    [Fact]
    public void A_skill_card_is_never_placed()
    {
        // One deck card leaves free cells, so the refusal below comes from the card's type and not
        // from a full grid.
        EnterPlacement("1", (1, 1));
        var card = Card(SkillCardId, 1, CardType.Skill);
        Run.UnitBag.Insert(0, card);
        Assert.False(Ui.AddUnit(card, FightSceneUI.GridFullTip, true));
        Assert.Same(card, Run.UnitBag[0]);
    }

    [Fact]
    public void The_tap_placement_lands_a_group_with_the_drop_effect_and_during_a_battle_only_the_card_moves()
    {
        EnterPlacement("1", (1, 1));
        var card = Card(2, 1);
        Run.UnitBag.Insert(0, card);
        var groups = GroupsOnGrid();
        Assert.True(Ui.AddUnit(card, FightSceneUI.GridFullTip, true));
        // The group is counted after a second of engine time, which lets the drop effect finish.
        Game.Engine.StepSeconds(1f);
        Assert.Equal(groups + 1, GroupsOnGrid());

        Placement.Invoke_StartBattle();
        var late = Card(3, 1);
        Run.UnitBag.Insert(0, late);
        Assert.True(Ui.AddUnit(late, FightSceneUI.GridFullTip, true));
        Game.Engine.StepSeconds(1f);
        Assert.Contains(late, Run.Units);
        // Once the battle runs, the card still joins the team and gets a Pos, but no group base on
        // the grid may carry that Pos as its group id.
        Assert.DoesNotContain(Mode.placeList, p => p.GroupBase && p.groupID == late.Pos);
    }

    [Fact]
    public void Moves_with_a_uid_not_in_the_run_change_nothing_and_the_cemetery_moves_say_so()
    {
        EnterPlacement("1,2", (1, 1));
        // The snapshot keeps order, uids and team cells, so a swap or a changed cell shows as well
        // as a lost card. The cemetery is compared by count.
        string State() => string.Join(",", Run.Units.Select(u => u.uid + "@" + u.Pos)) + "|" + string.Join(",", Run.UnitBag.Select(u => u.uid))
            + "|" + Run.UnitCemeterys.Count;
        var before = State();
        Log.ClearCapture();
        Ui.MoveTeamToCemetery(987654);
        Ui.MoveCemeteryToBag(987654);
        Ui.MoveBagToTeam(987654, 5);
        Ui.MoveTeamToBag(11, 987654);
        Ui.SellBagUnit(987654);
        // SellUnit takes a cell, not a uid. With two deck cards on the grid, cell 11 has to be an
        // empty one for the state to stay equal.
        Ui.SellUnit(11);
        Assert.Equal(before, State());
        Assert.True(Log.Contains("战场放到墓地 : 没有找到对应的角色 return"));
        Assert.True(Log.Contains("墓地到背包 : 没有找到对应的角色 return"));
    }

    [Fact]
    public void Selling_changes_no_currency()
    {
        EnterPlacement("1,2", (1, 1));
        var (gold, diamonds) = (PlayerData.Instance.Gold, PlayerData.Instance.Diamond);
        var bagCard = Card(3, 1);
        Run.UnitBag.Add(bagCard);
        // The two sales are keyed differently: a team card by its cell, a bag card by its uid.
        Ui.SellUnit(Run.Units[0].Pos);
        Ui.SellBagUnit(bagCard.uid);
        Assert.Single(Run.Units);
        Assert.DoesNotContain(bagCard, Run.UnitBag);
        Assert.Equal((gold, diamonds), (PlayerData.Instance.Gold, PlayerData.Instance.Diamond));
    }
}
