using Vendrix.Engine.Core;
using Vendrix.Engine.Input;

namespace Vendrix.DevTools.Road;

/// <summary>
/// Carries a pointer script (the road, or the develop shop steps) across scenes: a persistent object that owns the
/// scripted pointer and ticks the script every frame. It stops by itself once the script has not moved on for
/// <see cref="StuckAfter"/> seconds, however much it pressed.
/// </summary>
public sealed class RoadRunner : Behaviour
{
    /// <summary>Unscaled seconds without a step after which the road is stuck (a battle ends well before).</summary>
    public const float StuckSeconds = 150f;

    public IRoadScript? Script { get; private set; }

    /// <summary>Unscaled seconds without progress after which this runner's script is stuck.</summary>
    public float StuckAfter { get; private set; } = StuckSeconds;

    /// <summary>Set once the road stood still too long: what it was waiting for.</summary>
    public string? Stuck { get; private set; }

    /// <summary>Called once when the road sticks, with the report.</summary>
    public Action<string>? OnStuck;

    /// <summary>Starts the road on the running engine; the pointer replaces the window's mouse from now on.</summary>
    public static RoadRunner Start(bool lose, ScriptedInput? input = null)
        => Start(pointer => new RoadScript(pointer, lose), input);

    /// <summary>Starts a script made on the runner's pointer; it sticks after <paramref name="stuckAfter"/> seconds standing still.</summary>
    public static RoadRunner Start(Func<RoadPointer, IRoadScript> make, ScriptedInput? input = null, float stuckAfter = StuckSeconds)
    {
        var go = new GameObject("RoadRunner");
        MarkPersistent(go);
        var runner = go.AddComponent<RoadRunner>();
        runner.Script = make(new RoadPointer(input ?? ScriptedInput.Install()));
        runner.StuckAfter = stuckAfter;
        return runner;
    }

    /// <summary>The report of where the road stands: its last step and what it waits for.</summary>
    public string Report => Script == null ? "no road"
        : "after " + (Script.LastStep ?? "the start") + ", waiting for " + Script.Waiting;

    string lastWaiting = "";

    // What the road waited for since its last step, each logged once: presses in vain alternate two waits.
    readonly HashSet<string> waitsNoted = new();
    int stepsSeen;

    /// <summary>Stops pressing (the last step stays on the screen).</summary>
    public bool Paused;

    public override void Update()
    {
        if (Script == null || Stuck != null || Paused) return;
        Script.Tick();
        if (Script.Reached.Count != stepsSeen)
        {
            stepsSeen = Script.Reached.Count;
            waitsNoted.Clear();
        }
        if (Script.Waiting != lastWaiting)
        {
            lastWaiting = Script.Waiting;
            if (waitsNoted.Add(lastWaiting)) Log.Info("road waits for " + lastWaiting);
        }
        if (Script.Idle < StuckAfter) return;
        Stuck = Report;
        OnStuck?.Invoke(Stuck);
    }
}
