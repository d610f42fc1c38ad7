/*
 * Drives the energy shop through its placed view, with the confirmation dialog over it, and
 * compares labels, hints, sounds and the player profile after buys and ad views. The constructor
 * sets the time zone, loads the texts, resets the shop and replaces the ad call with one that
 * finishes at once. Tests set the profile and local time first, then call Open so that the shop
 * refreshes its daily counters, and then buy or press the ad button. Some call Restart before
 * checking the profile, so that the values come from the store and not from memory.
 */
using Vendrix.Data.Profile;
using Vendrix.Framework;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.UI.Dialogs;
using Vendrix.UI.Common;
using Vendrix.Game.Tests.Battle.Hub;

namespace Vendrix.Game.Tests.UI.Dialogs;

/// <summary>The energy shop on a clock in a zone eight hours east of UTC, so local midnight is 16:00 UTC.</summary>
public class EnergyShopTests : DialogFixture
{
    static readonly TimeZoneInfo East8 = TimeZoneInfo.CreateCustomTimeZone("east8", TimeSpan.FromHours(8), "east8", "east8");

    readonly WndAddEnergy shop;
    readonly WndAddEnergyMono view;
    readonly WndNewConfirmationMono question;
    readonly List<string> ads = new();

    public EnergyShopTests()
    {
        Clock.LocalZone = East8;
        LoadLanguage((1010, "Not enough"), (1201, "Yes"), (1202, "Cancel"), (40037, "Only {0} diamonds"),
            (2097, "Energy"), (2098, "Ad gifts"), (2099, "Buy {1} for {0}?"), (800018, "Left: {0}"), (2000250, "Sold out"));
        // The reset comes before the instance is fetched and bound to the view. Dispose repeats
        // it, so that shop state does not carry over into the next test.
        WndAddEnergy.ResetForTests();
        // The question lies over the shop, as the menu root places its dialogs over the top panel.
        view = Place("Prefab/UI/WndAddEnergy").GetComponent<WndAddEnergyMono>()!;
        shop = WndAddEnergy.Instance;
        shop.OnInit(view);
        question = Place("Prefab/UI/WndNewConfirmation").GetComponent<WndNewConfirmationMono>()!;
        WndNewConfirmation.Instance.OnInit(question);
        // The stub records the ad type and calls done before it returns, so a click on the ad
        // button has its full effect by the time Click ends.
        UiAds.ShowRewardVideo = (type, done) =>
        {
            ads.Add(type);
            done?.Invoke();
        };
        // Noon local time is 04:00 UTC, the same date in both zones, so tests that set no time of
        // their own stay clear of a day change.
        Local(2024, 3, 10, 12, 0);
    }

    public override void Dispose()
    {
        WndAddEnergy.ResetForTests();
        base.Dispose();
    }

    /// <summary>
    /// Turns a local wall time into UTC by taking off eight hours, which must match the offset of
    /// East8. For example, 00:10 on 11 March becomes 16:10 UTC on 10 March.
    /// </summary>
    void Local(int year, int month, int day, int hour, int minute) =>
        Clock.UtcNow = new DateTime(year, month, day, hour, minute, 0, DateTimeKind.Utc) - TimeSpan.FromHours(8);

    /// <summary>
    /// Closing first makes the shop go through OnOpen again, which is how a changed profile or
    /// clock reaches the view. On the first call OnClose runs on a shop that has not been opened.
    /// </summary>
    void Open()
    {
        shop.OnClose();
        shop.OnOpen();
        Engine.StepSeconds(0.6f);
    }

    /// <summary>Presses the diamond button, then OK when the question comes up; the price the button showed.</summary>
    int Buy()
    {
        // The price is read before the click because a buy moves the label on to the next price:
        // the first buy returns 50, the second 100.
        var price = int.Parse(view.txtDiamondCast!.text);
        Click(view.btnDiamond!.transform);
        Engine.StepSeconds(0.6f);
        // With too few diamonds no question comes up, so nothing is confirmed, yet the shown price
        // is still returned.
        if (WndNewConfirmation.Instance.IsShow) Click(question.btnYes!.transform);
        return price;
    }

    /// <summary>
    /// Looks the instance up on each use, so that a test does not hold on to an object from before
    /// a Restart.
    /// </summary>
    static PlayerData Profile => PlayerData.Instance;

