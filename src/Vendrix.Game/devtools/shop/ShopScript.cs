using Vendrix.DevTools.Road;
using Vendrix.Engine.Core;
using Vendrix.Engine.Scenes;
using Vendrix.Framework;
using static Vendrix.DevTools.Road.RoadTargets;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.DevTools.Shop;

/// <summary>
/// Runs the develop shop steps in order on the home page, by presses only: each frame it first presses away what is in
/// the way (<see cref="ShopWay"/>), then lets the current step look and press. A step whose records are written is
/// reached (its entry as the switch gave it, "settings-lang:English"), then puts away what it opened before the next
/// one starts; the last stays on the screen.
/// </summary>
public sealed class ShopScript : IRoadScript
{
    /// <summary>Frames left alone after the menu scene shows and after each step, for panels to open and lay out.</summary>
    public const int SettleFrames = 10;

    readonly RoadPointer pointer;
    readonly RoadHand hand;
    readonly ShopWay way;
    readonly IReadOnlyList<(string Entry, ShopStep Step)> steps;
    readonly List<string> reached = new();
    int current;
    bool leaving;
    int settle = SettleFrames;

    public ShopScript(RoadPointer pointer, IReadOnlyList<(string Entry, ShopStep Step)> steps)
    {
        this.pointer = pointer;
        hand = new RoadHand(pointer) { Waiting = "the menu scene" };
        way = new ShopWay(pointer, hand);
        this.steps = steps;
    }

    public IReadOnlyList<string> Reached => reached;

    // Whether the current step or a later one is the sign-in, which answers the day's sign-in window itself.
    bool SignInAhead()
    {
        for (var i = current; i < steps.Count; i++)
            if (steps[i].Step is Steps.SignInStep) return true;
        return false;
    }

    public string? LastStep => reached.Count > 0 ? reached[^1] : null;

    public string Waiting => hand.Waiting;

    public float Idle { get; private set; }

    public int Presses => hand.Presses;

    /// <summary>Every step is reached.</summary>
    public bool Done => current >= steps.Count;

    /// <summary>The step being worked on, as the switch named it, or null when all are done.</summary>
    public string? Current => Done ? null : steps[current].Entry;

    public event Action<string>? StepReached;

    public void Tick()
    {
        Idle += EngineTime.unscaledDeltaTime;
        if (pointer.Busy)
        {
            pointer.Advance();
            return;
        }
        if (Done) return;
        if (SceneManager.GetActiveScene().name != Home.WndNewMain.MenuScene)
        {
            hand.Waiting = "the menu scene";
            settle = SettleFrames;
            return;
        }
        if (settle > 0)
        {
            settle--;
            return;
        }
        var loading = LoadingCanvas.Instance;
        if (loading != null && Shown(loading.Panel))
        {
            hand.Waiting = "the loading screen to go";
            return;
        }
        var (entry, step) = steps[current];
        if (way.Clear(step.OnHomePage, SignInAhead())) return;
        if (leaving)
        {
            if (!step.Leave(hand)) return;
            leaving = false;
            current++;
            settle = SettleFrames;
            Idle = 0f;
            return;
        }
        var written = step.Tick(hand);
        if (step.MovedOn)
        {
            step.MovedOn = false;
            Idle = 0f;
        }
        if (!written) return;
        reached.Add(entry);
        Idle = 0f;
        // The last step's screen stays up; the others clear the home page for the next.
        if (current == steps.Count - 1) current++;
        else leaving = true;
        StepReached?.Invoke(entry);
    }
}
