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
[Wnd(WndViewFrom.Template, ByName = true)]
public class WndCemetery : BaseWndSingleton<WndCemetery, WndCemeteryMono>
{
    public const string Name = "WndCemetery";
    public const int TitleText = 10001;
    public const int ReviveDescText = 10006;
    public const int ReviveQuestionText = 10007;
    /// <summary>Large enough for the card names to read on a phone-sized window.</summary>
    public const float CardScale = 0.9f;

    public bool selectToAlive;
    public CardTiles? pool;
    public List<FightUnit> fightUnits = new();
    public bool inited;
    public BaseCardItemGlobal? curItem;

    public override void OnInit(WndCemeteryMono? view)
    {
        base.OnInit(view);
        if (view != null && view.Btn_Close) CommonFunction.SetButtonClick(view.Btn_Close!, _ => Invoke_Close());
    }

    public override void OnOpen()
    {
        base.OnOpen();
        Init();
        fightUnits = FightData.Instance.UnitCemeterys;
        Messenger.Broadcast(MessengerEvent.ON_OPEN_WNDCEMETERY);
    }

    // The widget pool lives with the view, which every close destroys, so each view makes its own.
    void Init()
    {
        if (inited || mono == null) return;
        inited = true;
        pool = CardTiles.Under(mono.transform);
    }

    /// <summary>The tiles shown; none before the view made its pool.</summary>
    public IReadOnlyList<BaseCardItem> items => pool == null ? Array.Empty<BaseCardItem>() : pool.items;

    /// <summary>Shows the run's dead cards; revive mode also takes the mask's close away.</summary>
    public void SetData(bool selectToAlive)
    {
        Init();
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
        if (mono == null || pool == null) return;
        pool.Fill(fightUnits, mono.Content ? mono.Content! : mono.transform, ItemOnClick, mono.transform.parent, CardScale);
    }

    void UpdateUI()
    {
        if (mono == null) return;
        var texts = RefLanguageList.Instance;
        if (mono.Text_Title) mono.Text_Title!.text = texts.Get(TitleText);
        if (mono.Text_Desc) mono.Text_Desc!.text = selectToAlive ? texts.Get(ReviveDescText) : "";
    }

    /// <summary>A card tapped: in revive mode, asks whether to bring it back, naming it as its tile does.</summary>
    public void ItemOnClick(object? widget)
    {
        if (!selectToAlive || widget is not BaseCardItemGlobal item) return;
        curItem = item;
        var name = item.txtName ? item.txtName!.text : item.Name;
        Ask(RefLanguageList.Instance.Get(ReviveQuestionText, name), Invoke_Alive);
    }

    /// <summary>The tapped card leaves the cemetery and joins the run; the stage ends once it has arrived.</summary>
    public void Invoke_Alive()
    {
        var picked = curItem ? curItem!.Unit : null;
        curItem = null;
        if (picked == null) return;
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
        Ask(RefLanguageList.Instance.Get(EventDetailBase.CloseQuestion), CloseFinish);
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

    // The window opens above the scene's own panels, so its question is brought over it.
    static void Ask(string question, Action ok)
    {
        var ui = FightSceneUI.Ins;
        var panel = ui == null ? null : ui.confirmPanel;
        if (panel == null) return;
        panel.transform.SetAsLastSibling();
        panel.Show(question, ok, null);
    }

    public override void OnClose()
    {
        base.OnClose();
        Messenger.Broadcast(MessengerEvent.ON_CLOSE_WNDCEMETERY);
        if (pool != null) pool.Clear();
        curItem = null;
        pool = null;
        inited = false;
        var view = wnd;
        if (view != null) EngineObject.Destroy(view);
        wnd = null;
        mono = null;
    }
}
