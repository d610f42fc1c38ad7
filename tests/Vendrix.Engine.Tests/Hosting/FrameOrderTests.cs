/*
 * Pins down the order of work inside one frame and what happens to steps added while a phase is
 * running. The first test puts a marker step in every phase and mixes the markers with a
 * behaviour's hooks, routines and a delayed call in one static journal. The second lets a step add
 * another step to its own phase and counts the runs over two frames.
 */
using System.Collections;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Time;

namespace Vendrix.Engine.Tests.Hosting;

public class FrameOrderTests
{
    static readonly List<string> Journal = new();

    sealed class Probe : Behaviour
    {
        public override void Start() => Journal.Add("Start");
        public override void FixedUpdate() => Journal.Add("FixedUpdate");
        public override void Update() => Journal.Add("Update");
        public override void LateUpdate() => Journal.Add("LateUpdate");
        public override void OnDestroy() => Journal.Add("OnDestroy");

        public IEnumerator NextFrame()
        {
            yield return null;
            Journal.Add("routine");
        }

        public IEnumerator EndOfFrame()
        {
            yield return Wait.EndOfFrame;
            Journal.Add("end-of-frame routine");
        }

        public void Delayed() => Journal.Add("delayed call");
    }

    [Fact]
    public void One_frame_runs_its_phases_and_hooks_in_the_documented_order()
    {
        using var engine = TestEngine.Start();
        engine.Dt = 0.02f;
        foreach (var phase in Enum.GetValues<FramePhase>())
        {
            var name = phase.ToString();
            // The low order puts a marker ahead of its phase's other work, as "[Start]" before
            // "Start". FixedUpdate is the exception: it is expected before "[Fixed]".
            engine.Context.AddStep(phase, -1000, () => Journal.Add("[" + name + "]"), "probe " + name);
        }
        var probe = new GameObject("probe").AddComponent<Probe>();
        // Destroyed before its first frame, so it adds no Start or Update; its OnDestroy waits for
        // the Destroys phase.
        var doomed = new GameObject("doomed").AddComponent<Probe>();
        probe.StartRoutine(probe.NextFrame());
        probe.StartRoutine(probe.EndOfFrame());
        probe.InvokeNamed(nameof(Probe.Delayed), 0f);
        EngineObject.Destroy(doomed.gameObject);
        // Drops whatever the setup logged, so the journal covers just the one step.
        Journal.Clear();

        engine.Step();

        Assert.Equal(new[]
        {
            "[Poll]", "[Clocks]", "[Scenes]", "[Start]", "Start", "FixedUpdate", "[Fixed]", "[Pointer]",
            "[Update]", "Update", "[Waits]", "routine", "delayed call", "[EngineUpdates]", "[LateUpdate]", "LateUpdate",
            "[Destroys]", "OnDestroy", "[Layout]", "[Draw]", "[EndOfFrame]", "end-of-frame routine", "[Flush]",
        }, Journal);
    }

    [Fact]
    public void A_step_added_while_its_phase_runs_starts_next_frame_and_nothing_runs_twice()
    {
        using var engine = TestEngine.Start();
        var runs = new List<string>();
        engine.Context.AddStep(FramePhase.Update, 10, () =>
        {
            runs.Add("adder");
            // The count is 1 on the first run alone, so a single step is added. Its order of -10
            // puts it ahead of the running one, which must neither run it in this frame nor run
            // the adder again.
            if (runs.Count == 1) engine.Context.AddStep(FramePhase.Update, -10, () => runs.Add("early"), "early");
        }, "adder");
        engine.Step();
        Assert.Equal(new[] { "adder" }, runs);
        engine.Step();
        Assert.Equal(new[] { "adder", "early", "adder" }, runs);
    }
}
