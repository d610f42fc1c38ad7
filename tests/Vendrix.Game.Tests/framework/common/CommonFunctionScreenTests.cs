/*
 * Checks the screen-space helpers of CommonFunction against one orthographic main camera. The
 * constructor builds the camera after the field initializer has started the engine, and the
 * helpers find it through its tag, since no test passes it in.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Rendering;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Framework.Common;

public sealed class CommonFunctionScreenTests : GameTestBase
{
    readonly TestEngine _engine = TestEngine.Start();
    readonly Camera _camera;

    public CommonFunctionScreenTests()
    {
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        _camera = go.AddComponent<Camera>();
        _camera.orthographic = true;
        // The orthographic size is half the view height, so the view spans y from -10 to 10 and a
        // point at 10.5 lies just above it.
        _camera.orthographicSize = 10f;
        go.transform.position = new Vector3(0, 0, -10);
    }

    public override void Dispose()
    {
        _engine.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_point_in_view_is_on_screen_and_one_far_aside_is_not_unless_the_margin_reaches_it()
    {
        Assert.True(CommonFunction.IsWorldPointInScreen(Vector3.zero, out var centre, 0f));
        Assert.Equal(Screen.width / 2f, centre.x, 2);
        Assert.Equal(Screen.height / 2f, centre.y, 2);

        var aside = new Vector3(0, 10.5f, 0);
        Assert.False(CommonFunction.IsWorldPointInScreen(aside, out var sp, 0f));
        // The margin is in pixels: sp.y minus the screen height is the overshoot, and 0.01 more is
        // enough to take the point in.
        Assert.True(CommonFunction.IsWorldPointInScreen(aside, out _, sp.y - Screen.height + 0.01f));
    }

    [Fact]
    public void A_point_off_screen_is_pulled_to_the_edge_keeping_its_height()
    {
        var inside = new Vector3(1, 2, 0);
        Assert.Equal(inside, CommonFunction.WorldPositionLimitedToScreen(inside));

        var far = new Vector3(100, 3, 0);
        var limited = CommonFunction.WorldPositionLimitedToScreen(far);
        Assert.Equal(3f, limited.y);
        // Only x was limited, so y is set to 0 here; the half-pixel margin absorbs rounding at the
        // edge.
        Assert.True(CommonFunction.IsWorldPointInScreen(new Vector3(limited.x, 0, limited.z), out _, 0.5f));
        Assert.True(limited.x < 100f);
    }

    [Fact]
    public void Without_a_main_camera_nothing_is_on_screen()
    {
        // With the camera gone even a wide margin finds nothing, and the limiting helper returns
        // its input unchanged.
        EngineObject.DestroyImmediate(_camera.gameObject);
        Assert.False(CommonFunction.IsWorldPointInScreen(Vector3.zero, out _, 100f));
        Assert.Equal(Vector3.one, CommonFunction.WorldPositionLimitedToScreen(Vector3.one));
    }
}
