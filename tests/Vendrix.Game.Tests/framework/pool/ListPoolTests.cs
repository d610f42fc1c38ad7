/*
 * Pins the reuse order, the refusals and the shutdown of two object pools, one keyed by prefab
 * path and one that clones a single template object. A static constructor registers the template
 * behind ItemPath, and each test then runs on its own engine, disposed after it. The pools hand
 * objects back in opposite orders: the path pool gives the last returned first, the template pool
 * the first returned. Code that depends on one order can't simply change pools.
 */
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Framework;
using OlvekPool = Olvek.Pool.GameObjectPool;

namespace Vendrix.Game.Tests.Framework.Pool;

public sealed class ListPoolTests : GameTestBase
{
    const string ItemPath = "Prefab/UI/PoolTestItem";

    readonly TestEngine _engine;

    static ListPoolTests() => AssetCatalog.RegisterTemplate(ItemPath, () => new GameObject("item"));

    public ListPoolTests() => _engine = TestEngine.Start();

    public override void Dispose()
    {
        _engine.Dispose();
        base.Dispose();
    }

    [Fact]
    public void The_path_pool_reuses_the_most_recently_returned_item_first()
    {
        var pool = new OlvekPool();
        var a = pool.Spawn(ItemPath)!;
        var b = pool.Spawn(ItemPath)!;
        pool.UnSpawn(ItemPath, a, false);
        pool.UnSpawn(ItemPath, b, false);

        // a went back before b, so b comes out first and a second.
        Assert.True(pool.Spawn(ItemPath) == b);
        Assert.True(pool.Spawn(ItemPath) == a);
        Assert.True(a.activeSelf);
    }

    [Fact]
    public void The_path_pool_replaces_a_destroyed_item_and_keeps_a_returned_one_once()
    {
        var pool = new OlvekPool();
        var a = pool.Spawn(ItemPath)!;
        pool.UnSpawn(ItemPath, a, false);
        pool.UnSpawn(ItemPath, a, false);
        // Returning the same object twice leaves one entry; two entries would let two later Spawn
        // calls share one object.
        Assert.Single(pool.lst[ItemPath]);

        // The pool still lists a here, so Spawn has to pass over the dead entry and make a new
        // object.
        EngineObject.DestroyImmediate(a);
        var next = pool.Spawn(ItemPath);
        Assert.True(next);
        Assert.False(next == a);
    }

    [Fact]
    public void The_path_pool_reports_what_it_cannot_make_or_take()
    {
        var pool = new OlvekPool();
        Assert.True(pool.Spawn("Prefab/UI/Nothing") == null);
        Assert.True(Log.Contains("对象池里无法创建此物 : Prefab/UI/Nothing"));
        pool.UnSpawn(ItemPath, null, true);
        Assert.True(Log.Contains("null无法回收! : " + ItemPath));
    }

    [Fact]
    public void The_path_pool_detaches_on_request_and_destroys_everything_on_shutdown()
    {
        var pool = new OlvekPool();
        var parent = new GameObject("List").transform;
        var a = pool.Spawn(ItemPath)!;
        a.transform.SetParent(parent);
        // The last argument asks for detaching: true clears the parent, and the object is switched
        // off as well.
        pool.UnSpawn(ItemPath, a, true);
        Assert.True(a.transform.parent == null);
        Assert.False(a.activeSelf);

        pool.OnShutdown();
        // A frame is run before the check, so destruction that waits for the end of a frame counts
        // too.
        _engine.Step();
        Assert.False(a);
        Assert.Empty(pool.lst);
    }

    [Fact]
    public void The_template_pool_hands_out_the_earliest_returned_clone_first()
    {
        var template = new GameObject("Row");
        var pool = new GameobjectPool(template);
        Assert.False(template.activeSelf);

        var a = pool.GetObject();
        var b = pool.GetObject();
        Assert.True(a.activeSelf);
        pool.AddPool(a);
        pool.AddPool(b);

        Assert.True(pool.GetObject() == a);
        Assert.True(pool.GetObject() == b);
    }
}
