/*
 * Checks that a time text stops the game clock only in develop mode and only when it can be read
 * as a moment. Each case starts an engine, hands the text to DevClock.Apply and then reads
 * DeviceClock. The clock is static and outlives a test, so Dispose puts it back.
 */
using Vendrix.DevTools;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Time;

namespace Vendrix.Game.Tests.DevTools;

public class DevClockTests : GameTestBase
{
    TestEngine? engine;

    public override void Dispose()
    {
        DeviceClock.Use(null);
        engine?.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The offset is applied, not dropped: 10:00 at +02:00 must stand at 08:00 UTC.
    /// </summary>
    public static TheoryData<bool, string?, string?> Cases => new()
    {
        { true, "2026-06-01T08:00:00Z", "2026-06-01 08:00:00Z" },
        { true, "2026-06-01T10:00:00+02:00", "2026-06-01 08:00:00Z" },
        { true, "tomorrow", null },
        { true, "", null },
        { false, "2026-06-01T08:00:00Z", null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_wall_clock_stands_at_a_readable_moment_in_develop_mode_only(bool develop, string? asked, string? standsAt)
    {
        engine = TestEngine.Start(new EngineOptions { Develop = develop });

        var stopped = DevClock.Apply(asked);

        Assert.Equal(standsAt != null, stopped);
        if (standsAt == null)
        {
            Assert.IsType<SystemClock>(DeviceClock.Current);
            if (!string.IsNullOrEmpty(asked)) Assert.True(Log.Contains(DevClock.Variable), "one line says why it was ignored");
            return;
        }
        var first = DeviceClock.UtcNow;
        // Real time has to pass between the two reads, or a running clock could pass the equality
        // check below.
        Thread.Sleep(20);
        Assert.Equal(standsAt, first.ToString("u", System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(first, DeviceClock.UtcNow);
        Assert.Equal(DateTimeKind.Utc, first.Kind);
    }
}
