using static Vendrix.DevTools.Road.RoadTargets;

namespace Vendrix.DevTools.Road;

/// <summary>Brings the menu's home page into view by its tab, as a player would, for the scripts that press on it.</summary>
public static class RoadHomePage
{
    /// <summary>
    /// True when the home page is the page shown (or the menu has no pager); else taps the home tab and waits
    /// <paramref name="settleFrames"/> frames for the pages to slide.
    /// </summary>
    public static bool Show(RoadHand hand, int settleFrames)
    {
        var root = Home.MgrMainUI.Ins;
        var pager = root != null ? root.scrollPanel : null;
        if (root == null || !pager || !root.wndNewMainMono) return true;
        var centre = Centre(root.wndNewMainMono!.transform);
        if (Math.Abs(centre.x - Engine.Platform.Screen.width * 0.5f) < 0.05f * Engine.Platform.Screen.width) return true;
        var tab = pager!.GetBtnTransform("");
        if (tab) hand.TapControl(tab!.gameObject, "the home tab", settleFrames);
        else hand.Waiting = "the home tab";
        return false;
    }
}
