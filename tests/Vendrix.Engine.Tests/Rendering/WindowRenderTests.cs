/*
 * Draws the world sample through the Raylib backend in a real window and saves a PNG in the temp
 * folder, to be looked at and to be checked roughly by its size. The scene build, the ticks and
 * the screenshot all run inside one DisplayThread.Run call.
 */
using Vendrix.Engine.Backends.Raylib;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Xunit.Abstractions;

namespace Vendrix.Engine.Tests.Rendering;

public class WindowRenderTests(ITestOutputHelper output)
{
    [DisplayFact]
    public void The_world_sample_renders_to_a_picture() => DisplayThread.Run(() =>
    {
        var folder = Path.Combine(Path.GetTempPath(), "vendrix-render-sample");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "world-sample.png");
        // A picture left by an earlier run must not satisfy the size check at the end.
        File.Delete(path);
        var options = new EngineOptions { Headless = false, Width = 960, Height = 600, DataDir = Path.Combine(folder, "data") };
        var backend = new RaylibBackend(options.Width, options.Height, "world sample");
        using (var engine = EngineContext.Create(options, backend))
        {
            var main = WorldSampleScene.Build();
            // A model-in-UI style camera drawing into a texture before the window's cameras.
            var preview = EngineObject.Instantiate(main.gameObject).GetComponent<Camera>()!;
            // The clone carries the main camera tag from Build; clearing it leaves one camera with
            // that tag.
            preview.tag = "Untagged";
            preview.targetTexture = new RenderTexture(256, 256);
            preview.clearFlags = CameraClearFlags.SolidColor;
            preview.backgroundColor = Color.clear;
            for (var i = 0; i < 3; i++) engine.Tick(1f / 60f);
            Assert.True(preview.targetTexture.IsCreated());
            // Taken inside the using block, while the engine is still alive.
            Assert.True(backend.Screenshot(path));
        }
        output.WriteLine(path);
        // A blank or one-colour frame compresses to a few hundred bytes.
        Assert.True(new FileInfo(path).Length > 10_000, $"picture looks empty: {path}");
    });
}
