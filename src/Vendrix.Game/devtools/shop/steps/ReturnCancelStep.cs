using Vendrix.DevTools.Road;
using Vendrix.Home;
using Vendrix.UI.DevShow;
using static Vendrix.DevTools.Road.RoadTargets;

namespace Vendrix.DevTools.Shop.Steps;

/// <summary>
/// The resume-run question given up: its cancel button. No player control opens the question, so the step waits for
/// the develop show (<c>VENDRIX_UI_SHOW=return-game</c>). Giving up writes nothing (the run snapshot is emptied in
/// memory), so the step is done once the question has closed after the press.
/// </summary>
[ShopStep("return-cancel")]
public sealed class ReturnCancelStep : ShopStep
{
    bool pressed;

    public override bool OnHomePage => false;

    public override bool Tick(RoadHand hand)
    {
        var window = WndReturnGame.Peek;
        var view = window != null && window.IsShow && window.mono && Shown(window.mono) ? window.mono : null;
        if (pressed && view == null) return true;
        if (view == null)
        {
            hand.Waiting = "the resume-run question (" + UiShowcase.ShowVariable + "=return-game opens it)";
            return false;
        }
        if (hand.TapControl(view.BtnCancel, "the question's give-up button")) pressed = true;
        return false;
    }
}
