using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Framework;
using Vendrix.Home;
using Vendrix.Panels;
using Vendrix.UI.Windows;

namespace Vendrix.Map;

/// <summary>
/// The campfire: heal the whole army, or upgrade one card by a star. The close callback stays set and runs on
/// every close until it is replaced.
/// </summary>
[Wnd(WndViewFrom.Template, ByName = true)]
public class WndFire : BaseWndSingleton<WndFire, WndFireMono>
{
    public const string Name = "WndFire";
    public const string FireTag = "FIRE";
    public const int TitleText = 10003;
    public const int HealText = 10004;
    public const int UpgradeText = 10005;
    public const int UpgradePanel = 2;
    /// <summary>The choose-mode title: the upgrade's instruction.</summary>
    public const int ChooseText = 2203;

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

    /// <summary>Heal: the army overview opens and, once open, refills every card and plays its heal; the day does not move.</summary>
    public void Invoke_Btn1()
    {
        var run = FightData.Instance;
        run.Save();
        var overview = ArmyOverview();
        if (overview != null)
            overview.OnOpen(() =>
            {
                Heal();
                if (overview) overview.OnAliveCardFire(null);
            }, "", null, true, false);
        else Heal();
        Messenger<string>.Broadcast(MessengerEvent.REFRESH_MAP_UI_BTN, FireTag);
        OnClose();
    }

    /// <summary>
    /// Refills the grid cards and the bag's unit cards (skill cards keep what they have), saved at once so a stop
    /// between the heal and the next save cannot lose it.
    /// </summary>
    public static void Heal()
    {
        var run = FightData.Instance;
        foreach (var card in run.Units) card.ResetHps();
        foreach (var card in run.UnitBag)
            if (card.CardType != CardType.Skill) card.ResetHps();
        run.Save();
    }

    // The run panel host's overview in the fight scene, the home page's on the map.
    static AllAliveCardPanel? ArmyOverview()
    {
        var ui = FightSceneUI.Ins;
        if (ui != null)
        {
            var host = ui.recruitPanel;
            var fight = host ? host!.AllAliveCardPanel : null;
            return fight ? fight : null;
        }
        var home = WndNewMainMono.Panels;
        var overview = home ? home!.AllAliveCardPanel : null;
        return overview ? overview : null;
    }

    /// <summary>
    /// Upgrade: in the fight scene the run-event panel picks the card and its close ends the stage; on the map the
    /// home army overview picks it in choose mode and nothing else moves.
    /// </summary>
    public void Invoke_Btn2()
    {
        if (FightSceneUI.Ins == null)
        {
            ChooseOnMap();
            OnClose();
            return;
        }
        var window = WndEvent.Ins;
        var panel = window == null || window.eventDetails.Count <= UpgradePanel ? null : window.eventDetails[UpgradePanel];
        if (panel != null && panel)
            panel.Open(new FightData.GameEvent { Id = (int)LevelEventType.Unit_Upgrade }, () =>
            {
                FightData.Instance.NextDay();
                var ui = FightSceneUI.Ins;
                var console = ui == null ? null : ui.console;
                WndUtil.OpenWnd(WndUtil.StageWindow, console == null ? null : console.transform);
                WndStage.Instance.SetData(false, null);
            });
        else Log.Warning("campfire upgrade: the fight scene has no run-event panel");
        OnClose();
    }

    /// <summary>A card can gain a star at the campfire: a unit card on the grid below the top star.</summary>
    public static bool CanUpgrade(FightUnit card)
        => card.Star < Ed_UnitOperation.MaxStar && card.CardType == CardType.Monster && FightData.Instance.Units.Contains(card);

    void ChooseOnMap()
    {
        var overview = ArmyOverview();
        if (overview == null)
        {
            Log.Warning("campfire upgrade: no army overview on this screen");
            return;
        }
        overview.OnOpen(null, RefLanguageList.Instance.Get(ChooseText), picked => PickOnMap(overview, picked), true, true);
        foreach (var item in overview.items.ToList())
        {
            if (item.Unit != null && CanUpgrade(item.Unit)) continue;
            item.StopShake();
            overview.RemoveItem(item);
        }
    }

    static void PickOnMap(AllAliveCardPanel overview, object? picked)
    {
        if (overview.playingUpgradeFx || picked is not BaseEasyCardItem item || item.Unit == null || !CanUpgrade(item.Unit)) return;
        overview.StopShake();
        UpgradeFromMap(item.Unit.uid);
        overview.PlayUpgradeFx(item.transform, () =>
        {
            if (overview) overview.OnClose(0f, null);
        });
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
