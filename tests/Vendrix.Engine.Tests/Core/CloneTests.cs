/*
 * Pins down what Instantiate copies, remaps, shares or leaves out when it clones an object tree.
 * The tests build a small tree, fill a behaviour's fields with references of different kinds,
 * clone it and compare the two sides. Holder covers single fields and attributes, while Sequencer
 * covers nested configuration objects. HookRecorder's shared journal shows which lifecycle hooks
 * the clone receives.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Tests.Core;

public class CloneTests : IDisposable
{
    readonly TestEngine _engine = TestEngine.Start();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Holds one field for each cloning rule: references inside and outside the tree, a list mixing
    /// both, plain values, private fields with and without an attribute, and a delegate.
    /// </summary>
    public sealed class Holder : Behaviour
    {
        public GameObject? Inside;
        public Transform? Outside;
        public List<GameObject> Many = new();
        public int Number;
        /// <summary>
        /// Private fields are copied only when marked: the test sets this one to 3 and finds 3 in
        /// the clone, while the unmarked _runtime goes from 9 back to 0.
        /// </summary>
        [Cloned] int _configured;
        int _runtime;
        [NotCloned] public List<string> Handlers = new();
        public Action? Callback;

        public int Configured { get => _configured; set => _configured = value; }
        public int Runtime { get => _runtime; set => _runtime = value; }
    }

    [Fact]
    public void A_clone_remaps_references_into_the_tree_and_keeps_those_outside()
    {
        var outside = new GameObject("outside");
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.transform.SetParent(root.transform);
        var holder = root.AddComponent<Holder>();
        holder.Inside = child;
        holder.Outside = outside.transform;
        holder.Many.Add(child);
        holder.Many.Add(outside);
        holder.Number = 7;
        holder.Configured = 3;
        holder.Runtime = 9;
        holder.Handlers.Add("x");
        holder.Callback = () => { };

        var copy = EngineObject.Instantiate(root);
        var copyHolder = copy.GetComponent<Holder>()!;

        Assert.Equal("root(Clone)", copy.name);
        // The clone's own child is looked up through its transform, giving an independent
        // reference to compare the remapped fields with.
        var copiedChild = copy.transform.Find("child")!.gameObject;
        Assert.Same(copiedChild, copyHolder.Inside);
        Assert.NotSame(child, copyHolder.Inside);
        Assert.Same(outside.transform, copyHolder.Outside);
        // Remapping works per element: child becomes the copied child, outside stays itself, and
        // the list holding them is a new one.
        Assert.Equal(new[] { copiedChild, outside }, copyHolder.Many);
        Assert.NotSame(holder.Many, copyHolder.Many);
        Assert.Equal(7, copyHolder.Number);
        Assert.Equal(3, copyHolder.Configured);
        Assert.Equal(0, copyHolder.Runtime);
        // The field is skipped, not nulled, so the clone keeps the empty list from its own
        // initialiser.
        Assert.Empty(copyHolder.Handlers);
        Assert.Null(copyHolder.Callback);
    }

    [Fact]
    public void Instantiating_under_a_parent_keeps_the_local_transform()
    {
        var template = new GameObject("t");
        template.transform.localPosition = new Vector3(1, 2, 3);
        template.transform.localScale = new Vector3(2, 2, 2);
        var parent = new GameObject("p");
        // The parent is moved and turned so that keeping the world pose would give a different
        // local position from (1, 2, 3).
        parent.transform.position = new Vector3(10, 0, 0);
        parent.transform.rotation = Quaternion.Euler(0, 90, 0);

        var copy = EngineObject.Instantiate(template, parent.transform);

        Assert.Equal(new Vector3(1, 2, 3), copy.transform.localPosition);
        Assert.Equal(new Vector3(2, 2, 2), copy.transform.localScale);
        Assert.Same(parent.transform, copy.transform.parent);
    }

    [Fact]
    public void Cloning_a_component_returns_the_copys_component_and_wakes_it()
    {
        var root = new GameObject("root");
        root.AddComponent<Holder>();
        HookRecorder.Journal.Clear();
        var source = HookRecorder.On(root, "r");
        // Drops the hooks the source wrote when it was added, leaving only those of the clone.
        HookRecorder.Journal.Clear();
        var copy = EngineObject.Instantiate(source);
        Assert.NotSame(source, copy);
        Assert.Equal("root(Clone)", copy.gameObject.name);
        // The "r" prefix shows that Label was already copied when Awake ran; a freshly added
        // recorder would still have an empty label there.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, HookRecorder.Journal);
    }

    [Fact]
    public void A_components_name_follows_its_object_after_a_rename()
    {
        var copy = EngineObject.Instantiate(new GameObject("x").AddComponent<Holder>());
        // Renaming either side must show on the other, so a component has no name of its own that
        // could go stale.
        copy.gameObject.name = "pooled";
        Assert.Equal("pooled", copy.name);
        copy.name = "again";
        Assert.Equal("again", copy.gameObject.name);
    }

    /// <summary>An animation-entry-like configuration class: a target in the tree and a setting.</summary>
    [Serializable]
    public sealed class Entry
    {
        public GameObject? Target;
        public float Delay;
        public List<Entry> Then = new();
    }

    /// <summary>A plain object that is no configuration (an asset, a table row): clones share it.</summary>
    public sealed class SharedAsset
    {
        public int Id;
    }

    /// <summary>
    /// Reaches Entry objects through a field, a list, an array and an object-typed field, next to
    /// an asset that must stay shared.
    /// </summary>
    public sealed class Sequencer : Behaviour
    {
        public Entry? First;
        public List<Entry> Entries = new();
        public Entry[] Fixed = Array.Empty<Entry>();
        public SharedAsset? Asset;
        /// <summary>
        /// Declared as object, so only the run-time type tells that the value is configuration to
        /// be copied.
        /// </summary>
        public object? Loose;
    }

    [Fact]
    public void Nested_configuration_is_copied_with_its_references_into_the_tree_remapped()
    {
        var outside = new GameObject("outside");
        var root = new GameObject("root");
        var graphic = new GameObject("graphic");
        graphic.transform.SetParent(root.transform);
        var first = new Entry { Target = graphic, Delay = 0.5f };
        var second = new Entry { Target = outside, Delay = 1f };
        first.Then.Add(second);
        // first and second now refer to each other, so a copier that did not remember finished
        // entries would recurse without end.
        second.Then.Add(first); // a cycle ends
        var sequencer = root.AddComponent<Sequencer>();
        sequencer.First = first;
        sequencer.Entries.Add(first);
        sequencer.Entries.Add(second);
        sequencer.Fixed = new[] { second };
        sequencer.Asset = new SharedAsset { Id = 4 };
        sequencer.Loose = new Entry { Target = graphic };

        var copy = EngineObject.Instantiate(root).GetComponent<Sequencer>()!;
        var copiedGraphic = copy.transform.Find("graphic")!.gameObject;

        Assert.NotSame(first, copy.First);
        Assert.Same(copiedGraphic, copy.First!.Target);
        Assert.Equal(0.5f, copy.First.Delay);
        // One entry met twice is one copy; an outside target stays.
        Assert.Same(copy.First, copy.Entries[0]);
        Assert.NotSame(second, copy.Entries[1]);
        Assert.Same(outside, copy.Entries[1].Target);
        // The cycle is rebuilt among the copies: first leads to second and back, without touching
        // the source entries.
        Assert.Same(copy.Entries[1], copy.First.Then[0]);
        Assert.Same(copy.First, copy.Entries[1].Then[0]);
        Assert.Same(copy.Entries[1], copy.Fixed[0]);
        Assert.Same(copiedGraphic, ((Entry)copy.Loose!).Target);
        // SharedAsset lacks the Serializable attribute that Entry carries, and its reference is
        // passed on unchanged.
        Assert.Same(sequencer.Asset, copy.Asset);

        // Driving the copy leaves the original alone.
        copy.First.Delay = 9f;
        // Clearing the copy's list would also empty the source's if the two shared it.
        copy.First.Then.Clear();
        Assert.Equal(0.5f, first.Delay);
        Assert.Single(first.Then);
        Assert.Same(graphic, first.Target);
    }
}
