/*
 * Checks CaptureCamera with and without a device that can draw. The first test uses the headless
 * engine from the field and expects null, a log line and no file. The second ends that engine and
 * opens its own context on a grey device, then compares the picture pixel by pixel and the written
 * PNG byte by byte.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Framework.Common;

public sealed class CommonFunctionCaptureTests : GameTestBase
{
    readonly TestEngine _engine = TestEngine.Start();

    /// <summary>
    /// The engine is shut down before the base class cleans up. The second test has already
    /// disposed it by then, so disposing twice has to be harmless.
    /// </summary>
    public override void Dispose()
    {
        _engine.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Without_a_window_a_capture_writes_nothing_and_gives_null()
    {
        var camera = new GameObject("Capture").AddComponent<Camera>();
        var path = Path.Combine(Application.persistentDataPath, "Screenshot.png");
        // Empties the log so that the line found below must come from this capture.
        Log.ClearCapture();

        Assert.Null(CommonFunction.CaptureCamera(camera, 64, 32, 48, 32));

        Assert.False(File.Exists(path));
        Assert.Contains(Log.Captured, l => l.Text.Contains("render texture read needs a window"));
        // The borrowed texture is taken off the camera again and thrown away; the frame draws nothing for it.
        Assert.Null(camera.targetTexture);
        _engine.Step();
        Assert.Null(RenderWorld.Current.DrawList.PassOf(camera)?.Target);
    }

    [Fact]
    public void A_capture_renders_once_blacks_out_the_margins_and_writes_an_opaque_png_to_the_data_folder()
    {
        // Ends the field's engine before another context is created with its own device and data
        // folder.
        _engine.Dispose();
        var dir = Path.Combine(Path.GetTempPath(), "vendrix-capture-" + Guid.NewGuid().ToString("N"));
        var device = new GreyRenderDevice();
        try
        {
            using (var ctx = EngineContext.Create(new EngineOptions { Headless = true, DataDir = dir }, device))
            {
                var camera = new GameObject("Capture").AddComponent<Camera>();
                // 10 x 6, really used 6 x 4: columns 2..8 and rows 1..5 stay, as the halves are cut to whole pixels.
                var picture = CommonFunction.CaptureCamera(camera, 10, 6, 6, 4)!;

                // One drawing is recorded before any tick, so the capture renders within the call
                // instead of waiting for the frame.
                Assert.Single(device.Drawn);
                Assert.Null(camera.targetTexture);
                ctx.Tick(1f / 60f);
                // A destroyed engine object converts to false; after the tick the borrowed target
                // has to be gone.
                Assert.False(device.Drawn[0]!);
                Assert.Equal(TextureFormat.RGB24, picture.format);
                for (var y = 0; y < 6; y++)
                    for (var x = 0; x < 10; x++)
                    {
                        // The margins are (10 - 6) / 2 = 2 columns and (6 - 4) / 2 = 1 row. The
                        // far edges, 10 - 2 = 8 and 6 - 1 = 5, still belong to the kept area.
                        var inside = x >= 2 && x <= 8 && y >= 1 && y <= 5;
                        Assert.Equal(inside ? new Color32(128, 128, 128, 255) : new Color32(0, 0, 0, 255), picture.GetPixel(x, y));
                    }
                var file = File.ReadAllBytes(Path.Combine(dir, "Screenshot.png"));
                Assert.Equal(picture.EncodeToPNG(), file);
                // Byte 25 of a PNG is the colour type in its header; 2 means RGB without an alpha
                // channel.
                Assert.Equal(2, file[25]);
            }
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
