/*
 * Takes the pack panel through a purchase: Open shows a pack of card 1, a click or a direct
 * Purchase call pays for it, and ticking the engine lets the copies fly and land. The constructor
 * fixes 1000 gold, 100 diamonds and 3 copies of the card, so a completed purchase leaves 3 plus
 * the pack's copies. The callback passed to Open adds to bought, which makes its length the number
 * of purchases. When gold is short, the path leads through the currency exchange window instead.
 */
using Vendrix.Data.Cards;
using Vendrix.Engine.Core;
using Vendrix.Home;

namespace Vendrix.Game.Tests.Home;

/// <summary>The card pack panel: the pack shown, paid once, its copies flown into the card's bar last first.</summary>
public class CardPackagePanelTests : DealsFixture
{
    readonly List<string> bought = new();

    public CardPackagePanelTests()
    {
        Profile.Gold = 1000;
        Profile.Diamond = 100;
        var card = CardData.Instance.Get(1);
        // Get can return a card that isn't in the collection's list; adding it makes it owned, and
        // the check avoids a double entry.
        if (!CardData.Instance.Data.Contains(card)) CardData.Instance.Data.Add(card);
        (card.Lv, card.Num) = (1, 3);
    }

    /// <summary>
    /// The false says the pack isn't bought yet; one step follows so that the panel has had a frame
    /// before it is used.
    /// </summary>
    void Open(int copies, int price = 300)
    {
        Pack.Open(1, copies, price, false, () => bought.Add("bought"), "每日卡包");
        Engine.Step();
    }

    /// <summary>
    /// A card with a hidden count gives a dash, so five cards with a count on the last read "- - -
    /// - X5".
    /// </summary>
    static string Counts(GetCardPackagePanel pack) =>
        string.Join(" ", pack.items.Select(i => i.txtCount!.gameObject.activeSelf ? i.txtCount.text : "-"));

    // Frames until every copy has landed and the panel shows the bought pack; the landing order and times.
    List<(int Index, float At)> FlyAll(GetCardPackagePanel pack)
    {
        // Copied because the panel changes its item list during the flight, while the indexes must
        // go on meaning the cards that flew.
        var flying = pack.items.ToList();
        var landed = new List<(int, float)>();
        var t = 0f;
        Tick(3f, () =>
        {
            t += Engine.Dt;
            for (var i = 0; i < flying.Count; i++)
                // The first card redraws the panel as it lands, which takes the flown cards away.
                if ((!flying[i] || !flying[i].Root!.activeSelf) && !landed.Exists(l => l.Item1 == i)) landed.Add((i, t));
        });
        return landed;
    }

    public static TheoryData<int, string> Packs => new()
    {
        { 1, "X1" },
        { 5, "- - - - X5" },
    };

    [Theory, MemberData(nameof(Packs))]
    public void A_pack_shows_its_count_on_the_last_card_pays_once_flies_last_first_and_ends_bought(int copies, string counts)
    {
        Open(copies);
        Assert.Equal(counts, Counts(Pack));
        Assert.Equal((true, false), (Pack.BtnPurchase!.activeSelf, Pack.PurchasedFlag!.activeSelf));

        // The button's own call, so the copies' timers tick from the same frame as the first flight.
        Pack.Purchase(0, Pack.cost, null);
        // Gold, copies and callback are settled at once, before any card has landed; the flight is
        // only for show.
        Assert.Equal((700L, 3 + copies, 1), (Profile.Gold, CardData.Instance.Get(1).Num, bought.Count));
        Assert.False(Pack.BtnPurchase.activeSelf);
        Assert.Contains("btn_ok", Sounds);

        var landed = FlyAll(Pack);
        Assert.Equal(Enumerable.Range(0, copies).Reverse(), landed.Select(l => l.Index));
        // Landings are noticed once per frame, so a gap may be off by one frame either way from
        // 0.15 s; the 1.01 leaves room for float rounding.
        for (var i = 1; i < landed.Count; i++) Assert.InRange(landed[i].At - landed[i - 1].At, 0.15f - Engine.Dt * 1.01f, 0.15f + Engine.Dt * 1.01f);
        Assert.Equal(copies, Sounds.Count(s => s == GetCardPackagePanel.LandSound));
        Assert.Equal(3 + copies, Pack.SliderCard!.nextCurValue);
        Assert.Equal(("X0", true, false), (Counts(Pack), Pack.PurchasedFlag.activeSelf, Pack.BtnPurchase.activeSelf));
    }

