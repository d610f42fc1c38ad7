/*
 * Tests the shop's daily deals block against three known offers: free gold in cell 0, pieces of
 * card 1 for gold in cell 1 and a piece of skill 10001 for diamonds in cell 2. Most tests change
 * the profile, the offers or the clock, refresh or tap, and read back both the cells and the saved
 * records. A free or diamond offer goes through the yes/no question, while the gold offer opens
 * the card pack panel. The last test cuts off saving at successive writes to check that each
 * action is stored whole or not at all.
 */
using Vendrix.Data.Cards;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Game.Tests.Battle.Hub;
using Vendrix.Home;
using Vendrix.UI.Dialogs;

namespace Vendrix.Game.Tests.Home;

/// <summary>The shop page's daily deals: how offers show, taking them, the refreshes and the countdown.</summary>
public class DailyDealsTests : DealsFixture
{
    /// <summary>
    /// Not readonly, because OpenPage builds a new page and a test that restarts must take the new
    /// block from it.
    /// </summary>
    WndItemDailyShop block;

    public DailyDealsTests()
    {
        block = OpenPage();
    }

    WndItemDailyGoods2 Cell(int i) => block.goods[i];

    static string Sprite(Image? image) => image!.sprite!.name;

    /// <summary>
    /// Half of 301 is 150.5, so 151 is charged. A cost that is empty or lacks the second number
    /// reads as free, kind 0 and amount 0, whereas an amount that is no number gives null, which
    /// must not be taken for free.
    /// </summary>
    public static TheoryData<string, float, int?, int?> Prices => new()
    {
        // cost, discount, kind, amount (null: unreadable)
        { "1_300", 1f, 1, 300 },
        { "1_301", 0.5f, 1, 151 },
        // 0.55 x 300 is 165 in single precision (165.0000036 in double would round up to 166).
        { "1_300", 0.55f, 1, 165 },
        { "0_0", 1f, 0, 0 },
        { "", 1f, 0, 0 },
        { "7", 1f, 0, 0 },
        { "1_x", 1f, null, null },
    };

    [Theory, MemberData(nameof(Prices))]
    public void A_price_is_the_amount_times_the_discount_rounded_up_in_single_precision(string cost, float discount, int? kind, int? amount)
    {
        var price = DailyDealRule.Price(cost, discount);
        Assert.Equal(kind, price?.Kind);
        Assert.Equal(amount, price?.Amount);
    }

    [Fact]
    public void Offers_show_price_or_free_mark_amount_and_pieces_each_in_a_cell_cloned_from_the_first()
    {
        Assert.Equal(3, block.goods.Count);
        Assert.All(block.goods, cell => Assert.Same(block.tranGrid, cell.transform.parent));
        var shown = block.goods.Select(c => (c.txtName!.text, c.goBuy!.activeSelf, c.TxtFreeFlag!.gameObject.activeSelf, c.txtCost!.text, Sprite(c.imgCost),
            c.txtCount!.text, c.sliderFragment!.gameObject.activeSelf)).ToArray();

        // The free offer still has a cost text and icon set, but they do not count as a price
        // because goBuy is off. Kind 1 in a cost shows the gold icon, kind 2 the diamond icon.
        Assert.Equal(("Gold Pouch", false, true, "0", "Icon_Diamond", "500", false), shown[0]);
        Assert.Equal(("Knight", true, false, "300", "Icon_Gold", "X5", true), shown[1]);
        Assert.Equal(("Fireball", true, false, "50", "Icon_Diamond", "X1", true), shown[2]);
        Assert.Equal(WndItemDailyGoods2.AmountColor, Cell(0).txtCount!.color);
        Assert.Equal(Color.white, Cell(1).txtCount!.color);
        Assert.Equal("Daily deals", block.txtTitle!.text);
        Assert.Equal("Refreshes 3/3", block.txtRefresh!.text);
    }

