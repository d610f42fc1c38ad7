using Vendrix.Engine.Backends.Raylib;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.Tests.Rendering;
using Vendrix.Engine.UI;
using Xunit.Abstractions;
using static Vendrix.Engine.Tests.UI.CanvasSampleRenderTests;

namespace Vendrix.Engine.Tests.UI;

/// <summary>
/// The whole sample in one picture: the lit world scene, and over it the sample canvas with a raw image showing a
/// second camera's render texture. Needs a display.
/// </summary>
public class SampleSceneRenderTests(ITestOutputHelper output)
{
    static readonly Color PreviewBackground = new(0.45f, 0.15f, 0.55f, 1f);

    [DisplayFact]
    public void World_and_canvas_render_together_with_a_render_texture_in_a_raw_image() => DisplayThread.Run(() =>
    {
        var folder = Path.Combine(Path.GetTempPath(), "vendrix-sample-scene-" + Guid.NewGuid().ToString("N"));
        var path = Path.Combine(folder, "sample-scene.png");
        Log.ToConsole = false;
        var backend = new RaylibBackend(960, 720, "Vendrix sample scene");
        using (var ctx = EngineContext.Create(new EngineOptions { Headless = false, DataDir = Path.Combine(folder, "data"), Width = 960, Height = 720 }, backend))
        {
            var main = WorldSampleScene.Build();
            main.transform.position = new Vector3(0, 5f, -12.5f);
            main.transform.LookAt(new Vector3(0, 0.4f, 0));

            // A preview camera facing the red sphere from below its centre, so the sphere fills the upper part of
            // its picture: a flipped texture would show it at the bottom.
            var preview = new GameObject("Preview Camera").AddComponent<Camera>();
            preview.orthographic = true;
            preview.orthographicSize = 1f;
            preview.clearFlags = CameraClearFlags.SolidColor;
            preview.backgroundColor = PreviewBackground;
            preview.transform.position = new Vector3(-3f, 0.2f, -3f);
            preview.targetTexture = new RenderTexture(256, 256);

            var sample = CanvasSampleScene.Build(withBackground: false);
            // Landscape: match the height, and move the scroll view and grid to the sides so the world shows between.
            sample.Canvas.GetComponent<CanvasScaler>()!.matchWidthOrHeight = 1f;
            Dock(sample.Scroll, new Vector2(0, 0.5f), new Vector2(60, -40));
            Dock(sample.Grid, new Vector2(1, 0.5f), new Vector2(-60, -200));
            var raw = UiFixture.Rect("Preview", sample.Canvas.transform, Vector2.zero, new Vector2(400, 400), typeof(RawImage)).GetComponent<RawImage>()!;
            Dock(raw.rectTransform, new Vector2(1, 0.5f), new Vector2(-70, 330));
            raw.texture = preview.targetTexture;
            raw.raycastTarget = false;

            for (var i = 0; i < 3; i++) ctx.Tick(1f / 60f);
            sample.Scroll.GetComponent<ScrollRect>()!.verticalNormalizedPosition = 0.5f;
            for (var i = 0; i < 3; i++) ctx.Tick(1f / 60f);
            Assert.True(backend.Screenshot(path));
            output.WriteLine(path);

            var png = PngImage.Load(path);
            Assert.Equal((960, 720), (png.Width, png.Height));
            Assert.True(png.DistinctColours() > 200, "the picture is nearly flat");
            var service = CanvasService.Current;

            // The corner panel sits in its corner; the world's clear colour shows just beside it.
            var tr = service.ScreenRect(sample.TopRight, null, default);
            Assert.Equal(new Vector2(951, 711), new Vector2(MathF.Round(tr.xMax), MathF.Round(tr.yMax)));
            AssertNear(CanvasSampleScene.PanelColor, png.AtScreen(tr.xMin + 6, tr.yMin + 6));
            AssertNear(main.backgroundColor, png.AtScreen(tr.xMin - 6, tr.yMax - 2));

            // The raw image shows the preview upright: the sphere above, the preview's clear colour below.
            var shown = service.ScreenRect(raw.rectTransform, null, default);
            Assert.True(IsRed(png.AtScreen(shown.center.x, shown.yMin + shown.height * 0.75f)), "no sphere in the raw image's upper half");
            AssertNear(PreviewBackground, png.AtScreen(shown.center.x, shown.yMin + shown.height * 0.1f));

            // Reading the texture back gives the same picture, bottom row first.
            preview.Render();
            var read = new Texture2D(256, 256, TextureFormat.RGB24);
            Assert.True(preview.targetTexture.ReadPixels(read));
            Assert.True(IsRed(read.GetPixel(128, 192)), "the read-back has no sphere in its upper half");
            AssertNear(PreviewBackground, read.GetPixel(128, 25));
            File.WriteAllBytes(Path.Combine(folder, "preview-readback.png"), read.EncodeToPNG());

            // Rows scrolled out of the viewport are clipped; half alpha mixes red over the white strip.
            var view = service.ScreenRect(sample.Viewport, null, default);
            AssertNear(new Color(0.16f, 0.17f, 0.22f, 1f), png.AtScreen(view.center.x, view.yMax + 4));
            var faded = service.ScreenRect(sample.Faded, null, default);
            var backing = service.ScreenRect(sample.FadedBacking, null, default);
            AssertNear(new Color(0.90f, 0.60f, 0.60f, 1f), png.AtScreen(faded.xMin + 4, backing.center.y));
            Assert.Empty(sample.Label.missingCodepoints);
        }
        var keep = Environment.GetEnvironmentVariable("VENDRIX_SAMPLE_SCENE");
        if (!string.IsNullOrEmpty(keep)) File.Copy(path, keep, true);
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
    });

    static void Dock(RectTransform rt, Vector2 anchor, Vector2 position)
    {
        rt.anchorMin = rt.anchorMax = rt.pivot = anchor;
        rt.anchoredPosition = position;
    }

    static bool IsRed(Color32 c) => c.r > c.g + 60 && c.r > c.b + 60;
}
