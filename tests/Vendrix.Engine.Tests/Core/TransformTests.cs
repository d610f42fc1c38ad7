/*
 * Checks parenting, sibling order and world matrices of transforms on a running engine. The
 * parenting and sibling tests compare against fixed values or names, while the matrix test changes
 * a small hierarchy in one of several ways and compares the result with a matrix rebuilt from
 * local values. That rebuild walks the parent links and reads none of the matrix properties under
 * test, so it serves as an independent reference.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Tests.Core;

public class TransformTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a case starts its own engine
    /// and disposes it at the end.
    /// </summary>
    readonly TestEngine _engine = TestEngine.Start();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Compares by distance with a small tolerance, because rotating by an angle leaves rounding
    /// errors in the coordinates.
    /// </summary>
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
        // Has no parent yet, so its local position is (1,1,1) as well; the two cases differ in
        // which of the two values survives the call.
        child.position = new Vector3(1, 1, 1);

        child.SetParent(parent, worldStays);

        if (worldStays)
        {
            Near(new Vector3(1, 1, 1), child.position);
            // The parent's scale is 2, so a world scale of 1 needs a local scale of 1 / 2 = 0.5.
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
        // Shows that the child really left the roots, without which finding it there after the
        // second call would prove nothing.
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
        // The order is b, a at this point; moving a to index 0 pushes b to index 1.
        a.SetSiblingIndex(0);
        // Enumerating a transform yields its children in sibling order.
        Assert.Equal(new[] { "a", "b" }, parent.Select(t => t.name));
    }

    /// <summary>The world matrix worked out from scratch: the parent's, times the local TRS.</summary>
    static Matrix4x4 FromScratch(Transform t)
    {
        // The recursion ends at a root, whose local matrix is its world matrix.
        var local = Matrix4x4.TRS(t.localPosition, t.localRotation, t.localScale);
        return t.parent is null ? local : FromScratch(t.parent) * local;
    }

    // What happens to a chain root > mid > leaf (and a spare object) after every matrix has been read once.
    public static TheoryData<string> Changes => new()
    {
        "move root", "turn mid", "scale root", "world move leaf", "reparent mid keeping world", "reparent mid keeping local",
        "unparent mid", "clone leaf under spare", "destroy mid's parent's other child", "sibling order",
    };

    [Theory, MemberData(nameof(Changes))]
    public void The_world_matrix_follows_every_change_above_or_at_a_transform(string change)
    {
        var root = new GameObject("root").transform;
        var mid = new GameObject("mid").transform;
        var leaf = new GameObject("leaf").transform;
        var spare = new GameObject("spare").transform;
        var other = new GameObject("other").transform;
        mid.SetParent(root, false);
        leaf.SetParent(mid, false);
        // A second child of root, so that the cases that destroy a sibling or reorder siblings
        // have one to work on.
        other.SetParent(root, false);
        root.position = new Vector3(1, 2, 3);
        mid.localPosition = new Vector3(0, 1, 0);
        mid.localRotation = Quaternion.Euler(0, 30, 0);
        leaf.localPosition = new Vector3(2, 0, 0);
        spare.SetPositionAndRotation(new Vector3(-5, 0, 1), Quaternion.Euler(10, 0, 0));
        var everyone = new[] { root, mid, leaf, spare, other };
        // Reads the matrices before the change, so that a value kept from here and not refreshed
        // shows up as a mismatch below.
        foreach (var t in everyone) _ = t.worldToLocalMatrix;

        Transform? clone = null;
        switch (change)
        {
            case "move root": root.localPosition += new Vector3(0, 0, 4); break;
            case "turn mid": mid.Rotate(new Vector3(0, 45, 0)); break;
            case "scale root": root.localScale = new Vector3(2, 1, 0.5f); break;
            case "world move leaf": leaf.position = Vector3.zero; break;
            // Keeping the world pose rewrites mid's local values, and the reference is then built
            // from those new values under spare.
            case "reparent mid keeping world": mid.SetParent(spare, true); break;
            case "reparent mid keeping local": mid.SetParent(spare, false); break;
            case "unparent mid": mid.SetParent(null, true); break;
            case "clone leaf under spare": clone = GameObject.Instantiate(leaf.gameObject, spare).transform; break;
            case "destroy mid's parent's other child": EngineObject.DestroyImmediate(other.gameObject); break;
            case "sibling order": mid.SetAsLastSibling(); break;
        }
        foreach (var t in everyone.Append(clone))
        {
            // Skips the missing clone in the cases that make none.
            if (t == null) continue;
            Assert.Equal(FromScratch(t), t.localToWorldMatrix);
            Assert.Equal(FromScratch(t).inverse, t.worldToLocalMatrix);
            // A root's position is its local position; otherwise the parent's world matrix carries
            // the local position into the world.
            Assert.Equal(t.parent is null ? t.localPosition : FromScratch(t.parent).MultiplyPoint3x4(t.localPosition), t.position);
        }
        // Leaf stands near (2.73, 3, 2): (2,0,0) yawed by 30 gives (1.73, 0, -1), added to
        // (1,3,3). The clone hangs under spare and must not land on the same point.
        if (clone is not null) Assert.NotEqual(leaf.position, clone.position);
    }
}
