using System.Globalization;
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Panels;
using Vendrix.UI.Clicks;
using Vendrix.UI.Windows;

namespace Vendrix.Map;

/// <summary>
/// The run's dead cards. In revive mode one comes back and the stage ends (the day moves on); in browse mode the
/// window only shows them. The view is destroyed on every close, so each open starts fresh.
/// </summary>
public class WndCemetery : BaseWndSingleton<WndCemetery, WndCemeteryMono>
{
    public const string Name = "WndCemetery";
    public const int TitleText = 10001;
    public const int ReviveDescText = 10006;
    public const int ReviveQuestionText = 10007;
    public const float CardSpacing = 230f;
    public const int CardsPerRow = 4;
    public const float FirstRowY = 230f;

    public bool selectToAlive;
    public readonly List<GameObject> items = new();
    public List<FightUnit> fightUnits = new();
    FightUnit? curItem;

    public override void OnInit(WndCemeteryMono? view)
    {
        base.OnInit(view);
        if (view != null && view.Btn_Close) CommonFunction.SetButtonClick(view.Btn_Close!, _ => Invoke_Close());
    }

    public override void OnOpen()
    {
        base.OnOpen();
        fightUnits = FightData.Instance.UnitCemeterys;
        Messenger.Broadcast(MessengerEvent.ON_OPEN_WNDCEMETERY);
    }

    /// <summary>Shows the run's dead cards; revive mode also takes the mask's close away.</summary>
    public void SetData(bool selectToAlive)
    {
        this.selectToAlive = selectToAlive;
        fightUnits = FightData.Instance.UnitCemeterys;
        if (selectToAlive && mono != null && mono.mask)
        {
            var close = mono.mask!.GetComponent<MaskWndClick>();
            if (close) EngineObject.DestroyImmediate(close!);
            // The mask's tap may be hooked already; the mask keeps swallowing taps, it just no longer closes.
            if (mono.mask.TryGetComponent<ClickEventListener>(out var hook)) EngineObject.DestroyImmediate(hook);
        }
        FillGridData();
        UpdateUI();
    }

    void FillGridData()
    {
        PoolClear();
        if (mono == null || !mono.Content || !mono.CardTemplate) return;
        for (var i = 0; i < fightUnits.Count; i++)
        {
            var unit = fightUnits[i];
            var item = EngineObject.Instantiate(mono.CardTemplate!, mono.Content);
            item.name = "Card" + unit.uid.ToString(CultureInfo.InvariantCulture);
            item.SetActive(true);
            var t = (RectTransform)item.transform;
            // Rows fill from the top of the card area, four to a row, centred across it.
            t.anchoredPosition = new Vector2((i % CardsPerRow - (CardsPerRow - 1) * 0.5f) * CardSpacing, FirstRowY - i / CardsPerRow * CardSpacing);
            t.localScale = Vector3.one;
            var label = item.GetComponentInChildren<Text>();
            if (label)
            {
                label!.text = CardName(unit) + "\n★" + unit.Star.ToString(CultureInfo.InvariantCulture);
                label.resizeTextForBestFit = true;
                label.resizeTextMinSize = 18;
            }
            CommonFunction.SetButtonClick(item, _ => ItemOnClick(unit));
            items.Add(item);
        }
    }

    static string CardName(FightUnit unit)
    {
        var row = RefMonsterList.Instance.Get(unit.Id);
        return row == null ? unit.Id.ToString(CultureInfo.InvariantCulture) : row.LocalName;
    }

    void PoolClear()
    {
        foreach (var item in items)
            if (item) EngineObject.Destroy(item);
        items.Clear();
    }

    void UpdateUI()
    {
        if (mono == null) return;
        var texts = RefLanguageList.Instance;
        if (mono.Text_Title) mono.Text_Title!.text = texts.Get(TitleText);
        if (mono.Text_Desc) mono.Text_Desc!.text = selectToAlive ? texts.Get(ReviveDescText) : "";
    }

    /// <summary>A card tapped: in revive mode, asks whether to bring it back.</summary>
    public void ItemOnClick(FightUnit unit)
    {
        if (!selectToAlive) return;
        curItem = unit;
        var panel = ConfirmPanelOf();
        if (panel == null) return;
        var question = string.Format(CultureInfo.InvariantCulture, RefLanguageList.Instance.Get(ReviveQuestionText), CardName(unit));
        panel.Show(question, Invoke_Alive, null);
    }

    /// <summary>The tapped card leaves the cemetery and joins the run; the stage ends once it has arrived.</summary>
    public void Invoke_Alive()
    {
        var picked = curItem;
        if (picked == null) return;
        curItem = null;
        var run = FightData.Instance;
        var unit = run.UnitCemeterys.Find(u => u.uid == picked.uid);
        if (unit == null) return;
        run.UnitCemeterys.Remove(unit);
        var ui = FightSceneUI.Ins;
        if (ui != null) ui.GetNewCard(unit, CloseFinish);
        else CloseFinish();
    }

    public void Invoke_Close()
    {
        if (!selectToAlive)
        {
            OnClose();
            return;
        }
        var panel = ConfirmPanelOf();
        if (panel != null) panel.Show(EventDetailBase.CloseQuestion, CloseFinish, null);
    }

    public void CloseFinish()
    {
        if (selectToAlive)
        {
            FightData.Instance.NextDay();
            var ui = FightSceneUI.Ins;
            WndUtil.OpenWnd(WndUtil.StageWindow, ui == null ? null : ui.transform);
            WndStage.Instance.SetData(false, null);
        }
        OnClose();
    }

    static ConfirmPanel? ConfirmPanelOf()
    {
        var ui = FightSceneUI.Ins;
        return ui == null ? null : ui.confirmPanel;
    }

    public override void OnClose()
    {
        base.OnClose();
        Messenger.Broadcast(MessengerEvent.ON_CLOSE_WNDCEMETERY);
        items.Clear();
        curItem = null;
        var view = wnd;
        if (view != null) EngineObject.Destroy(view);
        wnd = null;
        mono = null;
    }
}
