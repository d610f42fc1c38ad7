/*
 * Checks the currency icons that fly to the counters of the home page, each test on its own booted
 * game. The first test raises the player's level and follows the gold from grant to landing,
 * comparing the saved amount with the counter's text at both ends. The second launches each of
 * four effects directly and compares where its last icon vanished with the place of the counter
 * icon.
 */
using Vendrix.Data.Profile;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Framework;
using Vendrix.Home;

namespace Vendrix.Game.Tests.Flows;

public class RewardFlightFlowTests : GameTestBase
{
    /// <summary>
    /// Matches the start of the name, so a suffix does no harm; the bool test on f skips destroyed
    /// objects. Null means nothing is flying.
    /// </summary>
    static RewardGoodsAnimMono? Flight(string name) => EngineObject.FindAll<RewardGoodsAnimMono>()
        .FirstOrDefault(f => f && f.gameObject.name.StartsWith(name, StringComparison.Ordinal));

    [Fact]
    public void A_levels_gold_flies_to_the_gold_counter_which_counts_up_as_it_lands()
    {
        using var game = GameDriver.Boot();
        game.WaitForScene("Main");
        game.Step(30);
        var view = WndNewMain.Instance.mono!;
        var gold = PlayerData.Instance.Gold;
        var shownBefore = view.txtGold!.text;

        // Level 2 pays 400 gold, shown last: its reveal is dismissed by presses like the diamonds' before it.
        while (PlayerData.Instance.Level < 2) CommonFunction.ProcessingPlayerExp(50, Vector3.zero, null);
        var presses = 0;
        // The flight is looked for before any tap, so no press follows once the gold is in the
        // air; otherwise every 15th check taps the screen centre.
        game.StepUntil(() =>
        {
            if (Flight(HomeFlights.GoldFlying) != null) return true;
            if (++presses % 15 == 0) game.Tap(new Vector2(Screen.width * 0.5f, Screen.height * 0.5f));
            return false;
        }, "the level's gold in the air", 2000);

        var flight = Flight(HomeFlights.GoldFlying)!;
        // Paid and saved at the grant; the counter waits for the icons.
        Assert.Equal(gold + 400, PlayerData.Instance.Gold);
        Assert.Equal(shownBefore, view.txtGold.text);
        Assert.True(flight.Flying);

        game.StepUntil(() => !flight, "the gold landed", 600);
        // GetGoodsValue gives the amount in the counter's own format, so the texts can be compared
        // directly.
        Assert.Equal(WndNewMain.GetGoodsValue(gold + 400), view.txtGold.text);
        Assert.NotEqual(shownBefore, view.txtGold.text);
        Assert.Null(Flight(HomeFlights.GoldFlying));
    }

    [Fact]
    public void Each_currency_lands_on_its_own_counter_icon()
    {
        using var game = GameDriver.Boot();
        game.WaitForScene("Main");
        game.Step(30);
        var view = WndNewMain.Instance.mono!;
        var landed = new List<(string Effect, Vector3 At, Vector3 Target)>();

        foreach (var (effect, icon) in new[]
        {
            (HomeFlights.GoldFlying, view.ImgGold!), (HomeFlights.DiamondFlying, view.ImgDiamond!),
            (HomeFlights.EnergyFlying, view.ImgEnergy!), (HomeFlights.ExpFlying, view.ImgExpIcon!),
        })
        {
            var arrived = false;
            var fx = DataUiFly(effect, () => arrived = true);
            Assert.NotNull(fx);
            var goods = fx!.GetComponent<RewardGoodsAnimMono>()!;
            // The last icon in objs stands for the whole flight.
            var last = goods.objs[^1].transform;
            var at = Vector3.zero;
            game.StepUntil(() =>
            {
                // Read only while the icon exists, so at keeps the last position seen before it
                // was destroyed.
                if (last) at = last.position;
                return arrived;
            }, effect + " landed", 600);
            landed.Add((effect, at, icon.transform.position));
            Assert.False(fx);
        }

        // Distances are judged after all four flights, with less than one world unit allowed.
        foreach (var (effect, at, target) in landed)
            Assert.True(Vector3.Distance(at, target) < 1f, effect + " landed at " + at + ", not on its counter at " + target);
    }

    static GameObject? DataUiFly(string effect, Action arrive) => Vendrix.Data.Links.DataUi.FlyCurrency(effect, Vector3.zero, arrive);
}
