using Vendrix.Engine.Core;
using Vendrix.Engine.Storage;
using Vendrix.Engine.Time;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>
/// The daily deals block of the shop page: today's offers, the time to the next local midnight (when they
/// change) and a refresh for diamonds, three times a day. Offers beyond the template's cells get clones of the
/// first cell.
/// </summary>
public class WndItemDailyShop : Behaviour
{
    public const int TitleText = 2187;
    public const int CountdownText = 2188;
    public const int RefreshText = 2189;
    public const int NoRefreshText = 2190;
    public const string RefreshMark = "刷新每日精选";

    public Text? txtTitle;
    public Text? txtCountdown;
    public Transform? tranGrid;
    public GameObject? btnRefresh;
    public Text? txtRefresh;
    [NotCloned] public readonly List<WndItemDailyGoods2> goods = new();
    [NotCloned] bool collected;
    [NotCloned] int shownBucket = -1;

    public override void Start()
    {
        Messenger.AddListener(MessengerEvent.RefreshLocalText, RefreshLocalText);
        btnRefresh.SetClickEvent(OnClickRefresh);
    }

    public override void OnDestroy() => Messenger.RemoveListener(MessengerEvent.RefreshLocalText, RefreshLocalText);

    /// <summary>Fills the block on the page's opening; hidden while the shop is locked.</summary>
    public void SetData()
    {
        if (!PlayerData.Instance.IsUnLockChest)
        {
            gameObject.SetActive(false);
            return;
        }
        gameObject.SetActive(true);
        if (!collected)
        {
            collected = true;
            if (tranGrid) goods.AddRange(tranGrid!.GetComponentsInChildren<WndItemDailyGoods2>(true));
        }
        RefreshData();
    }

    /// <summary>One cell per offer of the record, in order; cells past the offers keep what they showed.</summary>
    public void RefreshData()
    {
        var offers = DailyShopData.Instance.Data;
        for (var i = 0; i < offers.Count; i++)
        {
            if (i >= goods.Count)
            {
                if (goods.Count == 0 || !tranGrid) break;
                goods.Add(Instantiate(goods[0], tranGrid!));
            }
            goods[i].SetData(offers[i]);
        }
        SetLocalText();
    }

    public void SetLocalText()
    {
        shownBucket = -1;
        Countdown(Now);
        CommonFunction.SetTxt(txtTitle, TitleText);
        CommonFunction.SetTxt(txtRefresh, RefreshText, DailyShopData.Instance.Count, DailyShopData.RefreshCount);
    }

    public void RefreshLocalText()
    {
        foreach (var cell in goods)
            if (cell) cell.RefreshLocalText();
        SetLocalText();
    }

    /// <summary>The time to the next local midnight; the text is rewritten only when what it shows changes.</summary>
    public void Countdown(long now)
    {
        var left = DailyDealRule.SecondsToLocalMidnight(now);
        // Above an hour the text shows minutes at the finest.
        var bucket = left >= 3600 ? left / 60 : left;
        if (bucket == shownBucket) return;
        shownBucket = bucket;
        CommonFunction.SetTxt(txtCountdown, CountdownText, CommonFunction.ParseSecondsToString(left));
    }

    static long Now => CommonFunction.GetLongTime(DeviceClock.UtcNow);

    /// <summary>
    /// A refresh: none left answers with a toast; otherwise the price tag pays (or refuses), and the count, the new
    /// offers and the diamonds are one write.
    /// </summary>
    public void OnClickRefresh()
    {
        var record = DailyShopData.Instance;
        if (record.Count <= 0)
        {
            DataUi.ShowHint(RefLanguageList.Instance.Get(NoRefreshText));
            return;
        }
        var price = btnRefresh ? btnRefresh!.GetComponentInChildren<DiamondCostMono>(true) : null;
        var refreshed = false;
        Prefs.Batch(() =>
        {
            if (price) price!.Procressing(() => refreshed = Refresh(record), RefreshMark);
            else refreshed = Refresh(record);
        });
        if (refreshed) RefreshData();
    }

    static bool Refresh(DailyShopData record)
    {
        record.Count -= 1;
        record.Refresh();
        return true;
    }
}