    [Fact]
    public void A_second_tap_while_the_copies_fly_buys_nothing_more()
    {
        Open(5);
        var buy = Pack.BtnPurchase!.transform;
        Click(buy);
        Tick(0.2f);

        Click(buy);
        // Tried by tap and by direct call, since hiding the button alone would stop only the tap.
        Pack.Purchase(0, Pack.cost, null);
        FlyAll(Pack);

        Assert.Equal((700L, 8, 1), (Profile.Gold, CardData.Instance.Get(1).Num, bought.Count));
    }

    [Fact]
    public void Short_of_gold_it_asks_the_shortfall_in_diamonds_and_the_exchange_buys_the_pack()
    {
        Profile.Gold = 100;
        Open(5, 250);

        Click(Pack.BtnPurchase!.transform);
        Engine.StepSeconds(0.6f);

        Assert.Contains("btn_fail", Sounds);
        // 150 gold is missing and a diamond brings 24 (168 for 7), so 6.25 is rounded up to 7.
        // After the exchange 100 + 168 - 250 = 18 gold remain.
        Assert.Equal(("7", 7), (ExchangeView.txtCost!.text, WndCurrencyExchange.Instance.Cost));
        Assert.Empty(bought);
        Click(ExchangeView.btnExchange!.transform);

        Assert.Equal((93, 100L + 168 - 250, 8, 1), (Profile.Diamond, Profile.Gold, CardData.Instance.Get(1).Num, bought.Count));
        Assert.True(Pack.purchased);
    }

    [Fact]
    public void A_closed_exchange_buys_nothing_and_a_later_tap_asks_again()
    {
        Profile.Gold = 100;
        Open(5, 250);
        Click(Pack.BtnPurchase!.transform);
        Engine.StepSeconds(0.6f);

        Click(ExchangeView.btnClose!.transform);
        Engine.StepSeconds(0.6f);

        Assert.Equal((100, 100L, 3), (Profile.Diamond, Profile.Gold, CardData.Instance.Get(1).Num));
        Assert.Empty(bought);
        Assert.False(Pack.purchased);
        // The button staying visible with purchased still false is what leaves the pack open to
        // another tap.
        Assert.True(Pack.BtnPurchase.activeSelf);
    }

    [Fact]
    public void Opening_again_mid_flight_ends_the_flights_shows_the_final_count_and_no_late_timer_touches_the_old_cards()
    {
        Open(5);
        Click(Pack.BtnPurchase!.transform);
        Tick(0.2f);
        Pack.Close();
        Log.ClearCapture();

        // The first purchase is cut off after 0.2 s, yet the bar must start at its full result, 3
        // + 5 = 8. The new pack is not bought, so it adds nothing.
        Pack.Open(1, 2, 100, false, null, "每日卡包");
        Tick(2f);

        Assert.Equal("- X2", Counts(Pack));
        Assert.Equal(8, Pack.SliderCard!.curValue);
        Assert.False(Pack.Flying);
        Assert.DoesNotContain(Log.Captured, l => l.Level == LogLevel.Error);
        Assert.Single(bought);
    }

    [Fact]
    public void Closing_only_hides_the_panel_and_the_flights_run_out()
    {
        Open(2);
        Click(Pack.BtnPurchase!.transform);
        // Closing must not cancel the purchase: the copies were already credited, giving 3 + 2 =
        // 5.
        Pack.Close();
        Tick(2f);

        Assert.False(Pack.gameObject.activeSelf);
        Assert.Equal(5, CardData.Instance.Get(1).Num);
        // Opening with true shows a bought pack: one card reading X0 and the purchased flag.
        Pack.Open(1, 2, 300, true, null, "每日卡包");
        Assert.Equal("X0", Counts(Pack));
        Assert.True(Pack.PurchasedFlag!.activeSelf);
    }
}
