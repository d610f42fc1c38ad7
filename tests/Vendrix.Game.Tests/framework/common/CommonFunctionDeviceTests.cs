/*
 * Checks the helpers that depend on the device or on chance: the language mapping, the install id
 * and the random ground position. A test engine runs throughout, and the device language is forced
 * through a process-wide override that Dispose takes back.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Framework.Common;

public sealed class CommonFunctionDeviceTests : GameTestBase
{
    readonly TestEngine _engine = TestEngine.Start();

    public override void Dispose()
    {
        // The override is static, so leaving it set would carry a forced language into later
        // tests.
        Vendrix.Engine.Platform.DeviceInfo.Override(null);
        _engine.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Plain and simplified Chinese share one result, and traditional has its own. German stands
    /// for a language the game lacks and falls back to English.
    /// </summary>
    [Theory]
    [InlineData(Vendrix.Engine.Platform.SystemLanguage.Chinese, "Chinese")]
    [InlineData(Vendrix.Engine.Platform.SystemLanguage.ChineseSimplified, "Chinese")]
    [InlineData(Vendrix.Engine.Platform.SystemLanguage.ChineseTraditional, "Chinese2")]
    [InlineData(Vendrix.Engine.Platform.SystemLanguage.English, "English")]
    [InlineData(Vendrix.Engine.Platform.SystemLanguage.German, "English")]
    public void The_device_language_maps_to_the_three_game_languages(Vendrix.Engine.Platform.SystemLanguage system, string expected)
    {
        Vendrix.Engine.Platform.DeviceInfo.Override(new Vendrix.Engine.Platform.DeviceOverrides { SystemLanguage = system });
        Assert.Equal(expected, CommonFunction.GetDeviceLanguage());
    }

    [Fact]
    public void The_device_id_is_the_install_id_and_never_marked_as_an_editor()
    {
        var id = CommonFunction.GetDeviceUniqueId();
        Assert.False(string.IsNullOrEmpty(id));
        Assert.Equal(id, CommonFunction.GetDeviceUniqueId());
        Assert.DoesNotContain("editor", id);
    }

    [Fact]
    public void AreaRandomVec_stays_on_the_ground_within_the_radius()
    {
        // A centre away from the origin, at height 2, shows that the offset is added to it and
        // that the height is kept. The extra 0.0001 below allows for single-precision rounding.
        var centre = new Vector3(3, 2, -1);
        for (var i = 0; i < 100; i++)
        {
            var p = CommonFunction.AreaRandomVec(centre, 4f);
            Assert.Equal(2f, p.y);
            Assert.InRange(Vector3.Distance(p, centre), 0f, 4.0001f);
        }
    }
}
