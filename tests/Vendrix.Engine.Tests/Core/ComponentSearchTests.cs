/*
 * Compares two ways of searching a tree for components: one returns an array, the other fills a
 * list the caller supplies. The test builds a tree with active, inactive, nested and destroyed
 * renderers, then requires equal results from both forms, called on the game object and on its
 * transform.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Rendering;

namespace Vendrix.Engine.Tests.Core;

public class ComponentSearchTests : IDisposable
{
    readonly TestEngine _engine = TestEngine.Start();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The list form of the children search must find what the array form finds, in the same order (self, then
    /// pre-order), skipping destroyed components and, unless asked, inactive branches; what the list held is dropped.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_list_search_of_children_finds_what_the_array_search_finds_in_its_order(bool includeInactive)
    {
        // The order expected is root, a, a1, off, b: a1 comes before off because a's branch is
        // finished first.
        var root = new GameObject("root");
        root.AddComponent<MeshRenderer>();
        var a = new GameObject("a");
        a.transform.SetParent(root.transform, false);
        a.AddComponent<MeshRenderer>();
        var a1 = new GameObject("a1");
        a1.transform.SetParent(a.transform, false);
        a1.AddComponent<MeshRenderer>();
        var off = new GameObject("off");
        off.transform.SetParent(root.transform, false);
        off.AddComponent<MeshRenderer>();
        off.SetActive(false);
        var gone = new GameObject("gone");
        gone.transform.SetParent(root.transform, false);
        // Only the component is destroyed; its object stays in the tree.
        EngineObject.DestroyImmediate(gone.AddComponent<MeshRenderer>());
        var b = new GameObject("b");
        b.transform.SetParent(root.transform, false);
        b.AddComponent<MeshRenderer>();
        // This renderer lies outside the tree, so it would show up in the result if the search
        // appended to the list instead of replacing its content.
        var stale = new GameObject("stale").AddComponent<MeshRenderer>();
        var found = new List<Renderer> { stale };

        root.GetComponentsInChildren(includeInactive, found);

        Assert.Equal(root.GetComponentsInChildren<Renderer>(includeInactive), found);
        // Five are root, a, a1, off and b; leaving out the inactive off gives four.
        Assert.Equal(includeInactive ? 5 : 4, found.Count);
        found.Clear();
        root.transform.GetComponentsInChildren(includeInactive, found);
        Assert.Equal(root.GetComponentsInChildren<Renderer>(includeInactive), found);
    }
}
