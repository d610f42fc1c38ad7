/*
 * Checks how CPU frequency and memory, or an Apple model name, turn into a quality tier, and how
 * Init applies that tier as a frame rate and a quality level. The machine cases replace the static
 * ReadFigures hook and go through Init, while the Apple cases call the mapping directly.
 * BaseQuality keeps static state, so it is reset both before the engine starts and after it is
 * disposed.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Platform;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Framework.Quality;

public class BaseQualityTests : GameTestBase
{
    readonly TestEngine engine;

    public BaseQualityTests()
    {
        BaseQuality.ResetForTests();
        engine = TestEngine.Start();
    }

    public override void Dispose()
    {
        engine.Dispose();
        BaseQuality.ResetForTests();
        base.Dispose();
    }

    /// <summary>
    /// Tiers rise Worst, Medium, Middle, High, so Middle is above Medium. The weaker figure
    /// decides: 2800 MHz with 3072 MB ends as Worst because of its memory. The rows 2300 and 2301,
    /// and 6144 and 6145, sit on either side of a limit, and zero figures give Worst.
    /// </summary>
    public static TheoryData<int, int, DeviceQualityType, int, int> Machines => new()
    {
        // MHz, MB, tier, frame rate, quality level
        { 2000, 8192, DeviceQualityType.Middle, 50, 3 },
        { 2800, 3072, DeviceQualityType.Worst, 35, 1 },
        { 1900, 6144, DeviceQualityType.Medium, 40, 2 },
        { 2301, 6145, DeviceQualityType.High, 60, 4 },
        { 2300, 4096, DeviceQualityType.Medium, 40, 2 },
        { 0, 0, DeviceQualityType.Worst, 35, 1 },
    };

    [Theory, MemberData(nameof(Machines))]
    public void Init_takes_the_lower_of_the_frequency_and_memory_tiers_and_applies_its_settings(
        int mhz, int mb, DeviceQualityType tier, int frameRate, int level)
    {
        BaseQuality.ReadFigures = () => new DeviceFigures("desktop", mb, mhz, "Linux");

        BaseQuality.Instance.Init();

        Assert.Equal(tier, BaseQuality.Instance.curDeviceQualityType);
        Assert.Equal(frameRate, Application.targetFrameRate);
        Assert.Equal(level, Application.qualityLevel);
        Assert.True(Log.Contains("curDeviceQualityType : " + tier));
        Assert.True(Log.Contains("当前主频 : " + mhz + "\t\t"));
        Assert.True(Log.Contains("当前内存 : " + mb + "\t\t"));
        Assert.True(Log.Contains("当前操作系统版本 : Linux"));
    }

    /// <summary>
    /// Only the number before the comma counts: 10 in iPhone10,3 gives High. A name with no comma,
    /// such as iPhone12, or of another family, such as Watch4,2, falls back to Middle.
    /// </summary>
    [Theory]
    [InlineData("iPhone10,3", DeviceQualityType.High)]
    [InlineData("iPhone5,1", DeviceQualityType.Medium)]
    [InlineData("iPhone3,1", DeviceQualityType.Worst)]
    [InlineData("iPhone8,2", DeviceQualityType.Middle)]
    [InlineData("iPad3,4", DeviceQualityType.Medium)]
    [InlineData("iPad6,11", DeviceQualityType.High)]
    [InlineData("iPad2,1", DeviceQualityType.Worst)]
    [InlineData("iPhone12", DeviceQualityType.Middle)]
    [InlineData("Watch4,2", DeviceQualityType.Middle)]
    public void On_Apple_players_the_model_s_major_number_decides(string model, DeviceQualityType tier)
        => Assert.Equal(tier, BaseQuality.GetDeviceQualityType(model, 0, 0, "", iPhonePlayer: true));

    [Fact]
    public void This_machine_gives_some_tier_without_failing()
    {
        // No figures are injected here, so the tier depends on the host and only the 35 to 60 span
        // can be checked.
        BaseQuality.Instance.Init();

        Assert.InRange(Application.targetFrameRate, 35, 60);
    }
}
