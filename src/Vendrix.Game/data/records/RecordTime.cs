using Vendrix.Engine.Time;

namespace Vendrix.Data.Records;

/// <summary>
/// The records' time stamps: Unix seconds and milliseconds of the device clock, and the calendar-day compare behind
/// every daily rule. Local dates use the offset that applied at the epoch, like every stamp of the game.
/// </summary>
public static class RecordTime
{
    /// <summary>The epoch as a local date-time.</summary>
    public static DateTime StartTime => DateTime.SpecifyKind(DateTime.UnixEpoch + DeviceClock.UtcOffset(DateTime.UnixEpoch), DateTimeKind.Unspecified);

    /// <summary>Unix seconds now, truncated to 32 bits and widened.</summary>
    public static long NowSeconds => GetLongTime(DeviceClock.UtcNow);

    /// <summary>Unix milliseconds now.</summary>
    public static long NowMillis => (long)(DeviceClock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    /// <summary>The Unix seconds of a UTC date-time, truncated to 32 bits and widened.</summary>
    public static long GetLongTime(DateTime utc) =>
        (int)(long)(DateTime.SpecifyKind(utc, DateTimeKind.Utc) - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>The local date-time of a stamp.</summary>
    public static DateTime LocalDate(long stamp) => StartTime.AddSeconds(stamp);

    /// <summary>Calendar days from <paramref name="last"/> to <paramref name="now"/> (Unix seconds), in local time.</summary>
    public static int GetDays(long now, long last)
    {
        var a = LocalDate(now);
        var b = LocalDate(last);
        if (b.Year < a.Year) return Math.Max(1, (int)Math.Round((a - b).TotalDays, MidpointRounding.ToEven));
        return a.DayOfYear - b.DayOfYear;
    }
}
