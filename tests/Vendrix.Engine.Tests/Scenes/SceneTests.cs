/*
 * Checks when SceneManager acts on a request. LoadScene and UnloadScene are followed by Step, and
 * it is that frame which builds or tears down the scene, wakes its objects and raises sceneLoaded.
 * The scenes are registered once for the class, while each test runs on an engine of its own.
 * HookRecorder notes lifecycle calls in a static journal, which lets one test compare the whole
 * order of events.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Scenes;
using Vendrix.Engine.Tests.Core;

namespace Vendrix.Engine.Tests.Scenes;

public class SceneTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so this starts a fresh engine before the
    /// constructor body runs, and Dispose ends it.
    /// </summary>
    readonly TestEngine _engine = TestEngine.Start();

    /// <summary>
    /// Runs once, before the first instance exists. The build-index test depends on 91 standing for
    /// TestB, so the two have to change together.
    /// </summary>
    static SceneTests()
    {
        SceneRegistry.Register("TestA", 90, () => HookRecorder.On(new GameObject("a"), "A"));
        SceneRegistry.Register("TestB", 91, () => HookRecorder.On(new GameObject("b"), "B"));
        SceneRegistry.Register("TestTree", 92, () =>
        {
            var root = new GameObject("root");
            var child = new GameObject("child");
            child.transform.SetParent(root.transform);
            root.AddComponent<SeesChildOnAwake>();
        });
    }

    /// <summary>
    /// The journal is static and would otherwise still hold the lines of an earlier test.
    /// </summary>
    public SceneTests() => HookRecorder.Journal.Clear();

    public void Dispose() => _engine.Dispose();

    sealed class SeesChildOnAwake : Behaviour
    {
        /// <summary>
        /// Static so that the test can read it without holding the component; the test sets it to
        /// false first, because a true would outlast the test that caused it.
        /// </summary>
        public static bool Saw;
        public override void Awake() => Saw = transform.Find("child") != null;
    }

    [Fact]
    public void A_load_is_served_in_the_next_frame_not_inside_the_call()
    {
        var op = SceneManager.LoadScene("TestA");
        Assert.NotNull(op);
        Assert.False(op!.isDone);
        Assert.Null(GameObject.Find("a"));
        _engine.Step();
        Assert.True(op.isDone);
        Assert.NotNull(GameObject.Find("a"));
        Assert.Equal("TestA", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Single_and_additive_requested_together_wake_both_and_notify_before_any_start()
    {
        // Writes into the same journal as the hooks, so the place of each notification among the
        // Awake and Start calls is checked too.
        SceneManager.sceneLoaded += (scene, mode) => HookRecorder.Journal.Add($"loaded {scene.name} {mode}");
        SceneManager.LoadScene("TestA");
        SceneManager.LoadScene("TestB", LoadSceneMode.Additive);
        _engine.Step();
        // Each scene wakes and is announced before the next one is built. Start, Update and
        // LateUpdate then run across both scenes, one phase at a time.
        Assert.Equal(new[]
        {
            "A.Awake", "A.OnEnable", "loaded TestA Single",
            "B.Awake", "B.OnEnable", "loaded TestB Additive",
            "A.Start", "B.Start", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate",
        }, HookRecorder.Journal);
        // An additive load does not take over the active scene, although TestB was served last.
        Assert.Equal("TestA", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void A_whole_scene_is_built_before_anything_in_it_wakes()
    {
        SeesChildOnAwake.Saw = false;
        SceneManager.LoadScene("TestTree");
        _engine.Step();
        Assert.True(SeesChildOnAwake.Saw);
    }

    [Fact]
    public void A_single_load_tears_down_the_old_scene_but_keeps_persistent_objects()
    {
        SceneManager.LoadScene("TestA");
        _engine.Step();
        var kept = new GameObject("kept");
        EngineObject.MarkPersistent(kept);
        var a = GameObject.Find("a")!;
        SceneManager.LoadScene("TestB");
        // The reference is never null here; the object's conversion to bool tells whether it is
        // still alive. It is true after the request and false only after the frame that serves it.
        Assert.True(a);
        _engine.Step();
        Assert.False(a);
        Assert.True(kept);
        Assert.NotNull(GameObject.Find("b"));
    }

    [Fact]
    public void A_request_made_inside_a_scene_loaded_handler_waits_for_the_next_frame()
    {
        var requested = false;
        SceneManager.sceneLoaded += (scene, _) =>
        {
            // The handler runs for TestB as well; the name check and the flag keep it to a single
            // nested request.
            if (scene.name != "TestA" || requested) return;
            requested = true;
            SceneManager.LoadScene("TestB", LoadSceneMode.Additive);
        };
        SceneManager.LoadScene("TestA");
        _engine.Step();
        // The frame that served TestA is over and the nested request is still waiting, so requests
        // are not drained in a loop within one frame.
        Assert.Null(GameObject.Find("b"));
        _engine.Step();
        Assert.NotNull(GameObject.Find("b"));
    }

    [Fact]
    public void An_unknown_scene_logs_and_changes_nothing()
    {
        var before = SceneManager.GetActiveScene();
        // An unknown name or index is refused in the call itself with null. The Step afterwards
        // shows that nothing was left queued.
        Assert.Null(SceneManager.LoadScene("NoSuchScene"));
        Assert.Null(SceneManager.LoadScene(4242));
        _engine.Step();
        Assert.Same(before, SceneManager.GetActiveScene());
        Assert.True(Log.Contains("scene not found: NoSuchScene"));
    }

    [Fact]
    public void Unloading_an_additive_scene_leaves_run_time_objects_of_the_active_scene()
    {
        SceneManager.LoadScene("TestA");
        SceneManager.LoadScene("TestB", LoadSceneMode.Additive);
        _engine.Step();
        // Created while TestA is the active scene, so it belongs there even though TestB was
        // loaded last, and it outlives the unloading of TestB.
        var runtime = new GameObject("runtime");
        SceneManager.UnloadScene("TestB");
        _engine.Step();
        Assert.Null(GameObject.Find("b"));
        Assert.True(runtime);
        Assert.NotNull(GameObject.Find("a"));
    }

    [Fact]
    public void A_throwing_handler_does_not_stop_the_others()
    {
        var second = false;
        // Added before the handler that sets the flag, so the flag turns true only if the
        // exception is contained and the remaining handlers are still called.
        SceneManager.sceneLoaded += (_, _) => throw new InvalidOperationException("bad handler");
        SceneManager.sceneLoaded += (_, _) => second = true;
        SceneManager.LoadScene("TestA");
        _engine.Step();
        Assert.True(second);
    }

    [Fact]
    public void A_load_by_build_index_is_served_next_frame_like_one_by_name()
    {
        var op = SceneManager.LoadScene(91, LoadSceneMode.Single);
        Assert.NotNull(op);
        Assert.Null(GameObject.Find("b"));
        _engine.Step();
        Assert.True(op!.isDone);
        Assert.Equal("TestB", SceneManager.GetActiveScene().name);
        Assert.Equal(91, SceneManager.GetActiveScene().buildIndex);
        Assert.NotNull(GameObject.Find("b"));
    }
}
