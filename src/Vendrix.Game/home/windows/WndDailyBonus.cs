using System.Globalization;
using Vendrix.Battle;
using Vendrix.Engine.Storage;
using Vendrix.Map;
using Vendrix.Services;
using Vendrix.UI.Guide;

namespace Vendrix.Home;

/// <summary>
/// The seven-day sign-in: one reward per calendar day in a cycle of seven. While a claim waits only the receive
/// button shows, so the window closes only after claiming. While it is up the hero's walk is paused; closing
/// restores it and asks the tutorial for its next large guide.
/// </summary>
[Wnd(WndViewFrom.Template, ByName = true)]
public class WndDailyBonus : BaseWndSingleton<WndDailyBonus, WndDailyBonusMono>
{
    public const string Name = "WndDailyBonus";
    public const string Mark = "七日签到";
    public const int TitleText = 1017;
    public const int CloseText = 2000901;
    public const int RecvText = 1014;

    /// <summary>Never set: the second reward set it would choose is not used.</summary>
    public static bool OnlyOnce;

    WndItemDailyBonus[]? wndItems;
    bool RoleIsPause;

    /// <summary>Whether a sign-in reward is waiting.</summary>
    public static bool CanRecv => SignInRule.CanRecv;

    /// <summary>How often the window was opened since start (tests read it).</summary>
    public static int Opened { get; private set; }

    /// <summary>The day items, once the view has been opened.</summary>
    public IReadOnlyList<WndItemDailyBonus> Items => wndItems ?? Array.Empty<WndItemDailyBonus>();

    public override void OnInit(WndDailyBonusMono? view)
    {
        base.OnInit(view);
        wndItems = null;
        if (view == null) return;
        view.btnRecv.SetClickEvent(RecvOnClick);
        view.btnClose.SetClickEvent(OnClose);
    }

    public override void OnOpen()
    {
        Opened++;
        var reopened = isOpen;
        base.OnOpen();
        var view = mono;
        if (view == null || !view) return;
        var hero = Hero();
        // Opened again while up, the walk is already ours to hold: what it was before the first open stands.
        if (hero && !reopened)
        {
            RoleIsPause = hero!.IsPause;
            hero.PauseGoTo();
        }
        CommonFunction.SetTxt(view.txtTitle, TitleText);
        CommonFunction.SetTxt(view.txtClose, CloseText);
        CommonFunction.SetTxt(view.txtRecv, RecvText);
        if (wndItems == null) wndItems = view.goGrid ? view.goGrid!.GetComponentsInChildren<WndItemDailyBonus>(true) : Array.Empty<WndItemDailyBonus>();
        for (var i = 0; i < wndItems.Length; i++) wndItems[i].SetData(i);
        RefreshData();
    }

    public override void OnClose()
    {
        var wasOpen = isOpen;
        base.OnClose();
        GameControl.Instance.BanMapOperating = false;
        if (!wasOpen) return;
        var hero = Hero();
        if (hero) hero!.UpdateGoToState(RoleIsPause);
        var guides = GuideManager.Instance;
        guides.TriggerLargeGuide(guides.GetNextLargeId(), false);
    }

    /// <summary>Receive when it shows, close otherwise; close alone never claims.</summary>
    public void RefreshData()
    {
        var view = mono;
        if (view == null || !view) return;
        var claimable = CanRecv;
        if (view.btnRecv) view.btnRecv!.SetActive(claimable);
        if (view.btnClose) view.btnClose!.SetActive(!claimable);
        var today = SignInRule.Today;
        if (wndItems == null) return;
        for (var i = 0; i < wndItems.Length; i++) wndItems[i].SetState(i == today && claimable, i < today);
    }

    /// <summary>
    /// Claims today's reward: the grant, the next day of the cycle and the date are one write. Nothing happens
    /// unless a claim is available at the tap.
    /// </summary>
    public void RecvOnClick()
    {
        if (!CanRecv) return;
        var profile = PlayerData.Instance;
        var day = SignInRule.Day(profile.LoginNum);
        var row = wndItems != null && day < wndItems.Length ? wndItems[day].Data : RefRewardList.Instance.Get(SignInRule.FirstReward + day);
        var inv = CultureInfo.InvariantCulture;
        Prefs.Batch(() =>
        {
            CommonFunction.AddNewReward(row, 1f, null, Mark);
            TapDBManager.OnEvent(Mark, new Dictionary<string, string>
            {
                ["签到天数(登录第" + profile.LoginNumGlobal.ToString(inv) + "天)"] = "第" + (day + 1).ToString(inv) + "天",
            });
            profile.LoginNum = (day + 1) % SignInRule.Days;
            profile.LoginDate = SignInRule.Now;
            WndNewMain.Instance.SetDailyBonusState();
            profile.Save();
        });
        RefreshData();
    }

    static BaseMapRole? Hero()
    {
        var map = MapManager.Instance;
        if (!map) return null;
        var hero = map!.MapRoleCtrl.Role;
        return hero ? hero : null;
    }

    internal static new void ResetForTests()
    {
        Opened = 0;
        OnlyOnce = false;
        BaseWndSingleton<WndDailyBonus, WndDailyBonusMono>.ResetForTests();
    }
}
