/*
 * Drives the shop page's free-diamond chest and diamond-to-gold packs by clicking a built view and
 * reading the player's record back. The constructor pins the zone and texts, resets the shop
 * singleton, binds a fresh page and the confirmation dialog, and replaces the reward video with a
 * stub. Tests then set the profile, open the page, move clock and engine together through Seconds,
 * and compare texts, click targets and balances. Balances read after Restart must have been saved.
 * The shop is a static instance, so Dispose resets it again.
 */
using Vendrix.Assets.Templates.Home;
using Vendrix.Data.Profile;
using Vendrix.Engine.Core;
using Vendrix.Framework;
using Vendrix.Engine.UI;
using Vendrix.Game.Tests.Battle.Hub;
using Vendrix.Game.Tests.UI;
using Vendrix.Home;
using Vendrix.UI.Common;
using Vendrix.UI.Dialogs;

namespace Vendrix.Game.Tests.Home;

/// <summary>The shop page's free diamonds and diamond-to-gold packs on a clock in a zone eight hours east of UTC.</summary>
public class ShopPageTests : DialogFixture
{
    static readonly TimeZoneInfo East8 = TimeZoneInfo.CreateCustomTimeZone("east8", TimeSpan.FromHours(8), "east8", "east8");

    WndAdShopMono view;
    readonly WndAdShop shop;
    readonly WndNewConfirmationMono question;
    readonly List<string> ads = new();

    public ShopPageTests()
    {
        Clock.LocalZone = East8;
        LoadLanguage((1010, "Not enough"), (1201, "Yes"), (1202, "Cancel"), (1203, "Pay {0} for {1}?"), (1054, "Diamonds"),
            (2000, "Free diamonds"), (2001, "Left: {0}"), (2003, "{0}"), (2010, "Watch"), (2013, "Gold"), (2014, "Small"),
            (2015, "Pile"), (2016, "Large"), (2017, "None left"), (2132, "{0}m"), (2133, "{0}s"));
        // The reset has to come before Instance is read, or the field could hold a shop still
        // bound to an earlier test's view.
        WndAdShop.ResetForTests();
        shop = WndAdShop.Instance;
        view = Page();
        shop.OnInit(view);
        question = Place("Prefab/UI/WndNewConfirmation").GetComponent<WndNewConfirmationMono>()!;
        WndNewConfirmation.Instance.OnInit(question);
        // The stub completes inside the call, so a click on the chest claims at once, and the
        // length of ads counts the videos asked for.
        UiAds.ShowRewardVideo = (type, done) =>
        {
            ads.Add(type);
            done?.Invoke();
        };
        Local(2024, 3, 10, 10, 0, 0);
    }

    public override void Dispose()
    {
        WndAdShop.ResetForTests();
        base.Dispose();
    }

    WndAdShopMono Page()
    {
        var (node, page) = ShopPageTemplate.Build("WndAdShop");
        node.go.transform.SetParent(Root, false);
        return page;
    }

    /// <summary>
    /// Takes wall time in the pinned zone: 10:00 on 10 March becomes 02:00 UTC. Stamp applies the
    /// same shift, which keeps saved stamps comparable with the clock.
    /// </summary>
    void Local(int year, int month, int day, int hour, int minute, int second) =>
        Clock.UtcNow = new DateTime(year, month, day, hour, minute, second, DateTimeKind.Utc) - TimeSpan.FromHours(8);

    static long Stamp(int year, int month, int day, int hour, int minute, int second) =>
        CommonFunction.GetLongTime(new DateTime(year, month, day, hour, minute, second, DateTimeKind.Utc) - TimeSpan.FromHours(8));

    void Open()
    {
        shop.OnClose();
        shop.OnOpen();
        Engine.Step(2);
    }

    // The clock and the scaled ticker move together, one second a tick.
    void Seconds(int n)
    {
        for (var i = 0; i < n; i++)
        {
            // The clock moves before the step, so a tick run by that step reads the new time: one
            // second after a claim it shows 1m59s.
            Clock.Advance(TimeSpan.FromSeconds(1));
            Engine.StepSeconds(1f);
        }
    }

    WndItemTreasureChestMono Cell => view.chestDiamond!;
    bool AdTakesClicks => Cell.goBtnAdOpen!.GetComponent<Image>()!.raycastTarget;
    static PlayerData Profile => PlayerData.Instance;

    void ClaimByClick() => Click(Cell.goBtnAdOpen!.transform);

    // The gold block sits under the chest shelf: the list is scrolled to its end first, as a player would.
    void ClickGold(WndItemDiamond2GoldMono cell)
    {
        view.ScrollRect!.verticalNormalizedPosition = 0f;
        Engine.Step(2);
        Click(cell.goBtn!.transform);
    }

