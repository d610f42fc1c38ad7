using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using static Vendrix.Engine.Tests.Rendering.RenderFixtures;

namespace Vendrix.Engine.Tests.Rendering;

public class MainCameraTests
{
    [Fact]
    public void Main_is_the_first_enabled_tagged_camera_on_an_active_object()
    {
        using var engine = TestEngine.Start();
        var untagged = MakeCamera(Vector3.zero, Quaternion.identity);
        var disabled = MakeCamera(Vector3.zero, Quaternion.identity, tag: Camera.MainCameraTag);
        disabled.enabled = false;
        var second = MakeCamera(Vector3.zero, Quaternion.identity, tag: Camera.MainCameraTag);
        Assert.True(Camera.main == second);

        disabled.enabled = true;
        second.enabled = false;
        Assert.True(Camera.main == disabled);

        disabled.gameObject.SetActive(false);
        Assert.True(Camera.main == null);
        Assert.True(untagged);
        Assert.Equal(new[] { untagged }, Camera.allCameras);
    }

    [Fact]
    public void A_destroyed_main_camera_is_gone_after_the_destroy_phase()
    {
        using var engine = TestEngine.Start();
        var camera = MakeCamera(Vector3.zero, Quaternion.identity, tag: Camera.MainCameraTag);
        EngineObject.Destroy(camera.gameObject);
        engine.Step();
        Assert.True(Camera.main == null);
        Assert.Empty(RenderWorld.Current.DrawList.Passes);
    }
}
