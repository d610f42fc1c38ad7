using System.Globalization;
using Vendrix.Data.Links;
using Vendrix.Data.Profile;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Storage;
using Vendrix.Engine.Time;

namespace Vendrix.UI.Dialogs;

/// <summary>
/// The energy shop: 50 energy for diamonds at a price that rises with each purchase of the local day (five a day),
/// or 5 energy for a rewarded ad (four a day). Each purchase and each ad is one write: the spend, the energy and the
/// day's counters together, so a kill never leaves diamonds spent without their energy.
/// </summary>
[Wnd(WndViewFrom.Template, ByName = true)]
public class WndAddEnergy : BaseWndSingleton<WndAddEnergy, WndAddEnergyMono>
{
    public const string Name = "WndAddEnergy";
    public const int ByVideo = 5;
    public const int ByDiamond = 50;
    public const int PurchasesPerDay = 5;
    public const int AdsPerDay = 4;
    public const string AdType = "Ads_Common_Energy";
    public const int SoldOutTextId = 2000250;

    /// <summary>The price by purchases left today.</summary>
    public static readonly IReadOnlyDictionary<int, int> CanBuyCostDiamonds = new Dictionary<int, int>
    {
        [5] = 50,
        [4] = 100,
        [3] = 200,
        [2] = 400,
        [1] = 600,
    };

    public int DiamondCast = 100;
    public int remindCount;

    // Hand-edited counters are used as they stand; they are reported once per window.
    bool reportedCount, reportedAds;

    /// <summary>How often the window was asked for since start (tests read it).</summary>
    public static int Opened { get; private set; }

    /// <summary>Opens it by name, as every caller that finds the energy short does.</summary>
    public static void Open()
    {
        Opened++;
        DataUi.OpenWnd(Name);
    }

    public override void OnInit(WndAddEnergyMono? view)
    {
        base.OnInit(view);
        if (view == null) return;
        CommonFunction.SetButtonClick(view.goClose, OnClose, true);
        CommonFunction.SetButtonClick(view.btnDiamond, OnClickDiamond, true);
        CommonFunction.SetButtonClick(view.btnVideo, OnClickVideo, true);
        CommonFunction.SetTxt(view.txtVideoGet, "X" + ByVideo.ToString(CultureInfo.InvariantCulture));
        CommonFunction.SetTxt(view.txtDiamondGet, "X" + ByDiamond.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnOpen()
    {
        base.OnOpen();
        Refresh();
    }

    protected override void AddListener() => Messenger.AddListener(MessengerEvent.RefreshCurrency, Refresh);

    protected override void RemoveListener() => Messenger.RemoveListener(MessengerEvent.RefreshCurrency, Refresh);

    static long Now => CommonFunction.GetLongTime(DeviceClock.UtcNow);

    /// <summary>Purchases left today; a purchase stamp of an earlier local day starts the count again (in memory).</summary>
    public int GetCanBuyCount()
    {
        var profile = PlayerData.Instance;
        if (CommonFunction.GetDays(Now, profile.BuyEnergyDate) > 0)
        {
            profile.BuyEnergyCount = 0;
            return PurchasesPerDay;
        }
        return PurchasesPerDay - profile.BuyEnergyCount;
    }

    public void Refresh()
    {
        var profile = PlayerData.Instance;
        remindCount = GetCanBuyCount();
        if (CanBuyCostDiamonds.TryGetValue(remindCount, out var price)) DiamondCast = price;
        if (remindCount is < 0 or > PurchasesPerDay && !reportedCount)
        {
            reportedCount = true;
            Log.Warning("energy purchases made today reads " + profile.BuyEnergyCount + "; used as it stands");
        }
        if (CommonFunction.GetDays(Now, profile.EnergyAdCounter) > 0) profile.Energy_AdCount = AdsPerDay;
        if (profile.Energy_AdCount is < 0 or > AdsPerDay && !reportedAds)
        {
            reportedAds = true;
            Log.Warning("energy ad views left reads " + profile.Energy_AdCount + "; used as it stands");
        }
        var view = mono;
        if (view == null || !view) return;
        if (view.txtDiamondCast) view.txtDiamondCast!.color = profile.Diamond < DiamondCast ? CommonFunction.colorRed : Color.white;
        CommonFunction.SetTxt(view.TxtRemindCount, 800018, remindCount);
        if (view.btnDiamond) view.btnDiamond!.gameObject.SetActive(remindCount > 0);
        if (view.TxtCannotCost)
        {
            view.TxtCannotCost!.gameObject.SetActive(remindCount <= 0);
            CommonFunction.SetTxt(view.TxtCannotCost, SoldOutTextId);
        }
        CommonFunction.SetTxt(view.txtVideoCount, profile.Energy_AdCount.ToString(CultureInfo.InvariantCulture));
        CommonFunction.SetTxt(view.txtTitle, 2097);
        CommonFunction.SetTxt(view.txtVideoTimes, 2098);
        var viewsLeft = profile.Energy_AdCount > 0;
        CommonFunction.SetGray(view.goVideo, !viewsLeft, true, false, true);
        if (view.goVideoCount) view.goVideoCount!.SetActive(viewsLeft);
        CommonFunction.SetTxt(view.txtDiamondCast, DiamondCast.ToString(CultureInfo.InvariantCulture));
    }

    public void OnClickDiamond()
    {
        var profile = PlayerData.Instance;
        if (profile.Diamond < DiamondCast)
        {
            DataUi.ShowHint(RefLanguageList.Instance.Get(40037, profile.Diamond));
            UiSound.Play(AudioManager.Sound_Fail);
            return;
        }
        UiSound.Play(AudioManager.Sound_Click);
        var price = DiamondCast;
        WndNewConfirmation.Instance.Show(RefLanguageList.Instance.Get(2099, price, ByDiamond), () => Buy(price));
    }

    /// <summary>Pays the price asked in the dialog and adds the energy, all in one write; a refused spend changes nothing.</summary>
    void Buy(int price)
    {
        // A second dialog answered after the day's last purchase must not buy a sixth.
        if (GetCanBuyCount() <= 0)
        {
            Refresh();
            return;
        }
        var profile = PlayerData.Instance;
        Prefs.Batch(() =>
        {
            if (!CommonFunction.ProcessingPlayerCT(price, false, Vector3.zero, null, true, Name)) return;
            profile.BuyEnergyDate = Now;
            profile.BuyEnergyCount += 1;
            CommonFunction.ProcessingPlayerEnergy(ByDiamond, true, FlyStart(mono ? mono!.btnDiamond : null), null);
            profile.Save();
        });
        Refresh();
    }

    public void OnClickVideo()
    {
        if (PlayerData.Instance.Energy_AdCount <= 0) return;
        UiAds.ShowRewardVideo(AdType, OnVideoWatched);
    }

    void OnVideoWatched()
    {
        var now = Now;
        var profile = PlayerData.Instance;
        Prefs.Batch(() =>
        {
            CommonFunction.ProcessingPlayerEnergy(ByVideo, true, FlyStart(mono ? mono!.btnVideo : null), null);
            profile.Energy_AdCount -= 1;
            profile.EnergyAdCounter = now;
            profile.Save();
        });
        Refresh();
    }

    // The energy flies from the button pressed.
    static Vector3 FlyStart(Engine.UI.Button? button) => button ? button!.transform.position : Vector3.zero;

    internal static new void ResetForTests()
    {
        Opened = 0;
        BaseWndSingleton<WndAddEnergy, WndAddEnergyMono>.ResetForTests();
    }
}
