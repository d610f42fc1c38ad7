/*
 * Checks that a camera's orthographic size grows on a tall phone screen and stays as set on a
 * tablet shape, with a new engine started per case because the screen size is a start option.
 */
using Vendrix.Engine.Audio;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Framework.Sprites;

public class AdaptOrthographicSizeTests : GameTestBase
{
    /// <summary>
    /// At equal width the size scales with height: 10 * 2340 / 1920 = 12.1875.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 10f)]
    [InlineData(1080, 2340, 12.1875f)]
    [InlineData(1536, 2048, 10f)]
    public void The_size_follows_the_screen_shape_on_phones_only(int width, int height, float expected)
    {
        using var engine = TestEngine.Start(new EngineOptions { Width = width, Height = height });
        engine.Step();
        var camera = new GameObject("Cam").AddComponent<Vendrix.Engine.Rendering.Camera>();
        camera.orthographicSize = 10f;
        camera.AdaptOrthographicSize();
        Assert.Equal(expected, camera.orthographicSize, 4);
    }
}
