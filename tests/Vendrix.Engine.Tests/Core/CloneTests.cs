using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Tests.Core;

public class CloneTests : IDisposable
{
    readonly TestEngine _engine = TestEngine.Start();

    public void Dispose() => _engine.Dispose();

    public sealed class Holder : Behaviour
    {
        public GameObject? Inside;
        public Transform? Outside;
        public List<GameObject> Many = new();
        public int Number;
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
        var copiedChild = copy.transform.Find("child")!.gameObject;
        Assert.Same(copiedChild, copyHolder.Inside);
        Assert.NotSame(child, copyHolder.Inside);
        Assert.Same(outside.transform, copyHolder.Outside);
        Assert.Equal(new[] { copiedChild, outside }, copyHolder.Many);
        Assert.NotSame(holder.Many, copyHolder.Many);
        Assert.Equal(7, copyHolder.Number);
        Assert.Equal(3, copyHolder.Configured);
        Assert.Equal(0, copyHolder.Runtime);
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
        HookRecorder.Journal.Clear();
        var copy = EngineObject.Instantiate(source);
        Assert.NotSame(source, copy);
        Assert.Equal("root(Clone)", copy.gameObject.name);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, HookRecorder.Journal);
    }

    [Fact]
    public void A_components_name_follows_its_object_after_a_rename()
    {
        var copy = EngineObject.Instantiate(new GameObject("x").AddComponent<Holder>());
        copy.gameObject.name = "pooled";
        Assert.Equal("pooled", copy.name);
        copy.name = "again";
        Assert.Equal("again", copy.gameObject.name);
    }
}