    [Fact]
    public void The_price_climbs_50_to_600_over_five_buys_then_the_button_gives_way_to_the_sold_out_line()
    {
        Profile.Diamond = 2000;
        Profile.Energy = 200;
        Open();

        // ToList runs the five buys here. Without it Select would put them off until the list is
        // compared.
        var prices = Enumerable.Range(0, 5).Select(_ => Buy()).ToList();

        Assert.Equal(new[] { 50, 100, 200, 400, 600 }, prices);
        Assert.False(view.btnDiamond!.gameObject.activeSelf);
        Assert.True(view.TxtCannotCost!.gameObject.activeSelf);
        // The price label keeps its last text, 600, after the button is hidden.
        Assert.Equal(("Sold out", "Left: 0", "600"), (view.TxtCannotCost.text, view.TxtRemindCount!.text, view.txtDiamondCast!.text));
        // No cap: every buy adds its 50 above the regeneration maximum.
        Restart();
        // The prices add up to 50 + 100 + 200 + 400 + 600 = 1350, and the energy to 200 + 5 * 50 =
        // 450.
        Assert.Equal((2000 - 1350, 450, 5), (Profile.Diamond, Profile.Energy, Profile.BuyEnergyCount));
        Assert.Empty(Hints);
    }

    public static TheoryData<int[], int[], int> TwoBuys => new()
    {
        // Late at night, then just after local midnight: a new day, the first price again.
        { new[] { 2024, 3, 10, 23, 50 }, new[] { 2024, 3, 11, 0, 10 }, 50 },
        // Early and late on one local day (the UTC date changes between them).
        { new[] { 2024, 3, 10, 0, 10 }, new[] { 2024, 3, 10, 23, 50 }, 100 },
        // The clock set back across New Year: a stamp from a later year is no earlier day.
        { new[] { 2025, 1, 1, 0, 10 }, new[] { 2024, 12, 31, 23, 50 }, 100 },
    };

    /// <summary>
    /// The arrays hold year, month, day, hour and minute in local time. The first row's buys fall
    /// at 15:50 and 16:10 UTC on the same UTC date, the second row's on two UTC dates, so a
    /// comparison by UTC date would fail both. In the third row day 366 follows day 1, so comparing
    /// the day of the year without the year would fail too.
    /// </summary>
    [Theory, MemberData(nameof(TwoBuys))]
    public void The_second_buy_costs_the_first_price_again_only_on_a_later_local_day(int[] first, int[] second, int secondPrice)
    {
        Profile.Diamond = 1000;
        Local(first[0], first[1], first[2], first[3], first[4]);
        Open();
        Assert.Equal(50, Buy());

        Local(second[0], second[1], second[2], second[3], second[4]);
        Open();

        Assert.Equal(secondPrice, Buy());
    }

    [Fact]
    public void Four_ads_grey_the_ad_block_which_then_takes_no_clicks_and_the_next_day_shows_four_again()
    {
        Profile.Energy = 10;
        Open();
        Assert.Equal("4", view.txtVideoCount!.text);

        // Five clicks meet four views. The fifth must do nothing, which is why the list of ads
        // ends with four entries.
        for (var i = 0; i < 5; i++) Click(view.btnVideo!.transform);

        Assert.Equal(Enumerable.Repeat("Ads_Common_Energy", 4), ads);
        var block = view.goVideo!.GetComponent<Image>()!;
        Assert.False(block.raycastTarget);
        Assert.Equal(1f, block.GetComponent<UIEffect>()!.effectFactor);
        Assert.False(view.goVideoCount!.activeSelf);
        Restart();
        // Four views at 5 energy each lift 10 to 30 and use up the day's views.
        Assert.Equal((30, 0), (Profile.Energy, Profile.Energy_AdCount));

        // One minute past local midnight is 16:01 UTC on 10 March, so the views must come back by
        // the local date.
        Local(2024, 3, 11, 0, 1);
        Open();

        Assert.Equal("4", view.txtVideoCount.text);
        Assert.True(block.raycastTarget);
        Assert.Equal(0f, block.GetComponent<UIEffect>()!.effectFactor);
        Assert.True(view.goVideoCount.activeSelf);
    }

    [Fact]
    public void Thirty_diamonds_at_price_50_show_the_price_red_and_a_press_gives_the_toast_and_fail_sound_without_a_question()
    {
        Profile.Diamond = 30;
        Open();
        Assert.Equal(CommonFunction.colorRed, view.txtDiamondCast!.color);
        Sounds.Clear();

        Click(view.btnDiamond!.transform);

        Assert.Equal(new[] { "Only 30 diamonds" }, Hints);
        Assert.Equal(new[] { "btn_fail" }, Sounds);
        Assert.False(WndNewConfirmation.Instance.IsShow);
        Assert.Equal((30, 0, 0), (Profile.Diamond, Profile.Energy, Profile.BuyEnergyCount));
    }

