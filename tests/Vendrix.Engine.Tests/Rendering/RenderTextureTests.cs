/*
 * Follows a RenderTexture through the engine with no window open: shown by a RawImage, used as a
 * camera's target, and read back into a Texture2D. Since nothing reaches a GPU here, the drawing
 * tests advance a frame with Step and then inspect the canvas commands and camera passes recorded
 * for it, not pixels. The readback test instead checks how a refusal is reported.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.Tests.UI;
using Vendrix.Engine.UI;
using static Vendrix.Engine.Tests.Rendering.RenderFixtures;

namespace Vendrix.Engine.Tests.Rendering;

public class RenderTextureTests
{
    [Fact]
    public void A_raw_image_shows_a_render_texture_without_a_window()
    {
        using var ui = new UiFixture();
        // Set before Step, because the commands asserted below are those recorded during that
        // frame.
        CanvasDrawList.Current.RecordHeadless = true;
        var target = new RenderTexture(128, 64);
        var camera = MakeCamera(new Vector3(0, 0, -10), Quaternion.identity);
        camera.targetTexture = target;
        var image = UiFixture.Rect("Preview", ui.Root, Vector2.zero, new Vector2(10, 10), typeof(RawImage)).GetComponent<RawImage>()!;
        image.texture = target;
        // Replaces the 10 by 10 size given above with the texture's own, which is what the 128 by
        // 64 assertion relies on.
        image.SetNativeSize();
        ui.Engine.Step();

        Assert.Same(target, image.mainTexture);
        Assert.Equal(new Vector2(128, 64), image.rectTransform.sizeDelta);
        Assert.Contains(CanvasDrawList.Current.Commands, c => ReferenceEquals(c.graphic, image) && ReferenceEquals(c.texture, target));
        Assert.Same(target, RenderWorld.Current.DrawList.PassOf(camera)!.Target);
        // Headless nothing is drawn, so no GPU texture is ever made.
        Assert.False(target.IsCreated());

        // A destroyed texture is no longer shown.
        EngineObject.DestroyImmediate(target);
        ui.Engine.Step();
        // Assert.Null tests the reference itself, so the image has to hand out a real null and not
        // the destroyed object.
        Assert.Null(image.mainTexture);
        Assert.DoesNotContain(CanvasDrawList.Current.Commands, c => c.texture is RenderTexture);
    }

    [Fact]
    public void Reading_back_without_a_window_fails_with_a_log_line_and_leaves_the_texture_alone()
    {
        using var engine = TestEngine.Start();
        var camera = MakeCamera(Vector3.zero, Quaternion.identity);
        var target = new RenderTexture(8, 4, 0);
        camera.targetTexture = target;
        camera.Render();
        var picture = new Texture2D(8, 4, TextureFormat.RGB24);
        // Taken before the failed read, so an equal number afterwards shows that the picture was
        // not touched.
        var version = picture.version;
        Log.ClearCapture();

        Assert.False(target.ReadPixels(picture));

        Assert.Contains(Log.Captured, l => l.Level == LogLevel.Warning && l.Text.Contains("render texture read needs a window"));
        Assert.Equal(version, picture.version);
        // A picture of the wrong size, 4 by 4 against 8 by 4, throws even without a window, while
        // the missing window only gives false and a warning.
        Assert.Throws<ArgumentException>(() => target.ReadPixels(new Texture2D(4, 4)));
    }

    [Fact]
    public void A_one_off_render_draws_into_the_target_it_was_asked_for_and_never_into_the_window()
    {
        using var engine = TestEngine.Start();
        var off = MakeCamera(Vector3.zero, Quaternion.identity);
        // A disabled camera gets no pass from the ordinary frame, so a pass found for it comes
        // from the Render call.
        off.enabled = false;
        var kept = new RenderTexture(32, 16);
        off.targetTexture = kept;
        off.Render();
        // The texture is taken off the camera before the frame is drawn: the draw still goes into it.
        off.targetTexture = null;
        engine.Step();
        var pass = RenderWorld.Current.DrawList.PassOf(off)!;
        Assert.Same(kept, pass.Target);
        Assert.Equal(new Rect(0, 0, 32, 16), pass.PixelRect);

        // A texture destroyed before the frame takes the draw with it.
        var gone = new RenderTexture(32, 16);
        off.targetTexture = gone;
        off.Render();
        off.targetTexture = null;
        EngineObject.DestroyImmediate(gone);
        engine.Step();
        // The camera has no target by now, yet the request is dropped and does not fall back to
        // the window.
        Assert.Null(RenderWorld.Current.DrawList.PassOf(off));
    }
}
