using Vendrix.DevTools.Road;
using Vendrix.Home;

namespace Vendrix.DevTools.Shop.Steps;

/// <summary>
/// Buys the paid track: the pass page's unlock button, then the unlock window's button. Written once the record reads
/// unlocked (the diamonds and the unlock are one write).
/// </summary>
[ShopStep("pass-unlock")]
public sealed class PassUnlockStep : ShopStep
{
    bool pressed;

    public override bool Tick(RoadHand hand)
    {
        var pass = SeasonPass.Instance;
        if (pressed && pass.UnLock) return true;
        if (!pressed && pass.UnLock)
        {
            hand.Waiting = "a locked paid track (this season's is bought)";
            return false;
        }
        if (PlayerData.Instance.Diamond < WndSeasonPassUnlock.Price)
        {
            hand.Waiting = "diamonds for the price " + WndSeasonPassUnlock.Price + " (" + PlayerData.Instance.Diamond + " held)";
            return false;
        }
        var window = WndSeasonPassUnlock.Peek;
        if (window != null && window.IsShow && window.mono && RoadTargets.Shown(window.mono))
        {
            if (hand.TapControl(window.mono!.btnUnlock, "the unlock window's button")) pressed = true;
            return false;
        }
        if (!ShopPass.OpenPage(hand)) return false;
        hand.TapControl(ShopPass.Page!.goPurchase, "the pass page's unlock button");
        return false;
    }

    public override bool Leave(RoadHand hand) => ShopPass.Leave(hand);
}
