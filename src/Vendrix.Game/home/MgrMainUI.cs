using Vendrix.Data.Season;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;
using Vendrix.Panels;
using Vendrix.UI.Dialogs;
using Vendrix.UI.Guide;
using Vendrix.UI.Pager;

namespace Vendrix.Home;

/// <summary>
/// The menu scene's UI root: starts the menu music and the pager, binds the views the scene holds to their shared
/// controllers, opens the pages once the tables are loaded, and makes a few panels on first use. The static
/// <see cref="Ins"/> keeps the last root: callers that can run outside the menu test it for a live object.
/// </summary>
public partial class MgrMainUI : Behaviour
{
    static MgrMainUI? _ins;

    public const float TopPanelFadeSeconds = 0.3f;

    /// <summary>Parent of the windows the home screen opens by name.</summary>
    public Transform? topPanel;
    public ScrollPanel? scrollPanel;
    public ScrollRect? ScrollRect;
    /// <summary>The reference point when the home page centres the shop's gold block.</summary>
    public RectTransform? ViewPort;
    public RectTransform? Content;
    public CanvasGroup? topPanelCg;

    public WndNewMainMono? wndNewMainMono;
    public WndNewSettingMono? wndNewSettingMono;
    public WndNewConfirmationMono? wndNewConfirmationMono;
    public WndHintMono? wndNewHintMono;
    public WndAdShopMono? wndAdShopMono;
    public WndChestRewardMono? wndChestRewardMono;
    public WndSeasonPassMono? wndSeasonPassMono;
    public WndSeasonPassUnlockMono? wndSeasonPassUnlockMono;
    public WndRewardInfoMono? wndRewardInfoMono;
    public WndTimerTaskMono? wndTimerTaskMono;
    public WndToutorialMono? wndToutorialMono;
    public WndReturnGameMono? wndReturnGameMono;
    public WndCurrencyExchangeMono? wndCurrencyExchangeMono;
    public WndCardMono? wndCardMono;
    public WndSkillMono? wndSkillMono;

    /// <summary>The full-screen fade the hub plays when the hero moves to another chapter.</summary>
    public Vendrix.Framework.UISceneFadeMono? UISceneFadeMono;

    bool guideHandlers;

    /// <summary>The root of the menu scene loaded last; a dead object once that scene has gone.</summary>
    public static MgrMainUI? Ins => _ins ? _ins : null;

    public override void Awake() => _ins = this;

    /// <summary>The opening sequence, once every object of the scene exists.</summary>
    public override void Start()
    {
        var audio = AudioManager.Instance;
        if (audio) audio!.PlayMusic(AudioManager.Bgm_Main, true, true, true);
        if (scrollPanel)
        {
            scrollPanel!.gameObject.SetActive(true);
            scrollPanel.Init();
        }
        BindViews();
        MgrRefData.Ins.SetOnLoaded(OnTablesLoaded);
        Messenger.AddListener(MessengerEvent.ON_START_GUIDE, OnStartGuide);
        Messenger.AddListener(MessengerEvent.ON_END_GUIDE, OnEndGuide);
        guideHandlers = true;
        SetScrollEnable(false);
    }

    void BindViews()
    {
        WndUtil.BindPlaced(WndNewMain.Instance, wndNewMainMono, WndViewFrom.MenuScene);
        WndUtil.BindPlaced(WndNewSetting.Instance, wndNewSettingMono, WndViewFrom.MenuScene);
        WndNewSetting.Instance.OnData();
        WndUtil.BindPlaced(WndNewConfirmation.Instance, wndNewConfirmationMono, WndViewFrom.MenuScene);
        WndUtil.BindPlaced(WndHint.Instance, wndNewHintMono, WndViewFrom.MenuScene);
        WndUtil.BindPlaced(WndAdShop.Instance, wndAdShopMono, WndViewFrom.MenuScene);
        WndUtil.BindPlaced(WndChestReward.Instance, wndChestRewardMono, WndViewFrom.MenuScene);
        WndUtil.BindPlaced(WndSeasonPass.Instance, wndSeasonPassMono, WndViewFrom.MenuScene);
        WndUtil.BindPlaced(WndSeasonPassUnlock.Instance, wndSeasonPassUnlockMono, WndViewFrom.MenuScene);
        WndUtil.BindPlaced(WndRewardInfo.Instance, wndRewardInfoMono, WndViewFrom.MenuScene);
        if (wndTimerTaskMono) WndUtil.BindPlaced(WndTimerTask.Instance, wndTimerTaskMono, WndViewFrom.MenuScene);
        WndUtil.BindPlaced(WndToutorial.Instance, wndToutorialMono, WndViewFrom.MenuScene);
        WndUtil.BindPlaced(WndReturnGame.Instance, wndReturnGameMono, WndViewFrom.MenuScene);
        WndUtil.BindPlaced(WndCurrencyExchange.Instance, wndCurrencyExchangeMono, WndViewFrom.MenuScene);
        WndUtil.BindPlaced(WndCard.Instance, wndCardMono, WndViewFrom.MenuScene);
        WndUtil.BindPlaced(WndSkill.Instance, wndSkillMono, WndViewFrom.MenuScene);
    }

    // The menu scene always finds the tables loaded: the start scene loaded them before it.
    void OnTablesLoaded()
    {
        SeasonPass.Instance.Init();
        if (scrollPanel) scrollPanel!.SetActive();
        WndToutorial.Instance.CheckStep();
        var fonts = GetComponent<Vendrix.Framework.MgrUIText>();
        if (fonts) fonts!.Collecter(gameObject);
    }

    static void OnStartGuide()
    {
    }

    static void OnEndGuide()
    {
    }

    /// <summary>
    /// Pages follow a drag only while this is on; the menu switches it off, so pages change through the tab bar.
    /// </summary>
    public void SetScrollEnable(bool enable)
    {
        var pager = ScrollPanel.instance;
        if (pager && pager!.listener) pager.listener!.Enabled = enable;
        if (ScrollRect) ScrollRect!.enabled = enable;
    }

    /// <summary>
    /// Fades the top layer and the home page's own top in or out. Clicks stay as they are; a fade that reverses
    /// another starts from where that one got to.
    /// </summary>
    public void SetTopPanelEnable(bool enable)
    {
        var alpha = enable ? 1f : 0f;
        Fade(topPanelCg, alpha);
        Fade(wndNewMainMono ? wndNewMainMono!.root : null, alpha);
    }

    static void Fade(CanvasGroup? group, float alpha)
    {
        if (!group) return;
        group!.KillTweens();
        group!.FadeTo(alpha, TopPanelFadeSeconds);
    }

    /// <summary>Windows opened over the pages go here; the root itself until the scene sets one.</summary>
    public Transform TopPanel => topPanel ? topPanel! : transform;

    /// <summary>Where windows opened by name go: the live menu's top panel, or nowhere outside the menu.</summary>
    public static Transform? WindowParent()
    {
        var root = Ins;
        return root ? root!.TopPanel : null;
    }

    /// <summary>
    /// The shared controllers let go of this scene's views (and their bus handlers); the next load of the menu
    /// binds them to its own views.
    /// </summary>
    public override void OnDestroy()
    {
        WndRegistry.ReleasePlaced(WndViewFrom.MenuScene);
        if (!guideHandlers) return;
        Messenger.RemoveListener(MessengerEvent.ON_START_GUIDE, OnStartGuide);
        Messenger.RemoveListener(MessengerEvent.ON_END_GUIDE, OnEndGuide);
        guideHandlers = false;
    }

    internal static void ResetForTests() => _ins = null;
}
