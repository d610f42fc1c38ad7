/*
 * Checks the date and time helpers: day differences between stamps, Unix seconds, countdown texts
 * and elapsed milliseconds. The constructor installs a manual clock with a UTC+8 zone, which makes
 * local dates independent of the machine, and Dispose removes it because the clock is shared
 * static state.
 */
using Vendrix.Engine.Time;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Framework.Common;

public class TimeHelperTests : GameTestBase
{
    /// <summary>
    /// A custom zone with a fixed offset needs no zone data from the system and has no daylight
    /// saving.
    /// </summary>
    static readonly TimeZoneInfo Shanghai = TimeZoneInfo.CreateCustomTimeZone("UTC+8", TimeSpan.FromHours(8), "UTC+8", "UTC+8");

    public TimeHelperTests() => DeviceClock.Use(new ManualClock(new DateTime(2026, 6, 1, 0, 0, 0, DateTimeKind.Utc), Shanghai));

    public override void Dispose()
    {
        DeviceClock.Use(null);
        base.Dispose();
    }

    /// <summary>
    /// Converts with the zone above and passes on a UTC time, so the stamp does not depend on which
    /// device clock is installed.
    /// </summary>
    static long Local(int y, int mo, int d, int h, int mi)
        => CommonFunction.GetLongTime(TimeZoneInfo.ConvertTimeToUtc(new DateTime(y, mo, d, h, mi, 0), Shanghai));

    /// <summary>
    /// Whole dates count, not 24-hour spans: two minutes across New Year make 1 day. First to last
    /// day of the year gives 364, and 365 in the leap year 2024.
    /// </summary>
    public static TheoryData<long, long, int> Days => new()
    {
        { Local(2026, 5, 3, 10, 0), Local(2026, 5, 3, 10, 0), 0 },
        { Local(2026, 1, 1, 0, 1), Local(2025, 12, 31, 23, 59), 1 },
        { Local(2026, 12, 31, 12, 0), Local(2026, 1, 1, 12, 0), 364 },
        { Local(2024, 12, 31, 12, 0), Local(2024, 1, 1, 12, 0), 365 },
        // A stamp from a later year (clock set back across New Year) is not a new day.
        { Local(2025, 12, 31, 12, 0), Local(2026, 1, 1, 12, 0), -1 },
    };

    [Theory, MemberData(nameof(Days))]
    public void Days_are_compared_by_local_calendar_date(long now, long last, int expected)
        => Assert.Equal(expected, CommonFunction.GetDays(now, last));

    /// <summary>
    /// A stamp of 0 is the start of 1970, so the difference to any later date is at least one day.
    /// </summary>
    [Fact]
    public void A_stamp_never_set_is_always_an_earlier_day()
        => Assert.True(CommonFunction.GetDays(Local(2026, 5, 3, 10, 0), 0) >= 1);

    [Fact]
    public void Stamps_are_unix_seconds_of_the_instant()
    {
        Assert.Equal(0, CommonFunction.GetLongTime(DateTime.UnixEpoch));
        // The second time has no kind and is read as local, so 08:00 at UTC+8 is the same instant
        // as midnight UTC.
        Assert.Equal(CommonFunction.GetLongTime(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)),
            CommonFunction.GetLongTime(new DateTime(2026, 1, 1, 8, 0, 0)));
    }

    /// <summary>
    /// 90061 seconds are 25 hours, 1 minute and 1 second, and the hours run past 24 instead of
    /// starting a new day. A negative value shows its size without a sign.
    /// </summary>
    [Theory]
    [InlineData(90061, "25:01:01")]
    [InlineData(-5, "00:00:05")]
    [InlineData(0, "00:00:00")]
    public void Shop_times_show_total_hours(int seconds, string text)
    {
        Assert.Equal(text, CommonFunction.GetShopShowStrTime(seconds));
        Assert.Equal(text, CommonFunction.GetNextDayNewCoungTime(seconds));
    }

    [Fact]
    public void Elapsed_milliseconds_count_from_the_offset()
    {
        var clock = new ManualClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        DeviceClock.Use(clock);
        // The offset is in ticks while the result is in milliseconds, so one second further on
        // must read 1000.
        var start = DeviceClock.UtcNow.Ticks;
        Assert.Equal(0, DateHandle.GetTimeStampMs(start));
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(1000, DateHandle.GetTimeStampMs(start));
    }
}
