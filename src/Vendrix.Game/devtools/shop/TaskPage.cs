using Vendrix.DevTools.Road;
using Vendrix.Home;
using static Vendrix.DevTools.Road.RoadTargets;

namespace Vendrix.DevTools.Shop;

/// <summary>Where the timed-task steps find the page: opened as its develop key opens it, closed by its close button.</summary>
public static class TaskPage
{
    /// <summary>The page once it is up and laid out; opens it first (no player button leads there).</summary>
    public static WndTimerTask? Open(RoadHand hand)
    {
        var page = WndTimerTask.Peek;
        if (page != null && page.IsShow && page.mono && Shown(page.mono)) return page;
        HomeWindowOpen.Tasks();
        hand.Waiting = "the timed tasks page";
        return null;
    }

    /// <summary>Closes the page by its close button; true once it is shut.</summary>
    public static bool Close(RoadHand hand)
    {
        var page = WndTimerTask.Peek;
        if (page == null || !page.IsShow || !page.mono) return true;
        hand.TapControl(page.mono!.btnClose, "the timed tasks' close");
        return false;
    }
}
