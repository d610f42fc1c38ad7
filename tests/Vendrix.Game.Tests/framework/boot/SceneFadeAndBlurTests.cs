/*
 * Checks the full-screen fade and the camera blur that the boot object switches on and off. Fade
 * tests use a fixed frame time and collect the callbacks in the shared events list, so both their
 * order and the image state at that moment can be compared. Blur tests cross scene changes, where
 * the camera, and its blur with it, is replaced while the boot object lives on.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Rendering;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Framework.Boot;

public class SceneFadeAndBlurTests : BootFixture
{
    readonly List<string> events = new();

    static UISceneFadeMono Fade => EngineObject.FindFirst<UISceneFadeMono>()!;

    [Fact]
    public void Play_fades_to_black_runs_the_middle_action_at_full_black_then_clears_and_runs_the_end_action()
    {
        BootToMain();
        // Frames of a tenth of a second make each second ten steps.
        Engine.Dt = 0.1f;
        var fade = Fade;
        Assert.False(fade.Image!.gameObject.activeSelf);

        // The duration counts for each half: one second to black, one second back. The texts
        // record the state inside the callbacks, showing that the image is already hidden when the
        // end action runs.
        fade.Play(1f, () => events.Add("middle at " + fade.Image.color.a), () => events.Add("end, shown " + fade.Image.gameObject.activeSelf));
        Assert.True(fade.Image.gameObject.activeSelf);
        Assert.Equal(0f, fade.Image.color.a);

        Engine.StepSeconds(1f);
        Assert.Equal(new[] { "middle at 1" }, events);
        Engine.StepSeconds(1f);

        Assert.Equal(new[] { "middle at 1", "end, shown False" }, events);
        Assert.Equal(0f, fade.Image.color.a);
    }

    [Fact]
    public void Play_during_a_fade_cancels_the_earlier_actions_and_starts_again_from_clear()
    {
        BootToMain();
        Engine.Dt = 0.1f;
        var fade = Fade;
        fade.Play(1f, () => events.Add("old middle"), () => events.Add("old end"));
        Engine.StepSeconds(0.5f);
        // Proves the first fade was well under way, so the zero alpha below comes from the second
        // Play.
        Assert.True(fade.Image!.color.a > 0.3f);

        fade.Play(0.5f, () => events.Add("new middle"), () => events.Add("new end"));
        Assert.Equal(0f, fade.Image.color.a);
        // Long enough for the new fade and for the rest of the old one, so a surviving old action
        // would show up.
        Engine.StepSeconds(3f);

        Assert.Equal(new[] { "new middle", "new end" }, events);
    }

    [Fact]
    public void SetBlur_before_any_main_camera_does_nothing_and_a_later_call_finds_the_camera_s_blur()
    {
        Boot();
        Engine.Step();
        Assert.Equal("StartGame", ActiveScene);
        BootObject.SetBlur(true);

        Engine.StepUntil(() => ActiveScene == "Main", 5);
        var blur = EngineObject.FindFirst<BlurOptimized>()!;
        var camera = blur.GetComponent<Camera>()!;
        // The call made before the camera existed is not remembered or applied later.
        Assert.False(blur.enabled);
        Assert.False(camera.blurred);

        BootObject.SetBlur(true);
        Assert.True(blur.enabled);
        Assert.True(camera.blurred);
        BootObject.SetBlur(false);
        Assert.False(blur.enabled);
        Assert.False(camera.blurred);
    }

    [Fact]
    public void After_a_scene_change_SetBlur_looks_up_the_new_camera_s_blur()
    {
        BootToMain();
        BootObject.SetBlur(true);
        BootObject.EnterGame(false);
        Engine.Step();

        // The blur found here belongs to the new scene and starts switched off, so it turns on
        // below only if SetBlur looks it up afresh.
        var fightBlur = EngineObject.FindFirst<BlurOptimized>()!;
        Assert.False(fightBlur.enabled);
        BootObject.SetBlur(true);

        Assert.True(fightBlur.enabled);
    }
}