    /// <summary>
    /// The cooldown runs 120 seconds from the saved stamp: 09:59:00 read at 10:00:00 leaves 60,
    /// shown as 1m0s. A finished cooldown shows an empty text, not 0s. The count is refilled when
    /// the stamp falls on an earlier local day, so a count of 0 stamped 09:00 today stays 0.
    /// </summary>
    public static TheoryData<int, long, int, string, int> Ticks => new()
    {
        // saved count, saved stamp, count shown, countdown, seconds left; the clock reads 10:00:00 on 10 March
        // A new profile: the 1970 stamp is an earlier day.
        { 0, 0L, 5, "", 0 },
        // Two minutes before midnight and thirty seconds after: a new day, and still cooling.
        { 3, Stamp(2024, 3, 9, 23, 59, 30), 5, "", 0 },
        { 2, Stamp(2024, 3, 10, 9, 59, 0), 2, "1m0s", 60 },
        { 0, Stamp(2024, 3, 10, 9, 0, 0), 0, "", 0 },
        // Hand-edited counts are used as read: 4 or less comes back to 5, above 5 stays.
        { -1, Stamp(2024, 3, 9, 9, 0, 0), 5, "", 0 },
        { 7, Stamp(2024, 3, 9, 9, 0, 0), 7, "", 0 },
        { 5, Stamp(2024, 3, 10, 9, 59, 50), 5, "1m50s", 110 },
        // A stamp an hour ahead (the clock set back) waits the cooldown, not the hour and more.
        { 4, Stamp(2024, 3, 10, 11, 0, 0), 4, "2m0s", 120 },
    };

    [Theory, MemberData(nameof(Ticks))]
    public void A_tick_shows_the_days_count_and_greys_the_cell_exactly_while_the_cooldown_runs(int count, long stamp, int shown, string countdown, int left)
    {
        Profile.DiamondChestCount = count;
        Profile.DiamondChestTime = stamp;

        Open();

        var cooling = left > 0;
        Assert.Equal(("Left: " + shown, countdown), (Cell.txtResidual!.text, Cell.txtCountDown!.text));
        Assert.Equal((shown, cooling, cooling, !cooling), (Profile.DiamondChestCount, Cell.goCountDownMask!.activeSelf, shop.FreeDiamondCell!.IsGray, AdTakesClicks));
        Assert.Equal(left, FreeDiamondRule.CooldownLeft(CommonFunction.GetLongTime(Clock.UtcNow), stamp));
    }

    [Fact]
    public void A_claim_at_ten_adds_40_in_one_write_and_cools_two_minutes_the_sixth_answers_with_2017_until_the_next_day()
    {
        Profile.Diamond = 100;
        Profile.Save();
        Open();

        ClaimByClick();

        Assert.Equal(new[] { WndAdShop.AdType }, ads);
        Assert.Equal("2m0s", Cell.txtCountDown!.text);
        Restart();
        Assert.Equal((140, 4, Stamp(2024, 3, 10, 10, 0, 0)), (Profile.Diamond, Profile.DiamondChestCount, Profile.DiamondChestTime));
        Seconds(1);
        Assert.Equal("1m59s", Cell.txtCountDown.text);
        // A click one second into the cooldown must do nothing: ads still holds the single entry
        // of the first claim.
        ClaimByClick();
        Assert.Single(ads);

        // With the second already passed this makes 120, the exact moment the button takes clicks
        // again.
        Seconds(119);
        Assert.True(AdTakesClicks);
        Assert.False(Cell.goCountDownMask!.activeSelf);
        for (var claim = 2; claim <= 5; claim++)
        {
            // Each round waits out the full cooldown, so the sixth click after the loop is refused
            // for the empty count and not for the time. Five claims of 40 bring 100 to 300.
            ClaimByClick();
            Seconds(120);
        }
        ClaimByClick();

        Assert.Equal(5, ads.Count);
        Assert.Equal(new[] { "None left" }, Hints);
        Assert.Equal((300, 0, "Left: 0"), (Profile.Diamond, Profile.DiamondChestCount, Cell.txtResidual!.text));

        Local(2024, 3, 11, 0, 0, 1);
        Seconds(1);
        Assert.Equal("Left: 5", Cell.txtResidual.text);
    }

