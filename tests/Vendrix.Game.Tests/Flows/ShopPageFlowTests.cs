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
        var clock = new ManualClock(new DateTime(2024, 3, 10, 10, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc);
        DeviceClock.Use(clock);
        try
        {
            using var game = GameDriver.Boot();
            game.WaitForScene("Main");
            game.Step(3);
            HomePage.CloseDeck();
            GameSettings.SystemLanguage = "English";
            PlayerData.Instance.Diamond = 100;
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
            Assert.Equal((140, 4), (PlayerData.Instance.Diamond, PlayerData.Instance.DiamondChestCount));
            Assert.True(cell.goCountDownMask!.activeInHierarchy);
            game.Tap(cell.goBtnAdOpen!);
            game.Step(90);
            Assert.Equal((140, 4), (PlayerData.Instance.Diamond, PlayerData.Instance.DiamondChestCount));

            clock.UtcNow += TimeSpan.FromSeconds(120);
            game.StepUntil(() => !cell.goCountDownMask.activeInHierarchy, "the cooldown's end", 200);
            game.Tap(cell.goBtnAdOpen!);
            game.Step(90);
            Assert.Equal((180, 3), (PlayerData.Instance.Diamond, PlayerData.Instance.DiamondChestCount));

            // The gold block is under the chest shelf: the list is dragged up to it first.
            var start = Vendrix.DevTools.Road.RoadTargets.Centre(shop.ChestPanel!.items[0].transform);
            for (var i = 0; i < 2; i++)
            {
                game.Drag(start, start with { y = start.y + 400f });
                game.Step(30);
            }
            Assert.False(WndAdShop.Instance.ChestPopPanel!.gameObject.activeSelf);
            game.Tap(shop.goldItem1!.goBtn!);
            game.StepUntil(() => WndNewConfirmation.Instance.IsShow, "the question", 60);
            game.Step(40);
            game.Tap(WndNewConfirmation.Instance.mono!.btnYes!.gameObject);
            game.Step(90);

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
}
