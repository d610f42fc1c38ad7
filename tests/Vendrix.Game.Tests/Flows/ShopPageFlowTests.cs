/*
 * Plays the shop page of a booted game with scripted taps, then checks the live objects and the
 * saved "PlayerData" text. Both tests install a ManualClock through DeviceClock.Use before booting
 * and clear it in a finally, because the clock is set statically and would outlast the test. The
 * first test claims from a cell with a cooldown and buys gold with diamonds. The second boots
 * twice over one data directory to show that a daily deal outlives a restart, and reaches the page
 * through OpenShop.
 */
using Vendrix.Data.Cards;
using Vendrix.Data.Profile;
using Vendrix.Data.Settings;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Storage;
using Vendrix.Engine.Time;
using Vendrix.Engine.UI;
using Vendrix.Home;
using Vendrix.UI.Dialogs;
using Vendrix.UI.Pager;

namespace Vendrix.Game.Tests.Flows;

public class ShopPageFlowTests : GameTestBase
{
    [Fact]
    public void The_shop_tab_shows_the_page_a_free_claim_adds_40_and_cools_the_cell_two_minutes_and_pack_1_buys_1440_gold()
    {
        // The test moves this clock by hand further down, so the two minutes of cooldown need not
        // be played out frame by frame.
        var clock = new ManualClock(new DateTime(2024, 3, 10, 10, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc);
        DeviceClock.Use(clock);
        try
        {
            using var game = GameDriver.Boot();
            game.WaitForScene("Main");
            game.Step(3);
            HomePage.CloseDeck();
            // Set before the shop is opened, because the cell's text is compared with its English
            // wording below.
            GameSettings.SystemLanguage = "English";
            PlayerData.Instance.Diamond = 100;
            // Diamonds start from a fixed 100, but gold keeps the profile's own amount, so the
            // final check is made relative to this reading.
            var gold = PlayerData.Instance.Gold;
            game.Step(30);

            game.Tap(ScrollPanel.instance!.lstBtn[0].gameObject);
            game.StepUntil(() => ScrollPanel.instance!.listener!.CurIndex == 0, "the shop page", 120);
            game.Step(40);
            var shop = WndAdShop.Instance.mono!;
            var comingSoon = RefLanguageList.Instance.Get(WndNewMain.ComingSoonText);
            Assert.DoesNotContain(shop.GetComponentsInChildren<Text>(true), t => t.text == comingSoon);
            var cell = shop.chestDiamond!;
            Assert.Equal("Left today: 5", cell.txtResidual!.text);

            game.Tap(cell.goBtnAdOpen!);
            game.Step(90);
            // One claim takes the diamonds from 100 to 140 and the day's count from 5 to 4.
            Assert.Equal((140, 4), (PlayerData.Instance.Diamond, PlayerData.Instance.DiamondChestCount));
            Assert.True(cell.goCountDownMask!.activeInHierarchy);
            // A tap while the countdown mask is up must change nothing, so the pair checked after
            // it is the same (140, 4).
            game.Tap(cell.goBtnAdOpen!);
            game.Step(90);
            Assert.Equal((140, 4), (PlayerData.Instance.Diamond, PlayerData.Instance.DiamondChestCount));

            clock.UtcNow += TimeSpan.FromSeconds(120);
            // The mask is polled rather than checked at once, since the game has to run frames
            // before it can notice the moved clock.
            game.StepUntil(() => !cell.goCountDownMask.activeInHierarchy, "the cooldown's end", 200);
            game.Tap(cell.goBtnAdOpen!);
            game.Step(90);
            Assert.Equal((180, 3), (PlayerData.Instance.Diamond, PlayerData.Instance.DiamondChestCount));

            ShopPage.ScrollTo(game, shop.goldItem1!.goBtn!.transform);
            Assert.False(WndAdShop.Instance.ChestPopPanel!.gameObject.activeSelf);
            game.Tap(shop.goldItem1!.goBtn!);
            // The gold pack is not bought by the first tap: a confirmation opens, and only its Yes
            // button spends the diamonds.
            game.StepUntil(() => WndNewConfirmation.Instance.IsShow, "the question", 60);
            game.Step(40);
            game.Tap(WndNewConfirmation.Instance.mono!.btnYes!.gameObject);
            game.Step(90);

            // Reads the stored text rather than the live profile, so the purchase must have been
            // saved. The 180 diamonds less a price of 60 leave 120.
            var saved = Prefs.GetString("PlayerData");
            Assert.Contains("\"Diamond\":120", saved);
            Assert.Contains("\"Gold\":" + (gold + 1440), saved);
            Assert.Contains("\"DiamondChestCount\":3", saved);
        }
        finally
        {
            DeviceClock.Use(null);
        }
    }

    /// <summary>
    /// Relies on the chosen deal costing more than 100 gold, otherwise the exchange never opens and
    /// the wait for it fails, and on 100 diamonds covering what the exchange asks.
    /// </summary>
    [Fact]
    public void A_gold_deal_short_of_gold_opens_the_exchange_buys_the_pack_and_stays_bought_after_a_restart()
    {
        var clock = new ManualClock(new DateTime(2024, 3, 10, 10, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc);
        DeviceClock.Use(clock);
        // The name is unique to each run, so the two boots share one profile while nothing left by
        // another run can leak in.
        var dir = Path.Combine(Path.GetTempPath(), "vendrix-deals-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Declared outside the first game's using block, so the second boot can compare
            // against them.
            int uid, card, pieces, held, asked, price;
            using (var game = GameDriver.Boot(dataDir: dir))
            {
                var shop = OpenShop(game, gold: 100, diamonds: 100);
                var cell = shop.dailyShop!.goods.First(g => g.UseGold && g.Takeable);
                (uid, card, price) = (cell.Data!.Uid, cell.cardId, cell.costNum);
                // The piece count is the part after the first underscore: a value such as "12_5"
                // would give 5.
                pieces = int.Parse(cell.Data.RewardParam.Split('_')[1], System.Globalization.CultureInfo.InvariantCulture);
                held = CardData.Instance.Get(card).Num;
                asked = WndCurrencyExchange.DiamondsFor(price, 100);

                ShopPage.ScrollTo(game, cell.transform);
                game.Tap(cell.gameObject);
                var pack = MgrMainUI.Ins!.GetCardPackagePanel!;
                game.StepUntil(() => pack.gameObject.activeInHierarchy, "the card pack", 60);
                game.Step(20);
                game.Tap(pack.BtnPurchase!);
                game.StepUntil(() => WndCurrencyExchange.Instance.IsShow, "the exchange", 60);
                game.Step(40);
                Assert.Equal(asked.ToString(System.Globalization.CultureInfo.InvariantCulture), WndCurrencyExchange.Instance.mono!.txtCost!.text);
                game.Tap(WndCurrencyExchange.Instance.mono.btnExchange!);
                // Purchase is not pressed again: confirming the exchange must also complete the
                // buy that was short of gold.
                game.StepUntil(() => pack.PurchasedFlag!.activeSelf, "the bought pack", 600);
                game.Tap(pack.BtnClose!);
                game.Step(10);

                Assert.True(cell.goPurchased!.activeInHierarchy);
                // Each diamond brings 24 gold. If 20 were asked for a price of 500, gold would end
                // at 100 + 480 - 500 = 80 and diamonds at 80.
                Assert.Contains("\"Gold\":" + (100 + asked * 24 - price), Prefs.GetString("PlayerData"));
                Assert.Contains("\"Diamond\":" + (100 - asked), Prefs.GetString("PlayerData"));
            }

            using (var game = GameDriver.Boot(dataDir: dir))
            {
                // Nulls leave the currencies as loaded; setting them here would overwrite the very
                // amounts the restart has to prove.
                var shop = OpenShop(game, gold: null, diamonds: null);
                // Found by its Uid, because the search used in the first run asks for a takeable
                // deal and this one is already bought. Cells without data are skipped.
                var cell = shop.dailyShop!.goods.First(g => g.Data != null && g.Data.Uid == uid);
                Assert.True(cell.goPurchased!.activeSelf);
                Assert.False(cell.goBuy!.activeSelf);
                Assert.Equal((100L + asked * 24 - price, 100 - asked), (PlayerData.Instance.Gold, PlayerData.Instance.Diamond));
                Assert.Equal(held + pieces, CardData.Instance.Get(card).Num);
            }
        }
        finally
        {
            DeviceClock.Use(null);
            // Both games are disposed by their using blocks before this runs. The check covers a
            // failure that came before the directory was made.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    // The menu with the deck closed, English texts and, when given, the currencies; then the shop tab.
    static WndAdShopMono OpenShop(GameDriver game, long? gold, int? diamonds)
    {
        game.WaitForScene("Main");
        game.Step(3);
        HomePage.CloseDeck();
        GameSettings.SystemLanguage = "English";
        if (gold != null) PlayerData.Instance.Gold = gold.Value;
        if (diamonds != null) PlayerData.Instance.Diamond = diamonds.Value;
        // Saves at once, so the stored text already holds the starting currencies before anything
        // is bought.
        PlayerData.Instance.Save();
        game.Step(30);
        game.Tap(ScrollPanel.instance!.lstBtn[0].gameObject);
        game.StepUntil(() => ScrollPanel.instance!.listener!.CurIndex == 0, "the shop page", 120);
        game.Step(40);
        return WndAdShop.Instance.mono!;
    }
}
