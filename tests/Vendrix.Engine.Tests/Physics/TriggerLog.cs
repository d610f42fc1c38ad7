/*
 * Attaches to an object and turns its trigger callbacks into text entries that tests compare
 * whole, alongside the delta time seen in each callback.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Engine.Tests.Physics;

/// <summary>Records trigger hooks as "step:kind other", the step being the fixed step's number.</summary>
internal sealed class TriggerLog : Behaviour
{
    public readonly List<string> Events = new();
    public readonly List<float> Deltas = new();
    public Action<TriggerLog, Collider>? AfterEnter;

    /// <summary>
    /// Rounds because the float quotient can land just below a whole number. Holds only for a fixed
    /// step of 0.02.
    /// </summary>
    public static int StepNumber => Mathf.RoundToInt(EngineTime.fixedTime / 0.02f);

    public override void OnTriggerEnter(Collider other)
    {
        // Recorded before the callback, so an enter that deactivates its own object is still
        // logged.
        Record("enter", other);
        AfterEnter?.Invoke(this, other);
    }

    public override void OnTriggerStay(Collider other) => Record("stay", other);

    public override void OnTriggerExit(Collider other) => Record("exit", other);

    void Record(string kind, Collider other)
    {
        Events.Add($"{StepNumber}:{kind} {other.gameObject.name}");
        Deltas.Add(EngineTime.deltaTime);
    }

    public int Count(string kind) => Events.Count(e => e.Contains(":" + kind + " "));

    public static TriggerLog On(Component c) => c.gameObject.AddComponent<TriggerLog>();
}
