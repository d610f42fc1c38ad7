using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Storage;
using Vendrix.Engine.Time;

namespace Vendrix.Home;

/// <summary>
/// The shop page, the pager's first page: 40 free diamonds for an ad five times a local day, two minutes apart,
/// the daily deals and three diamond-to-gold packs. A one-second ticker keeps the cooldown, the day's count, the
/// deals and their countdown current; each
/// load of the menu makes its own ticker, and a ticker whose view has gone deletes itself.
/// </summary>
[Wnd(WndViewFrom.MenuScene)]
public class WndAdShop : BaseWndSingleton<WndAdShop, WndAdShopMono>
{
    public const string TickerName = "ShopTicker";
    public const string AdType = "Ads_Shop_FreeChestSilver";
    public const string GainMark = "WndAdShop";
    public const int TitleDiamondText = 1054;
    public const int TitleGoldText = 2013;
    public const int FreeTitleText = 2000;
    public const int FreeLeftText = 2001;
    public const int CountDownText = 2003;
    public const int NoneLeftText = 2017;
    public const string ChestPopTemplate = "Prefab/UI/ChestPopPanel";

    /// <summary>The three packs: gold, description text, diamonds.</summary>
    public static readonly (int Gold, int Text, int Diamonds)[] Packs = { (1440, 2014, 60), (4320, 2015, 200), (12960, 2016, 500) };

    WndItemTreasureChest? chestDiamond;
    WndItemDiamond2Gold? item1, item2, item3;
    NamedTimer? timer;
    bool reportedCount;
    ChestPopPanel? chestPopPanel;

    /// <summary>This load's ticker (tests read it).</summary>
    public NamedTimer? Ticker => timer;

    public WndItemTreasureChest? FreeDiamondCell => chestDiamond;

    /// <summary>The chest pop-up, made hidden on first use under the menu root (the page's root outside the menu).</summary>
    public ChestPopPanel? ChestPopPanel
    {
        get
        {
            if (chestPopPanel) return chestPopPanel;
            var root = MgrMainUI.Ins;
            if (root) chestPopPanel = root!.Make<ChestPopPanel>(ChestPopTemplate);
            else if (mono && mono!.Root) chestPopPanel = WndRegistry.MakePanel<ChestPopPanel>(ChestPopTemplate, mono.Root!.transform);
            if (chestPopPanel) chestPopPanel!.gameObject.SetActive(false);
            return chestPopPanel;
        }
    }

    void OpenChestPop(ShopChestConfigData row)
    {
        var pop = ChestPopPanel;
        if (pop) pop!.Open(row);
    }

    public IEnumerable<WndItemDiamond2Gold> GoldItems
    {
        get
        {
            if (item1 != null) yield return item1;
            if (item2 != null) yield return item2;
            if (item3 != null) yield return item3;
        }
    }

    public override void OnInit(WndAdShopMono? view)
    {
        base.OnInit(view);
        // A ticker of an earlier load that has not ticked since would tick on this load's view: it goes now.
        if (timer != null) timer.Delete();
        timer = null;
        if (view == null) return;
        view.goClose.SetClickEvent(OnClose);
        item1 = new WndItemDiamond2Gold(view.goldItem1);
        item2 = new WndItemDiamond2Gold(view.goldItem2);
        item3 = new WndItemDiamond2Gold(view.goldItem3);
        timer = NamedTimers.Create(TickerName, 1f, loop: true, scaled: true, RefreshChestState, startPaused: true);
        chestDiamond = new WndItemTreasureChest(view.chestDiamond) { AdOpenEvent = OnClickFreeDiamond };
        if (view.ChestPanel) view.ChestPanel!.OnClickChest = OpenChestPop;
    }

    public override void OnOpen()
    {
        base.OnOpen();
        var view = mono;
        if (view == null || !view) return;
        var profile = PlayerData.Instance;
        if (chestDiamond != null)
            chestDiamond.SetData(FreeTitleText, FreeDiamondRule.Amount, CountDownText, FreeDiamondRule.CoolSeconds, FreeLeftText, profile.DiamondChestCount);
        var cells = GoldItems.ToArray();
        for (var i = 0; i < cells.Length && i < Packs.Length; i++) cells[i].SetData(Packs[i].Gold, Packs[i].Text, Packs[i].Diamonds);
        profile.IsUnLockChest = true;
        if (view.dailyShop) view.dailyShop!.SetData();
        if (view.WndItemChest) view.WndItemChest!.SetData(this);
        if (view.ChestPanel) view.ChestPanel!.SetData();
        RefreshLocalText();
        RefreshChestState();
        if (timer != null) timer.Paused = false;
    }

