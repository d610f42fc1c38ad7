using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Tests.Core;

public class TransformTests : IDisposable
{
    readonly TestEngine _engine = TestEngine.Start();

    public void Dispose() => _engine.Dispose();

    static void Near(Vector3 expected, Vector3 actual)
        => Assert.True((expected - actual).magnitude < 1e-4f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_the_world_pose_or_the_local_values(bool worldStays)
    {
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(5, 0, 0);
        parent.rotation = Quaternion.Euler(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);
        var child = new GameObject("c").transform;
        child.position = new Vector3(1, 1, 1);

        child.SetParent(parent, worldStays);

        if (worldStays)
        {
            Near(new Vector3(1, 1, 1), child.position);
            Near(new Vector3(0.5f, 0.5f, 0.5f), child.localScale);
        }
        else
        {
            Near(new Vector3(1, 1, 1), child.localPosition);
            // (1,1,1) scaled by 2, yawed 90 (z turns to x), moved by (5,0,0).
            Near(new Vector3(7, 2, -2), child.position);
        }
    }

    [Fact]
    public void A_null_parent_returns_the_object_to_its_scene_roots()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        Assert.DoesNotContain(child, parent.scene.GetRootGameObjects());
        child.transform.SetParent(null);
        Assert.Contains(child, parent.scene.GetRootGameObjects());
        Assert.Equal(0, parent.transform.childCount);
    }

    [Fact]
    public void Sibling_order_can_be_changed()
    {
        var parent = new GameObject("p").transform;
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        a.SetParent(parent);
        b.SetParent(parent);
        b.SetAsFirstSibling();
        Assert.Same(b, parent.GetChild(0));
        a.SetSiblingIndex(0);
        Assert.Equal(new[] { "a", "b" }, parent.Select(t => t.name));
    }
}
