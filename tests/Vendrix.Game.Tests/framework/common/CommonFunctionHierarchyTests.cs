/*
 * Checks the helpers that walk or extend a tree of game objects: list items reused or cloned on
 * demand, searches by name, tag and component, and the ground position. Each test builds a small
 * tree with Child and places decoys in it, such as a tagged root, a deeper match or a component on
 * the starting object. The result therefore depends on where a search begins and in which order it
 * goes.
 */
using Vendrix.Engine.Audio;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Framework.Common;

public sealed class CommonFunctionHierarchyTests : GameTestBase
{
    readonly TestEngine _engine = TestEngine.Start();

    public override void Dispose()
    {
        _engine.Dispose();
        base.Dispose();
    }

    static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        // False keeps the child's local position and scale instead of preserving its place in the
        // world.
        go.transform.SetParent(parent.transform, false);
        return go;
    }

    [Fact]
    public void GetNewItem_fills_from_the_children_then_clones_item_zero()
    {
        var parent = new GameObject("List");
        var items = new[] { "A", "B", "C" }.Select(n => Child(parent, n).AddComponent<AudioSource>()).ToArray();
        // An inactive child must still be collected, which is why the list is expected to hold
        // three.
        items[1].gameObject.SetActive(false);
        var list = new List<AudioSource>();

        var first = CommonFunction.GetNewItem(ref list, 0, parent.transform);
        Assert.True(first == items[0]);
        Assert.Equal(3, list.Count);

        // Enlarged so that a clone would inherit the scale of 2; the checks for scale one and
        // position zero show that the clone is reset.
        items[0].transform.localScale = new Vector3(2, 2, 2);
        // Index 3 is just past the three collected items, so a clone of item zero is made, added
        // to the list and parented like the rest.
        var fourth = CommonFunction.GetNewItem(ref list, 3, parent.transform);
        Assert.Equal(4, list.Count);
        Assert.False(fourth == items[0]);
        Assert.True(fourth.transform.parent == parent.transform);
        Assert.Equal(Vector3.one, fourth.transform.localScale);
        Assert.Equal(Vector3.zero, fourth.transform.localPosition);
    }

    [Fact]
    public void GetNewItem_clones_the_template_when_given_one()
    {
        var parent = new GameObject("List");
        Child(parent, "A").AddComponent<AudioSource>();
        var template = new GameObject("Template").AddComponent<AudioSource>();
        // The loop flag is set on the template and not on child A, so it tells which of the two
        // was cloned.
        template.loop = true;
        var list = new List<AudioSource>();

        // The parent has one child, which fills index 0; index 1 therefore needs a clone.
        var second = CommonFunction.GetNewItem(ref list, 1, parent.transform, template);
        Assert.True(second.loop);
        Assert.True(second.transform.parent == parent.transform);
    }

    [Fact]
    public void FindTransformInAllChild_prefers_a_direct_child_then_searches_in_order()
    {
        var root = new GameObject("Root");
        var a = Child(root, "A");
        var deep = Child(a, "Target");
        Assert.True(CommonFunction.FindTransformInAllChild(root.transform, "Target") == deep.transform);

        // Added after A and therefore a later sibling, yet it wins over the match inside A: direct
        // children are checked before the search goes deeper.
        var direct = Child(root, "Target");
        Assert.True(CommonFunction.FindTransformInAllChild(root.transform, "Target") == direct.transform);
        // The starting transform bears the name itself but does not count, and it has no children.
        Assert.True(CommonFunction.FindTransformInAllChild(deep.transform, "Target") == null);
        Assert.True(CommonFunction.FindTransformInAllChild(root.transform, "None") == null);
    }

    [Fact]
    public void FindTransformInAllChildWithTag_walks_depth_first_in_pre_order()
    {
        var root = new GameObject("Root");
        // The root carries the tag as a decoy, since the search covers what lies below the start
        // and not the start itself.
        root.tag = "FightHpRoot";
        var a = Child(root, "A");
        var aDeep = Child(a, "ADeep");
        aDeep.tag = "FightHpRoot";
        var b = Child(root, "B");
        b.tag = "FightHpRoot";

        // ADeep is found before B although it lies deeper, because A's whole subtree is visited
        // before the next sibling.
        Assert.True(CommonFunction.FindTransformInAllChildWithTag(root.transform, "FightHpRoot") == aDeep.transform);
        Assert.True(CommonFunction.FindTransformInAllChildWithTag(b.transform, "FightHpRoot") == null);
    }

    [Fact]
    public void FindComponentParent_starts_at_the_parent()
    {
        var root = new GameObject("Root");
        var top = root.AddComponent<AudioSource>();
        var mid = Child(root, "Mid");
        var leaf = Child(mid, "Leaf");
        // A component on the starting object must be passed over. Mid has none, so the climb ends
        // at the root's.
        leaf.AddComponent<AudioSource>();

        Assert.Same(top, CommonFunction.FindComponentParent<AudioSource>(leaf.transform));
        Assert.Null(CommonFunction.FindComponentParent<AudioListenerStub>(leaf.transform));
    }

    [Fact]
    public void positionXZ_reads_the_world_ground_position()
    {
        var go = new GameObject("P");
        go.transform.position = new Vector3(1, 2, 3);
        // World x and z become the two components, 1 and 3; the height of 2 is dropped.
        Assert.Equal(new Vector2(1, 3), CommonFunction.positionXZ(go.transform));
    }

    /// <summary>
    /// A component type that no object in the tree has, so the climb runs out of parents and gives
    /// null.
    /// </summary>
    sealed class AudioListenerStub : Behaviour
    {
    }
}