    [Fact]
    public void A_cell_with_both_its_buttons_never_greys_while_cooling_and_keeps_taking_clicks()
    {
        // The free-diamond cell given the second button a chest cell has.
        var open = new GameObject("BtnOpen", typeof(RectTransform));
        open.AddComponent<Image>();
        open.transform.SetParent(Cell.transform, false);
        Cell.goBtnOpen = open;
        var cell = new WndItemTreasureChest(Cell);
        cell.SetData(2000, FreeDiamondRule.Amount, 2003, FreeDiamondRule.CoolSeconds, 2001, 5);

        // With 90 seconds left the mask is up, yet two buttons keep the cell ungreyed; the shop's
        // own cell, with the ad button alone, greys in the same state.
        cell.RefreshState(90, 5);

        Assert.True(Cell.goCountDownMask!.activeSelf);
        Assert.False(cell.IsGray);
        Assert.True(AdTakesClicks);
        Assert.True(open.GetComponent<Image>()!.raycastTarget);
    }

    [Fact]
    public void Each_load_of_the_page_leaves_one_live_ticker_and_none_once_its_view_has_gone()
    {
        // Taken before OnOpen, this is the ticker left by the constructor's OnInit; five more
        // loads make six in the list.
        var tickers = new List<Vendrix.Engine.Time.NamedTimer> { shop.Ticker! };
        shop.OnOpen();
        for (var load = 0; load < 5; load++)
        {
            EngineObject.Destroy(view.gameObject);
            Engine.Step();
            view = Page();
            shop.OnInit(view);
            shop.OnOpen();
            tickers.Add(shop.Ticker!);
        }
        Seconds(2);

        Assert.Equal(new[] { false }, tickers.Where(t => !t.IsDeleted).Select(t => t.Paused));
        Assert.Same(tickers[^1], tickers.Single(t => !t.IsDeleted));

        // OnClose is not called here: destroying the view has to be enough to end the last ticker
        // within two seconds.
        EngineObject.Destroy(view.gameObject);
        Seconds(2);

        Assert.All(tickers, t => Assert.True(t.IsDeleted));
    }

    /// <summary>
    /// An added amount of 0 marks a refusal. Cell 1 costs 200, so 199 is one short, while a balance
    /// equal to the price is accepted and ends on 0.
    /// </summary>
    public static TheoryData<int, int, int, long> Packs => new()
    {
        // cell, diamonds held, diamonds after, gold added
        { 0, 60, 0, 1440 },
        { 1, 200, 0, 4320 },
        { 1, 199, 199, 0 },
        { 2, 1000, 500, 12960 },
    };

    [Theory, MemberData(nameof(Packs))]
    public void A_pack_asks_then_pays_its_diamonds_for_its_gold_or_refuses_with_1010_changing_nothing(int cell, int held, int after, long added)
    {
        Profile.Diamond = held;
        Profile.Gold = 500;
        Profile.Save();
        Open();
        var cells = new[] { view.goldItem1!, view.goldItem2!, view.goldItem3! };

        ClickGold(cells[cell]);
        Engine.StepSeconds(0.6f);
        Assert.Equal($"Pay {WndAdShop.Packs[cell].Diamonds} for {WndAdShop.Packs[cell].Gold}?", question.txtMessage!.text);
        // The question is put even when the balance is too low, as with 199 held; Yes must then
        // change neither balance.
        Click(question.btnYes!.transform);
        Restart();

        Assert.Equal((after, 500 + added), (Profile.Diamond, Profile.Gold));
        Assert.Equal(added == 0 ? new[] { "Not enough" } : Array.Empty<string>(), Hints);
    }

    public static TheoryData<bool, int> Kills()
    {
        var data = new TheoryData<bool, int>();
        foreach (var claim in new[] { true, false })
            for (var k = 0; k <= 4; k++) data.Add(claim, k);
        return data;
    }

    [Theory, MemberData(nameof(Kills))]
    public void A_kill_at_any_write_of_a_claim_or_a_pack_leaves_the_records_before_or_after_it_never_half(bool claim, int k)
    {
        Profile.Diamond = 100;
        Profile.Gold = 10;
        Profile.Save();
        Open();
        // Opening has raised the new profile's count from 0 to 5. Saving before the stopping store
        // goes in makes (100, 10, 5) the stored state an interrupted action must fall back to.
        Profile.Save();
        var store = StoppingPrefsStore.Install(Store, k);

        if (claim) ClaimByClick();
        else
        {
            ClickGold(view.goldItem1!);
            Engine.StepSeconds(0.6f);
            Click(question.btnYes!.transform);
        }
        store.Reopen();
        Restart();

        var state = (Profile.Diamond, Profile.Gold, Profile.DiamondChestCount);
        // A claim adds 40 diamonds and takes one from the count; the first pack trades 60 diamonds
        // for 1440 gold and leaves the count alone.
        var after = claim ? (140, 10L, 4) : (40, 1450L, 5);
        Assert.True(state == (100, 10L, 5) || state == after, "k=" + k + ": " + state);
        // Once k reaches the number of sets made, nothing was cut off, so the state before the
        // action no longer passes.
        if (k >= store.Sets) Assert.Equal(after, state);
    }
}
