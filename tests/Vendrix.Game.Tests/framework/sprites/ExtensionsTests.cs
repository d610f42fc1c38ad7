/*
 * Covers the extension methods that show, enable, find and place objects through a GameObject, a
 * transform or another component. Calls on null or destroyed targets must do nothing or return
 * null, and the transform setters return the component they were called on so that they chain.
 * Each test has its own engine.
 */
using Vendrix.Engine.Audio;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Framework.Sprites;

public sealed class ExtensionsTests : GameTestBase
{
    readonly TestEngine _engine = TestEngine.Start();

    public override void Dispose()
    {
        _engine.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Missing_or_destroyed_targets_are_ignored()
    {
        var gone = new GameObject("Gone");
        var behaviour = gone.AddComponent<AudioSource>();
        var node = gone.transform;
        // Destroyed at once, while the three C# references stay non-null. The calls below
        // therefore need the engine's own liveness check, as a plain reference test would let them
        // through.
        EngineObject.DestroyImmediate(gone);

        gone.SetVisible(true);
        node.SetVisible(true);
        behaviour.SetVisible(true);
        behaviour.SetEnable(false);
        ((GameObject?)null).SetVisible(true);
        Assert.Null(gone.FindComponent<AudioSource>());
        Assert.Null(((Component?)null).FindComponent<AudioSource>());
    }

    [Fact]
    public void SetVisible_and_SetEnable_reach_the_object_and_the_behaviour()
    {
        var go = new GameObject("Go");
        var source = go.AddComponent<AudioSource>();
        // SetVisible on a component switches its whole GameObject, while SetEnable touches only
        // the behaviour.
        source.SetVisible(false);
        Assert.False(go.activeSelf);
        go.transform.SetVisible(true);
        Assert.True(go.activeSelf);
        source.SetEnable(false);
        Assert.False(source.enabled);
    }

    [Fact]
    public void FindComponent_gets_the_existing_one_or_adds_one()
    {
        var go = new GameObject("Go");
        var added = go.FindComponent<AudioSource>()!;
        Assert.True(added);
        // The second lookup goes through the transform and has to find the component added above,
        // not add another.
        Assert.Same(added, go.transform.FindComponent<AudioSource>());
        Assert.Single(go.GetComponents<AudioSource>());
    }

    [Fact]
    public void The_transform_setters_chain()
    {
        var parent = new GameObject("Parent").transform;
        // The parent is moved off the origin so that world and local positions differ.
        parent.position = new Vector3(10, 0, 0);
        var source = new GameObject("Child").AddComponent<AudioSource>()
            .SetLocalPosition(new Vector3(1, 2, 3))
            .SetLocalScale(new Vector3(2, 2, 2))
            .SetLocalEulerAngles(new Vector3(0, 90, 0))
            .SetParent(parent, true);
        var child = source.transform;
        Assert.True(child.parent == parent);
        // Passing true to SetParent keeps the world position, so the child stays at (1, 2, 3) and
        // is not shifted by the parent's 10.
        Assert.Equal(new Vector3(1, 2, 3), child.position);
        Assert.Equal(new Vector3(2, 2, 2), child.localScale);
        source.SetParent(parent, false).SetLocalRotation(Quaternion.identity);
        // The rotation set last replaces the 90 degree turn from the chain.
        Assert.Equal(Quaternion.identity, child.localRotation);
    }
}
