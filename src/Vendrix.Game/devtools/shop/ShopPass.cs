using Vendrix.DevTools.Road;
using Vendrix.Engine.Mathematics;
using Vendrix.Home;
using Vendrix.UI.Pager;
using static Vendrix.DevTools.Road.RoadTargets;

namespace Vendrix.DevTools.Shop;

/// <summary>Where the season pass steps press: the pass tab, the page's two tabs, its reward rows and the unlock window.</summary>
public static class ShopPass
{
    const int PassPage = 4;
    const int HomePage = 2;
    const float DragStep = 300f;

    /// <summary>The pass page when the pager rests on it, else null.</summary>
    public static WndSeasonPassMono? Page
    {
        get
        {
            var pager = ScrollPanel.instance;
            var view = WndSeasonPass.Instance.mono;
            if (!pager || pager!.listener == null || !AtRest(pager.listener, PassPage)) return null;
            return view != null && view && Shown(view) ? view : null;
        }
    }

    // The pager on that page and done moving: a press lands where the control is drawn.
    static bool AtRest(ScrollListener listener, int page)
        => listener.CurIndex == page && listener.content && Math.Abs(listener.content!.anchoredPosition.x + page * listener.SingleItemWidth) < 1f;

    /// <summary>Taps the pass tab of the pager; true once the page is up.</summary>
    public static bool OpenPage(RoadHand hand)
    {
        if (Page != null) return true;
        var pager = ScrollPanel.instance;
        if (!pager || pager!.lstBtn.Count <= PassPage)
        {
            hand.Waiting = "the pager's pass tab";
            return false;
        }
        hand.TapControl(pager.lstBtn[PassPage], "the pass tab");
        return false;
    }

    /// <summary>Back to the home page by its tab; true once there.</summary>
    public static bool Leave(RoadHand hand)
    {
        var unlock = WndSeasonPassUnlock.Peek;
        if (unlock != null && unlock.IsShow && unlock.mono)
        {
            hand.TapControl(unlock.mono!.btnClose, "the unlock window's close button");
            return false;
        }
        var pager = ScrollPanel.instance;
        if (!pager || pager!.listener == null) return true;
        if (AtRest(pager.listener, HomePage)) return true;
        hand.TapControl(pager.lstBtn[HomePage], "the home tab");
        return false;
    }

    /// <summary>The page up on the tab asked for (its rows all made for the reward tab); true once it is.</summary>
    public static bool OpenTab(RoadHand hand, bool rewards)
    {
        if (!OpenPage(hand)) return false;
        var view = Page!;
        var toggle = rewards ? view.toggleReward : view.toggleTask;
        if (toggle && !toggle!.isOn)
        {
            hand.TapControl(toggle, rewards ? "the reward tab" : "the task tab");
            return false;
        }
        if (rewards && !WndSeasonPass.Instance.HasRewardLoaded)
        {
            hand.Waiting = "the reward rows to be made";
            return false;
        }
        return true;
    }

    /// <summary>Taps one side of a reward row, dragging the list until a press reaches it; true when the tap was made.</summary>
    public static bool TapReward(RoadHand hand, int level, bool paid)
    {
        var view = Page;
        if (view == null || !view.scrollReward) return false;
        var row = level == 0 ? view.wndItemSPRewardMono1 : level - 1 < WndSeasonPass.Instance.RewardRows.Count ? WndSeasonPass.Instance.RewardRows[level - 1] : null;
        var side = row == null ? null : paid ? row.goPurchase : row.goFree;
        var what = "level " + level + "'s " + (paid ? "paid" : "free") + " reward";
        if (side == null)
        {
            hand.Waiting = what;
            return false;
        }
        if (Shown(side) && Reaches(side, out _, out _)) return hand.TapControl(side, what);
        // Off the list's view: drag towards it by a step.
        var list = Centre(view.scrollReward!.transform);
        var target = Centre(side.transform);
        var up = target.y < list.y;
        hand.Drag(list, list + new Vector2(0f, up ? DragStep : -DragStep), 6);
        hand.Waiting = what + " to come into view";
        return false;
    }
}
