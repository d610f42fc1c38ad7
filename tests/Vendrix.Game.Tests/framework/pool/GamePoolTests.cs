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

    readonly TestEngine _engine;
    readonly GamePool _pool;
    readonly Transform _holder;
    readonly MyFxPath _preload;

    static GamePoolTests()
    {
        AssetCatalog.RegisterTemplate("Prefab/" + Fx, () => new GameObject("fx"));
        AssetCatalog.RegisterTemplate("Model_L/" + Fx, () => new GameObject("model"));
        SceneRegistry.Register(LevelScene, 901, () => new GameObject("LevelRoot"));
        AssetCatalog.RegisterTemplate("Prefab/" + Waking, () => WakerTemplate("waking"));
        AssetCatalog.RegisterTemplate("Prefab/" + Early, () => WakerTemplate("early"));
    }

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
        _preload = new MyFxPath { FxPaths = { "Prefab/" + Fx, "Prefab/Missing" }, SoundPaths = { "Audio/Sound/none" } };
        Resources.Register(MyFxPath.ResPath, _preload);
        var root = new GameObject("GamePool");
        _holder = new GameObject("PoolObjStay").transform;
        _holder.SetParent(root.transform);
        _pool = root.AddComponent<GamePool>();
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
        Assert.True(_pool.GetGO(name!, true, type) == null);
        Assert.Empty(_pool.Running);
        Assert.DoesNotContain(Log.Captured, l => l.Level >= LogLevel.Warning);
    }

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
        Assert.Empty(_pool.Queued("Prefab_NoSuchFx"));
    }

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
        var fresh = _pool.GetGO(Fx, true, GamePool.PoolType.Prefab)!;
        Assert.False(fresh == a);
    }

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
        Assert.Empty(_pool.Queued("Prefab_" + Fx));
    }

    [Fact]
    public void Every_borrowed_object_comes_back_at_a_scene_load()
    {
        var a = _pool.GetGO(Fx, true, GamePool.PoolType.Prefab)!;
        var b = _pool.GetGO(Fx, true, GamePool.PoolType.Model)!;
        var gone = _pool.GetGO(Fx, true, GamePool.PoolType.Prefab)!;
        a.transform.position = new Vector3(1, 2, 3);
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
        EngineObject.DestroyImmediate(_pool.gameObject);
        var next = new GameObject("NextPool").AddComponent<GamePool>();
        Assert.True(GamePool.Ins == next);
        var a = next.GetGO(Fx, true, GamePool.PoolType.Prefab)!;

        SceneManager.LoadScene(LevelScene, LoadSceneMode.Additive);
        _engine.Step();

        Assert.False(a.activeSelf);
        Assert.DoesNotContain(Log.Captured, l => l.Level == LogLevel.Exception);
    }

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
        if (prepared) _pool.Prepare(Waking, GamePool.PoolType.Prefab, 1);
        _engine.Step();
        Waker.Trace.Clear();
        var early = _pool.GetGO(Early, true, GamePool.PoolType.Prefab)!;
        var taken = _pool.GetGO(Waking, active, GamePool.PoolType.Prefab)!;
        taken.transform.SetParent(_pool.transform, true);
        taken.SetActive(true);
        _engine.Step();
        _engine.Step();
        var trace = Waker.Trace.Select(l => l[..l.IndexOf(" frame=", StringComparison.Ordinal)] + " +" + (int.Parse(l[(l.IndexOf("frame=", StringComparison.Ordinal) + 6)..]) - Vendrix.Engine.Time.Time.frameCount)).ToList();
        EngineObject.DestroyImmediate(early);
        return (trace, taken);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_copy_made_ahead_is_taken_as_a_new_copy_would_be_made_then(bool active)
    {
        var (fresh, freshGo) = TakeAfterAnotherWoke(false, active);
        EngineObject.DestroyImmediate(freshGo);
        var (ahead, aheadGo) = TakeAfterAnotherWoke(true, active);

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
        Assert.Equal(2, _pool.ReadyCount("Prefab_" + Fx));

        Assert.True(_pool.GetGO(Fx, true, GamePool.PoolType.Prefab) == used);
        var first = _pool.GetGO(Fx, true, GamePool.PoolType.Prefab)!;
        var second = _pool.GetGO(Fx, true, GamePool.PoolType.Prefab)!;
        Assert.False(first == used || second == used || first == second);
        Assert.Equal(0, _pool.ReadyCount("Prefab_" + Fx));
        var made = _pool.GetGO(Fx, true, GamePool.PoolType.Prefab)!;
        Assert.False(made == first || made == second || made == used);
    }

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
        var lent = _pool.GetGO(Fx, true, GamePool.PoolType.Prefab)!;
        Assert.False(lent == kept || lent == made);
        Assert.True(_pool.TakeCopy("NoSuchFx", GamePool.PoolType.Prefab) == null);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_effect_taken_once_carries_one_stamp_of_one_take_whether_made_ahead_or_not(bool prepared)
    {
        if (prepared) _pool.Prepare(Fx, GamePool.PoolType.Prefab, 1);

        var fx = Vendrix.Skills.Colliders.SkillFx.Take(Fx, true)!;

        Assert.Equal(0, _pool.ReadyCount("Prefab_" + Fx));
        var stamps = fx.GetComponents<Vendrix.Skills.Colliders.FxStamp>();
        Assert.Single(stamps);
        Assert.Equal(1, stamps[0].generation);
    }

    [Fact]
    public void DestroyAll_destroys_the_copies_made_ahead()
    {
        _pool.Prepare(Fx, GamePool.PoolType.Model, 2);
        _pool.DestroyAll();
        _engine.Step();

        Assert.Equal(0, _pool.ReadyCount("Model_" + Fx));
        var next = _pool.GetGO(Fx, true, GamePool.PoolType.Model)!;
        Assert.True(next);
    }

    [Fact]
    public void The_preload_warms_the_loader_and_queues_nothing_a_borrow_could_find()
    {
        Assert.False(_pool.LoadFinish);
        Assert.True(_engine.StepUntil(() => _pool.LoadFinish, 20));
        Assert.Equal(0.5f, _pool.LoadPercent);
        Assert.Empty(_pool.Queued("Prefab_" + Fx));
        Assert.Empty(_pool.Queued(Fx));
        Assert.Empty(_pool.Running);
    }
}
