using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using static Vendrix.DevTools.Road.RoadTargets;

namespace Vendrix.DevTools.Road;

/// <summary>
/// A script's hand on the screen: taps a control only where a press at its centre reaches it, as a player's would,
/// and otherwise says what it waits for (the control to show, or what covers it).
/// </summary>
public sealed class RoadHand
{
    public RoadHand(RoadPointer pointer) => Pointer = pointer;

    public RoadPointer Pointer { get; }

    /// <summary>What the hand waits for or was last kept from.</summary>
    public string Waiting { get; set; } = "the first scene";

    /// <summary>Presses made so far.</summary>
    public int Presses { get; private set; }

    /// <summary>Taps the control's centre if a press there reaches it; else notes what is in the way.</summary>
    public bool TapControl(GameObject? control, string what, int settleFrames = 4)
    {
        if (!Shown(control))
        {
            Waiting = what + " to show";
            return false;
        }
        if (!Reaches(control!, out var at, out var blocker))
        {
            Waiting = what + " (" + PathOf(control) + "), covered by " + PathOf(blocker);
            return false;
        }
        Tap(at, settleFrames);
        Waiting = "what follows a tap on " + what;
        return true;
    }

    public bool TapControl(Component? control, string what, int settleFrames = 4)
        => TapControl(control ? control!.gameObject : null, what, settleFrames);

    /// <summary>Taps a screen point and waits <paramref name="settleFrames"/> frames.</summary>
    public void Tap(Vector2 at, int settleFrames)
    {
        Pointer.Tap(at, settleFrames);
        Presses++;
    }

    /// <summary>Drags from one screen point to another and waits <paramref name="settleFrames"/> frames.</summary>
    public void Drag(Vector2 from, Vector2 to, int settleFrames)
    {
        Pointer.Drag(from, to, settleFrames);
        Presses++;
    }
}
