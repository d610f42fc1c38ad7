/*
 * Opens chests on the placed panel, either from a table row, which may cost diamonds and needs
 * scripted draws, or from a ready list of entries. Open settles payment and grants at once, and
 * the panel then reveals the entries one by one as time is stepped and CloseReveal presses. The
 * tests therefore check records right after Open and the display later, and call Restart where the
 * stored state matters. Where a row is opened, completed counts how often its completion callback
 * ran.
 */
using Vendrix.Data.Cards;
using Vendrix.Data.Profile;
using Vendrix.Data.Rewards;
using Vendrix.Data.Shop;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Game.Tests.Battle.Hub;
using Vendrix.Home;

namespace Vendrix.Game.Tests.Home.Chests;

/// <summary>The chest opening from its template: paid and granted first, then shown and revealed entry by entry.</summary>
public class ChestOpenPanelTests : ChestFixture
{
    readonly ChestOpenPanel panel;
    int completed;

    public ChestOpenPanelTests()
    {
        panel = Place(Vendrix.Home.MgrMainUI.ChestOpenTemplate).GetComponent<ChestOpenPanel>()!;
    }

    ChestRewardPanel Reveal => panel.ChestRewardPanel!;

    // The reveal closes with a press once its count has ended.
    void CloseReveal()
    {
        // Three seconds let the number finish counting, as a press before that would not close the
        // reveal.
        Engine.StepSeconds(3f);
        Input.ClickButton();
        Engine.Step(2);
    }

    void OpenRow(int id) => panel.Open(Chest(id), Chest(id).Mark, () => completed++);

    [Fact]
    public void Three_entries_pay_and_grant_at_once_then_show_after_1_1_s_with_the_stack_at_2_1_0_and_fade_to_the_completion()
    {
        PlayerData.Instance.Diamond = 100;
        // The quality-3 card, the best-card draw (10 of 99.9 is not above 50), the quality-5 card.
        foreach (var d in new[] { 0f, 0.1f, 0f }) Draws.Enqueue(d);

        OpenRow(11);

        Assert.Equal(new[] { RewardType.Gold, RewardType.Card, RewardType.Card }, panel.chestPopValue.Select(v => v.RewardType));
        // Restarted before any reveal has appeared, so the payment and the grants must already be
        // stored: 100 - 65 = 35 diamonds, 100 gold, three of card 4 and one of card 6.
        Restart();
        Assert.Equal((35, 100L, 3, 1), (PlayerData.Instance.Diamond, PlayerData.Instance.Gold, CardData.Instance.Get(4).Num, CardData.Instance.Get(6).Num));
        Assert.Contains("UISfx_kapaiduanzao", Sounds);
        Assert.True(panel.ChestOpenObj != null && panel.ChestOpenObj.activeSelf);
        Engine.StepSeconds(1.0f);
        // Nothing is revealed at 1.0 s but it is at 1.2 s, which brackets the 1.1 s delay.
        Assert.False(Reveal.gameObject.activeSelf);
        Engine.StepSeconds(0.2f);
        Assert.True(Reveal.gameObject.activeSelf);

        // The number counts the entries still to come after the one on show, so three entries read
        // 2, 1 and 0.
        var left = new List<string> { panel.TxtSmallCard!.text };
        CloseReveal();
        left.Add(panel.TxtSmallCard.text);
        CloseReveal();
        left.Add(panel.TxtSmallCard.text);
        Assert.Equal(new[] { "2", "1", "0" }, left);
        Assert.True(panel.SmallCardRoot!.activeSelf);

        CloseReveal();
        Assert.False(panel.SmallCardRoot.activeSelf);
        // The last press hides the stack, but the completion waits for the fade-out to end.
        Assert.Equal(0, completed);
        Engine.StepSeconds(1.1f);
        Assert.False(panel.gameObject.activeSelf);
        Assert.Equal(1, completed);
        Assert.Single(Counts, c => c == "OpenChest_Total:1");
    }

    [Fact]
    public void A_single_entry_shows_0_still_to_come_and_an_empty_list_fades_out_after_1_1_s()
    {
        panel.Open(new List<ChestPopValue> { new(RewardType.Gold, 0, 40) }, Vendrix.Home.ChestModel.Path + "1_Open", "list");
        Engine.StepSeconds(1.2f);
        Assert.Equal("0", panel.TxtSmallCard!.text);
        CloseReveal();
        Engine.StepSeconds(1.1f);
        Assert.False(panel.gameObject.activeSelf);

        panel.Open(new List<ChestPopValue>(), Vendrix.Home.ChestModel.Path + "1_Open", "list");
        Engine.StepSeconds(1.2f);
        Assert.False(Reveal.gameObject.activeSelf);
        Engine.StepSeconds(1.1f);
        Assert.False(panel.gameObject.activeSelf);
        // The 40 gold came from the first list; opening the empty one added nothing and took
        // nothing.
        Assert.Equal(40L, PlayerData.Instance.Gold);
    }

