using Vendrix.DevTools.Road;
using Vendrix.Home;
using static Vendrix.DevTools.Road.RoadTargets;

namespace Vendrix.DevTools.Shop.Steps;

/// <summary>
/// One sign-in claim: the home page's sign-in button unless the window is up, then its receive button. Written once
/// the day count or the claim date has moved (the grant, the count and the date are one write).
/// </summary>
[ShopStep("sign-in")]
public sealed class SignInStep : ShopStep
{
    (int Count, long Date)? atReceive;

    static WndDailyBonusMono? Window
    {
        get
        {
            var window = WndDailyBonus.Peek;
            return window != null && window.IsShow && window.mono && Shown(window.mono) ? window.mono : null;
        }
    }

    public override bool Tick(RoadHand hand)
    {
        var profile = PlayerData.Instance;
        if (atReceive is { } before)
        {
            if ((profile.LoginNum, profile.LoginDate) != before) return true;
            hand.Waiting = "the claim to be written";
            return false;
        }
        var window = Window;
        if (window == null)
        {
            var page = WndNewMain.Instance.mono;
            if (page == null || !page) hand.Waiting = "the home page";
            else hand.TapControl(page.btnDailyBonus, "the sign-in button");
            return false;
        }
        if (!Shown(window.btnRecv))
        {
            hand.Waiting = "a day to claim (today's is claimed)";
            return false;
        }
        var pending = (profile.LoginNum, profile.LoginDate);
        if (hand.TapControl(window.btnRecv, "the sign-in's receive")) atReceive = pending;
        return false;
    }

    public override bool Leave(RoadHand hand)
    {
        var window = Window;
        if (window == null) return true;
        hand.TapControl(window.btnClose, "the sign-in's close");
        return false;
    }
}