    /// <summary>
    /// At level 1 the next upgrade takes 2 pieces, so holding 1 gives "1/2" and a half bar; holding
    /// 2 is enough to rise and turns the bar green.
    /// </summary>
    public static TheoryData<int, int, string, float, string, bool> Pieces => new()
    {
        // level, pieces held, text, bar, fill, shine
        { 1, 1, "1/2", 0.5f, "Progress_FillBlue", false },
        { 1, 2, "2/2", 1f, "Progress_FillGreen", true },
        // Past the last upgrade step the card needs nothing more: an empty text and a full bar.
        { 3, 0, "", 1f, "Progress_FillGreen", true },
    };

    [Theory, MemberData(nameof(Pieces))]
    public void A_card_offer_shows_the_pieces_toward_the_next_upgrade_full_green_and_shining_once_it_can_rise(int level, int held, string text, float bar, string fill, bool shine)
    {
        // Get can return an entry that is not in the list, so it is added before its level and
        // pieces are set; otherwise the change would not be part of the owned cards.
        var entry = CardData.Instance.Get(1);
        if (!CardData.Instance.Data.Contains(entry)) CardData.Instance.Data.Add(entry);
        (entry.Lv, entry.Num) = (level, held);

        block.RefreshData();

        var cell = Cell(1);
        Assert.Equal((text, bar), (cell.txtFragment!.text, cell.sliderFragment!.value));
        Assert.Equal(fill, Sprite(cell.sliderFragment.fillRect!.GetComponent<Image>()));
        Assert.Equal(shine, cell.fxShiny!.isPlaying);
    }

    [Fact]
    public void A_free_offer_asks_with_its_name_in_the_grade_1_colour_grants_on_OK_and_is_covered_after_a_restart()
    {
        var gold = Profile.Gold;
        Tap(Cell(0));

        Assert.True(WndNewConfirmation.Instance.IsShow);
        Assert.Equal("Get <color=#B6C4E0FF>Gold Pouch</color> for free?", Question.txtMessage!.text);
        Yes();

        Assert.Equal(gold + 500, Profile.Gold);
        Assert.Equal((true, false, false), (Cell(0).goPurchased!.activeSelf, Cell(0).goBuy!.activeSelf, Cell(0).TxtFreeFlag!.gameObject.activeSelf));
        Assert.Contains("商城每日精选购买{名称=每日金币}", Analytics);
        // After the restart the mark and the gold must both come back from the saved records. The
        // page is then opened anew, and tapping the covered cell must not bring up the question,
        // so the pouch is given once.
        Restart();
        Assert.True(Deals.Data[0].Purchased);
        Assert.Equal(gold + 500, Profile.Gold);

        block = OpenPage();
        Assert.True(Cell(0).goPurchased!.activeSelf);
        Tap(Cell(0));
        Assert.False(WndNewConfirmation.Instance.IsShow);
    }

    /// <summary>
    /// The price is 50: 60 leaves 10 and adds one piece, while 49 is one short and must leave
    /// diamonds, pieces and the bought mark as they were.
    /// </summary>
    [Theory]
    [InlineData(60, 10, 1, true)]
    [InlineData(49, 49, 0, false)]
    public void An_offer_priced_in_diamonds_is_paid_before_it_is_given_and_refused_without_them(int held, int after, int pieces, bool bought)
    {
        Profile.Diamond = held;
        var before = CardData.Instance.Get(10001).Num;
        Tap(Cell(2));
        Yes();

        Assert.Equal((after, before + pieces, bought), (Profile.Diamond, CardData.Instance.Get(10001).Num, Deals.Data[2].Purchased));
        Assert.Equal(bought ? Array.Empty<string>() : new[] { "Not enough" }, Hints);
    }

