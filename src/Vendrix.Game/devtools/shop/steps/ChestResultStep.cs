using Vendrix.DevTools.Road;
using Vendrix.Home;

namespace Vendrix.DevTools.Shop.Steps;

/// <summary>
/// Closes the chest result window once its reveal has shown the buttons, by its return button. The drop was written
/// when the window opened; the step is reached once the window has closed.
/// </summary>
[ShopStep("chest-result")]
public sealed class ChestResultStep : ShopStep
{
    bool tapped;

    public override bool Tick(RoadHand hand)
    {
        var window = WndChestReward.Instance;
        var view = window.mono;
        if (!window.IsShow || view == null || !view)
        {
            if (tapped) return true;
            hand.Waiting = "the chest result window";
            return false;
        }
        if (!RoadTargets.Shown(view.goButton) || view.goButton!.transform.localScale.x < 1f)
        {
            hand.Waiting = "the chest's reveal";
            return false;
        }
        if (hand.TapControl(view.btnReturn, "the return button")) tapped = true;
        return false;
    }
}
