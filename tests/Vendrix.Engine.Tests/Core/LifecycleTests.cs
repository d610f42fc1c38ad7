/*
 * Fixes the order and timing of behaviour hooks: waking, enabling, starting, updating, disabling
 * and destroying. Most tests attach HookRecorders, change the tree or step the engine, then
 * compare the journal with an exact list. Take empties the journal as it reads, so each assertion
 * sees only what happened since the last one. Small private behaviours cover spawning,
 * self-destruction, throwing and inherited hooks.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;

namespace Vendrix.Engine.Tests.Core;

public class LifecycleTests : IDisposable
{
    readonly TestEngine _engine = TestEngine.Start();

    /// <summary>
    /// The journal is static, so entries left by an earlier test must go first.
    /// </summary>
    public LifecycleTests() => HookRecorder.Journal.Clear();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Copies before clearing, because the journal is one shared list and returning it directly
    /// would hand back an emptied one.
    /// </summary>
    static List<string> Take()
    {
        var copy = HookRecorder.Journal.ToList();
        HookRecorder.Journal.Clear();
        return copy;
    }

    [Fact]
    public void An_active_object_wakes_and_enables_at_once_then_starts_before_its_first_update()
    {
        var go = new GameObject("a");
        // Label is set after AddComponent returns, so the hooks that ran inside it carry an empty label.
        HookRecorder.On(go, "a");
        Assert.Equal(new[] { ".Awake", ".OnEnable" }, Take());
        _engine.Step();
        Assert.Equal(new[] { "a.Start", "a.Update", "a.LateUpdate" }, Take());
    }

    [Fact]
    public void An_object_created_inactive_wakes_only_when_first_activated()
    {
        var go = new GameObject("a");
        // Deactivating before the recorder is added delays Awake until the label is set, so its
        // entries read "a.Awake".
        go.SetActive(false);
        var r = HookRecorder.On(go, "a");
        _engine.Step();
        Assert.Empty(Take());
        go.SetActive(true);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, Take());
        _engine.Step();
        Assert.Equal(new[] { "a.Start", "a.Update", "a.LateUpdate" }, Take());
        Assert.True(r.isActiveAndEnabled);
    }

    [Fact]
    public void A_parents_activation_reaches_the_whole_subtree_in_pre_order()
    {
        var top = new GameObject("top");
        var mid = new GameObject("mid");
        var leaf = new GameObject("leaf");
        mid.transform.SetParent(top.transform);
        leaf.transform.SetParent(mid.transform);
        top.SetActive(false);
        HookRecorder.On(top, "top");
        HookRecorder.On(mid, "mid");
        HookRecorder.On(leaf, "leaf");
        top.SetActive(true);
        // Each object runs both Awake and OnEnable before the walk moves down; it is not all
        // Awakes followed by all OnEnables.
        Assert.Equal(new[] { "top.Awake", "top.OnEnable", "mid.Awake", "mid.OnEnable", "leaf.Awake", "leaf.OnEnable" }, Take());
        _engine.Step();
        Take();
        top.SetActive(false);
        Assert.Equal(new[] { "top.OnDisable", "mid.OnDisable", "leaf.OnDisable" }, Take());
        top.SetActive(true);
        Assert.Equal(new[] { "top.OnEnable", "mid.OnEnable", "leaf.OnEnable" }, Take());
        _engine.Step();
        // Start runs once in a behaviour's life, so enabling it again does not bring it back.
        Assert.DoesNotContain(Take(), e => e.EndsWith(".Start"));
    }

    [Fact]
    public void Disabling_a_behaviour_only_touches_that_behaviour_and_stops_its_updates()
    {
        var go = new GameObject("a");
        var r = HookRecorder.On(go, "a");
        _engine.Step();
        Take();
        r.enabled = false;
        _engine.Step();
        // The step after disabling adds no Update entry to the single OnDisable.
        Assert.Equal(new[] { "a.OnDisable" }, Take());
        r.enabled = true;
        Assert.Equal(new[] { "a.OnEnable" }, Take());
    }

    [Fact]
    public void An_object_created_during_update_gets_no_update_that_frame()
    {
        var spawner = new GameObject("spawner").AddComponent<SpawnOnce>();
        _engine.Step();
        // The child wakes during the spawner's Update, but its Start, Update and LateUpdate all
        // wait for the next frame.
        Assert.Equal(new[] { "child.Awake", "child.OnEnable" }, Take());
        _engine.Step();
        Assert.Equal(new[] { "child.Start", "child.Update", "child.LateUpdate" }, Take());
        Assert.True(spawner.Spawned);
    }

    /// <summary>
    /// Creates one child from inside Update, keeping it inactive until it is labelled so that its
    /// Awake entry carries the name.
    /// </summary>
    sealed class SpawnOnce : Behaviour
    {
        public bool Spawned;

        public override void Update()
        {
            if (Spawned) return;
            Spawned = true;
            var child = new GameObject("child");
            child.SetActive(false);
            HookRecorder.On(child, "child");
            child.SetActive(true);
        }
    }

    [Fact]
    public void Destroy_takes_effect_after_late_update_and_destroy_immediate_at_once()
    {
        var go = new GameObject("a");
        var child = new GameObject("b");
        child.transform.SetParent(go.transform);
        HookRecorder.On(go, "a");
        HookRecorder.On(child, "b");
        _engine.Step();
        Take();

        EngineObject.Destroy(go);
        // Until the frame ends the object still counts as alive: it converts to true, keeps its
        // child and can be found by name.
        Assert.True(go);
        Assert.Equal(1, go.transform.childCount);
        Assert.Same(go, GameObject.Find("a"));
        _engine.Step();
        // No Update entries appear, so an object waiting for destruction is not updated in the
        // step that removes it. All OnDisable calls come before the first OnDestroy, parent before
        // child.
        Assert.Equal(new[] { "a.OnDisable", "b.OnDisable", "a.OnDestroy", "b.OnDestroy" }, Take());
        // The variable still refers to an object; the engine's comparison reports it as null,
        // while using a member throws.
        Assert.True(go == null);
        Assert.False(go);
        Assert.Null(GameObject.Find("a"));
        Assert.Throws<DestroyedObjectException>(() => go!.transform);

        var other = new GameObject("c");
        EngineObject.DestroyImmediate(other);
        Assert.True(other == null);
    }

    [Fact]
    public void A_destroy_requested_in_awake_prevents_start_and_update()
    {
        var go = new GameObject("a");
        go.SetActive(false);
        // Added before the recorder, so its Awake asks for destruction first. The recorder still
        // gets Awake and OnEnable, and then the matching OnDisable and OnDestroy.
        go.AddComponent<DestroysSelfOnAwake>();
        HookRecorder.On(go, "a");
        go.SetActive(true);
        _engine.Step(2);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.OnDisable", "a.OnDestroy" }, Take());
    }

    sealed class DestroysSelfOnAwake : Behaviour
    {
        public override void Awake() => Destroy(gameObject);
    }

    [Fact]
    public void An_object_destroyed_before_it_was_ever_active_gets_no_hooks()
    {
        var go = new GameObject("a");
        go.SetActive(false);
        HookRecorder.On(go, "a");
        EngineObject.Destroy(go);
        _engine.Step();
        // Without an Awake there is no OnDestroy either.
        Assert.Empty(Take());
    }

    [Fact]
    public void Timed_destroy_counts_scaled_time()
    {
        var go = new GameObject("a");
        EngineObject.Destroy(go, 1f);
        // At scale 0 three real seconds count for nothing. At scale 2, 0.4 s counts as 0.8, still
        // under the 1 s delay, and another 0.2 s brings it to 1.2.
        Engine.Time.Time.timeScale = 0f;
        _engine.StepSeconds(3f);
        Assert.True(go);
        Engine.Time.Time.timeScale = 2f;
        _engine.StepSeconds(0.4f);
        Assert.True(go);
        _engine.StepSeconds(0.2f);
        Assert.False(go);
    }

    [Fact]
    public void A_thrown_hook_is_logged_and_the_others_still_run()
    {
        // The throwing object is created before the good one, which must still get its update.
        new GameObject("bad").AddComponent<Throws>();
        HookRecorder.On(new GameObject("good"), "good");
        _engine.Step();
        Assert.Contains("good.Update", Take());
        Assert.True(Log.Contains("boom"));
    }

    sealed class Throws : Behaviour
    {
        public override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Finds_skip_inactive_objects_and_include_persistent_ones()
    {
        var kept = new GameObject("kept") { tag = "GameConfig" };
        EngineObject.MarkPersistent(kept);
        var hidden = new GameObject("hidden") { tag = "GameConfig" };
        hidden.SetActive(false);
        Assert.Same(kept, GameObject.FindWithTag("GameConfig"));
        // Both objects carry the tag, but the inactive one is left out, which leaves one.
        Assert.Single(GameObject.FindGameObjectsWithTag("GameConfig"));
        Assert.Null(GameObject.Find("hidden"));
        Assert.NotNull(hidden.transform.root.Find(""));
    }

    class UpdatesOnly : Behaviour
    {
        public readonly List<string> Calls = new();
        public override void Update() => Calls.Add("Update");
    }

    /// <summary>
    /// Overrides only FixedUpdate, so its Update calls show that an override inherited from a base
    /// class is found as well.
    /// </summary>
    sealed class InheritsUpdate : UpdatesOnly
    {
        public override void FixedUpdate() => Calls.Add("FixedUpdate");
    }

    sealed class LateOnly : Behaviour
    {
        public readonly List<string> Calls = new();
        public override void LateUpdate() => Calls.Add("LateUpdate");
        public override void OnGui() => Calls.Add("OnGui");
    }

    [Fact]
    public void Each_step_hook_reaches_the_types_that_override_it_also_through_a_base()
    {
        var updates = new GameObject("u").AddComponent<UpdatesOnly>();
        var inherits = new GameObject("i").AddComponent<InheritsUpdate>();
        var late = new GameObject("l").AddComponent<LateOnly>();
        _engine.Step(2);
        Assert.Equal(new[] { "Update", "Update" }, updates.Calls);
        // Only presence is checked, as the number of fixed steps need not match the number of
        // frames.
        Assert.Contains("FixedUpdate", inherits.Calls);
        Assert.Equal(2, inherits.Calls.Count(c => c == "Update"));
        // OnGui follows LateUpdate within each frame, giving two pairs for two steps.
        Assert.Equal(new[] { "LateUpdate", "OnGui", "LateUpdate", "OnGui" }, late.Calls);
    }
}