    /// <summary>
    /// The same draw of 0.9 gives different cards. Before the guide is passed the skill is left
    /// out, and unit 4 is the one quality-3 choice. Afterwards there are two, and 0.9 falls on the
    /// second, skill 10003.
    /// </summary>
    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 10003)]
    public void Before_guide_3_is_passed_a_shop_chest_draws_only_unit_cards(bool passed, int card)
    {
        if (passed) PassGuide(3);
        PlayerData.Instance.Diamond = 100;
        // The last of two quality-3 cards would be the skill; the best-card draw (89.9) misses.
        Draws.Enqueue(0.9f);
        Draws.Enqueue(0.9f);

        OpenRow(11);

        Assert.Equal(new[] { card }, panel.chestPopValue.Where(v => v.RewardType == RewardType.Card).Select(v => v.Id));
    }

    /// <summary>
    /// The draw is scaled to 0..99.9 and wins when it is not above the rate: against 50, 0.4 gives
    /// 39.96 and wins, 0.6 gives 59.94 and misses.
    /// </summary>
    public static TheoryData<float, float, bool> BestDraws => new()
    {
        // best rate, the draw over 0..99.9 as a fraction, whether the quality-5 card comes
        { 100f, 0.9999f, true },
        { 50f, 0.4f, true },
        { 50f, 0.6f, false },
        { 0f, 0.5f, false },
    };

    [Theory, MemberData(nameof(BestDraws))]
    public void The_best_card_comes_when_the_draw_is_not_above_the_best_rate(float rate, float draw, bool best)
    {
        PassGuide(3);
        var row = Chest(11);
        row.BestRate = rate;
        // The first draw picks the quality-3 card, the second decides on the best card. No draw is
        // scripted for which quality-5 card comes, so the check accepts either id.
        Draws.Enqueue(0f);
        Draws.Enqueue(draw);

        var contents = ChestOpening.ForRow(row, row.Mark).Contents;

        Assert.Equal(best, contents.Any(v => v.Id is 6 or 10005));
        // Gold and the quality-3 card make two entries; the best card is the third.
        Assert.Equal(best ? 3 : 2, contents.Count);
    }

    [Fact]
    public void A_card_won_twice_is_two_entries_and_two_reveals_the_second_counting_on_from_the_first_and_new_only_on_the_first()
    {
        PlayerData.Instance.Gold = 500;
        var contents = new List<ChestPopValue> { new(RewardType.Gold, 0, 100), new(RewardType.Card, 4, 3), new(RewardType.Card, 4, 2) };

        panel.Open(contents, Vendrix.Home.ChestModel.Path + "1_Open", "list");

        // Everything is granted before the first reveal, 500 + 100 gold and 3 + 2 cards. The
        // reveals therefore need starting counts that leave out what this chest has just added.
        Assert.Equal((600L, 5), (PlayerData.Instance.Gold, CardData.Instance.Get(4).Num));
        Engine.StepSeconds(1.2f);
        // The gold counts from what was held before the chest.
        Assert.Equal(500L, Reveal.curNum);
        CloseReveal();
        Assert.Equal(("NEW!", 0L), (Reveal.TxtAddNum!.text, Reveal.curNum));
        CloseReveal();
        // The second entry for the same card starts at the 3 from the first and shows its own
        // amount in place of the new mark.
        Assert.Equal(("X2", 3L), (Reveal.TxtAddNum.text, Reveal.curNum));
    }

    [Fact]
    public void A_map_chest_the_player_cannot_pay_records_grants_counts_and_shows_nothing_and_still_completes()
    {
        // One diamond short of the price of 30, the closest miss.
        PlayerData.Instance.Diamond = 29;
        PlayerData.Instance.Save();

        OpenRow(902);
        Engine.StepSeconds(2f);

        // The completion must run even though nothing was opened, or a caller waiting for it would
        // hang.
        Assert.Equal(1, completed);
        Assert.Equal(new[] { "Not enough" }, Hints);
        Assert.False(Reveal.gameObject.activeSelf);
        Assert.False(panel.IsRunning);
        Restart();
        Assert.Equal((29, 0L, 0), (PlayerData.Instance.Diamond, PlayerData.Instance.Gold, CardData.Instance.Get(4).Num));
        Assert.Empty(DailyShopData.Instance.ShopChestIds);
        Assert.Empty(Counts);
    }

    [Fact]
    public void A_chest_without_its_picture_logs_once_and_the_reveals_still_run()
    {
        var row = Chest(901);
        // No template exists for chest 7. The opening has to go on without a model, which is why
        // ChestOpenObj is null at the end.
        row.ChestId = 7;
        Draws.Enqueue(0f);
        Draws.Enqueue(0.5f);

        panel.Open(row, row.Mark, () => completed++);
        Engine.StepSeconds(1.2f);

        Assert.Single(Log.Captured, l => l.Level == LogLevel.Warning && l.Text.Contains("Prefab/UI/Chest7_Open has no template"));
        Assert.True(Reveal.gameObject.activeSelf);
        Assert.Null(panel.ChestOpenObj);
    }

    /// <summary>
    /// Stops after 0 to 13 writes, one case for each.
    /// </summary>
    public static IEnumerable<object[]> Kills => Enumerable.Range(0, 14).Select(k => new object[] { k });

    [Theory, MemberData(nameof(Kills))]
    public void A_kill_at_any_write_of_an_opening_leaves_all_of_it_or_none(int k)
    {
        PlayerData.Instance.Diamond = 100;
        PlayerData.Instance.Save();
        foreach (var d in new[] { 0f, 0.1f, 0f }) Draws.Enqueue(d);
        // Installed after the starting state was saved, so that the writes counted are those of
        // the opening.
        var store = StoppingPrefsStore.Install(Store, k);

        OpenRow(11);
        store.Reopen();
        Restart();

        var state = (PlayerData.Instance.Diamond, PlayerData.Instance.Gold, CardData.Instance.Get(4).Num, CardData.Instance.Get(6).Num, DailyShopData.Instance.ShopChestIds.Count);
        // Diamonds, gold, copies of card 4, copies of card 6 and the number of recorded shop
        // chests. They must change together.
        var after = (35, 100L, 3, 1, 1);
        Assert.True(state == (100, 0L, 0, 0, 0) || state == after, "k=" + k + ": " + state);
        // With k at or above the writes made, nothing was cut off and the full result is required,
        // so an opening that stores nothing cannot pass.
        if (k >= store.Sets) Assert.Equal(after, state);
    }
}