    protected override void AddListener()
    {
        Messenger.AddListener(MessengerEvent.RefreshLocalText, RefreshLocalText);
        Messenger.AddListener(MessengerEvent.REFRESH_SHOP_CHEST, OnRefreshShopChest);
        Messenger.AddListener(MessengerEvent.ON_START_GUIDE, OnStartGuide);
    }

    protected override void RemoveListener()
    {
        Messenger.RemoveListener(MessengerEvent.RefreshLocalText, RefreshLocalText);
        Messenger.RemoveListener(MessengerEvent.REFRESH_SHOP_CHEST, OnRefreshShopChest);
        Messenger.RemoveListener(MessengerEvent.ON_START_GUIDE, OnStartGuide);
    }

    void RefreshLocalText()
    {
        var view = mono;
        if (view == null || !view) return;
        CommonFunction.SetTxt(view.txtTitleDiamond, TitleDiamondText);
        CommonFunction.SetTxt(view.txtTitleGold, TitleGoldText);
        foreach (var cell in GoldItems) cell.RefreshLocalText();
        if (chestDiamond != null) chestDiamond.RefreshLocalText();
    }

    void OnRefreshShopChest()
    {
        if (mono && mono!.ChestPanel) mono.ChestPanel!.RefreshAllItems();
    }

    void OnStartGuide()
    {
        if (mono && mono!.ChestPanel) mono.ChestPanel!.OnStartGuide();
    }

    static long Now => CommonFunction.GetLongTime(DeviceClock.UtcNow);

    /// <summary>One tick: the new day's counts, the cooldown and the views left.</summary>
    public void RefreshChestState()
    {
        var view = mono;
        if (view == null || !view)
        {
            if (timer != null) timer.Delete();
            timer = null;
            return;
        }
        var now = Now;
        var profile = PlayerData.Instance;
        ReportOddCount(profile.DiamondChestCount);
        profile.DiamondChestCount = FreeDiamondRule.CountToday(profile.DiamondChestCount, profile.DiamondChestTime, now);
        if (chestDiamond != null)
            chestDiamond.RefreshState(FreeDiamondRule.CooldownLeft(now, profile.DiamondChestTime), profile.DiamondChestCount);
        if (profile.FreeGoldChestCount <= GameSettings.FreeGoldChestMaxCount - 1 && CommonFunction.GetDays(now, profile.FreeGoldChestTime) > 0)
            profile.FreeGoldChestCount = GameSettings.FreeGoldChestMaxCount;
        var deals = view.dailyShop;
        if (DailyShopData.Instance.IsTimeOut(now) && deals) deals!.RefreshData();
        if (deals) deals!.Countdown(now);
    }

    // A hand-edited count is used as it stands; said once per run.
    void ReportOddCount(int count)
    {
        if (reportedCount || count is >= 0 and <= FreeDiamondRule.PerDay) return;
        reportedCount = true;
        Log.Warning("free diamond views left reads " + count + "; used as it stands");
    }

    /// <summary>The cell's ad button: none left answers with a toast; otherwise the ad, then the claim.</summary>
    public void OnClickFreeDiamond()
    {
        if (PlayerData.Instance.DiamondChestCount <= 0)
        {
            DataUi.ShowHint(RefLanguageList.Instance.Get(NoneLeftText));
            return;
        }
        UiAds.ShowRewardVideo(AdType, OnFreeDiamondWatched);
    }

    // The count, the stamp and the diamonds are one write, so a kill never leaves a claim half made.
    void OnFreeDiamondWatched()
    {
        var now = Now;
        var profile = PlayerData.Instance;
        var view = mono;
        var source = view && view!.chestDiamond ? view.chestDiamond!.transform.position : Vector3.zero;
        Prefs.Batch(() =>
        {
            profile.DiamondChestCount -= 1;
            profile.DiamondChestTime = now;
            WndNewMain.Instance.SetUIFXPos(source, false);
            CommonFunction.ProcessingPlayerCT(FreeDiamondRule.Amount, true, Vector3.zero, null, true, GainMark);
        });
        RefreshChestState();
    }

    internal static new void ResetForTests()
    {
        var live = Peek;
        if (live != null && live.timer != null) live.timer.Delete();
        BaseWndSingleton<WndAdShop, WndAdShopMono>.ResetForTests();
    }
}
