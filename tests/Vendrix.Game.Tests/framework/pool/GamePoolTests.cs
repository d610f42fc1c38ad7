/*
 * Exercises GamePool through its whole cycle: making or preparing copies, lending them, taking
 * them back, returning them at a scene load and destroying them. Templates are registered once for
 * the class, while each test gets a fresh engine, pool and holder object. Hooks, Lender and Waker
 * are components placed on some templates; they write what happens to them into static lists,
 * which the tests clear and then compare as exact sequences. Names sent to GetGO are bare, but
 * queues and returns work with the key, which is the pool type, an underscore and the name.
 */
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Scenes;
using Vendrix.Data.Settings;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Framework.Pool;

public sealed class GamePoolTests : GameTestBase
{
    const string Fx = "PoolTestFx";
    const string LevelScene = "PoolTestLevel";
    const string Waking = "PoolTestWaking";
    const string Early = "PoolTestEarly";
    const string Nesting = "PoolTestNesting";

    readonly TestEngine _engine;
    readonly GamePool _pool;
    readonly Transform _holder;
    readonly MyFxPath _preload;

    /// <summary>
    /// The catalog and scene registry are static, so this runs once for the class and not before
    /// each test. Fx is registered under both folders to let one name be borrowed as either type.
    /// </summary>
    static GamePoolTests()
    {
        AssetCatalog.RegisterTemplate("Prefab/" + Fx, () => new GameObject("fx"));
        AssetCatalog.RegisterTemplate("Model_L/" + Fx, () => new GameObject("model"));
        SceneRegistry.Register(LevelScene, 901, () => new GameObject("LevelRoot"));
        AssetCatalog.RegisterTemplate("Prefab/" + Waking, () => WakerTemplate("waking"));
        AssetCatalog.RegisterTemplate("Prefab/" + Early, () => WakerTemplate("early"));
        AssetCatalog.RegisterTemplate("Prefab/" + Hooked, () =>
        {
            var go = new GameObject("hooked");
            go.AddComponent<Hooks>().Name = "root";
            var child = new GameObject("child");
            child.AddComponent<Hooks>().Name = "child";
            child.transform.SetParent(go.transform, false);
            return go;
        });
        // The Lender sits on the root and the Hooks on a child, so the Lender borrows and returns
        // its own copy while the outer copy still has a hook to call.
        AssetCatalog.RegisterTemplate("Prefab/" + Nesting, () =>
        {
            var go = new GameObject("nesting");
            go.AddComponent<Lender>();
            var after = new GameObject("after");
            after.AddComponent<Hooks>().Name = "after";
            after.transform.SetParent(go.transform, false);
            return go;
        });
    }

    const string Hooked = "PoolTestHooked";

    /// <summary>Notes the pool's calls, and whether the copy was active and counted as lent at each.</summary>
    internal sealed class Hooks : Behaviour, IPooledCopy
    {
        public static readonly List<string> Calls = new();
        public string Name = "";

        /// <summary>
        /// The pool lends the root, so the hook on "child" has to ask about its parent. Any other
        /// name asks about its own object, which is why the "after" child reports lent=False even
        /// while its root is lent.
        /// </summary>
        GameObject Copy => Name == "child" ? transform.parent!.gameObject : gameObject;

        bool Lent() => GamePool.Ins != null && GamePool.Ins.RunningFxs.Contains(Copy);

        public void OnTakenFromPool() => Calls.Add("taken " + Name + " lent=" + Lent());

        /// <summary>
        /// Records activeSelf because the hook has to run before the copy is switched off;
        /// active=False here would mean the order had changed.
        /// </summary>
        public void OnGivenBackToPool() => Calls.Add("back " + Name + " active=" + Copy.activeSelf);
    }

    /// <summary>Borrows a hooked copy of its own while it is lent, and gives it back when it is given back.</summary>
    internal sealed class Lender : Behaviour, IPooledCopy
    {
        GameObject? borrowed;

        public void OnTakenFromPool()
        {
            GamePoolTests.Hooks.Calls.Add("lender takes");
            borrowed = GamePool.Ins!.GetGO(Hooked, true, GamePool.PoolType.Prefab);
        }

