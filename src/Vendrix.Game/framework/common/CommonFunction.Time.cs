using System.Globalization;
using System.Text;
using Vendrix.Engine.Storage;
using Vendrix.Engine.Time;

namespace Vendrix.Framework;

/// <summary>Time stamps (Unix seconds of the device clock), calendar-day comparisons and countdown texts.</summary>
public static partial class CommonFunction
{
    static readonly StringBuilder dateDiff = new();

    /// <summary>
    /// The Unix epoch in the device's local time. Local dates of stamps are this plus the stamp's seconds, so
    /// the offset in force at the epoch applies and daylight saving is not followed.
    /// </summary>
    public static DateTime startTime
    {
        get
        {
            var offset = DeviceClock.LocalZone.GetUtcOffset(DateTime.UnixEpoch);
            return DateTime.SpecifyKind(DateTime.UnixEpoch + offset, DateTimeKind.Unspecified);
        }
    }

    /// <summary>Unix seconds of the date (converted to UTC first), truncated to 32 bits.</summary>
    public static long GetLongTime(DateTime d) => GetIntTime(d);

    public static int GetIntTime(DateTime d)
    {
        var utc = d.Kind switch
        {
            DateTimeKind.Utc => d,
            DateTimeKind.Local => d.ToUniversalTime(),
            _ => TimeZoneInfo.ConvertTimeToUtc(d, DeviceClock.LocalZone),
        };
        return unchecked((int)(long)(utc - DateTime.UnixEpoch).TotalSeconds);
    }

    /// <summary>The device clock's current Unix seconds.</summary>
    public static long GetNowSeconds() => GetIntTime(DeviceClock.UtcNow);

    /// <summary>The current Unix milliseconds.</summary>
    public static long GetNowLongTime() => (long)(DeviceClock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    /// <summary>
    /// Calendar days from <paramref name="last"/> to <paramref name="now"/> (Unix seconds) in local time: the
    /// difference of the two local dates. A stamp of 0 is always an earlier day; a stamp from a later date is negative.
    /// </summary>
    public static int GetDays(long now, long last)
    {
        var a = startTime.AddSeconds(now);
        var b = startTime.AddSeconds(last);
        return (a.Date - b.Date).Days;
    }

    public static int GetDateTime(long t)
    {
        var d = startTime.AddSeconds(t);
        return d.Year * 10000 + d.Month * 100 + d.Day;
    }

    public static DateTime ConvertStringToDateTime(int stamp) => startTime.AddSeconds(stamp);

    public static int DateDiff(DateTime start, DateTime end) => (end.Date - start.Date).Days;

    /// <summary>Total hours, minutes and seconds of |seconds|, two digits at least each: 90061 gives 25:01:01.</summary>
    public static string GetShopShowStrTime(int seconds)
    {
        var s = Math.Abs((long)seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", s / 3600, s / 60 % 60, s % 60);
    }

    public static string GetNextDayNewCoungTime(int seconds)
    {
        var s = Math.Abs((long)seconds);
        dateDiff.Clear();
        Append(s / 3600).Append(':');
        Append(s / 60 % 60).Append(':');
        Append(s % 60);
        return dateDiff.ToString();

        static StringBuilder Append(long v) => dateDiff.Append(v <= 9 ? "0" : "").Append(v.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A localised duration: days and hours, hours and minutes, or minutes and seconds.</summary>
    public static string ParseSecondsToString(int seconds)
    {
        if (seconds < 0) return "";
        var span = TimeSpan.FromSeconds(seconds);
        var inv = CultureInfo.InvariantCulture;
        var days = (int)span.TotalDays;
        if (days > 0) return RefLanguageList.Instance.Get(2114, days.ToString(inv), span.Hours.ToString(inv));
        if (span.Hours > 0) return RefLanguageList.Instance.Get(2115, span.Hours.ToString(inv), span.Minutes.ToString(inv));
        var text = span.Minutes > 0 ? RefLanguageList.Instance.Get(2132, span.Minutes.ToString(inv)) : "";
        return text + RefLanguageList.Instance.Get(2133, span.Seconds.ToString(inv));
    }

    /// <summary>Runs the callback when more than <paramref name="cd"/> seconds passed since the time stored under the key.</summary>
    public static void DoSomethingWithCDTime(string key, int cd, Action callback)
    {
        var now = GetIntTime(DeviceClock.UtcNow);
        if (now - Prefs.GetInt(key, 0) <= cd) return;
        Prefs.SetInt(key, now);
        callback();
    }
}
