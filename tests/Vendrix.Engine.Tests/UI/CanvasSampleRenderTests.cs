using Vendrix.Engine.Backends.Raylib;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tests.Rendering;
using Vendrix.Engine.UI;

namespace Vendrix.Engine.Tests.UI;

/// <summary>Draws the sample canvas alone in a real window and looks at the picture. Needs a display.</summary>
public class CanvasSampleRenderTests
{
    [DisplayFact]
    public void Sample_canvas_renders_clearly_in_the_window() => DisplayThread.Run(() =>
    {
        var path = Environment.GetEnvironmentVariable("VENDRIX_UI_SAMPLE") ?? Path.Combine(Path.GetTempPath(), "vendrix-ui-sample.png");
        var dataDir = Path.Combine(Path.GetTempPath(), "vendrix-ui-sample-" + Guid.NewGuid().ToString("N"));
        Log.ToConsole = false;
        var backend = new RaylibBackend(540, 960, "Vendrix UI sample");
        using (var ctx = EngineContext.Create(new EngineOptions { Headless = false, DataDir = dataDir, Width = 540, Height = 960 }, backend))
        {
            var sample = CanvasSampleScene.Build(withBackground: true);
            for (var i = 0; i < 3; i++) ctx.Tick(1f / 60f);
            var scroll = sample.Viewport.GetComponentInParent<ScrollRect>()!;
            scroll.verticalNormalizedPosition = 0.5f;
            for (var i = 0; i < 3; i++) ctx.Tick(1f / 60f);
            Assert.True(backend.Screenshot(path));

            var png = PngImage.Load(path);
            Assert.Equal(540, png.Width);
            Assert.True(png.DistinctColours() > 50, "the picture is nearly flat");
            var service = CanvasService.Current;

            // The top-right panel sits in its corner, drawn in its colour; beside it is background.
            var tr = service.ScreenRect(sample.TopRight, null, default);
            Assert.Equal(new Vector2(528, 948), tr.max);
            AssertNear(CanvasSampleScene.PanelColor, png.AtScreen(tr.xMin + 6, tr.yMin + 6));
            AssertNear(CanvasSampleScene.Background, png.AtScreen(tr.xMin - 6, tr.yMin - 6));

            // Rows scrolled above the viewport are clipped: just above the viewport only the scroll frame shows.
            var view = service.ScreenRect(sample.Viewport, null, default);
            AssertNear(new Color(0.16f, 0.17f, 0.22f, 1f), png.AtScreen(view.center.x, view.yMax + 4));

            // Half alpha: the red group over the white backing mixes half and half.
            var faded = service.ScreenRect(sample.Faded, null, default);
            var backing = service.ScreenRect(sample.FadedBacking, null, default);
            AssertNear(new Color(0.90f, 0.60f, 0.60f, 1f), png.AtScreen(faded.xMin + 4, backing.center.y));

            // Every glyph of the three scripts came from a face.
            Assert.Empty(sample.Label.missingCodepoints);
        }
        try
        {
            Directory.Delete(dataDir, true);
        }
        catch (IOException)
        {
        }
    });

    internal static void AssertNear(Color expected, Color32 actual)
    {
        Color32 e = expected;
        var d = Math.Abs(e.r - actual.r) + Math.Abs(e.g - actual.g) + Math.Abs(e.b - actual.b);
        Assert.True(d <= 24, $"expected about {e.r},{e.g},{e.b}, got {actual.r},{actual.g},{actual.b}");
    }
}
