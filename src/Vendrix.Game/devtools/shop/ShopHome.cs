using Vendrix.DevTools.Road;
using Vendrix.Home;
using Vendrix.UI.Dialogs;
using static Vendrix.DevTools.Road.RoadTargets;

namespace Vendrix.DevTools.Shop;

/// <summary>Where the shop steps press on the home page and its windows, shared by the steps that use the same window.</summary>
public static class ShopHome
{
    /// <summary>The energy shop when it is open and laid out, else null.</summary>
    public static WndAddEnergyMono? EnergyShop
    {
        get
        {
            var shop = WndAddEnergy.Peek;
            return shop != null && shop.IsShow && shop.mono && Shown(shop.mono) ? shop.mono : null;
        }
    }

    /// <summary>The OK/cancel question when it shows, else null.</summary>
    public static WndNewConfirmationMono? Question
    {
        get
        {
            var question = WndNewConfirmation.Peek;
            return question != null && question.IsShow && question.mono && Shown(question.mono) ? question.mono : null;
        }
    }

    /// <summary>Taps the first energy counter of the home page a press reaches; false while none does.</summary>
    public static bool TapEnergyCounter(RoadHand hand)
    {
        var page = WndNewMain.Instance.mono;
        if (page == null || !page)
        {
            hand.Waiting = "the home page";
            return false;
        }
        // The counters sit on the home page: another page of the pager moves them off the screen.
        if (!RoadHomePage.Show(hand, 40)) return false;
        string? covered = null;
        foreach (var counter in page.goEnergy)
        {
            if (!Shown(counter)) continue;
            if (Reaches(counter, out _, out var blocker)) return hand.TapControl(counter, "the energy counter");
            covered ??= PathOf(blocker);
        }
        hand.Waiting = "an energy counter a press reaches" + (covered == null ? " (none shows)" : " (covered by " + covered + ")");
        return false;
    }

    /// <summary>Opens the energy shop from the home page's counter; true once it is open.</summary>
    public static bool OpenEnergyShop(RoadHand hand)
    {
        if (EnergyShop != null) return true;
        TapEnergyCounter(hand);
        return false;
    }

    /// <summary>Closes the energy shop by its close button; true once it is shut.</summary>
    public static bool CloseEnergyShop(RoadHand hand)
    {
        var shop = EnergyShop;
        if (shop == null) return true;
        hand.TapControl(shop.goClose, "the energy shop's close button");
        return false;
    }
}
