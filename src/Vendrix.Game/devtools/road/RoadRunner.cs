using Vendrix.Engine.Core;
using Vendrix.Engine.Input;

namespace Vendrix.DevTools.Road;

/// <summary>
/// Carries the road script across scenes: a persistent object that owns the scripted pointer and ticks the script
/// every frame. It stops by itself once no step has been reached for <see cref="StuckSeconds"/>, however much it pressed.
/// </summary>
public sealed class RoadRunner : Behaviour
{
    /// <summary>Unscaled seconds without a step after which the road is stuck (a battle ends well before).</summary>
    public const float StuckSeconds = 150f;

    public RoadScript? Script { get; private set; }

    /// <summary>Set once the road stood still too long: what it was waiting for.</summary>
    public string? Stuck { get; private set; }

    /// <summary>Called once when the road sticks, with the report.</summary>
    public Action<string>? OnStuck;

    /// <summary>Starts the road on the running engine; the pointer replaces the window's mouse from now on.</summary>
    public static RoadRunner Start(bool lose, ScriptedInput? input = null)
    {
        var go = new GameObject("RoadRunner");
        MarkPersistent(go);
        var runner = go.AddComponent<RoadRunner>();
        runner.Script = new RoadScript(new RoadPointer(input ?? ScriptedInput.Install()), lose);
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
        if (Script.Idle < StuckSeconds) return;
        Stuck = Report;
        OnStuck?.Invoke(Stuck);
    }
}