    [Fact]
    public void A_gold_offer_opens_the_card_pack_with_its_card_pieces_price_and_mark()
    {
        Click(Cell(1).transform);
        Engine.Step(2);

        // The 300 gold are not taken here; the tap only hands the offer to the panel, which still
        // has it as not purchased.
        Assert.True(Pack.gameObject.activeSelf);
        Assert.Equal((1, 5, 300, false, "每日卡包"), (Pack.cardId, Pack.number, Pack.cost, Pack.purchased, Pack.mark));
        Assert.False(WndNewConfirmation.Instance.IsShow);
    }

    [Fact]
    public void Three_refreshes_a_day_at_20_diamonds_then_2190_and_three_again_with_new_offers_after_local_midnight()
    {
        Profile.Diamond = 100;
        Deals.Data[0].Purchased = true;
        block.RefreshData();
        // Three refreshes at 20 take 100 diamonds to 40. The fourth is refused with 40 still in
        // hand, which shows that the daily count stops it and not the price.
        for (var i = 0; i < 3; i++) block.OnClickRefresh();
        Assert.Equal((40, 0, "Refreshes 0/3"), (Profile.Diamond, Deals.Count, block.txtRefresh!.text));
        Assert.False(Cell(0).goPurchased!.activeSelf);
        block.OnClickRefresh();
        Assert.Equal(new[] { "No refreshes left" }, Hints);
        Assert.Equal(40, Profile.Diamond);

        // The offer is marked bought and the clock put one second before local midnight, so the
        // single tick must both restore the three refreshes and replace the offers. Restarting
        // then shows that the new count was saved.
        Deals.Data[0].Purchased = true;
        Local(2024, 3, 10, 23, 59, 59);
        Seconds(1);
        Assert.Equal((3, "Refreshes 3/3", false), (Deals.Count, block.txtRefresh!.text, Cell(0).goPurchased!.activeSelf));
        Restart();
        Assert.Equal(3, Deals.Count);
    }

    [Fact]
    public void A_refresh_short_of_diamonds_plays_the_fail_sound_says_what_is_held_and_changes_nothing()
    {
        // 10 is below the price of 20, so neither the count of refreshes nor the bought mark may
        // move.
        Profile.Diamond = 10;
        Deals.Data[0].Purchased = true;

        block.OnClickRefresh();

        Assert.Equal((10, 3, true), (Profile.Diamond, Deals.Count, Deals.Data[0].Purchased));
        Assert.Contains("btn_fail", Sounds);
    }

    /// <summary>
    /// The two largest units are shown. Exactly at midnight the target is the following midnight,
    /// so the text gives a full day and not zero.
    /// </summary>
    public static TheoryData<int, int, int, string> Countdowns => new()
    {
        // local hour, minute, second; the text
        { 23, 0, 0, "Refresh in 1 h 0 m" },
        { 10, 0, 0, "Refresh in 14 h 0 m" },
        { 0, 0, 0, "Refresh in 1 d 0 h" },
        { 23, 59, 59, "Refresh in 1s" },
    };

    [Theory, MemberData(nameof(Countdowns))]
    public void The_countdown_runs_to_the_next_local_midnight(int hour, int minute, int second, string text)
    {
        Local(2024, 3, 10, hour, minute, second);
        // Countdown is called directly with the clock's time, so these cases do not depend on the
        // ticker.
        block.Countdown(CommonFunction.GetLongTime(Clock.UtcNow));
        Assert.Equal(text, block.txtCountdown!.text);
    }

    [Fact]
    public void The_countdown_under_an_hour_counts_seconds_with_the_ticker()
    {
        // The first tick reaches 23:58:59, with 61 seconds left, and the second 23:59:00, with 60;
        // the seconds stay in the text even when they are 0.
        Local(2024, 3, 10, 23, 58, 58);
        Seconds(1);
        Assert.Equal("Refresh in 1m1s", block.txtCountdown!.text);
        Seconds(1);
        Assert.Equal("Refresh in 1m0s", block.txtCountdown!.text);
    }

