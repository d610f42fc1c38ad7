using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Framework;
using Vendrix.Panels;
using Vendrix.UI.Windows;

namespace Vendrix.Map;

/// <summary>
/// The campfire: heal the whole army, or upgrade one card by a star. The close callback stays set and runs on
/// every close until it is replaced.
/// </summary>
public class WndFire : BaseWndSingleton<WndFire, WndFireMono>
{
    public const string Name = "WndFire";
    public const string FireTag = "FIRE";
    public const int TitleText = 10003;
    public const int HealText = 10004;
    public const int UpgradeText = 10005;
    public const int UpgradePanel = 2;

    public Action? closeCallback;

    /// <summary>Opens the campfire under <paramref name="parent"/>; <paramref name="closeCallback"/> runs on every close.</summary>
    public static void Open(Transform? parent, Action? closeCallback)
    {
        WndUtil.OpenWnd(Name, parent);
        Instance.SetData(closeCallback);
    }

    public void SetData(Action? closeCallback) => this.closeCallback = closeCallback;

    public override void OnInit(WndFireMono? view)
    {
        base.OnInit(view);
        if (view == null) return;
        CommonFunction.SetButtonClick(view.Btn1, _ => Invoke_Btn1());
        CommonFunction.SetButtonClick(view.Btn2, _ => Invoke_Btn2());
        var texts = RefLanguageList.Instance;
        if (view.Text_Title) view.Text_Title!.text = texts.Get(TitleText);
        if (view.Text_Btn1) view.Text_Btn1!.text = texts.Get(HealText);
        if (view.Text_Btn2) view.Text_Btn2!.text = texts.Get(UpgradeText);
    }

    /// <summary>Heal: the army overview opens and refills every card; the day does not move.</summary>
    public void Invoke_Btn1()
    {
        var run = FightData.Instance;
        run.Save();
        var overview = ArmyOverview();
        if (overview != null) overview.OnOpen(() => Heal(overview), "", null, true, false);
        else Heal(null);
        Messenger<string>.Broadcast(MessengerEvent.REFRESH_MAP_UI_BTN, FireTag);
        OnClose();
    }

    /// <summary>
    /// Refills the grid cards and the bag's unit cards (skill cards keep what they have), saved at once so a stop
    /// between the heal and the next save cannot lose it.
    /// </summary>
    public static void Heal(AllAliveCardPanel? overview)
    {
        var run = FightData.Instance;
        foreach (var card in run.Units) card.ResetHps();
        foreach (var card in run.UnitBag)
            if (card.CardType != CardType.Skill) card.ResetHps();
        run.Save();
        if (overview != null) overview.Refresh();
    }

    // In the fight scene the run panel host's overview; on the map none is bound yet, so the heal runs by itself.
    static AllAliveCardPanel? ArmyOverview()
    {
        var ui = FightSceneUI.Ins;
        var host = ui == null ? null : ui.recruitPanel;
        return host == null ? null : host.AllAliveCardPanel;
    }

    /// <summary>Upgrade: in the fight scene the run-event panel picks the card, and its close ends the stage.</summary>
    public void Invoke_Btn2()
    {
        var window = WndEvent.Ins;
        if (FightSceneUI.Ins == null || window == null || window.eventDetails.Count <= UpgradePanel)
        {
            // The map has no run-event panel; the upgrade there waits for the home army overview's choose mode.
            Log.Warning("campfire upgrade: no card picker on this screen");
            OnClose();
            return;
        }
        var panel = window.eventDetails[UpgradePanel];
        if (panel != null)
            panel.Open(new FightData.GameEvent { Id = (int)LevelEventType.Unit_Upgrade }, () =>
            {
                FightData.Instance.NextDay();
                var ui = FightSceneUI.Ins;
                var console = ui == null ? null : ui.console;
                WndUtil.OpenWnd(WndUtil.StageWindow, console == null ? null : console.transform);
                WndStage.Instance.SetData(false, null);
            });
        OnClose();
    }

    /// <summary>From the map: the picked card gains a star, saved, with no day advance and no stage window.</summary>
    public static void UpgradeFromMap(int uid)
    {
        var run = FightData.Instance;
        run.UpgardeUnit(uid);
        run.Save();
    }

    public override void OnClose()
    {
        var callback = closeCallback;
        if (callback != null) callback();
        base.OnClose();
    }
}
