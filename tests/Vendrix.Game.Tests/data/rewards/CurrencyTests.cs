/*
 * Checks how the CommonFunction calls for gold, diamonds, energy, items and experience change
 * PlayerData and PlayerBag when no fly-in is hooked up here. A typical test sets a balance, makes
 * one call with Continue as the callback, then compares the balance with the continued count. A
 * refusal shows as an unchanged balance with a count of 0, a completed change as a new balance
 * with 1. Toasts, opened windows, notices and analytics are read from the lists Hints, Windows,
 * Events and Analytics.
 */
using Vendrix.Data.Bag;
using Vendrix.Data.Links;
using Vendrix.Data.Profile;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Data.Rewards;

public class CurrencyTests : EconomyFixture
{
    /// <summary>
    /// xUnit builds a new instance for each test and theory row, so the count starts at 0 without a
    /// reset.
    /// </summary>
    int continued;
    void Continue() => continued++;

    [Fact]
    public void A_short_gold_spend_shows_toast_1010_and_changes_nothing()
    {
        PlayerData.Instance.Gold = 300;
        // The last argument decides how a shortfall is handled: with false, 300 against 500 is
        // refused as a whole, and neither a notice nor an analytics record goes out.
        CommonFunction.ProcessingPlayerGold(500, false, Vector3.zero, Continue, "test", false);

        Assert.Equal((300L, 0), (PlayerData.Instance.Gold, continued));
        Assert.Equal(new[] { "Not enough" }, Hints);
        Assert.Empty(Events);
        Assert.Empty(Analytics);
    }

    [Fact]
    public void A_gold_spend_without_toast_takes_what_there_is_and_continues()
    {
        PlayerData.Instance.Gold = 300;
        // With true the balance stops at 0 instead of going to -200, and the callback runs as for
        // a covered spend.
        CommonFunction.ProcessingPlayerGold(500, false, Vector3.zero, Continue, "test", true);

        Assert.Equal((0L, 1), (PlayerData.Instance.Gold, continued));
        Assert.Empty(Hints);
        Assert.Equal(new[] { "RefreshCurrency" }, Events);
        // Analytics records the 500 asked for, not the 300 that were taken.
        Assert.Equal(new[] { "金币消耗{消耗途径=test,消耗数量=500}" }, Analytics);
        Assert.Contains("\"Gold\":0", Stored("PlayerData"));
    }

    public static TheoryData<bool, string[]> ShortDiamonds => new()
    {
        { true, new[] { "Not enough" } },
        { false, Array.Empty<string>() },
    };

    [Theory, MemberData(nameof(ShortDiamonds))]
    public void A_short_diamond_spend_is_refused_with_the_toast_only_when_asked(bool wndHint, string[] hints)
    {
        PlayerData.Instance.Diamond = 9;
        // Here true asks for the toast, and the shortfall is refused either way. The returned bool
        // tells the caller so, besides the callback that did not run.
        var paid = CommonFunction.ProcessingPlayerCT(10, false, Vector3.zero, Continue, wndHint, "test");

        Assert.False(paid);
        Assert.Equal((9, 0), (PlayerData.Instance.Diamond, continued));
        Assert.Equal(hints, Hints);
    }

    [Fact]
    public void A_diamond_spend_that_is_covered_pays_saves_and_continues()
    {
        // Holding exactly the price is the boundary: 10 of 10 is covered and leaves 0.
        PlayerData.Instance.Diamond = 10;
        Assert.True(CommonFunction.ProcessingPlayerCT(10, false, Vector3.zero, Continue, true, "test"));
        Assert.Equal((0, 1), (PlayerData.Instance.Diamond, continued));
        Assert.Equal(new[] { "宝石消耗{消耗途径=test,消耗数量=10}" }, Analytics);
    }

    [Fact]
    public void Short_energy_opens_the_energy_window_with_toast_2100()
    {
        PlayerData.Instance.Energy = 4;
        CommonFunction.ProcessingPlayerEnergy(5, false, Vector3.zero, Continue);

        Assert.Equal((4, 0), (PlayerData.Instance.Energy, continued));
        Assert.Equal(new[] { "WndAddEnergy" }, Windows);
        Assert.Equal(new[] { "No energy" }, Hints);
    }

    /// <summary>
    /// The stamp depends on crossing 20 downwards: 25 to 15 and 20 to 19 cross it, 19 to 10 starts
    /// below it and 200 to 195 stays above it.
    /// </summary>
    public static TheoryData<int, int, bool> EnergySpends => new()
    {
        { 25, 10, true },
        { 19, 9, false },
        { 200, 5, false },
        { 20, 1, true },
    };

    [Theory, MemberData(nameof(EnergySpends))]
    public void Spending_energy_below_20_from_20_or_more_stamps_the_counter(int energy, int spend, bool stamped)
    {
        PlayerData.Instance.Energy = energy;
        CommonFunction.ProcessingPlayerEnergy(spend, false, Vector3.zero, Continue);

        Assert.Equal(energy - spend, PlayerData.Instance.Energy);
        Assert.Equal(stamped ? CommonFunction.GetLongTime(Clock.UtcNow) : 0, PlayerData.Instance.EnergyCounter);
        Assert.Equal(1, continued);
    }

    [Fact]
    public void Removing_more_items_than_held_is_refused_silently()
    {
        // The grant passes no callback, so continued counts the two removals alone. Asking for 3
        // of 2 takes nothing, not even the 2 held, which the later exact removal proves.
        CommonFunction.ProcessingPlayerItem(1001, 2, true, null);
        CommonFunction.ProcessingPlayerItem(1001, 3, false, Continue);

        Assert.Equal(2, PlayerBag.Instance.GetCount(1001));
        Assert.Equal(0, continued);
        Assert.Empty(Hints);
        CommonFunction.ProcessingPlayerItem(1001, 2, false, Continue);
        Assert.Equal((0, 1), (PlayerBag.Instance.GetCount(1001), continued));
    }

    [Fact]
    public void Away_from_the_home_screen_experience_arrives_at_once_without_the_home_notice()
    {
        CommonFunction.ProcessingPlayerExp(120, Vector3.zero, Continue);

        // Of the 120 points, 100 pay for the step to level 2 and 20 remain.
        Assert.Equal((2, 20), (PlayerData.Instance.Level, PlayerData.Instance.Exp));
        Assert.DoesNotContain("UPDATE_EXP_UI", Events);
        Assert.Equal(1, continued);
    }

    [Fact]
    public void Canbuy_compares_with_the_gold_held()
    {
        PlayerData.Instance.Gold = 50;
        Assert.True(CommonFunction.CanBuyByGD(50));
        Assert.False(CommonFunction.CanBuyByGD(51));
    }
}
