using Vendrix.Data.Profile;
using Vendrix.Engine.Scenes;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Home;
using Vendrix.UI.Pager;

namespace Vendrix.Game.Tests.Flows;

public class HomeSceneFlowTests : GameTestBase
{
    static int Currency => MessengerInternal.GetInvocationList<Action>(MessengerEvent.RefreshCurrency).Length;

    static int Badge => MessengerInternal.GetInvocationList<Action<string>>(MessengerEvent.RefreshRedDot_Card).Length;

    [Fact]
    public void A_second_load_of_the_menu_binds_the_same_handlers_once_and_the_page_shows_the_records()
    {
        using var game = GameDriver.Boot();
        game.WaitForScene("Main");
        game.Step(3);
        var currency = Currency;
        var badge = Badge;
        Assert.Equal(1, badge);

        SceneManager.LoadScene("Main");
        game.Step(5);

        Assert.Equal(currency, Currency);
        Assert.Equal(badge, Badge);
        Assert.Equal(2, ScrollPanel.instance!.listener!.CurIndex);

        GameSettings.SystemLanguage = "English";
        PlayerData.Instance.Gold = 123456;
        Messenger.Broadcast(MessengerEvent.RefreshCurrency);
        var view = WndNewMain.Instance.mono!;
        Assert.Equal("123.46K", view.txtGold!.text);
        Assert.Equal("200/200", view.txtEnergy!.text);
        Assert.False(view.txtEnergyTime!.gameObject.activeSelf);
    }

    [Fact]
    public void Hiding_the_top_and_showing_it_again_at_once_ends_fully_shown_with_clicks_untouched()
    {
        using var game = GameDriver.Boot();
        game.WaitForScene("Main");
        game.Step(3);
        var menu = MgrMainUI.Ins!;
        var groups = new[] { menu.topPanelCg!, menu.wndNewMainMono!.root! };
        var blocks = groups.Select(g => g.blocksRaycasts).ToArray();

        menu.SetTopPanelEnable(false);
        game.Engine.StepSeconds(0.15f);
        Assert.All(groups, g => Assert.InRange(g.alpha, 0.01f, 0.99f));
        menu.SetTopPanelEnable(true);
        game.Engine.StepSeconds(0.4f);

        Assert.All(groups, g => Assert.Equal(1f, g.alpha));
        Assert.Equal(blocks, groups.Select(g => g.blocksRaycasts));

        menu.SetTopPanelEnable(false);
        game.Engine.StepSeconds(0.4f);
        Assert.All(groups, g => Assert.Equal(0f, g.alpha));
    }
}
