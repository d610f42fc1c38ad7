/*
 * Tests the battle camera and what surrounds it: following, shaking, map bounds, finger gestures
 * and the push that slides a unit. Components are put on bare objects and driven in one of two
 * ways, by stepping the engine or by calling their methods directly with chosen values. The follow
 * tests build their camera through Rig, which runs one frame before they shift startV3 or switch
 * startFollow on. Gesture tests place the camera relative to the world origin, so its distance
 * from there measures zoom and its yaw measures rotation.
 */
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;

namespace Vendrix.Game.Tests.Battle.BattleCamera;

public class BattleCameraTests : BattlefieldFixture
{
    /// <summary>
    /// Aims the object at the origin and tags its camera as the main one before the controller is
    /// added, then runs a frame, so that callers get a controller that has already started.
    /// </summary>
    FightCameraCtrl Rig(Vector3 at)
    {
        var go = new GameObject("Rig");
        go.transform.position = at;
        go.transform.LookAt(Vector3.zero);
        go.AddComponent<Vendrix.Engine.Rendering.Camera>().tag = Vendrix.Engine.Rendering.Camera.MainCameraTag;
        var ctrl = go.AddComponent<FightCameraCtrl>();
        Engine.Step();
        return ctrl;
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.2f)]
    public void Each_frame_the_camera_steps_0_04_towards_its_target_whatever_the_frame_time(float dt)
    {
        Engine.Dt = dt;
        var ctrl = Rig(new Vector3(0f, 20f, -20f));
        var start = ctrl.transform.position;
        ctrl.startV3 += new Vector3(0f, 0f, -10f);
        ctrl.ignoreFrameCount = 1000;
        ctrl.startFollow = true;
        // Five steps of 0.04 make 0.2 for either frame time; a speed scaled by dt would give two
        // different distances.
        Engine.Step(5);
        Assert.Equal(0.2f, Vector3.Distance(start, ctrl.transform.position), 3);
        // The target is 10 away, which takes 250 steps, so 400 more are ample. The camera may stop
        // up to one step short, hence the tolerance of Step.
        Engine.Step(400);
        Assert.True(Vector3.Distance(ctrl.transform.position, start + new Vector3(0f, 0f, -10f)) <= FightCameraCtrl.Step);
    }

    [Fact]
    public void With_following_off_the_camera_never_moves()
    {
        var ctrl = Rig(new Vector3(0f, 20f, -20f));
        // The target is moved 5 away, so standing still cannot be explained by having already
        // arrived.
        ctrl.startV3 += new Vector3(5f, 0f, 0f);
        var start = ctrl.transform.position;
        Engine.Step(60);
        Assert.Equal(start, ctrl.transform.position);
    }

    [Fact]
    public void With_no_unit_the_wanted_place_does_not_creep()
    {
        var ctrl = Rig(new Vector3(0f, 20f, -20f));
        ctrl.startFollow = true;
        Engine.Step(200);
        Assert.Equal(Vector3.zero, ctrl.offsetV3);
    }

    [Fact]
    public void Units_crowding_the_middle_for_60_frames_pull_the_wanted_place_3_forward()
    {
        var ctrl = Rig(new Vector3(0f, 30f, -30f));
        // The unit stands at the origin, the point the rig looks at. It is not started, so its
        // renderers are given by hand.
        Spawn(2, UnitType.Player, Vector3.zero, start: false).meshRenderers = new Renderer[] { Primitives.Create(PrimitiveKind.Cube, "Body").GetComponent<MeshRenderer>()! };
        ctrl.startFollow = true;
        Engine.Step(60);
        Assert.Equal(3f, ctrl.offsetV3.magnitude, 3);
        Assert.True(Vector3.Dot(ctrl.offsetV3, ctrl.transform.forward) > 0f);
    }

    [Fact]
    public void A_second_shake_starts_from_rest()
    {
        var camera = new GameObject("Camera").AddComponent<GameCamera>();
        camera.transform.position = new Vector3(1f, 2f, 3f);
        // The shake moves this child, and the camera adds the child's local position to its own
        // resting place.
        var holder = new GameObject("Shake").transform;
        holder.SetParent(camera.transform, false);
        camera.shake_T = holder;
        Engine.Step();
        Assert.Same(camera, GameCamera.Instance);
        camera.ShakeCamera(1f, 1f);
        Engine.Step(5);
        Assert.NotEqual(Vector3.zero, holder.localPosition);
        Assert.Equal(new Vector3(1f, 2f, 3f) + holder.localPosition, camera.transform.position);
        // The call itself must put the holder back to zero, without waiting for a frame. Otherwise
        // the offset left by the interrupted shake could be taken for the resting place, and the
        // camera would not come back to (1, 2, 3).
        camera.ShakeCamera(1f, 1f);
        Assert.Equal(Vector3.zero, holder.localPosition);
        Engine.Step(120);
        Assert.Equal(new Vector3(1f, 2f, 3f), camera.transform.position);
    }

    [Fact]
    public void The_bounds_box_leaves_a_margin_and_clamps_aims_into_it()
    {
        var go = new GameObject("Bounds");
        go.transform.position = new Vector3(2f, 0f, -1f);
        // The box is 1 smaller than the scale in x and z, which is 0.5 on each side. Its right
        // edge is therefore 2 + 29 / 2 = 16.5, where an aim at x = 40 ends up.
        go.transform.localScale = new Vector3(30f, 1f, 20f);
        var bounds = go.AddComponent<MapBoundManager>();
        Assert.Equal(new Vector3(2f, 0.5f, -1f), bounds.mapBounds.center);
        Assert.Equal(new Vector3(29f, 1f, 19f), bounds.mapBounds.size);
        Assert.Equal(16.5f, bounds.Clamp(new Vector3(40f, 0f, 0f)).x);
        Assert.Same(bounds, MapBoundManager.Ins);
    }

    // offset -> distance from the origin after the zoom (40 before)
    [Theory]
    [InlineData(2f, 38f)]
    [InlineData(-2f, 42f)]
    public void A_pinch_zooms_along_the_view(float offset, float distance)
    {
        var touch = new GameObject("Gesture").AddComponent<CameraFingerTouch>();
        // An unrotated camera looks along +z, so from here it faces the origin and moving 2
        // forward leaves 38.
        touch.transform.position = new Vector3(0f, 0f, -40f);
        touch.OnFingerScale(offset);
        Assert.Equal(distance, touch.transform.position.magnitude, 3);
    }

    [Theory]
    [InlineData(19f, -2f)]
    [InlineData(99f, 2f)]
    public void A_zoom_into_18_or_out_to_100_is_refused(float from, float offset)
    {
        var touch = new GameObject("Gesture").AddComponent<CameraFingerTouch>();
        touch.transform.position = new Vector3(0f, 0f, -from);
        // The table gives the change in distance, while a positive finger offset moves closer,
        // hence the minus sign. The attempts would end at 17 and 101; a refused zoom leaves the
        // camera where it was and does not stop at the limit.
        touch.OnFingerScale(-offset);
        Assert.Equal(from, touch.transform.position.magnitude, 3);
    }

    [Fact]
    public void A_rotation_offset_of_12_turns_the_view_2_5_degrees_about_the_centre()
    {
        var touch = new GameObject("Gesture").AddComponent<CameraFingerTouch>();
        touch.transform.position = new Vector3(0f, 10f, -40f);
        touch.OnFingerRotate(12f);
        Assert.Equal(2.5f, touch.transform.eulerAngles.y, 3);
        // An unchanged distance shows that the camera circles the origin and does not merely turn
        // on the spot.
        Assert.Equal(new Vector3(0f, 10f, -40f).magnitude, touch.transform.position.magnitude, 3);
    }

    [Fact]
    public void A_push_of_speed_10_slides_the_unit_1_5_back_and_gives_its_AI_back_half_a_second_later()
    {
        var unit = Spawn(2, UnitType.Enemy, Vector3.zero);
        // Facing +z makes "back" the negative z direction, which the range below relies on.
        unit.transform.rotation = Quaternion.identity;
        var push = new PushBehaviour();
        push.Init(unit, 10f);
        push.StartPush(push.pushTime, push.pushTimeDelay);
        Assert.False(unit.AISystem!.enableAI);
        // The push is advanced by hand: 0.25 s for the slide, then to 0.70 s with the AI still
        // off, then to 0.80 s, by which time it is on again.
        for (var i = 0; i < 25; i++) push.PushLogic(0.01f);
        Assert.InRange(unit.transform.position.z, -1.6f, -1.4f);
        for (var i = 0; i < 45; i++) push.PushLogic(0.01f);
        Assert.False(unit.AISystem.enableAI);
        for (var i = 0; i < 10; i++) push.PushLogic(0.01f);
        Assert.True(unit.AISystem.enableAI);
    }

    [Theory]
    [InlineData(BattleState.Ready, false)]
    [InlineData(BattleState.Running, true)]
    public void A_one_finger_circle_turns_the_camera_only_while_the_battle_runs(BattleState state, bool turns)
    {
        Mode.battleState = state;
        var touch = new GameObject("Gesture").AddComponent<CameraFingerTouch>();
        touch.transform.position = new Vector3(0f, 10f, -40f);
        Engine.Step();
        var input = Vendrix.Engine.Input.ScriptedInput.Install();
        // The finger circles this point, which is read after a frame has run.
        var mid = touch.screenMidPos;
        input.MoveMouse(mid.x + 200f, mid.y).PressButton();
        Engine.Step();
        // Starting 200 to the right, the finger rises 40 a frame to 200 up, an arc of 45 degrees
        // around the middle.
        for (var i = 1; i <= 5; i++)
        {
            input.MoveMouse(mid.x + 200f, mid.y + 40f * i);
            Engine.Step();
        }
        input.ReleaseButton();
        Engine.Step();
        // The scripted input is removed before the assertion, so that a failure does not leave it
        // installed for later tests.
        Vendrix.Engine.Input.Input.UseSource(null);
        // DeltaAngle brings the yaw into -180 to 180, as a small turn the other way reads close to
        // 360.
        Assert.Equal(turns, Math.Abs(Mathf.DeltaAngle(0f, touch.transform.eulerAngles.y)) > 0.5f);
    }
}