        public void OnGivenBackToPool()
        {
            GamePoolTests.Hooks.Calls.Add("lender gives back");
            // The copy's name is its pool key, so passing it back puts the copy in the queue that
            // GetGO will search next time.
            GamePool.Ins!.RecycleGO(borrowed!.name, borrowed.transform, false);
            borrowed = null;
        }
    }

    /// <summary>
    /// The uneven scale makes it visible in the trace if a copy is noted at any other scale than
    /// its template's, and the child gives the copy a hierarchy of more than one object.
    /// </summary>
    static GameObject WakerTemplate(string name)
    {
        var go = new GameObject(name);
        go.transform.localScale = new Vector3(2f, 3f, 4f);
        go.AddComponent<Waker>();
        new GameObject("part").transform.SetParent(go.transform, false);
        return go;
    }

    /// <summary>Writes every hook it gets, with where and what its object was at that moment.</summary>
    internal sealed class Waker : Behaviour
    {
        public static readonly List<string> Trace = new();

        void Note(string hook)
        {
            var t = transform;
            // TakeAfterAnotherWoke cuts this line at " frame=" and parses the number behind it, so
            // the frame must stay last and keep that label.
            Trace.Add(hook + " " + gameObject.name + " root=" + (t.parent == null) + " at=" + t.position + " " + t.rotation + " " + t.localScale
                + " frame=" + Vendrix.Engine.Time.Time.frameCount);
        }

        public override void Awake() => Note("Awake");
        public override void OnEnable() => Note("OnEnable");
        public override void OnDisable() => Note("OnDisable");
        public override void Start() => Note("Start");
        public override void Update() => Note("Update");
        public override void OnTransformParentChanged() => Note("Parent");
    }

    public GamePoolTests()
    {
        GamePool.ResetForTests();
        _engine = TestEngine.Start();
        // Only the first effect path has a registered template. The missing one lets the preload
        // test show that loading still finishes.
        _preload = new MyFxPath { FxPaths = { "Prefab/" + Fx, "Prefab/Missing" }, SoundPaths = { "Audio/Sound/none" } };
        // Registered before the pool component is added, so the list is already there whenever the
        // pool looks for it.
        Resources.Register(MyFxPath.ResPath, _preload);
        var root = new GameObject("GamePool");
        _holder = new GameObject("PoolObjStay").transform;
        _holder.SetParent(root.transform);
        _pool = root.AddComponent<GamePool>();
        // The holder can be set only after AddComponent returns, so the pool has to wake without
        // it.
        _pool.PoolObjStay = _holder;
    }

    public override void Dispose()
    {
        _engine.Dispose();
        GamePool.ResetForTests();
        base.Dispose();
    }

    [Fact]
    public void The_first_pool_becomes_the_shared_instance_and_a_later_one_does_not()
    {
        var second = new GameObject("Other").AddComponent<GamePool>();
        Assert.True(GamePool.Ins == _pool);
        Assert.False(GamePool.Ins == second);
    }

