/*
 * Plays the energy shop from the home page's counter through a sold-out day and into the next one.
 * Time comes from a manual clock installed before the boot, so the test moves the date itself, and
 * the finally block restores the device clock for later tests. Purchases are checked in the saved
 * profile, the ad in the live player data.
 */
using Vendrix.Data.Profile;
using Vendrix.Engine.Core;
using Vendrix.Engine.Storage;
using Vendrix.Engine.Time;
using Vendrix.Home;
using Vendrix.UI.Dialogs;

namespace Vendrix.Game.Tests.Flows;

public class EnergyShopFlowTests : GameTestBase
{
    [Fact]
    public void From_the_home_energy_counter_five_buys_sell_out_the_day_an_ad_adds_five_and_the_next_local_day_sells_again()
    {
        var clock = new ManualClock(new DateTime(2024, 3, 10, 10, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc);
        DeviceClock.Use(clock);
        try
        {
            using var game = GameDriver.Boot();
            game.WaitForScene("Main");
            game.Step(3);
            HomePage.CloseDeck();
            // 2000 diamonds cover the 1350 that five buys cost and leave 650. The energy is noted
            // beside it because later sums are relative to it.
            PlayerData.Instance.Diamond = 2000;
            var energy = PlayerData.Instance.Energy;
            game.Step(30);

            game.Tap(WndNewMain.Instance.mono!.goEnergy[0]);
            game.StepUntil(() => WndAddEnergy.Instance.IsShow, "the energy shop", 120);
            var shop = WndAddEnergy.Instance.mono!;
            game.Step(40);
            // Each buy is a tap on the diamond button and a yes in the confirmation, which must be
            // showing before it can be tapped.
            for (var buy = 0; buy < 5; buy++)
            {
                game.Tap(shop.btnDiamond!.gameObject);
                game.StepUntil(() => WndNewConfirmation.Instance.IsShow, "the question", 60);
                game.Step(40);
                game.Tap(WndNewConfirmation.Instance.mono!.btnYes!.gameObject);
                game.Step(5);
            }

            Assert.False(shop.btnDiamond!.gameObject.activeInHierarchy);
            var saved = Prefs.GetString("PlayerData");
            Assert.Contains("\"BuyEnergyCount\":5", saved);
            Assert.Contains("\"Diamond\":" + (2000 - 1350), saved);
            Assert.Contains("\"Energy\":" + (energy + 250), saved);

            game.Tap(shop.btnVideo!.gameObject);
            game.Step(5);
            // 255 is the 250 from the five buys plus 5 from the ad.
            Assert.Equal((energy + 255, 3), (PlayerData.Instance.Energy, PlayerData.Instance.Energy_AdCount));

            // Five minutes past midnight is a new local day because the clock's zone is UTC. The
            // shop is then closed and opened again before its button, price and ad count are read.
            clock.UtcNow = new DateTime(2024, 3, 11, 0, 5, 0, DateTimeKind.Utc);
            game.Tap(shop.goClose!.gameObject);
            game.Step(5);
            game.Tap(WndNewMain.Instance.mono!.goEnergy[0]);
            game.StepUntil(() => WndAddEnergy.Instance.IsShow, "the energy shop again", 120);
            game.Step(5);

            Assert.True(shop.btnDiamond.gameObject.activeInHierarchy);
            Assert.Equal(("50", "4"), (shop.txtDiamondCast!.text, shop.txtVideoCount!.text));
        }
        finally
        {
            DeviceClock.Use(null);
        }
    }
}
