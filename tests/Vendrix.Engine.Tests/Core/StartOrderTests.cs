/*
 * Runs a table of scenarios on five probes, woken in the order a to e, and records which Starts
 * happen in which frame. The theory sets up the probes for its case, runs a first frame, then runs
 * one queued action before each later frame. The labels logged in a frame are joined with spaces
 * and the frames with bars, giving a string such as "a c e | b d" to compare with the table.
 * Probes write to a static log, so it is cleared before a test and again at the start of a frame.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;

namespace Vendrix.Engine.Tests.Core;

/// <summary>Starts of behaviours that were disabled or inactive when the start pass first saw them.</summary>
public class StartOrderTests : IDisposable
{
    readonly TestEngine _engine = TestEngine.Start();
    /// <summary>
    /// Static because the nested Probe holds no reference to the test instance. xUnit runs the
    /// cases of one class one after another, so they don't mix their entries.
    /// </summary>
    static readonly List<string> StartLog = new();

    public StartOrderTests() => StartLog.Clear();

    public void Dispose() => _engine.Dispose();

    sealed class Probe : Behaviour
    {
        public string Label = "";
        public Action? OnStart;

        public override void Start()
        {
            StartLog.Add(Label);
            // Logged before the callback runs, so a Start set off from inside the callback would
            // be listed after this one.
            OnStart?.Invoke();
        }
    }

    string Frame()
    {
        StartLog.Clear();
        _engine.Step();
        return string.Join(" ", StartLog);
    }

    // Each case: what to do before the first frame, then what to do before each later frame; the starts each frame.
    public static TheoryData<string, string> Cases => new()
    {
        { "switched on again in reverse order", "a c e | b d" },
        { "a disabled one enabled later", "a b d e | c" },
        { "a start switches on one woken after it", "a b e | c d" },
        { "a start switches on one woken before it", "b c d e | a" },
        { "its parent switched on", "a c d e | b" },
        { "switched on and off again before the pass", "a c d e | | b" },
        { "destroyed while waiting", "a c d e | |" },
        { "switched on and off, then on by a start woken before it", "a b e | c d" },
        { "switched on and off, then on by a start woken after it", "a d e | c | b" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Waiting_starts_run_in_wake_order_once_switched_on(string how, string expected)
    {
        var holder = new GameObject("holder");
        var probes = new Dictionary<string, Probe>();
        foreach (var label in new[] { "a", "b", "c", "d", "e" })
        {
            var go = new GameObject(label);
            // Gives b a parent, so that one case can switch it off through the holder while b's
            // own active flag stays on.
            if (label == "b") go.transform.SetParent(holder.transform, false);
            var p = go.AddComponent<Probe>();
            p.Label = label;
            probes[label] = p;
        }
        GameObject Of(string label) => probes[label].gameObject;
        // One entry per later frame: two entries make three frames, and so two bars in the
        // expected string.
        var later = new List<Action>();
        switch (how)
        {
            case "switched on again in reverse order":
                Of("b").SetActive(false);
                Of("d").SetActive(false);
                // Switches d on first, yet the second frame must read "b d": wake order decides,
                // not the order of activation.
                later.Add(() => { Of("d").SetActive(true); Of("b").SetActive(true); });
                break;
            case "a disabled one enabled later":
                probes["c"].enabled = false;
                later.Add(() => probes["c"].enabled = true);
                break;
            case "a start switches on one woken after it":
                probes["c"].enabled = false;
                Of("d").SetActive(false);
                // d was woken after c, so the pass that runs c's Start still reaches d in the same
                // frame: "c d".
                probes["c"].OnStart = () => Of("d").SetActive(true);
                later.Add(() => probes["c"].enabled = true);
                break;
            case "a start switches on one woken before it":
                Of("a").SetActive(false);
                // a was woken before c, so the first frame's pass has already gone by it and a
                // starts one frame later.
                probes["c"].OnStart = () => Of("a").SetActive(true);
                later.Add(() => { });
                break;
            case "its parent switched on":
                holder.SetActive(false);
                later.Add(() => holder.SetActive(true));
                break;
            case "switched on and off again before the pass":
                Of("b").SetActive(false);
                // b is inactive again when the pass comes, so the second frame is empty and b
                // starts in the third.
                later.Add(() => { Of("b").SetActive(true); Of("b").SetActive(false); });
                later.Add(() => Of("b").SetActive(true));
                break;
            case "switched on and off, then on by a start woken before it":
                probes["c"].enabled = false;
                Of("d").SetActive(false);
                probes["c"].OnStart = () => Of("d").SetActive(true);
                later.Add(() => { Of("d").SetActive(true); Of("d").SetActive(false); probes["c"].enabled = true; });
                break;
            case "switched on and off, then on by a start woken after it":
                probes["c"].enabled = false;
                Of("b").SetActive(false);
                probes["c"].OnStart = () => Of("b").SetActive(true);
                // c starts in the second frame and switches b on, but b was woken earlier and so
                // waits for the third: "a d e | c | b".
                later.Add(() => { Of("b").SetActive(true); Of("b").SetActive(false); probes["c"].enabled = true; });
                later.Add(() => { });
                break;
            case "destroyed while waiting":
                Of("b").SetActive(false);
                later.Add(() => EngineObject.Destroy(Of("b")));
                later.Add(() => { });
                break;
        }
        var frames = new List<string> { Frame() };
        foreach (var step in later)
        {
            step();
            frames.Add(Frame());
        }
        // An empty frame leaves two spaces between its bars, and a last empty one a trailing
        // space. "a c d e", "" and "" join to "a c d e |  | ", which becomes "a c d e | |".
        Assert.Equal(expected, string.Join(" | ", frames).Replace("  ", " ").Trim());
    }
}
