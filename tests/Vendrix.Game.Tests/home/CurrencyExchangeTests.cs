/*
 * Checks the dialog that sells gold for diamonds when a purchase falls short. Purchase plays the
 * caller: it pays at once if the gold suffices, otherwise it shows the dialog with the diamonds
 * needed and a continuation that pays afterwards. The continuation writes to bought, first the
 * gold it finds and then "paid", so the tests can see both that it ran and that the exchanged gold
 * had arrived before it.
 */
using Vendrix.Data.Profile;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Game.Tests.UI;
using Vendrix.Home;

namespace Vendrix.Game.Tests.Home;

/// <summary>The short-of-gold dialog between a purchase and its continuation.</summary>
public class CurrencyExchangeTests : DialogFixture
{
    readonly WndCurrencyExchange dialog;
    readonly WndCurrencyExchangeMono view;
    readonly List<string> bought = new();

    public CurrencyExchangeTests()
    {
        LoadLanguage((1010, "Not enough"), (2166, "Exchange"), (2167, "Short of gold"));
        // The reset comes before Instance is read, so the dialog kept in the field is the one
        // bound to this test's view.
        WndCurrencyExchange.ResetForTests();
        view = Place("Prefab/UI/WndCurrencyExchange").GetComponent<WndCurrencyExchangeMono>()!;
        dialog = WndCurrencyExchange.Instance;
        dialog.OnInit(view);
    }

    public override void Dispose()
    {
        WndCurrencyExchange.ResetForTests();
        base.Dispose();
    }

    static PlayerData Profile => PlayerData.Instance;

    // The purchase as a caller makes it: ask for the shortfall, then spend the price when the exchange is done.
    void Purchase(int price)
    {
        if (Profile.Gold >= price)
        {
            CommonFunction.ProcessingPlayerGold(price, false, Vector3.zero, null, "test", false);
            return;
        }
        // The amount is fixed when the dialog is shown, but the gold is read inside the
        // continuation, after the exchange. The 0.6 s afterwards let the opening finish before a
        // test clicks.
        dialog.Show(WndCurrencyExchange.DiamondsFor(price, Profile.Gold), () =>
        {
            bought.Add("gold " + Profile.Gold);
            CommonFunction.ProcessingPlayerGold(price, false, Vector3.zero, () => bought.Add("paid"), "test", false);
        });
        Engine.StepSeconds(0.6f);
    }

    /// <summary>
    /// In the last row 250 - 100 = 150 gold are missing; 150 / 24 = 6.25 rounds up to 7 diamonds,
    /// which bring 168 gold and make 268. What exceeds the price stays with the player.
    /// </summary>
    public static TheoryData<int, long, int, long> Shortfalls => new()
    {
        // price, gold held, diamonds asked, gold after the exchange
        { 1000, 990, 1, 1014 },
        { 1000, 0, 42, 1008 },
        { 250, 100, 7, 268 },
    };

    [Theory, MemberData(nameof(Shortfalls))]
    public void The_dialog_asks_the_shortfall_over_24_rounded_up_adds_24_a_diamond_and_the_purchase_goes_on(int price, long gold, int asked, long afterExchange)
    {
        Profile.Gold = gold;
        Profile.Diamond = 100;
        Purchase(price);
        Assert.Equal((asked.ToString(), Color.white), (view.txtCost!.text, view.txtCost.color));

        Click(view.btnExchange!.transform);
        // The balances are compared after a restart, so they must have been saved and not just
        // changed in memory.
        Restart();

        Assert.Equal(new[] { "gold " + afterExchange, "paid" }, bought);
        Assert.Equal((100 - asked, afterExchange - price), (Profile.Diamond, Profile.Gold));
        Assert.False(dialog.IsShow);
    }

    [Fact]
    public void Short_of_diamonds_the_cost_shows_red_a_press_gives_1010_and_the_dialog_stays_with_nothing_bought()
    {
        // 1000 gold need 42 diamonds, so 41 is the closest miss and catches a comparison that is
        // off by one.
        Profile.Gold = 0;
        Profile.Diamond = 41;
        Purchase(1000);
        Assert.Equal(CommonFunction.colorRed, view.txtCost!.color);

        Click(view.btnExchange!.transform);

        Assert.Equal(new[] { "Not enough" }, Hints);
        Assert.True(dialog.IsShow);
        Assert.Empty(bought);
        Assert.Equal((41, 0L), (Profile.Diamond, Profile.Gold));
    }

    [Fact]
    public void A_closed_dialog_drops_its_purchase_and_a_later_show_replaces_cost_and_continuation()
    {
        Profile.Gold = 0;
        Profile.Diamond = 100;
        Purchase(1000);
        Click(view.btnClose!.transform);
        Engine.StepSeconds(0.6f);
        Assert.False(dialog.IsShow);

        // Opened again without a purchase: it exchanges, but nothing was waiting.
        dialog.OnOpen();
        Engine.StepSeconds(0.6f);
        Click(view.btnExchange!.transform);
        Assert.Empty(bought);
        Assert.Equal((58, 42L * 24), (Profile.Diamond, Profile.Gold));

        // 92 short asks 4; then 992 short asks 42, and only the second purchase is made.
        Purchase(1100);
        // Called while the dialog for 1100 is still open. The exchange lifts 1008 gold to 2016 and
        // paying 2000 leaves 16; a continuation kept from the first purchase would add entries to
        // bought.
        Purchase(2000);
        Assert.Equal("42", view.txtCost!.text);
        Click(view.btnExchange!.transform);

        Assert.Equal(new[] { "gold 2016", "paid" }, bought);
        Assert.Equal((58 - 42, 16L), (Profile.Diamond, Profile.Gold));
    }
}
