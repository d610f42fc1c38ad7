/*
 * Lists fetters for sale, or the run's own fetter bonuses to sell, and settles each deal in gold.
 * Init must come before OnOpen, since it sets the item template name the pool uses. OnOpen starts
 * a visit with its mode, quality limit and allowance, holds the map and fills the list. A click
 * runs Invoke_ItemOperate, which leaves the gold to CommonFunction, and Completed then changes the
 * run's bonuses and counts the deal. Invoke_Close releases the map and reports back to the opener.
 */
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.Panels;

/// <summary>
/// The bonus shop over the map: buys fetter bonuses of a quality for gold, or sells the run's fetter bonuses for
/// half their price, a given number of times per visit. A purchase gains the bonus and a sale ends it.
/// </summary>
[WndPanel(BuyFetterPanel.Template)]
public class BuyFetterPanel : BonusPanelBase
{
    public const string Template = "Prefab/UI/BuyFetterPanel";
    public const string Item = "EventUIItem3";
    public const int BuyTitle = 2000012;
    public const int BuyCountText = 2000013;
    public const int SellTitle = 2000017;
    public const int SellCountText = 2000016;
    public const int DefaultCount = 3;

    public Text? TxtTitle;
    public Text? TxtCanBuyCount;
    public Action? closeCallback;
    /// <summary>
    /// Zero lets every quality through; any other value must equal the fetter's quality exactly, so
    /// it is not a minimum or maximum.
    /// </summary>
    public int qualityLimit;
    public bool sell;
    /// <summary>
    /// Counts purchases or sales alike, and starts again from zero on each OnOpen.
    /// </summary>
    public int curBuyCount;
    public int canBuyCount = DefaultCount;

    public void Init()
    {
        itemName = Item;
        if (inited) return;
        inited = true;
        HideTip();
        if (CloseBtn) CloseBtn!.onClick.AddListener(() => Invoke_Close(null));
    }

    public void OnOpen(int qualityLimit, Action? closeCallback, bool sell, int count)
    {
        this.qualityLimit = qualityLimit;
        this.closeCallback = closeCallback;
        this.sell = sell;
        canBuyCount = count;
        curBuyCount = 0;
        // No bus handler is registered here; the flag just marks the panel as open until
        // Invoke_Close.
        addListener = true;
        HoldMap();
        gameObject.SetActive(true);
        RefreshItems();
    }

    public void Invoke_Close(object? sender)
    {
        addListener = false;
        ReleaseMap();
        gameObject.SetActive(false);
        // Comes last, so the callback runs with the map released and the panel already hidden.
        closeCallback?.Invoke();
    }

    bool Passes(FettersConfigData fetter) => qualityLimit == 0 || qualityLimit == fetter.Quality;

    public void RefreshItems()
    {
        RecycleItems();
        if (sell) ListSales();
        else ListPurchases();
        RefreshCount();
        if (TxtTitle) TxtTitle!.text = RefLanguageList.Instance.Get(sell ? SellTitle : BuyTitle);
    }

    void ListSales()
    {
        foreach (var bonus in GameEventManager.Instance.Items)
        {
            // Run bonuses that belong to no fetter have no price and are left out of the sale
            // list.
            var fetter = RefFettersConfigList.Instance.GetFetterConfigDataByGameEventId(bonus.Data.ID);
            if (fetter == null || !Passes(fetter)) continue;
            // Whole-number division drops the remainder: a fetter costing 25 sells for 12.
            var item = Add(bonus.Data, fetter.Cost / 2);
            // A null here means the item template is missing, so the remaining rows would fail the
            // same way.
            if (item == null) return;
            item.Bonus = bonus;
            item.Fetter = fetter;
        }
    }

    void ListPurchases()
    {
        foreach (var fetter in RefFettersConfigList.Instance.refList)
        {
            if (!Passes(fetter)) continue;
            var row = RefGameEventConfigList.Instance.Get(fetter.GameEventId);
            if (row == null)
            {
                Log.Warning("fetter " + fetter.ID + " names run bonus " + fetter.GameEventId + ", which has no row; it is not offered");
                continue;
            }
            var item = Add(row, fetter.Cost);
            if (item == null) return;
            item.Fetter = fetter;
        }
    }

    EventUIItem? Add(GameEventConfigData row, int value)
    {
        var (desc, icon) = Look(row);
        var item = SpawnItem();
        if (item == null) return null;
        // The widget may come from the pool with an earlier row's links, so both are cleared
        // before the caller sets its own.
        item.Bonus = null;
        item.Fetter = null;
        item.SetData(desc, icon, null, !sell, value, sell, value, Invoke_ItemOperate);
        return item;
    }

    void RefreshCount()
    {
        if (TxtCanBuyCount) TxtCanBuyCount!.text = RefLanguageList.Instance.Get(sell ? SellCountText : BuyCountText, curBuyCount, canBuyCount);
    }

    /// <summary>Pays for or credits the item; a refused payment changes nothing.</summary>
    public void Invoke_ItemOperate(EventUIItem item)
    {
        // An item already dealt with, or a used-up allowance, stops the click before any gold
        // moves.
        if (item.operated || curBuyCount >= canBuyCount) return;
        var amount = sell ? item.SellGet : item.BuyCost;
        CommonFunction.ProcessingPlayerGold(amount, sell, item.transform.position, () => Completed(item), sell ? "出售羁绊" : "购买羁绊", false);
    }

    void Completed(EventUIItem item)
    {
        if (sell)
        {
            // The broadcast makes listeners such as the bonus strip rebuild, and is sent only if
            // the bonus was really removed.
            if (item.Bonus != null && GameEventManager.Instance.RemoveItem(item.Bonus)) Messenger.Broadcast(MessengerEvent.RUN_BONUSES_CHANGED);
        }
        else if (item.Fetter != null)
        {
            GameEventManager.Instance.AddItem(item.Fetter.GameEventId);
        }
        curBuyCount++;
        RefreshCount();
        // With an allowance of 3, the first two deals close just their own item; the third makes 3
        // < 3 false, and every listed item is closed.
        if (curBuyCount < canBuyCount)
        {
            item.OnChangeToBuyOver();
            return;
        }
        foreach (var listed in items) listed.OnChangeToBuyOver();
    }
}
