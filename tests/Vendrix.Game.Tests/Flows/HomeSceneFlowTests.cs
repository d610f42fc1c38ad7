using Vendrix.Data.Profile;
using Vendrix.Engine.Scenes;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Home;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.UI.Pager;

namespace Vendrix.Game.Tests.Flows;

public class HomeSceneFlowTests : GameTestBase
{
    /// <summary>What the menu had done when the pages were opened.</summary>
    sealed record Seen(bool PagerBuilt, string[] Unbound, int SeasonQueries, int FontsCollected, bool DragOn, int GuideHandlers);

    /// <summary>An extra page that notes the menu's state when the pager opens it.</summary>
    sealed class RecordingPage : BaseMono
    {
        public Seen? Seen;

        public override void OpenAsMdiWnd()
        {
            base.OpenAsMdiWnd();
            var root = MgrMainUI.Ins!;
            var pager = ScrollPanel.instance;
            var bound = new (string Name, object? View, object? Expected)[]
            {
                ("WndNewMain", WndNewMain.Instance.mono, root.wndNewMainMono),
                ("WndNewConfirmation", Vendrix.UI.Dialogs.WndNewConfirmation.Instance.mono, root.wndNewConfirmationMono),
                ("WndHint", Vendrix.UI.Dialogs.WndHint.Instance.mono, root.wndNewHintMono),
                ("WndAdShop", WndAdShop.Instance.mono, root.wndAdShopMono),
                ("WndRewardInfo", Vendrix.UI.Dialogs.WndRewardInfo.Instance.mono, root.wndRewardInfoMono),
                ("WndCard", WndCard.Instance.mono, root.wndCardMono),
                ("WndSkill", WndSkill.Instance.mono, root.wndSkillMono),
                ("WndSeasonPass", WndSeasonPass.Instance.mono, root.wndSeasonPassMono),
            };
            Seen = new Seen(
                pager != null && pager.lstBtn.Count == 6,
                bound.Where(b => b.Expected == null || !ReferenceEquals(b.View, b.Expected)).Select(b => b.Name).ToArray(),
                Offline.Queries,
                MgrUIText.Instance == null ? -1 : MgrUIText.Instance.texts.Length,
                pager != null && pager.listener!.Enabled,
                GuideHandlers);
        }
    }

    static Vendrix.Game.Tests.Data.Season.FakeNetworkTime Offline
        => (Vendrix.Game.Tests.Data.Season.FakeNetworkTime)Vendrix.Data.Season.SeasonPass.NetworkTime();

    static int GuideHandlers => MessengerInternal.GetInvocationList<Action>(MessengerEvent.ON_START_GUIDE).Length;

    [Fact]
    public void The_menu_opens_in_order_binding_before_the_pages_and_fonts_guide_handlers_and_drag_off_after_them()
    {
        RecordingPage? page = null;
        int handlersBefore = 0;
        void AddPage(Scene scene, LoadSceneMode mode)
        {
            if (scene.name != "Main") return;
            // Before the root starts: an extra page, and the traditional Chinese font to see where it lands.
            GameSettings.SystemLanguage = GameSettings.gameDataLanguage_Chinese2;
            handlersBefore = GuideHandlers;
            var root = MgrMainUI.Ins!;
            page = new GameObject("Recorder", typeof(RectTransform)).AddComponent<RecordingPage>();
            page.transform.SetParent(root.transform, false);
            root.scrollPanel!.ItemData.Add(new ScrollPanelItem { order = 5, TitleId = 180005, WndMono = page });
        }
        using var game = GameDriver.Boot();
        SceneManager.sceneLoaded += AddPage;
        game.WaitForScene("Main");
        game.Step(3);

        var seen = page!.Seen!;
        Assert.True(seen.PagerBuilt, "the pager was not built before the pages opened");
        Assert.Empty(seen.Unbound);
        Assert.Equal(1, seen.SeasonQueries);
        Assert.True(seen.FontsCollected <= 0, "fonts were set before the pages opened");
        Assert.True(seen.DragOn, "dragging was switched off before the pages opened");
        Assert.Equal(handlersBefore, seen.GuideHandlers);

        Assert.Equal(handlersBefore + 1, GuideHandlers);
        Assert.False(ScrollPanel.instance!.listener!.Enabled);
        Assert.False(MgrMainUI.Ins!.ScrollRect!.enabled);
        // Inactive labels get the font too: the hidden toast's message.
        var toast = MgrMainUI.Ins.wndNewHintMono!;
        Assert.False(toast.gameObject.activeSelf);
        Assert.Equal(Font.TraditionalChinese, toast.txtMessage!.font);
        game.Step(90);
        Assert.Equal(AudioManager.Bgm_Main, AudioManager.Instance!.musicAudioSource!.clip!.name);
    }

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
