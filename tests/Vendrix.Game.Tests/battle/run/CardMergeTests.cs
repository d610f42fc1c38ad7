/*
 * Tests how cards merge and how they move between team, bag and cemetery. Two cards merge when id
 * and star are equal; the result is one star higher and may merge again, up to star 3. Arrange
 * sets up the lists from short texts, and the fixture's Team and Bag give the lists back in the
 * same notation, in list order. The last test mixes these operations at random and checks after
 * each step that no card is lost into two places.
 */
using Vendrix.Battle;

namespace Vendrix.Game.Tests.Battle.Run;

public class CardMergeTests : RunFixture
{
    // Sets up "id*star@cell" team cards and "id*star" bag cards (10001 is a skill card).
    static void Arrange(string team, string bag)
    {
        // For "2*1@1" the part before @ is id 2, star 1, and the part after it is cell 1. An empty
        // text gives no entries and so no cards. Bag entries are added in the order written, which
        // the expected texts depend on.
        foreach (var entry in team.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (idStar, cell) = (entry.Split('@')[0], int.Parse(entry.Split('@')[1]));
            OnTeam(int.Parse(idStar.Split('*')[0]), int.Parse(idStar.Split('*')[1]), cell);
        }
        foreach (var entry in bag.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            InBag(int.Parse(entry.Split('*')[0]), int.Parse(entry.Split('*')[1]));
    }

    /// <summary>
    /// The code tells where merges took place: 0 none, 1 on the grid, 2 in the bag, 3 in the bag
    /// and then with a grid card, 4 on the grid and then with a bag card. For code 4, 1*1 joins
    /// 1*1@6 to make 1*2@6, which then takes the bag's 1*2 and becomes 1*3@6. Star 3 cards and
    /// skill cards do not merge.
    /// </summary>
    public static TheoryData<string, string, string, int, string, string> NewCards => new()
    {
        // team, bag, new card, code, team after, bag after
        { "1*2@4", "1*1 1*1", "1*1", 3, "1*3@4", "" },
        { "2*1@1 1*1@6", "", "1*1", 1, "2*1@1 1*2@6", "" },
        { "", "2*1 1*1", "1*1", 2, "", "1*2 2*1" },
        { "1*1@6", "1*2", "1*1", 4, "1*3@6", "" },
        { "2*1@1", "1*2", "1*1", 0, "2*1@1", "1*2" },
        { "1*3@1 1*3@2", "1*3", "1*3", 0, "1*3@1 1*3@2", "1*3" },
        { "", "10001*1 10001*1", "10001*1", 0, "", "10001*1 10001*1" },
        // a chain on the grid keeps the cell taken in the first step
        { "1*1@3 1*2@8", "", "1*1", 1, "1*3@3", "" },
        // a chain in the bag: two star-1 copies make a star 2, which takes the bag's star 2
        { "", "1*1 1*2", "1*1", 2, "", "1*3" },
    };

    [Theory, MemberData(nameof(NewCards))]
    public void A_new_card_merges_by_the_rules_and_reports_what_happened(
        string team, string bag, string card, int code, string teamAfter, string bagAfter)
    {
        Arrange(team, bag);
        var parts = card.Split('*');
        var unit = Card(int.Parse(parts[0]), int.Parse(parts[1]));
        var uid = unit.uid;
        // A marker value that no refill would give, so a merge that reset the HPs would be
        // noticed.
        unit.HPs = new List<float> { 7f };

        Assert.Equal(code, Run.TryCombineUnit2(unit));

        Assert.Equal((teamAfter, bagAfter), (Team, Bag));
        // With code 0 the new card was put nowhere; adding it to the bag is left to the caller.
        // There is no merged card to look up then.
        if (code == 0) return;
        // The merged card is the new one: same uid, HPs untouched by the merge.
        var merged = Run.Units.Concat(Run.UnitBag).Single(u => u.Id == unit.Id && u.Star == unit.Star);
        Assert.Same(unit, merged);
        Assert.Equal((uid, "7"), (merged.uid, Hps(merged)));
    }

    [Fact]
    public void A_card_never_merges_with_itself()
    {
        var alone = OnTeam(1, 1, 5);
        // The card is in the list it is compared with and matches itself in id and star, so the
        // search has to leave it out.
        Assert.False(FightUnitExt.CanCombine(Run.Units, alone));
        Assert.False(Run.TryCombineUnitInGrid(alone));
        Assert.Equal("1*1@5", Team);
    }

    [Fact]
    public void An_upgraded_card_merges_onto_the_cell_of_the_equal_card_with_the_HPs_of_its_new_star()
    {
        // The upgrade makes 1*2, which matches the card on cell 5, and together they become 1*3
        // there, leaving cell 2 empty. The upgraded object is the one that survives. Unlike the
        // merge of a new card, this refills the HPs, from 1 to 300 each.
        var upgraded = OnTeam(1, 1, 2);
        OnTeam(1, 2, 5);
        upgraded.HPs = new List<float> { 1f, 1f, 1f };

        Run.UpgardeUnit(upgraded.uid);

        Assert.Equal("1*3@5", Team);
        Assert.Same(upgraded, Run.Units[0]);
        Assert.Equal("300,300,300", Hps(upgraded));
    }

    [Fact]
    public void An_upgrade_with_nothing_to_merge_puts_the_card_back_on_its_cell()
    {
        var card = OnTeam(1, 1, 2);
        OnTeam(2, 1, 3);

        Run.UpgardeUnit(card.uid);

        // The card keeps cell 2 but now comes after the other one, so code that uses positions in
        // the team list must not expect the order to survive an upgrade.
        Assert.Equal("2*1@3 1*2@2", Team);
    }

    /// <summary>
    /// With 2, 3 and 10001 in the bag, index 2 names the skill card and the moved card goes in just
    /// before it. Index 0 and an unknown uid both lead to the front.
    /// </summary>
    public static TheoryData<int, string> BagDrops => new()
    {
        // uid dropped on (by bag index; -1 a uid not in the bag), bag after
        { 2, "2*1 3*1 1*1 10001*1" },
        { 0, "1*1 2*1 3*1 10001*1" },
        { -1, "1*1 2*1 3*1 10001*1" },
    };

    [Theory, MemberData(nameof(BagDrops))]
    public void A_team_card_dropped_on_a_bag_card_goes_before_it_else_to_the_front(int dropIndex, string bagAfter)
    {
        OnTeam(1, 1, 5);
        InBag(2);
        InBag(3);
        InBag(10001);
        var uid = dropIndex < 0 ? 999 : Run.UnitBag[dropIndex].uid;
        FightUnit? moved = null;

        Run.TeamToBag(5, uid, card => moved = card);

        Assert.Equal(("", bagAfter), (Team, Bag));
        Assert.Equal(1, moved!.Id);
    }

    [Fact]
    public void A_team_card_put_in_the_bag_merges_there_first()
    {
        OnTeam(1, 1, 5);
        InBag(2);
        InBag(1);

        // The drop names the card of kind 2, but the equal card elsewhere in the bag is merged
        // with first, and the result stands at the front.
        Run.TeamToBag(5, Run.UnitBag[0].uid, null);

        Assert.Equal(("", "1*2 2*1"), (Team, Bag));
    }

    [Fact]
    public void A_bag_card_sent_to_a_cell_merges_on_the_grid_instead_when_it_can()
    {
        OnTeam(1, 1, 9);
        var card = InBag(1);
        var plain = InBag(2);

        // Cell 4 was asked for, but the card joins its equal on cell 9 and cell 4 stays free. The
        // second card finds no match and so takes cell 4.
        Run.BagToTeam(card.uid, 4, null);
        Run.BagToTeam(plain.uid, 4, null);

        Assert.Equal(("1*2@9 2*1@4", ""), (Team, Bag));
    }

    [Fact]
    public void Cemetery_moves_of_a_missing_card_log_their_warning_and_change_nothing()
    {
        OnTeam(1, 1, 5);
        var called = 0;

        // No card has uid 999. Both moves must log their warning and return without running the
        // callback, since there is no card to hand over.
        Run.TeamToCemetery(999, _ => called++);
        Run.CemeteryToBag(999, _ => called++);

        Assert.Equal(0, called);
        Assert.Equal(("1*1@5", "", 0), (Team, Bag, Run.UnitCemeterys.Count));
        Assert.True(Vendrix.Engine.Core.Log.Contains("战场放到墓地 : 没有找到对应的角色 return"));
        Assert.True(Vendrix.Engine.Core.Log.Contains("墓地到背包 : 没有找到对应的角色 return"));
    }

    [Fact]
    public void A_fallen_card_comes_back_from_the_cemetery_to_the_front_of_the_bag()
    {
        var card = OnTeam(1, 1, 5);
        InBag(2);

        // The cemetery is a third list beside team and bag, so the fallen card has to leave the
        // team at once. Its way back leads to the bag and not to its old cell.
        Run.TeamToCemetery(card.uid, null);
        Assert.Equal(("", "2*1", 1), (Team, Bag, Run.UnitCemeterys.Count));
        Run.CemeteryToBag(card.uid, null);

        Assert.Equal(("", "1*1 2*1", 0), (Team, Bag, Run.UnitCemeterys.Count));
    }

    [Fact]
    public void Exchanging_with_an_empty_cell_moves_the_card_and_two_cards_swap()
    {
        OnTeam(1, 1, 2);
        // Cell 7 is empty, so this is a plain move. In the second exchange both cells are taken
        // and the cards trade their positions.
        Run.ExchangePos(2, 7);
        Assert.Equal("1*1@7", Team);

        OnTeam(2, 1, 3);
        Run.ExchangePos(3, 7);
        Assert.Equal("1*1@3 2*1@7", Team);
    }

    [Fact]
    public void A_seeded_series_of_moves_merges_and_intakes_never_puts_a_card_in_two_places()
    {
        // The fixed seed repeats the same moves on each run, so the step number in a failure
        // message can be used to find the move that caused it.
        var random = new Random(1234);
        // Repeated ids weight the draw: monster 1 comes up three times in seven, which makes
        // merges frequent.
        var ids = new[] { 1, 1, 1, 2, 2, 3, 10001 };
        for (var step = 0; step < 3000; step++)
        {
            var what = random.Next(8);
            var team = Run.Units;
            var bag = Run.UnitBag;
            var cemetery = Run.UnitCemeterys;
            var freeCells = Enumerable.Range(1, 12).Where(c => team.All(u => u.Pos != c)).ToList();
            // A case whose guard fails does nothing in that step, but the checks below still run.
            // Intake has two of the eight numbers, so cards keep coming in.
            switch (what)
            {
                case 0:
                case 1:
                {
                    // the intake of a new card: merge, else into the bag
                    var card = Card(ids[random.Next(ids.Length)]);
                    // Only an unmerged card goes into the bag. Adding it after a merge would list
                    // the same card twice.
                    if (Run.TryCombineUnit2(card) == 0) Run.AddToBag(card, null);
                    break;
                }
                case 2 when team.Count > 0:
                    Run.TeamToBag(team[random.Next(team.Count)].Pos, bag.Count > 0 ? bag[random.Next(bag.Count)].uid : -1, null);
                    break;
                // The target is drawn from free cells only, which keeps to the rule that two team
                // cards do not share a cell.
                case 3 when bag.Count > 0 && freeCells.Count > 0:
                    Run.BagToTeam(bag[random.Next(bag.Count)].uid, freeCells[random.Next(freeCells.Count)], null);
                    break;
                case 4 when team.Count > 0:
                    Run.TeamToCemetery(team[random.Next(team.Count)].uid, null);
                    break;
                case 5 when cemetery.Count > 0:
                    Run.CemeteryToBag(cemetery[random.Next(cemetery.Count)].uid, null);
                    break;
                case 6:
                    // The upper bound is exclusive, so cells 1 to 12 are drawn. Both may be empty
                    // or the same, and the exchange has to cope with that.
                    Run.ExchangePos(random.Next(1, 13), random.Next(1, 13));
                    break;
                case 7:
                {
                    // Star 3 is the top, so only lower cards are upgraded.
                    var low = team.Where(u => u.Star < 3).ToList();
                    if (low.Count > 0) Run.UpgardeUnit(low[random.Next(low.Count)].uid);
                    break;
                }
            }

            // The three lists were fetched before the move and are read again here, so the checks
            // count on the run changing its lists in place.
            var all = team.Concat(bag).Concat(cemetery).ToList();
            Assert.True(all.Distinct().Count() == all.Count, $"step {step}: a card is listed twice");
            Assert.True(all.Select(u => u.uid).Distinct().Count() == all.Count, $"step {step}: two cards share a uid");
            Assert.True(team.Select(u => u.Pos).Distinct().Count() == team.Count, $"step {step}: two team cards on one cell");
            Assert.All(team, u => Assert.InRange(u.Pos, 1, 12));
            Assert.All(all, u => Assert.InRange(u.Star, 1, 3));
        }
    }
}
