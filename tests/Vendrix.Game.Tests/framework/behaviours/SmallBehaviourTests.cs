/*
 * Exercises a set of small independent behaviours, such as timers, swing bones, the console and
 * followers, each on objects built for that test. Time moves only when a test steps the engine, so
 * delays are checked by stepping to just before and just after the limit. Tests that change
 * timeScale show whether a behaviour counts scaled or real time.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Game.Tests.Framework.Behaviours;

public class SmallBehaviourTests : GameTestBase
{
    readonly TestEngine _engine = TestEngine.Start();

    public override void Dispose()
    {
        _engine.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_close_flag_hides_its_object_after_the_delay_and_counts_again_from_zero_when_shown()
    {
        var flag = new GameObject("fx").AddComponent<DelayCloseFlag>();
        // With a delay of 0.5 the object is still shown at 0.4 and hidden by 0.55. After it is
        // shown again, another 0.4 must not hide it, which would happen if the old count were
        // kept.
        flag.DelayTime = 0.5f;
        _engine.StepSeconds(0.4f);
        Assert.True(flag.gameObject.activeSelf);
        _engine.StepSeconds(0.15f);
        Assert.False(flag.gameObject.activeSelf);
        flag.gameObject.SetActive(true);
        // Read without a step in between, so the count must already be zero when SetActive
        // returns.
        Assert.Equal(0f, flag.timing);
        _engine.StepSeconds(0.4f);
        Assert.True(flag.gameObject.activeSelf);
    }

    [Fact]
    public void A_close_flag_that_destroys_runs_its_callback()
    {
        var flag = new GameObject("fx").AddComponent<DelayCloseFlag>();
        var called = false;
        flag.DestroyWhenOver = true;
        flag.DelayTime = 0.1f;
        flag.DestroyWhenOverCallback = () => called = true;
        _engine.StepSeconds(0.2f);
        Assert.True(called);
        // The flag reads as false because the component was destroyed, not merely hidden.
        Assert.False(flag);
    }

    [Fact]
    public void Delay_hides_the_tree_and_shows_it_again_on_scaled_time()
    {
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.transform.SetParent(root.transform);
        root.AddComponent<Delay>().delayTime = 0.5f;
        _engine.Step();
        Assert.False(root.activeSelf);
        // activeSelf ignores the parent, so this shows that the child's own flag was switched off
        // as well. That is why the child is checked again when the tree comes back.
        Assert.False(child.activeSelf);
        // Two seconds pass at scale 0, four times the delay, and the tree stays hidden. At scale 1
        // the countdown completes, even though its own object is inactive meanwhile.
        EngineTime.timeScale = 0f;
        _engine.StepSeconds(2f);
        Assert.False(root.activeSelf);
        EngineTime.timeScale = 1f;
        _engine.StepSeconds(0.55f);
        Assert.True(root.activeSelf);
        Assert.True(child.activeSelf);
    }

    [Fact]
    public void A_swing_root_adds_its_child_bones_with_its_own_drag()
    {
        var root = new GameObject("root");
        var a = new GameObject("a");
        var b = new GameObject("b");
        a.transform.SetParent(root.transform);
        b.transform.SetParent(root.transform);
        var bone = root.AddComponent<SwingBone>();
        // Both drags are set before the first step, as the root hands them to the bones it adds to
        // its children.
        bone.drag = 7f;
        bone.angelDrag = 9f;
        _engine.Step(2);
        Assert.Equal(2, bone.m_Bones.Count);
        Assert.All(bone.m_Bones, child =>
        {
            Assert.False(child.IsRoot);
            Assert.Equal(7f, child.drag);
            Assert.Equal(9f, child.angelDrag);
        });
    }

    [Fact]
    public void A_swing_chain_trails_behind_a_moving_root()
    {
        var root = new GameObject("root");
        var tip = new GameObject("tip");
        tip.transform.SetParent(root.transform);
        tip.transform.localPosition = new Vector3(0, -1, 0);
        root.AddComponent<SwingBone>().drag = 5f;
        // Lets the chain set itself up at rest, so the angle measured below comes from the single
        // move that follows. A rigidly attached tip would give an angle of 0.
        _engine.Step(3);
        root.transform.SetPositionAndRotation(new Vector3(1, 0, 0), Quaternion.Euler(0, 0, 30));
        _engine.Step();
        // The tip lags behind the turn of its root instead of following it rigidly.
        Assert.True(Quaternion.Angle(root.transform.rotation, tip.transform.rotation) > 1f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void The_frame_rate_label_shows_sixty_at_a_steady_sixty_frames(float scale)
    {
        // The label must count real time: on scaled time, scale 2 would halve the figure to 30.00.
        EngineTime.timeScale = scale;
        var fps = new GameObject("fps").AddComponent<ShowFPS>();
        _engine.StepSeconds(1.05f);
        Assert.Equal("60.00", fps.fps);
    }

    [Fact]
    public void The_console_collapses_repeats_and_trims_the_oldest_lines()
    {
        var console = new GameObject("console").AddComponent<MyConsole>();
        // Only neighbouring repeats collapse. The first two A lines become one, but the last A
        // stays because B stands between them.
        foreach (var text in new[] { "A", "A", "B", "A" }) console.logs.Add(new ConsoleLine { message = text });
        console.collapse = true;
        Assert.Equal(new[] { "A", "B", "A" }, console.DrawLogsList().Select(l => l.message));

        console.logs.Clear();
        for (var i = 0; i < 10005; i++) console.logs.Add(new ConsoleLine { message = i.ToString() });
        console.restrictLogCount = true;
        console.TrimExcessLogs();
        Assert.Equal(10000, console.logs.Count);
        Assert.Equal("5", console.logs[0].message);
    }

    [Fact]
    public void Keep_position_follows_its_target_while_it_exists()
    {
        var target = new GameObject("target");
        var follower = new GameObject("follower").AddComponent<KeepPosition>();
        follower.Target = target.transform;
        target.transform.position = new Vector3(3, 4, 5);
        _engine.Step();
        Assert.Equal(new Vector3(3, 4, 5), follower.transform.position);
        // Two steps let the destruction finish and then run the follower with its target gone. It
        // must keep the last position without failing.
        EngineObject.Destroy(target);
        _engine.Step(2);
        Assert.Equal(new Vector3(3, 4, 5), follower.transform.position);
    }

    [Fact]
    public void A_trail_holder_without_its_trail_says_so_when_disabled()
    {
        // No trail is assigned. The message starts with the object's name, so the log tells which
        // holder is incomplete.
        var holder = new GameObject("Fx_Arrow").AddComponent<TrailPoolMono>();
        holder.gameObject.SetActive(false);
        Assert.True(Log.Contains("Fx_Arrow 拖尾引用没拖！！！"));
    }

    [Fact]
    public void Centring_a_model_moves_its_origin_but_not_its_shapes()
    {
        var node = new GameObject("model");
        node.transform.position = new Vector3(10, 0, 0);
        var part = Vendrix.Engine.Rendering.Primitives.Create(Vendrix.Engine.Rendering.PrimitiveKind.Cube, "part", withCollider: false);
        part.transform.SetParent(node.transform, false);
        // The part is at 10 + 2 = 12 in the world, and a cube is symmetric about its own origin,
        // so the centre is (12, 0, 0).
        part.transform.localPosition = new Vector3(2, 0, 0);
        // Taken before the call, because the part must stay in place in the world whatever happens
        // to its parent.
        var before = part.transform.position;

        var centre = Test.GetCenter(node.transform);

        Assert.True((centre - new Vector3(12, 0, 0)).magnitude < 1e-4f);
        Assert.True((part.transform.position - before).magnitude < 1e-4f);
    }

    [Fact]
    public void A_caption_aligns_with_the_main_cameras_axis()
    {
        // The tag is what makes this the main camera that the caption looks up.
        var cam = new GameObject("cam", typeof(Vendrix.Engine.Rendering.Camera)) { tag = "MainCamera" };
        cam.transform.rotation = Quaternion.Euler(30, 0, 0);
        var caption = new GameObject("caption");
        caption.SetActive(false);
        caption.transform.position = new Vector3(5, 5, 5);
        caption.AddComponent<AutoLookAtCamara>().lookAxis = LookAtAxis.Z_against;
        caption.SetActive(true);
        // No step is taken, so the caption must align during activation. With Z_against its
        // forward axis equals the camera's, so its position does not matter.
        Assert.True(Vector3.Angle(cam.transform.forward, caption.transform.forward) < 0.1f);
    }
}
