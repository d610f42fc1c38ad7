using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Rendering;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Framework.Common;

public sealed class CommonFunctionCaptureTests : IDisposable
{
    readonly TestEngine _engine = TestEngine.Start();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Without_a_window_a_capture_writes_nothing_and_gives_null()
    {
        var camera = new GameObject("Capture").AddComponent<Camera>();
        var path = Path.Combine(Application.persistentDataPath, "Screenshot.png");
        Log.ClearCapture();

        Assert.Null(CommonFunction.CaptureCamera(camera, 64, 32, 48, 32));

        Assert.False(File.Exists(path));
        Assert.Contains(Log.Captured, l => l.Text.Contains("render texture read needs a window"));
        // The borrowed texture is taken off the camera again and thrown away; the frame draws nothing for it.
        Assert.Null(camera.targetTexture);
        _engine.Step();
        Assert.Null(RenderWorld.Current.DrawList.PassOf(camera)?.Target);
    }
}
