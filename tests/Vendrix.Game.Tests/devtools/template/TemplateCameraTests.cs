/*
 * Drives the keyboard camera, the on-screen joystick and the follow camera, and checks where each
 * one ends up. The keyboard and follow tests install a scripted input, build their objects, step
 * the fixture's engine by whole frames and then read transforms. The joystick and pinch tests step
 * nothing: they call the joystick's methods directly and read its fields or the camera's field of
 * view. CamController.movespeed and EngineTime.timeScale are static, so the keyboard tests set the
 * speed themselves and the paused one puts the time scale back to 1.
 */
using Vendrix.DevTools.Template;
using Vendrix.Engine.Core;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Game.Tests.DevTools.Template;

public class TemplateCameraTests : TemplateFixture
{
    [Fact]
    public void With_the_game_paused_the_keyboard_camera_still_moves_by_thirtieths_of_a_second()
    {
        var input = ScriptedInput.Install();
        CamController.movespeed = 6f;
        var cam = new GameObject("Cam").AddComponent<CamController>();
        Engine.Step();
        // With scaled time at zero only a step that ignores timeScale can move the camera: 6 units
        // a second x 1/30 s = 0.2 for one frame, and 3 x 0.2 = 0.6 upwards for W.
        EngineTime.timeScale = 0f;
        input.PressKey(KeyCode.D);
        Engine.Step();
        Assert.Equal(0.2f, cam.transform.position.x, 4);
        input.ReleaseKey(KeyCode.D).PressKey(KeyCode.W);
        Engine.Step(3);
        Assert.Equal(0.6f, cam.transform.position.y, 4);
        EngineTime.timeScale = 1f;
    }

    [Fact]
    public void The_keyboard_camera_stands_still_while_the_grid_panel_shows()
    {
        var input = ScriptedInput.Install();
        CamController.movespeed = 6f;
        var placement = new GameObject("Placement");
        // Kept inactive until its grid animator is assigned, so that the controller wakes with the
        // reference already in place.
        placement.SetActive(false);
        var controller = placement.AddComponent<CharacterPlacement>();
        var grid = new GameObject("Grid").AddComponent<Engine.Animation.Animator>();
        grid.controller = new Engine.Animation.AnimatorController("Grid").AddBool("show").AddState("idle", 1f);
        controller.grid = grid;
        placement.SetActive(true);
        grid.SetBool("show", true);
        var cam = new GameObject("Cam").AddComponent<CamController>();
        Engine.Step();
        input.PressKey(KeyCode.D);
        Engine.Step(2);
        Assert.Equal(Vector3.zero, cam.transform.position);
    }

    /// <summary>
    /// The background is 200 x 200, so its half size is 100. With pivot 1 the centre lies at -100,
    /// and a point at -50 is 50 / 100 = 0.5 to the right; with pivot 0 the centre lies at +100, and
    /// 150 gives the same 0.5. The corner would give (-1, -1), longer than 1, and is normalized.
    /// </summary>
    public static TheoryData<float, float, Vector2, Vector3> Sticks => new()
    {
        // pivot 1: local points run from minus the size to 0
        { 1f, 1f, new Vector2(-50f, -100f), new Vector3(0.5f, 0f, 0f) },
        { 1f, 1f, new Vector2(-200f, -200f), new Vector3(-1f, 0f, -1f).normalized },
        { 0f, 0f, new Vector2(150f, 100f), new Vector3(0.5f, 0f, 0f) },
    };

    [Theory, MemberData(nameof(Sticks))]
    public void The_joystick_direction_follows_the_point_by_the_backgrounds_pivot_and_never_passes_1(float px, float py, Vector2 local, Vector3 expected)
    {
        var stick = new GameObject("Stick").AddComponent<CamJoystick>();
        var back = new GameObject("Back", typeof(RectTransform)).AddComponent<Image>();
        back.rectTransform.pivot = new Vector2(px, py);
        back.rectTransform.sizeDelta = new Vector2(200f, 200f);
        stick.background = back;
        stick.knob = new GameObject("Knob", typeof(RectTransform)).AddComponent<Image>();
        stick.SetDirection(local);
        Assert.True(stick.joystick);
        Assert.Equal(expected.x, stick.direction.x, 4);
        Assert.Equal(expected.z, stick.direction.z, 4);
        // The direction lies on the ground plane, so its z becomes the knob's y; 0.5 puts the knob
        // 40 from its anchor.
        Assert.Equal(new Vector2(expected.x * 80f, expected.z * 80f), stick.knob.rectTransform.anchoredPosition);
    }

    [Fact]
    public void A_pinch_past_15_degrees_passes_once_and_then_zooms_no_further_in()
    {
        // The joystick is never handed a camera; its zoom reaches the one carrying the main camera
        // tag.
        var eye = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var cam = eye.AddComponent<Camera>();
        cam.fieldOfView = 16f;
        var stick = new GameObject("Stick").AddComponent<CamJoystick>();
        // Fingers 2000 px apart that were 3000 apart close by 1000: -1000 x 0.001 x 2.
        var change = CamJoystick.PinchChange(new Vector2(0f, 0f), new Vector2(-500f, 0f), new Vector2(2000f, 0f), new Vector2(500f, 0f), 2f);
        Assert.Equal(-2f, change, 4);
        // The limit looks at the angle before the change: 16 is above 15, so -2 is applied in full
        // and gives 14. From 14 a further -1 is refused, while +3 still widens to 17.
        stick.ApplyZoom(change);
        Assert.Equal(14f, cam.fieldOfView, 4);
        stick.ApplyZoom(-1f);
        Assert.Equal(14f, cam.fieldOfView, 4);
        stick.ApplyZoom(3f);
        Assert.Equal(17f, cam.fieldOfView, 4);
    }

    [Fact]
    public void The_follow_camera_starts_behind_its_target_and_stays_there_once_f_stops_it()
    {
        var input = ScriptedInput.Install();
        var target = new GameObject("Hero") { tag = CameraController.TargetTag };
        var follow = new GameObject("Follow").AddComponent<CameraController>();
        follow.offsetDistance = 10f;
        follow.offsetHeight = 5f;
        follow.smoothing = 2f;
        Engine.Step();
        Assert.Equal(new Vector3(0f, 5f, -10f), follow.lastPosition);
        Assert.Equal(new Vector3(0f, 5f, -10f), follow.offset);
        input.TapKey(KeyCode.F);
        // The key is handled during these frames, so the held position is read only after them and
        // before the target jumps away.
        Engine.Step(2);
        var held = follow.transform.position;
        target.transform.position = new Vector3(30f, 0f, 0f);
        Engine.Step(5);
        Assert.False(follow.following);
        Assert.Equal(held, follow.transform.position);
    }
}
