/*
 * Guards the two counters that tell cached tree walks when to start over. One test applies each
 * listed edit to a fresh tree, once plain and once built from RectTransforms, and requires the
 * counters to differ afterwards. The other steps idle frames and requires them to stay put, so a
 * counter that moved every frame would fail too.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.UI;

namespace Vendrix.Engine.Tests.Core;

/// <summary>The cached walks (layout, a canvas's graphics, the main camera) trust the tree's version: every edit must move it.</summary>
public class HierarchyVersionTests : IDisposable
{
    readonly TestEngine _engine = TestEngine.Start();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Empty on purpose: adding or removing it changes the component set and nothing else.
    /// </summary>
    public sealed class Probe : Behaviour
    {
    }

    /// <summary>A root with children a (holding a probe) and b, and a second root; in a UI tree when asked.</summary>
    public sealed class Tree
    {
        public readonly TestEngine Engine;
        public readonly Transform Root, A, B, Other;
        readonly Type[] _kind;

        /// <summary>
        /// Builds root with children a and b, in that order, plus the separate root other. Edits
        /// rely on this shape: moving a to sibling index 1 is a real change only because it starts
        /// at 0.
        /// </summary>
        public Tree(TestEngine engine, bool ui)
        {
            Engine = engine;
            // Passing RectTransform as a component type makes the objects UI objects; the empty
            // array leaves them with a plain transform.
            _kind = ui ? new[] { typeof(RectTransform) } : Type.EmptyTypes;
            Root = Make("root");
            A = Make("a");
            B = Make("b");
            Other = Make("other");
            A.SetParent(Root);
            B.SetParent(Root);
            A.gameObject.AddComponent<Probe>();
        }

        /// <summary>
        /// Also used by the edit that creates an object, where the extra types are added after the
        /// tree's own kind.
        /// </summary>
        public Transform Make(string name, params Type[] more) => new GameObject(name, _kind.Concat(more).ToArray()).transform;

        public Probe ProbeOfA => A.gameObject.GetComponent<Probe>()!;
    }

    /// <summary>
    /// Each entry names an edit for the failure message and performs it on the tree it is given.
    /// The two delayed destroys step the engine themselves, since the removal happens only at the
    /// end of a frame.
    /// </summary>
    public static TheoryData<string, Action<Tree>> Edits => new()
    {
        { "SetParent", t => t.A.SetParent(t.B) },
        { "SetParent keeping local values", t => t.A.SetParent(t.B, false) },
        { "the parent setter", t => t.A.parent = t.B },
        { "back to the scene roots", t => t.A.SetParent(null) },
        { "a root taken under a parent", t => t.Other.SetParent(t.Root) },
        { "SetSiblingIndex", t => t.A.SetSiblingIndex(1) },
        { "SetAsFirstSibling", t => t.B.SetAsFirstSibling() },
        { "SetAsLastSibling", t => t.A.SetAsLastSibling() },
        { "a root's sibling index", t => t.Other.SetAsFirstSibling() },
        { "DetachChildren", t => t.Root.DetachChildren() },
        { "Instantiate under a parent", t => EngineObject.Instantiate(t.A.gameObject, t.B) },
        { "Instantiate at the roots", t => EngineObject.Instantiate(t.Root.gameObject) },
        { "DestroyImmediate of a child", t => EngineObject.DestroyImmediate(t.A.gameObject) },
        { "Destroy of a child, at the frame's end", t => { EngineObject.Destroy(t.A.gameObject); t.Engine.Step(); } },
        { "AddComponent<T>", t => t.B.gameObject.AddComponent<Probe>() },
        { "AddComponent(Type)", t => t.B.gameObject.AddComponent(typeof(Probe)) },
        { "a new object with components", t => t.Make("new", typeof(Probe)) },
        { "DestroyImmediate of a component", t => EngineObject.DestroyImmediate(t.ProbeOfA) },
        { "Destroy of a component, at the frame's end", t => { EngineObject.Destroy(t.ProbeOfA); t.Engine.Step(); } },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void Every_edit_of_children_or_components_moves_the_version(string edit, Action<Tree> change)
    {
        foreach (var ui in new[] { false, true })
        {
            var tree = new Tree(_engine, ui);
            // Lets any work left from building the tree finish, so that the values read next can
            // only be moved by the edit.
            _engine.Step();
            int tree0 = HierarchyVersion.Value, ui0 = HierarchyVersion.UiValue;
            change(tree);
            // Compares for inequality only, so the test does not depend on how far or in which
            // direction an edit moves the counter.
            Assert.True(HierarchyVersion.Value != tree0, edit + " left the version where it was");
            // The UI counter is checked only for UI trees; a plain tree makes no promise about it
            // here.
            if (ui) Assert.True(HierarchyVersion.UiValue != ui0, edit + " in a UI tree left the UI version where it was");
        }
    }

    [Fact]
    public void A_frame_that_changes_nothing_leaves_both_versions_alone()
    {
        _ = new Tree(_engine, false);
        _ = new Tree(_engine, true);
        // The first step absorbs start-up work such as Start hooks; the three after it are the
        // idle ones.
        _engine.Step();
        int tree0 = HierarchyVersion.Value, ui0 = HierarchyVersion.UiValue;
        _engine.Step(3);
        Assert.Equal(tree0, HierarchyVersion.Value);
        Assert.Equal(ui0, HierarchyVersion.UiValue);
    }
}
