/*
 * Checks the chest shelf and its purchase pop-up by building both from their templates and
 * pressing their buttons. Shelf builds the cells and wires each cell's click to open Pop on that
 * row, so a test goes from cell press to pop-up press to the player's saved data. Player level,
 * diamonds and guide state live in shared singletons and have to be set before Shelf or Pop.Open
 * draws from them. Outcomes are read back from the player data and from the sounds, counts,
 * analytics and log lines captured during the test.
 */
using Vendrix.Assets.Templates.Home;
using Vendrix.Data.Cards;
using Vendrix.Data.Profile;
using Vendrix.Data.Shop;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Home;
using Vendrix.UI.Guide;

namespace Vendrix.Game.Tests.Home.Chests;

/// <summary>The shelf's cells and the pop-up, drawn from their templates and pressed as a player would.</summary>
public class ChestShelfTests : ChestFixture
{
    /// <summary>
    /// Each call builds a new shelf under Root. SetData reads the current chapter while it fills
    /// the cells, so a test sets CurrentLevel first. The click handler is attached by hand here,
    /// because without it a cell press would not reach the pop-up.
    /// </summary>
    ChestPanel Shelf()
    {
        var node = ChestShelfTemplates.Shelf(1080f);
        node.go.transform.SetParent(Root, false);
        var shelf = ChestShelfTemplates.Bind(node);
        shelf.OnClickChest = row => Pop.Open(row);
        shelf.SetData();
        Engine.Step();
        return shelf;
    }

    ChestPopPanel? pop;
    /// <summary>
    /// Made on first use and then kept, so all presses and checks in one test meet the same panel.
    /// xUnit creates a new class instance per test case, so the panel does not carry over.
    /// </summary>
    ChestPopPanel Pop => pop ??= Place(WndAdShop.ChestPopTemplate).GetComponent<ChestPopPanel>()!;

    public static TheoryData<int, int[]> Chapters => new()
    {
        { 1, new[] { 11, 12 } },
        { 2, new[] { 21 } },
        // No shelf rows in the chapter: an empty shelf, and never another chapter's rows or a map chest.
        { 3, Array.Empty<int>() },
    };

    [Theory, MemberData(nameof(Chapters))]
    public void The_shelf_lists_the_shelf_rows_of_the_current_chapter_in_table_order_each_a_guide_target(int chapter, int[] ids)
    {
        PlayerData.Instance.CurrentLevel = chapter;
        var shelf = Shelf();

        Assert.Equal(ids, shelf.items.Select(i => i.data!.ID));
        Assert.Equal(ids.Length, shelf.ContentRoot!.childCount);
        // Cells flagged with another large id are filtered out, which shortens the sequence and
        // fails the comparison. Flag ids are positions on the shelf, not row ids: rows 11 and 12
        // give 0 and 1.
        Assert.Equal(Enumerable.Range(0, ids.Length), shelf.items.Select(i => i.GetComponent<GuideFlag>()!).Where(f => f.FlagLargeId == 104).Select(f => f.FlagId));
    }

    [Fact]
    public void During_guide_601_a_first_free_row_reads_free_on_cell_and_pop_up_opens_for_nothing_and_costs_its_price_after()
    {
        InGuide(601);
        var shelf = Shelf();
        var cell = shelf.items[1];
        Assert.Equal(("Free", 1.5f, ChestItem.FreeAt, false), (cell.Cost!.text, cell.Cost.rectTransform.localScale.x, cell.Cost.rectTransform.anchoredPosition, cell.ImgCost!.gameObject.activeSelf));
        // The other row is no first-free row: its price stands.
        Assert.Equal("65", shelf.items[0].Cost!.text);

        Click(cell.Btn!.transform);
        Assert.True(Pop.gameObject.activeSelf);
        Assert.Equal(("Free", ChestPopPanel.FreeCostAt, Color.white, false), (Pop.TxtCost!.text, Pop.TxtCost.rectTransform.anchoredPosition, Pop.TxtCost.color, Pop.ImgCost!.gameObject.activeSelf));
        Click(Pop.Btn!.transform);
        // The row normally costs 210, yet the balance is still 0 and not negative, and the 300
        // gold has arrived.
        Assert.Equal((0, 300L), (PlayerData.Instance.Diamond, PlayerData.Instance.Gold));
        Assert.Contains(2, DailyShopData.Instance.ShopChestIds);

        // The same cell is refreshed rather than rebuilt, so text, scale, position and icon must
        // all be put back from their free look.
        InGuide(0);
        shelf.RefreshAllItems();
        Assert.Equal(("210", 1f, ChestItem.PriceAt, true), (cell.Cost.text, cell.Cost.rectTransform.localScale.x, cell.Cost.rectTransform.anchoredPosition, cell.ImgCost.gameObject.activeSelf));
        // The cost is red because the balance of 0 is below 210.
        Pop.Open(Chest(12));
        Assert.Equal(("210", ChestPopPanel.CostAt, Color.red), (Pop.TxtCost.text, Pop.TxtCost.rectTransform.anchoredPosition, Pop.TxtCost.color));
    }

