using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Framework;

namespace Vendrix.Home;

/// <summary>The home page's own display: level bar, currencies and energy, kept fresh by the record events.</summary>
public partial class WndNewMain
{
    int shownEnergySeconds = -1;

    protected override void AddListener() => Messenger.AddListener(MessengerEvent.RefreshCurrency, SetCurrencyCT);

    protected override void RemoveListener() => Messenger.RemoveListener(MessengerEvent.RefreshCurrency, SetCurrencyCT);

    public override void OnOpen()
    {
        base.OnOpen();
        RefreshLevel();
        SetCurrencyCT();
        var guides = Vendrix.UI.Guide.GuideManager.Instance;
        guides.TriggerLargeGuide(guides.GetNextLargeId(), false);
    }

    public void RefreshLevel()
    {
        var view = mono;
        if (view == null || !view) return;
        var player = PlayerData.Instance;
        CommonFunction.SetTxt(view.txtLv, player.Level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var (text, fill) = LevelExp(player.Level, player.Exp);
        CommonFunction.SetTxt(view.txtExp, text);
        if (view.imgExpFill) view.imgExpFill!.fillAmount = Math.Clamp(fill, 0f, 1f);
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
        CommonFunction.SetTxt(view.txtEnergy, string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{PlayerData.Instance.Energy}/{energy.MaxEnergy}"));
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
}
