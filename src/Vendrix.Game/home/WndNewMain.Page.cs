using System.Globalization;
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Framework;
using Vendrix.Map;
using Vendrix.UI.Guide;
using Vendrix.UI.Windows;

namespace Vendrix.Home;

/// <summary>The home page's own display: level bar, currencies, energy and the map counters, kept fresh by the bus.</summary>
public partial class WndNewMain
{
    int shownEnergySeconds = -1;

    protected override void AddListener() => Subscribe(true);

    protected override void RemoveListener() => Subscribe(false);

    void Subscribe(bool on)
    {
        Bus(MessengerEvent.RefreshCurrency, SetCurrencyCT, on);
        // The big amounts are written in the language's unit (ten thousand or K).
        Bus(MessengerEvent.RefreshLocalText, SetCurrencyCT, on);
        Bus(MessengerEvent.UPDATE_EXP_UI, RefreshLevel, on);
        Bus<string>(MessengerEvent.RefreshRedDot_SPReward, OnSeasonPassReward, on);
        Bus<int>(MessengerEvent.RefreshSeasonTask, OnSeasonPassTask, on);
        Bus<int>(MessengerEvent.LEVEL_UP_OVER, OnLevelUpOver, on);
        Bus(MessengerEvent.ON_END_GUIDE, OnEndGuide, on);
        Bus(MessengerEvent.OPEN_WND_SELECT_LEVEL, OnSelectLevel, on);
        Bus(MessengerEvent.CLOSE_WND_SELECT_LEVEL, OnSelectLevel, on);
        Bus<string>(MessengerEvent.REFRESH_MAP_UI_BTN, OnRefreshMapButtons, on);
    }

    static void Bus(string name, Action handler, bool on)
    {
        if (on) Messenger.AddListener(name, handler);
        else Messenger.RemoveListener(name, handler);
    }

    static void Bus<T>(string name, Action<T> handler, bool on)
    {
        if (on) Messenger<T>.AddListener(name, handler);
        else Messenger<T>.RemoveListener(name, handler);
    }

    /// <summary>
    /// The page opens: level, currencies, then the sign-in window when a reward waits or else the tutorial's next
    /// guide, then the map counters. (The run's bonuses were rebuilt when the menu scene loaded.)
    /// </summary>
    public override void OnOpen()
    {
        base.OnOpen();
        RefreshLevel();
        SetCurrencyCT();
        if (WndDailyBonus.CanRecv && !SignInHold.Active)
        {
            var root = MgrMainUI.Ins;
            WndUtil.OpenWnd(WndDailyBonus.Name, root ? root!.TopPanel : null);
        }
        else
        {
            var guides = GuideManager.Instance;
            guides.TriggerLargeGuide(guides.GetNextLargeId(), false);
        }
        UpdateMapBtnValue();
    }

    public void RefreshLevel()
    {
        var view = mono;
        if (view == null || !view) return;
        var player = PlayerData.Instance;
        CommonFunction.SetTxt(view.txtLv, player.Level.ToString(CultureInfo.InvariantCulture));
        var (text, fill) = LevelExp(player.Level, player.Exp);
        CommonFunction.SetTxt(view.txtExp, text);
        if (view.imgExpFill) view.imgExpFill!.fillAmount = Math.Clamp(fill, 0f, 1f);
    }

    /// <summary>The level, and the bar's fill when the level has its row.</summary>
    public void SetPlayerLevelUp()
    {
        var view = mono;
        if (view == null || !view) return;
        var player = PlayerData.Instance;
        CommonFunction.SetTxt(view.txtLv, player.Level.ToString(CultureInfo.InvariantCulture));
        var row = RefLevelUpList.Instance.Get(player.Level);
        if (row != null && row.LvlUpExp > 0 && view.imgExpFill) view.imgExpFill!.fillAmount = Math.Clamp((float)player.Exp / row.LvlUpExp, 0f, 1f);
    }

    public void SetCurrencyCT()
    {
        var view = mono;
        if (view == null || !view) return;
        var player = PlayerData.Instance;
        CommonFunction.SetTxt(view.txtDiamond, GetGoodsValue(player.Diamond));
        CommonFunction.SetTxt(view.txtGold, GetGoodsValue(player.Gold));
        UpdateEnergyPanel();
    }

    public void UpdateEnergyPanel()
    {
        var view = mono;
        if (view == null || !view) return;
        var energy = GameControl.Instance.EnergyCtrl;
        CommonFunction.SetTxt(view.txtEnergy, string.Create(CultureInfo.InvariantCulture, $"{PlayerData.Instance.Energy}/{energy.MaxEnergy}"));
        if (view.txtEnergyTime) view.txtEnergyTime!.gameObject.SetActive(energy.DaoJiShi);
    }

    /// <summary>Each frame while the clock runs: the time to the next energy point.</summary>
    public void EnergyTimeLogic()
    {
        var view = mono;
        if (view == null || !view || !view.txtEnergyTime) return;
        var energy = GameControl.Instance.EnergyCtrl;
        var running = energy.DaoJiShi;
        if (view.txtEnergyTime!.gameObject.activeSelf != running) view.txtEnergyTime.gameObject.SetActive(running);
        if (!running) return;
        // The text changes once a second; only then is it built again.
        var seconds = Math.Max(0, (int)energy.DaoJiShiTiming);
        if (seconds == shownEnergySeconds) return;
        shownEnergySeconds = seconds;
        view.txtEnergyTime.text = EnergyTimeText(seconds);
    }

    /// <summary>How often the map button's values were refreshed.</summary>
    public int mapBtnRefreshes;

    /// <summary>The map buttons' counters: active run bonuses, cards in the run, the hero's chapter.</summary>
    public void UpdateMapBtnValue()
    {
        mapBtnRefreshes++;
        var view = mono;
        if (view == null || !view) return;
        var run = FightData.Instance;
        CommonFunction.SetTxt(view.TxtEquipCount, GameEventManager.Instance.Items.Count.ToString(CultureInfo.InvariantCulture));
        CommonFunction.SetTxt(view.TxtArmyCount, (run.Units.Count + run.UnitBag.Count).ToString(CultureInfo.InvariantCulture));
        CommonFunction.SetTxt(view.TxtCurChapter, RefLanguageList.Instance.Get(ChapterText, MapRoleData.Instance.RoleChapter));
    }

    public const int ChapterText = 2025;

    // A card joined: the army count changes. Bonuses and the campfire change nothing shown here.
    void OnRefreshMapButtons(string key)
    {
        if (key == MessengerEvent.ADD_ARMY) UpdateMapBtnValue();
    }

    // A level reached at home may open the pass: the pass tab unlocks on the same event, so the button agrees with it.
    static void OnLevelUpOver(int level) => SeasonPass.Instance.CheckOpen();

    void OnSeasonPassReward(string count)
    {
        SPRedDot_Reward = !string.IsNullOrEmpty(count);
        ShowSeasonPassBadge();
    }

    void OnSeasonPassTask(int count)
    {
        SPRedDot_Task = count > 0;
        ShowSeasonPassBadge();
    }

    void ShowSeasonPassBadge()
    {
        var view = mono;
        if (view == null || !view || !view.goSeasonPassRedPoint) return;
        view.goSeasonPassRedPoint!.SetActive(SPRedDot_Reward || SPRedDot_Task);
    }

    static void OnEndGuide()
    {
    }

    static void OnSelectLevel()
    {
    }
}