    [Fact]
    public void A_spend_refused_at_OK_shows_the_spend_hint_and_leaves_energy_count_and_date_as_saved()
    {
        Profile.Diamond = 60;
        Profile.Energy = 7;
        Open();
        Click(view.btnDiamond!.transform);
        Engine.StepSeconds(0.6f);
        // Spent elsewhere while the question was up.
        Profile.Diamond = 10;
        Profile.Save();
        // The record is copied after the drop to 10 diamonds has been saved, so an equal record
        // later shows that the refused spend changed nothing in the store.
        var saved = Stored("PlayerData");

        Click(question.btnYes!.transform);

        Assert.Equal(new[] { "Not enough" }, Hints);
        Assert.Equal(saved, Stored("PlayerData"));
        Assert.Equal((10, 7, 0, 0L), (Profile.Diamond, Profile.Energy, Profile.BuyEnergyCount, Profile.BuyEnergyDate));
        Assert.True(view.btnDiamond.gameObject.activeSelf);
    }

    public static TheoryData<int, int, bool, bool> HandEdited => new()
    {
        // purchases made, ad views left, diamond button shown, ad block taking clicks
        { 9, 4, false, true },
        { -3, 4, true, true },
        { 0, -2, true, false },
        { 0, 11, true, true },
    };

    [Theory, MemberData(nameof(HandEdited))]
    public void Hand_edited_counters_are_used_as_read_and_reported_once(int bought, int adsLeft, bool buttonShown, bool adClickable)
    {
        Profile.Diamond = 5000;
        Profile.BuyEnergyCount = bought;
        // Both counters get a stamp of the current time, so that opening takes them as today's.
        // With an older stamp the daily reset would replace the odd values before they were used.
        Profile.BuyEnergyDate = CommonFunction.GetLongTime(Clock.UtcNow);
        Profile.Energy_AdCount = adsLeft;
        Profile.EnergyAdCounter = CommonFunction.GetLongTime(Clock.UtcNow);
        Log.ClearCapture();

        // The shop is opened twice while a single warning is expected, which shows that the report
        // is not repeated on the next opening.
        Open();
        Open();

        Assert.Equal(buttonShown, view.btnDiamond!.gameObject.activeSelf);
        Assert.Equal(adClickable, view.goVideo!.GetComponent<Image>()!.raycastTarget);
        Assert.Single(Log.Captured, l => l.Level == LogLevel.Warning && l.Text.StartsWith("energy", StringComparison.Ordinal));
    }

    public static TheoryData<bool, int> Kills()
    {
        var data = new TheoryData<bool, int>();
        // Gives ten rows: a buy and an ad view, each stopped at k from 0 to 4.
        foreach (var ad in new[] { false, true })
            for (var k = 0; k <= 4; k++) data.Add(ad, k);
        return data;
    }

    [Theory, MemberData(nameof(Kills))]
    public void A_kill_at_any_write_of_a_buy_or_an_ad_leaves_the_records_before_or_after_it_never_half(bool ad, int k)
    {
        Profile.Diamond = 100;
        Profile.Energy = 7;
        // Saved before Open, so the stored record still has 0 ad views. The refill to four happens
        // in memory when the shop opens.
        Profile.Save();
        Open();
        var store = StoppingPrefsStore.Install(Store, k);

        if (ad) Click(view.btnVideo!.transform);
        else Buy();
        store.Reopen();
        Restart();

        var state = (Profile.Diamond, Profile.Energy, Profile.BuyEnergyCount, Profile.Energy_AdCount);
        // The refresh put the day's four ad views back in memory; the buy saves them with the rest.
        var after = ad ? (100, 12, 0, 3) : (50, 57, 1, 4);
        // The values are compared as one tuple, so a mix such as diamonds spent without energy
        // gained fails. A finished buy turns 100 diamonds and 7 energy into 50 and 57; a finished
        // ad view gives 7 + 5 = 12 energy and leaves 4 - 1 = 3 views.
        Assert.True(state == (100, 7, 0, 0) || state == after, "k=" + k + ": " + state);
        // Once k covers the writes counted by the store, nothing was cut off, so the old state is
        // no longer accepted.
        if (k >= store.Sets) Assert.Equal(after, state);
    }
}