    /// <summary>
    /// The edges matter: 0 and below mean never, 100 and above mean sure, and only a rate between
    /// them narrows the row to 586.
    /// </summary>
    public static TheoryData<float, float, bool, bool> BestRates => new()
    {
        // rate, slot row width, sure best slot shown, "may hold" slot shown
        { 0f, 915.5f, false, false },
        { -5f, 915.5f, false, false },
        { 50f, 586f, false, true },
        { 100f, 915.5f, true, false },
        { 250f, 915.5f, true, false },
    };

    [Theory, MemberData(nameof(BestRates))]
    public void The_best_card_shows_in_the_row_when_sure_beside_a_narrower_row_when_possible_and_nowhere_when_never(float rate, float width, bool sure, bool maybe)
    {
        var row = Chest(11);
        row.BestRate = rate;

        Pop.Open(row);

        Assert.Equal((width, sure, maybe), (Pop.ContainRoot!.sizeDelta.x, Pop.ContainCard3!.activeSelf, Pop.MaybeContainRoot!.activeSelf));
        // Only one of the two slots is filled, so the text is read from the one that is shown;
        // when neither is shown there is no text to check.
        var slot = sure ? Pop.TxtCardNumDesc3! : Pop.MaybeTxtCardNumDesc3!;
        if (sure || maybe) Assert.Equal("Legendary card", slot.text);
    }

    [Fact]
    public void Two_quality_3_entries_write_the_first_slot_twice_the_later_wins_and_both_count_in_the_total()
    {
        Pop.Open(Chest(12));

        // The total of 7 against the 5 left in the slot shows that the overwritten entry's 2 cards
        // are still counted.
        Assert.Equal(("5", "Rare card", "7"), (Pop.TxtCardNum1!.text, Pop.TxtCardNumDesc1!.text, Pop.RewardCardNumber!.text));
        Assert.Equal(("300", "300", "Wooden", "Holds 7 cards"), (Pop.RewardCoinNum!.text, Pop.RewardCoinNumber!.text, Pop.TxtChestName!.text, Pop.TxtChangeDesc!.text));
        // Both slots' roots stay as the template has them.
        Assert.True(Pop.ContainCard1!.activeSelf && Pop.ContainCard2!.activeSelf);
    }

    [Fact]
    public void With_64_diamonds_a_65_chest_logs_plays_the_failure_and_stays_open_with_65_it_pays_grants_and_reports_once()
    {
        // One diamond short of the price, the closest balance that must still be refused.
        PlayerData.Instance.Diamond = 64;
        var shelf = Shelf();
        Click(shelf.items[0].Btn!.transform);
        Assert.Equal(Color.red, Pop.TxtCost!.color);
        // Cleared after the set-up, so the single error expected below can only come from the
        // purchase press.
        Log.ClearCapture();

        Click(Pop.Btn!.transform);

        Assert.Single(Log.Captured, l => l.Level == LogLevel.Error && l.Text == "货币不足");
        Assert.Equal("btn_fail", Sounds[^1]);
        Assert.True(Pop.gameObject.activeSelf);
        Assert.Equal((64, 0L), (PlayerData.Instance.Diamond, PlayerData.Instance.Gold));
        Assert.Empty(DailyShopData.Instance.ShopChestIds);
        Assert.Empty(Counts);

        PlayerData.Instance.Diamond = 65;
        // Two draws, one near each end of the range, are queued before the press that consumes
        // them.
        Draws.Enqueue(0f);
        Draws.Enqueue(0.99f);
        Click(Pop.Btn.transform);

        // Granting may play other sounds after the button's own, so only the last one with the
        // button prefix is compared.
        Assert.Equal("btn_ok", Sounds.Last(s => s.StartsWith("btn_", StringComparison.Ordinal)));
        Assert.False(Pop.gameObject.activeSelf);
        // The balances are compared after the restart, so payment and grant must both have been
        // saved. 65 - 65 leaves 0 diamonds.
        Restart();
        Assert.Equal((0, 100L, 3), (PlayerData.Instance.Diamond, PlayerData.Instance.Gold, CardData.Instance.Get(4).Num));
        Assert.Equal(new[] { 1 }, DailyShopData.Instance.ShopChestIds);
        Assert.Single(Counts, c => c == "OpenChest_Total:1");
        Assert.Single(Analytics, a => a == "商城宝箱购买{名称=wood}");
    }
}
