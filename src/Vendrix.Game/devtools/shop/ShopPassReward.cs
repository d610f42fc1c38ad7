using Vendrix.DevTools.Road;
using Vendrix.Engine.UI;
using Vendrix.Home;
using Vendrix.UI.DevShow;
using static Vendrix.DevTools.Road.RoadTargets;

namespace Vendrix.DevTools.Shop;

/// <summary>
/// The level-clear reward dialog for the collect steps. No player control opens it, so the steps wait for the develop
/// show to (<c>VENDRIX_UI_SHOW=pass-reward[:N]</c>) and press only inside it.
/// </summary>
public static class ShopPassReward
{
    /// <summary>The dialog when it shows and has finished moving, else null.</summary>
    public static WndPassRewardMono? Dialog
    {
        get
        {
            var window = WndPassReward.Peek;
            return window != null && window.IsShow && window.mono && Shown(window.mono) ? window.mono : null;
        }
    }

    /// <summary>
    /// One look for a collect step: presses the button <paramref name="pick"/> names once the shown chapter is
    /// collectable; true once the collected chapter is written (<c>LastReward</c> moved past what it was at the press).
    /// </summary>
    public static bool Collect(RoadHand hand, Func<WndPassRewardMono, Button?> pick, string what, ref int? lastRewardAtPress)
    {
        var profile = PlayerData.Instance;
        if (lastRewardAtPress is { } before)
        {
            if (profile.LastReward != before) return true;
            hand.Waiting = "the collected chapter to be written";
            return false;
        }
        var view = Dialog;
        if (view == null)
        {
            hand.Waiting = "the level-clear reward dialog (" + UiShowcase.ShowVariable + "=pass-reward[:N] opens it)";
            return false;
        }
        var window = WndPassReward.Instance;
        if (window.IsMoving)
        {
            hand.Waiting = "the chapter list to stop moving";
            return false;
        }
        if (window.ShownState != WndPassReward.PassState.Collectable)
        {
            hand.Waiting = "a collectable chapter (the shown one is " + window.ShownState + ")";
            return false;
        }
        var pending = profile.LastReward;
        if (hand.TapControl(pick(view), what)) lastRewardAtPress = pending;
        return false;
    }

    /// <summary>
    /// After a collect: true once the list has moved to the next chapter, so a following collect sees its state. The
    /// dialog stays open (nothing a player has opens it again); a step on the home page closes it on its way.
    /// </summary>
    public static bool Settled(RoadHand hand)
    {
        if (Dialog == null || !WndPassReward.Instance.IsMoving) return true;
        hand.Waiting = "the chapter list to stop moving";
        return false;
    }

    /// <summary>Closes the dialog by its close button; true once it is shut.</summary>
    public static bool Close(RoadHand hand)
    {
        var view = Dialog;
        if (view == null) return true;
        hand.TapControl(view.btnClose, "the level-clear dialog's close button");
        return false;
    }
}