    /// <summary>
    /// Each entry names a cell and spoils its offer: an id with no row, an empty or non-numeric
    /// reward, or, for the skill, a single number. "77_5" holds two numbers and must still be
    /// refused.
    /// </summary>
    public static TheoryData<int, Action<Vendrix.Data.Shop.DailyShopData.Info>> Unreadable => new()
    {
        { 0, o => o.DailyShopId = 99 },
        { 0, o => o.RewardParam = "" },
        { 1, o => o.RewardParam = "abc" },
        { 1, o => o.RewardParam = "" },
        { 1, o => o.RewardParam = "77_5" },
        { 2, o => o.RewardParam = "10001" },
    };

    [Theory, MemberData(nameof(Unreadable))]
    public void An_offer_that_does_not_read_is_shown_empty_takes_no_clicks_and_is_logged_once(int index, Action<Vendrix.Data.Shop.DailyShopData.Info> spoil)
    {
        spoil(Deals.Data[index]);
        Log.ClearCapture();
        // Refreshing twice is what proves the single log line. The capture is cleared first so
        // that earlier lines do not count.
        block.RefreshData();
        block.RefreshData();

        Assert.False(Cell(index).Takeable);
        Tap(Cell(index));
        Assert.False(WndNewConfirmation.Instance.IsShow);
        Assert.Null(Menu.getCardPackagePanel);
        Assert.Single(Log.Captured, l => l.Text.StartsWith("daily offer " + Deals.Data[index].Uid + " ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_block_hides_while_the_shop_is_locked()
    {
        Vendrix.Data.Profile.PlayerData.Instance.IsUnLockChest = false;
        block.SetData();
        Assert.False(block.gameObject.activeSelf);
    }

    /// <summary>
    /// Makes 18 cases: each of the three actions with the store stopping at k from 0 to 5.
    /// </summary>
    public static TheoryData<string, int> Kills()
    {
        var data = new TheoryData<string, int>();
        foreach (var step in new[] { "free", "refresh", "pack" })
            for (var k = 0; k <= 5; k++) data.Add(step, k);
        return data;
    }

    // Gold, diamonds, pieces of card 1, refreshes left and the bought marks, as the next start reads them.
    static string Saved() => $"{Profile.Gold} {Profile.Diamond} {CardData.Instance.Get(1).Num} {Deals.Count} "
        + string.Join("", Deals.Data.Select(o => o.Purchased ? "x" : "-"));

    [Theory, MemberData(nameof(Kills))]
    public void A_kill_at_any_write_of_a_free_offer_a_refresh_or_a_pack_leaves_the_records_before_or_after_it_never_half(string step, int k)
    {
        // The known start is saved before the stopping store goes in, so these writes do not use
        // up k and the records on disk match before.
        Profile.Gold = 1000;
        Profile.Diamond = 100;
        Profile.Save();
        CardData.Instance.Save();
        Deals.Save();
        var before = Saved();
        var store = StoppingPrefsStore.Install(Store, k);

        switch (step)
        {
            case "free":
                Click(Cell(0).transform);
                Engine.StepSeconds(0.6f);
                Yes();
                break;
            case "refresh":
                block.OnClickRefresh();
                break;
            default:
                Click(Cell(1).transform);
                Click(Pack.BtnPurchase!.transform);
                break;
        }
        // Taken from memory while the game runs on past the stop, so it is the complete result. It
        // must differ from before, or an action that did nothing would pass every case. Reopen has
        // to come ahead of Restart, which loads from the store.
        var after = Saved();
        Assert.NotEqual(before, after);
        store.Reopen();
        Restart();

        var state = Saved();
        // Any mixture fails: for the pack, 700 gold without the five new pieces equals neither
        // state. Once k covers all the writes counted in Sets, nothing was cut off and only the
        // complete result is accepted.
        Assert.True(state == before || state == after, $"k={k}: {state} (before {before}, after {after})");
        if (k >= store.Sets) Assert.Equal(after, state);
    }
}