    [Theory]
    [InlineData("", GamePool.PoolType.Prefab)]
    [InlineData(null, GamePool.PoolType.Prefab)]
    public void An_empty_name_borrows_nothing_and_loads_nothing(string? name, GamePool.PoolType type)
    {
        // The comparison uses the engine's equality, which also counts a destroyed object as null.
        Assert.True(_pool.GetGO(name!, true, type) == null);
        Assert.Empty(_pool.Running);
        Assert.DoesNotContain(Log.Captured, l => l.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// The key uses the type's name, not its folder: models load from Model_L but are named Model_.
    /// </summary>
    public static TheoryData<GamePool.PoolType, string> Keys => new()
    {
        { GamePool.PoolType.Prefab, "Prefab_" + Fx },
        { GamePool.PoolType.Model, "Model_" + Fx },
    };

    [Theory, MemberData(nameof(Keys))]
    public void A_miss_loads_from_the_type_folder_and_names_the_copy_after_its_key(GamePool.PoolType type, string key)
    {
        var go = _pool.GetGO(Fx, true, type)!;
        Assert.Equal(key, go.name);
        Assert.True(go.activeSelf);
        // A lent copy is a scene root at the origin; placing and parenting it is up to the
        // borrower.
        Assert.True(go.transform.parent == null);
        Assert.Equal(Vector3.zero, go.transform.position);
        Assert.Single(_pool.Running);
    }

    [Fact]
    public void A_missing_template_logs_and_changes_nothing()
    {
        Assert.True(_pool.GetGO("NoSuchFx", true, GamePool.PoolType.Prefab) == null);
        Assert.True(Log.Contains("缺乏资源NoSuchFx"));
        Assert.Empty(_pool.Running);
        // A failed load must leave no entry under its key either, or a later borrow could be
        // handed nothing.
        Assert.Empty(_pool.Queued("Prefab_NoSuchFx"));
    }

    /// <summary>
    /// The queue is first in, first out: b goes back before a, so b is lent before a. A stack would
    /// give them the other way round.
    /// </summary>
    [Fact]
    public void Returned_objects_come_back_in_the_order_they_were_returned()
    {
        var a = _pool.GetGO(Fx, true, GamePool.PoolType.Prefab)!;
        var b = _pool.GetGO(Fx, true, GamePool.PoolType.Prefab)!;
        Assert.False(a == b);
        Assert.Equal(a.name, b.name);

        _pool.RecycleGO(b.name, b.transform, false);
        _pool.RecycleGO(a.name, a.transform, false);

        Assert.True(_pool.GetGO(Fx, true, GamePool.PoolType.Prefab) == b);
        Assert.True(_pool.GetGO(Fx, true, GamePool.PoolType.Prefab) == a);
    }

    [Fact]
    public void Returning_one_object_twice_queues_it_once()
    {
        var a = _pool.GetGO(Fx, true, GamePool.PoolType.Prefab)!;
        _pool.RecycleGO(a.name, a.transform, false);
        _pool.RecycleGO(a.name, a.transform, false);

        Assert.Single(_pool.Queued(a.name));
        Assert.True(_pool.GetGO(Fx, true, GamePool.PoolType.Prefab) == a);
        // With a lent again, the queue must be empty. Had the second return been queued as well,
        // this call would hand the same object to two borrowers.
        var fresh = _pool.GetGO(Fx, true, GamePool.PoolType.Prefab)!;
        Assert.False(fresh == a);
    }

    /// <summary>
    /// The flag governs the position only. With it the copy stays at (3, 4, 5); without it the copy
    /// goes to the origin. Scale, parent and active state are reset either way.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_returned_object_sits_inactive_under_the_holder_at_scale_one(bool donotSetPos)
    {
        var a = _pool.GetGO(Fx, true, GamePool.PoolType.Prefab)!;
        a.transform.position = new Vector3(3, 4, 5);
        a.transform.localScale = new Vector3(2, 2, 2);

        _pool.RecycleGO(a.name, a.transform, donotSetPos);

        Assert.True(a.transform.parent == _holder);
        Assert.False(a.activeSelf);
        Assert.Equal(Vector3.one, a.transform.localScale);
        Assert.Equal(donotSetPos ? new Vector3(3, 4, 5) : Vector3.zero, a.transform.position);
        Assert.Empty(_pool.Running);
    }

    [Fact]
    public void An_object_returned_under_another_name_is_not_found_by_its_own_key()
    {
        var a = _pool.GetGO(Fx, true, GamePool.PoolType.Prefab)!;
        // The name passed in picks the queue, not the object's own name. Callers must pass the
        // key, or the copy waits where no borrow of its kind looks.
        _pool.RecycleGO("Elsewhere", a.transform, false);

        var next = _pool.GetGO(Fx, true, GamePool.PoolType.Prefab)!;
        Assert.False(next == a);
        Assert.Single(_pool.Queued("Elsewhere"));
    }

    [Fact]
    public void A_destroyed_idle_object_is_never_handed_out()
    {
        var a = _pool.GetGO(Fx, true, GamePool.PoolType.Prefab)!;
        _pool.RecycleGO(a.name, a.transform, false);
        EngineObject.DestroyImmediate(a);

        var next = _pool.GetGO(Fx, true, GamePool.PoolType.Prefab);
        Assert.True(next);
        // The dead entry is removed by the borrow that meets it, and a new copy is made in its
        // place.
        Assert.Empty(_pool.Queued("Prefab_" + Fx));
    }

    [Fact]
    public void Every_borrowed_object_comes_back_at_a_scene_load()
    {
        var a = _pool.GetGO(Fx, true, GamePool.PoolType.Prefab)!;
        var b = _pool.GetGO(Fx, true, GamePool.PoolType.Model)!;
        var gone = _pool.GetGO(Fx, true, GamePool.PoolType.Prefab)!;
        a.transform.position = new Vector3(1, 2, 3);
        // A copy destroyed by its borrower is still on the pool's books. The scene load has to
        // pass over it and go on with the others, so just one Prefab copy is queued below.
        EngineObject.DestroyImmediate(gone);

        SceneManager.LoadScene(LevelScene, LoadSceneMode.Additive);
        _engine.Step();

        Assert.Empty(_pool.Running);
        foreach (var go in new[] { a, b })
        {
            Assert.False(go.activeSelf);
            Assert.True(go.transform.parent == _holder);
            Assert.Equal(Vector3.zero, go.transform.position);
        }
        Assert.Single(_pool.Queued("Prefab_" + Fx));
        Assert.Single(_pool.Queued("Model_" + Fx));
    }

    [Fact]
    public void A_destroyed_pool_no_longer_answers_scene_loads_and_its_successor_does()
    {
        // Destroying the pool has to clear Ins, or the next pool could not become the shared one.
        EngineObject.DestroyImmediate(_pool.gameObject);
        // This pool is given no holder, and the returned copy must still be switched off.
        var next = new GameObject("NextPool").AddComponent<GamePool>();
        Assert.True(GamePool.Ins == next);
        var a = next.GetGO(Fx, true, GamePool.PoolType.Prefab)!;

        SceneManager.LoadScene(LevelScene, LoadSceneMode.Additive);
        _engine.Step();

        Assert.False(a.activeSelf);
        // A destroyed pool that still listened for scene loads could fail on its dead objects,
        // which would show up here as a logged exception.
        Assert.DoesNotContain(Log.Captured, l => l.Level == LogLevel.Exception);
    }

    /// <summary>
    /// One copy is lent and one idle, so both collections have to be emptied. The step lets
    /// destruction take effect before the objects are tested.
    /// </summary>
    [Fact]
    public void DestroyAll_returns_then_destroys_everything()
    {
        var a = _pool.GetGO(Fx, true, GamePool.PoolType.Prefab)!;
        var b = _pool.GetGO(Fx, true, GamePool.PoolType.Prefab)!;
        _pool.RecycleGO(b.name, b.transform, false);

        _pool.DestroyAll();
        _engine.Step();

        Assert.False(a);
        Assert.False(b);
        Assert.Empty(_pool.Running);
        Assert.Empty(_pool.Queued("Prefab_" + Fx));
    }

    /// <summary>
    /// One take of the waking template, the way the pool's callers do it, after another copy woke: hooks and their
    /// order over two frames, and the object as taken. With <paramref name="prepared"/> the copy was made ahead.
    /// </summary>
    (List<string> Trace, GameObject Taken) TakeAfterAnotherWoke(bool prepared, bool active)
    {
        // Steps once after preparing and then clears the trace. A copy that had already woken
        // would lose its Awake line here and no longer match a fresh one.
        if (prepared) _pool.Prepare(Waking, GamePool.PoolType.Prefab, 1);
        _engine.Step();
        Waker.Trace.Clear();
        var early = _pool.GetGO(Early, true, GamePool.PoolType.Prefab)!;
        var taken = _pool.GetGO(Waking, active, GamePool.PoolType.Prefab)!;
        // Does what a caller does after taking a copy: parents it keeping its world position, then
        // switches it on. For a copy taken inactive, this is where it first becomes active.
        taken.transform.SetParent(_pool.transform, true);
        taken.SetActive(true);
        _engine.Step();
        _engine.Step();
        // Replaces each absolute frame number by its distance from the current one, since the two
        // runs happen at different times. A hook noted in frame 10 and read in frame 12 ends in
        // "+-2" in either run.
        var trace = Waker.Trace.Select(l => l[..l.IndexOf(" frame=", StringComparison.Ordinal)] + " +" + (int.Parse(l[(l.IndexOf("frame=", StringComparison.Ordinal) + 6)..]) - Vendrix.Engine.Time.Time.frameCount)).ToList();
        // Destroyed rather than returned, so the next run has to make this copy anew and its Awake
        // is traced again.
        EngineObject.DestroyImmediate(early);
        return (trace, taken);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_copy_made_ahead_is_taken_as_a_new_copy_would_be_made_then(bool active)
    {
        // The fresh run comes first and its copy is destroyed, so the second run can be served
        // only by the prepared copy.
        var (fresh, freshGo) = TakeAfterAnotherWoke(false, active);
        EngineObject.DestroyImmediate(freshGo);
        var (ahead, aheadGo) = TakeAfterAnotherWoke(true, active);

        // The whole trace must agree: the hooks, their order and relative frames, and the
        // position, rotation, scale and root state seen in each.
        Assert.Equal(fresh, ahead);
        Assert.Equal(0, _pool.ReadyCount("Prefab_" + Waking));
        Assert.Equal("Prefab_" + Waking, aheadGo.name);
        Assert.Contains(aheadGo, _pool.Running);
        // Nothing of it woke while it waited: its first hook comes after the other copy's.
        Assert.StartsWith("Awake " + Early, ahead[0], StringComparison.Ordinal);
    }

    [Fact]
    public void Copies_made_ahead_are_taken_only_when_nothing_idle_is_left_and_not_returned_at_a_scene_load()
    {
        var used = _pool.GetGO(Fx, true, GamePool.PoolType.Prefab)!;
        _pool.RecycleGO(used.name, used.transform, false);
        _pool.Prepare(Fx, GamePool.PoolType.Prefab, 2);

        SceneManager.LoadScene(LevelScene, LoadSceneMode.Additive);
        _engine.Step();
        // Prepared copies are counted apart from idle ones, and a scene load leaves them as they
        // are.
        Assert.Equal(2, _pool.ReadyCount("Prefab_" + Fx));

        // The order of choice is the idle copy, then the two made ahead, then a new one. Four
        // borrows walk through all of it.
        Assert.True(_pool.GetGO(Fx, true, GamePool.PoolType.Prefab) == used);
        var first = _pool.GetGO(Fx, true, GamePool.PoolType.Prefab)!;
        var second = _pool.GetGO(Fx, true, GamePool.PoolType.Prefab)!;
        Assert.False(first == used || second == used || first == second);
        Assert.Equal(0, _pool.ReadyCount("Prefab_" + Fx));
        var made = _pool.GetGO(Fx, true, GamePool.PoolType.Prefab)!;
        Assert.False(made == first || made == second || made == used);
    }

    /// <summary>
    /// Prepare works ahead of need, so a missing template stays silent there. GetGO logs the error
    /// when the copy is really asked for.
    /// </summary>
    [Theory]
    [InlineData("NoSuchFx", 3)]
    [InlineData("", 3)]
    [InlineData(Fx, 0)]
    public void Preparing_nothing_or_a_missing_template_makes_nothing_and_leaves_the_error_to_the_take(string name, int count)
    {
        _pool.Prepare(name, GamePool.PoolType.Prefab, count);

        Assert.Equal(0, _pool.ReadyCount("Prefab_" + name));
        Assert.False(Log.Contains("缺乏资源"));
        Assert.Empty(_pool.Running);
    }

    /// <summary>
    /// TakeCopy hands over ownership: the copy is not entered in Running, so no scene load resets
    /// it and its keeper has to destroy it. The first call uses the prepared copy, the second makes
    /// one.
    /// </summary>
    [Fact]
    public void A_copy_taken_to_keep_uses_one_made_ahead_first_and_is_never_lent_nor_taken_back()
    {
        _pool.Prepare(Fx, GamePool.PoolType.Prefab, 1);

        var kept = _pool.TakeCopy(Fx, GamePool.PoolType.Prefab)!;
        var made = _pool.TakeCopy(Fx, GamePool.PoolType.Prefab)!;
        Assert.False(kept == made);
        Assert.Equal(0, _pool.ReadyCount("Prefab_" + Fx));
        Assert.True(kept.activeInHierarchy);
        Assert.True(kept.transform.parent == null);
        Assert.Empty(_pool.Running);

        kept.transform.position = new Vector3(1f, 2f, 3f);
        SceneManager.LoadScene(LevelScene, LoadSceneMode.Additive);
        _engine.Step();
        Assert.True(kept.activeSelf);
        Assert.Equal(new Vector3(1f, 2f, 3f), kept.transform.position);
        // A borrow after both takes must give a third object, as neither kept copy may have
        // reached a queue.
        var lent = _pool.GetGO(Fx, true, GamePool.PoolType.Prefab)!;
        Assert.False(lent == kept || lent == made);
        Assert.True(_pool.TakeCopy("NoSuchFx", GamePool.PoolType.Prefab) == null);
    }

    /// <summary>
    /// Every lend calls the copy's taken hooks, root and children, once, whether the copy is new, made ahead or lent
    /// again; every return calls its given-back hooks once, before the copy is put away.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pool_calls_a_copys_two_hooks_once_at_each_lend_and_each_return(bool prepared)
    {
        // The list is static and outlives a test, so each test that compares it has to clear it
        // first.
        Hooks.Calls.Clear();
        if (prepared) _pool.Prepare(Hooked, GamePool.PoolType.Prefab, 1);

        var first = _pool.GetGO(Hooked, true, GamePool.PoolType.Prefab)!;
        _pool.RecycleGO(first.name, first.transform, false);
        var again = _pool.GetGO(Hooked, true, GamePool.PoolType.Prefab)!;

        Assert.Same(first, again);
        // Root comes before child in both directions. lent=True shows that the copy is entered as
        // running before its hooks are called, so a hook may look itself up in the pool.
        Assert.Equal(new[]
        {
            "taken root lent=True", "taken child lent=True",
            "back root active=True", "back child active=True",
            "taken root lent=True", "taken child lent=True",
        }, Hooks.Calls);
    }

    /// <summary>A hook that lends or returns another copy meanwhile: every hook of both copies still runs once, in order.</summary>
    [Fact]
    public void A_hook_lending_and_returning_a_copy_of_its_own_leaves_the_outer_copys_other_hooks_called_once()
    {
        Hooks.Calls.Clear();
        var outer = _pool.GetGO(Nesting, true, GamePool.PoolType.Prefab)!;
        _pool.RecycleGO(outer.name, outer.transform, false);
        var again = _pool.GetGO(Nesting, true, GamePool.PoolType.Prefab)!;

        Assert.Same(outer, again);
        // The Lender runs first, so its inner copy goes through both of its own hooks before the
        // outer copy gets to "after". If the nested call disturbed the pool's list of hooks still
        // to call, "after" would be missing or repeated. The return nests in the same way, and the
        // third row shows that the second lend repeats the first.
        Assert.Equal(new[]
        {
            "lender takes", "taken root lent=True", "taken child lent=True", "taken after lent=False",
            "lender gives back", "back root active=True", "back child active=True", "back after active=True",
            "lender takes", "taken root lent=True", "taken child lent=True", "taken after lent=False",
        }, Hooks.Calls);
    }

    /// <summary>A tween still playing on a copy is its last user's: giving the copy back stops it, so it never moves the copy once lent again.</summary>
    [Fact]
    public void A_copy_given_back_stops_what_still_tweens_it()
    {
        var fx = _pool.GetGO(Fx, true, GamePool.PoolType.Prefab)!;
        var move = Vendrix.Engine.Tweening.TransformTweens.MoveTo(fx.transform, new Vector3(5f, 0f, 0f), 1f);
        // A few frames let the tween begin. It lasts one second, so it is still under way when the
        // copy goes back.
        _engine.Step(3);

        _pool.RecycleGO(fx.name, fx.transform, false);
        var again = _pool.GetGO(Fx, true, GamePool.PoolType.Prefab)!;
        // Sets a known position, so that any step of the old tween towards x = 5 would be seen
        // after the next frames.
        again.transform.position = Vector3.zero;
        _engine.Step(3);

        Assert.Same(fx, again);
        Assert.False(move.IsActive());
        Assert.Equal(Vector3.zero, again.transform.position);
    }

    /// <summary>A timed return that the copy outlived (it went back before) gives back nothing once the copy serves another.</summary>
    [Fact]
    public void A_timed_return_of_a_copy_that_went_back_before_leaves_its_next_lend_alone()
    {
        // The delayed return needs a TimerSystem in the scene, and the step lets it start before a
        // timer is added.
        new GameObject("Timers").AddComponent<TimerSystem>();
        _engine.Step();
        var fx = Vendrix.Skills.Colliders.SkillFx.Take(Fx, true)!;
        Vendrix.Skills.Colliders.SkillFx.RecycleLater(fx, 100);
        // The copy goes back at once while its timed return is still pending. Take then lends the
        // same object again, so comparing objects alone could not tell the old lend from the new
        // one.
        Vendrix.Skills.Colliders.SkillFx.Recycle(fx);
        var again = Vendrix.Skills.Colliders.SkillFx.Take(Fx, true)!;

        // This has to outlast the timer, or the checks below would pass without the timed return
        // having run.
        _engine.StepSeconds(0.3f);

        Assert.Same(fx, again);
        Assert.True(again.activeSelf);
        Assert.Contains(again, _pool.RunningFxs);
    }

    /// <summary>In a develop build a copy given back while the pool holds it idle says so, and stays queued once.</summary>
    [Fact]
    public void A_copy_given_back_twice_is_reported_in_develop_builds_and_queued_once()
    {
        var fx = _pool.GetGO(Fx, true, GamePool.PoolType.Prefab)!;
        _pool.RecycleGO(fx.name, fx.transform, false);
        Log.ClearCapture();

        _pool.RecycleGO(fx.name, fx.transform, false);

        // Checks both ways: the error must be there in a develop build and must be absent in any
        // other. The log was cleared after the first return, so only the second can be the cause.
        Assert.Equal(EngineContext.Current.Develop, Log.Captured.Any(l => l.Level == LogLevel.Error && l.Text.Contains(fx.name, StringComparison.Ordinal)));
        Assert.Single(_pool.Queued(fx.name));
    }

    [Fact]
    public void DestroyAll_destroys_the_copies_made_ahead()
    {
        _pool.Prepare(Fx, GamePool.PoolType.Model, 2);
        _pool.DestroyAll();
        _engine.Step();

        Assert.Equal(0, _pool.ReadyCount("Model_" + Fx));
        // The pool stays usable after DestroyAll: the next borrow loads a new, living copy rather
        // than one of the destroyed ones.
        var next = _pool.GetGO(Fx, true, GamePool.PoolType.Model)!;
        Assert.True(next);
    }

    [Fact]
    public void The_preload_warms_the_loader_and_queues_nothing_a_borrow_could_find()
    {
        Assert.False(_pool.LoadFinish);
        Assert.True(_engine.StepUntil(() => _pool.LoadFinish, 20));
        // The share stays at one half although loading has finished, so code that waits for the
        // preload must watch LoadFinish and not wait for 1.
        Assert.Equal(0.5f, _pool.LoadPercent);
        // Neither the full key nor the bare name has a queue entry, so the first borrow after the
        // preload still makes its own copy.
        Assert.Empty(_pool.Queued("Prefab_" + Fx));
        Assert.Empty(_pool.Queued(Fx));
        Assert.Empty(_pool.Running);
    }
}
