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
}
