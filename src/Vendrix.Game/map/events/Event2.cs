/*
 * Runs a purchase in two steps over the goods held by MapEventPanel. Init ties each cell to an
 * entry of the panel's Actions by index; a click on a cell reaches OnGoods, which fills the
 * confirm cell, and a click there reaches OnBuy. The panel decides whether a purchase or exchange
 * succeeds, while this class passes the index and shows or hides the sub-dialogs. A successful
 * exchange doesn't buy anything by itself: the confirm dialog stays open for another try.
 */
using System.Globalization;
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Framework;

namespace Vendrix.Map;

/// <summary>
/// The shop dialog: three goods; a goods cell asks for confirmation, short gold offers the diamond exchange, and the
/// close button ends the event.
/// </summary>
public class Event2 : EventBase
{
    public const int ExchangeTitle = 2166;
    public const int ExchangeDesc = 2167;

    public Event2Item? Btn1;
    public Event2Item? Btn2;
    public Event2Item? Btn3;
    public GameObject? BtnClose;
    public GameObject? goConfirm;
    public GameObject? btnCloseConfirm;
    public Event2Item? itemConfirm;
    public GameObject? goExchange;
    public Text? txtTitleExchange;
    public Text? txtDescExchange;
    public Text? txtCostExchange;
    public GameObject? goBtnExchange;
    public GameObject? btnCloseExchange;
    /// <summary>
    /// The shop cell being bought, not the confirm cell that mirrors it; OnBuy takes the index from
    /// it and marks it sold.
    /// </summary>
    public Event2Item? currentItem;
    /// <summary>
    /// The diamond price last offered, kept so that Refresh can recolour it later.
    /// </summary>
    public int cost;
    bool wired;

    public override void Awake() => Wire();

    void Wire()
    {
        if (wired) return;
        wired = true;
        BtnClose.SetClickEvent(Close);
        btnCloseConfirm.SetClickEvent(() => SetShown(goConfirm, false));
        btnCloseExchange.SetClickEvent(() => SetShown(goExchange, false));
        goBtnExchange.SetClickEvent(OnExchange);
    }

    /// <summary>
    /// The order must match the panel's Actions, as Init uses the position as the index. Entries
    /// may be null.
    /// </summary>
    Event2Item?[] Cells => new[] { Btn1, Btn2, Btn3 };

    public override void Init(MapEventPanelMono wndEvent, MapEventData dt)
    {
        Wire();
        base.Init(wndEvent, dt);
        var cells = Cells;
        for (var i = 0; i < 3; i++)
        {
            var cell = cells[i];
            if (!cell) continue;
            cell!.Index = i;
            cell.SetData(MapEventPanel.Instance.Actions[i], OnGoods);
        }
        currentItem = null;
        SetShown(goConfirm, false);
        SetShown(goExchange, false);
    }

    public void OnGoods(object? parameter)
    {
        if (parameter is not Event2Item cell || cell.Event == null || !itemConfirm) return;
        currentItem = cell;
        itemConfirm!.Index = cell.Index;
        // The same kind of cell is used again, but with OnBuy as its handler, so this click buys
        // instead of asking again.
        itemConfirm.SetData(cell.Event, OnBuy);
        SetShown(goConfirm, true);
    }

    public void OnBuy(object? parameter)
    {
        if (!currentItem) return;
        var rules = MapEventPanel.Instance;
        if (rules.Buy(currentItem!.Index))
        {
            // Marked before RefreshCells, so the redraw already sees the cell as sold.
            currentItem.SetSold();
            RefreshCells();
            SetShown(goConfirm, false);
            return;
        }
        // Read only after a failed Buy; at zero or below no exchange is offered and the confirm
        // dialog simply stays.
        if (rules.ExchangeCost > 0) ShowExchangeUI(rules.ExchangeCost);
    }

    public void ShowExchangeUI(int diamonds)
    {
        cost = diamonds;
        CommonFunction.SetTxt(txtTitleExchange, ExchangeTitle);
        CommonFunction.SetTxt(txtDescExchange, ExchangeDesc);
        CommonFunction.SetTxt(txtCostExchange, diamonds.ToString(CultureInfo.InvariantCulture));
        ColourExchangeCost();
        SetShown(goExchange, true);
    }

    void ColourExchangeCost()
    {
        // Having exactly enough is not short: with a cost of 10, 9 diamonds show red and 10 show
        // white.
        if (txtCostExchange) txtCostExchange!.color = PlayerData.Instance.Diamond < cost ? CommonFunction.colorRed : Color.white;
    }

    public void OnExchange()
    {
        if (!MapEventPanel.Instance.Exchange()) return;
        SetShown(goExchange, false);
        RefreshCells();
        // The confirm cell isn't one of Cells, so RefreshCells doesn't reach it.
        if (itemConfirm) itemConfirm!.RefreshButton();
    }

    void RefreshCells()
    {
        foreach (var cell in Cells)
        {
            if (cell) cell!.RefreshButton();
        }
    }

    public override void Refresh()
    {
        RefreshCells();
        if (goExchange && goExchange!.activeSelf) ColourExchangeCost();
        if (goConfirm && goConfirm!.activeSelf && itemConfirm) itemConfirm!.RefreshButton();
    }

    public override void Close()
    {
        base.Close();
        MapEventPanel.Instance.Close();
        SetShown(goConfirm, false);
        SetShown(goExchange, false);
    }

    static void SetShown(GameObject? go, bool on)
    {
        if (go) go!.SetActive(on);
    }
}
