using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;

namespace Vendrix.DevTools.Road;

/// <summary>
/// The road's finger: taps and drags at screen points, one input change a frame, so every press, move and release
/// reaches the game in its own frame as a player's would.
/// </summary>
public sealed class RoadPointer
{
    /// <summary>Pointer moves of a drag: enough for the 10 px drag threshold and every drag handler in between.</summary>
    public const int DragSteps = 8;

    readonly ScriptedInput input;
    readonly Queue<Action<ScriptedInput>> pending = new();

    public RoadPointer(ScriptedInput input) => this.input = input;

    /// <summary>Something is still being pressed, moved or released.</summary>
    public bool Busy => pending.Count > 0;

    /// <summary>Where the pointer stands now.</summary>
    public Vector2 Position => input.MousePosition;

    /// <summary>Moves onto the point, presses, lets go, then waits <paramref name="settle"/> frames.</summary>
    public void Tap(Vector2 at, int settle = 2)
    {
        pending.Enqueue(i => i.MoveMouse(at));
        pending.Enqueue(i => i.PressButton());
        pending.Enqueue(i => i.ReleaseButton());
        Wait(settle);
    }

    /// <summary>Presses on <paramref name="from"/>, moves in steps to <paramref name="to"/>, holds a frame, lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int settle = 2)
    {
        pending.Enqueue(i => i.MoveMouse(from));
        pending.Enqueue(i => i.PressButton());
        for (var s = 1; s <= DragSteps; s++)
        {
            var at = Vector2.Lerp(from, to, s / (float)DragSteps);
            pending.Enqueue(i => i.MoveMouse(at));
        }
        pending.Enqueue(_ => { });
        pending.Enqueue(i => i.ReleaseButton());
        Wait(settle);
    }

    /// <summary>Presses on the point, holds it <paramref name="hold"/> frames without moving, lets go.</summary>
    public void LongPress(Vector2 at, int hold, int settle = 2)
    {
        pending.Enqueue(i => i.MoveMouse(at));
        pending.Enqueue(i => i.PressButton());
        Wait(hold);
        pending.Enqueue(i => i.ReleaseButton());
        Wait(settle);
    }

    /// <summary>Presses and lets go of a key in one frame (Escape is the phone's back key).</summary>
    public void Key(KeyCode key, int settle = 2)
    {
        pending.Enqueue(i => i.TapKey(key));
        Wait(settle);
    }

    /// <summary>Does nothing for a few frames (an animation to begin, a panel to lay out).</summary>
    public void Wait(int frames)
    {
        for (var f = 0; f < frames; f++) pending.Enqueue(_ => { });
    }

    /// <summary>Hands the next change to the input; called once a frame.</summary>
    public void Advance()
    {
        if (pending.Count > 0) pending.Dequeue()(input);
    }
}
