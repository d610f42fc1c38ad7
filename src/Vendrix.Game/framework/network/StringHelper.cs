/*
 * Turns time spans and second counts into countdown text, splits text into integers, and spells
 * numbers below 1000 in Chinese. The countdown that reports second changes and the one taking an
 * int share a static mark, m_lastSecond, so countdowns running together read and move the same
 * value. The other methods keep no state.
 */
using System.Globalization;

namespace Vendrix.Framework;

/// <summary>Countdown texts, integer lists from text, and small numbers in Chinese numerals.</summary>
public static class StringHelper
{
    /// <summary>
    /// Lowest second count seen by the countdowns; 0 means not set, and the next call seeds it.
    /// </summary>
    static long m_lastSecond;
    static readonly string[] Singles = { "", "一", "二", "三", "四", "五", "六", "七", "八", "九" };
    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    internal static void ResetForTests() => m_lastSecond = 0;

    public static string GetTimeCountDownString(TimeSpan ts)
    {
        // From one day up, minutes are dropped: 1 day 5:30 gives "1d 5h", and 1 day 0:30 gives "1
        // day".
        if (ts.Days > 0) return ts.Hours == 0 ? ts.Days.ToString(Inv) + " day" : string.Format(Inv, "{0}d {1}h", ts.Days, ts.Hours);
        return string.Format(Inv, "{0:00}:{1:00}:{2:00}", ts.Hours, ts.Minutes, ts.Seconds);
    }

    public static string GetTimeCountDownString(DateTime start, DateTime end, out long leftSecond, out bool secondChange)
        => GetTimeCountDownString(out leftSecond, out secondChange, end - start);

    public static string GetTimeCountDownString(out long leftSecond, out bool secondChange, TimeSpan timeSpan)
    {
        leftSecond = 0;
        secondChange = false;
        var s = (long)timeSpan.TotalSeconds;
        // Seeding with the current value means a first call reports no change.
        if (m_lastSecond == 0) m_lastSecond = s;
        // For 3725 seconds: 1 hour, 62 - 60 = 2 minutes, 125 - 120 = 5 seconds. Hours run past 24,
        // as days are not split off.
        long hours = s / 3600, minutes = s / 60 - hours * 60, seconds = s % 3600 - minutes * 60;
        if (seconds < 0) return "00:00:00";
        leftSecond = s;
        // Only a drop counts as a change; calls within the same second leave secondChange false.
        if (m_lastSecond - s > 0)
        {
            m_lastSecond = s;
            secondChange = true;
        }
        return string.Format(Inv, "{0:00}:{1:00}:{2:00}", hours, minutes, seconds);
    }

    public static string GetTimeCountDownString(int leftTime, bool showHour)
    {
        if (m_lastSecond == 0) m_lastSecond = leftTime;
        // Minutes wrap at 60, so without the hour 3725 shows as "02:05".
        int minutes = leftTime / 60 % 60, hours = leftTime / 3600, seconds = leftTime % 3600 - minutes * 60;
        if (seconds < 0) return showHour ? "00:00:00" : "00:00";
        if (leftTime < m_lastSecond) m_lastSecond = leftTime;
        return showHour
            ? string.Format(Inv, "{0:00}:{1:00}:{2:00}", hours, minutes, seconds)
            : string.Format(Inv, "{0:00}:{1:00}", minutes, seconds);
    }

    /// <summary>Numbers split at ',' and '|' into an array of that size; any bad part or overflow gives all zeros.</summary>
    public static int[] TransStringToIntArray(string str, int arraySize)
    {
        var result = new int[arraySize];
        // Empty parts vanish and later numbers move up: "1,,2" in size 3 gives 1, 2, 0.
        var parts = str.Split(new[] { ',', '|' }, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length > arraySize) return new int[arraySize];
        for (var i = 0; i < parts.Length; i++)
        {
            // TryParse writes straight into result, so a failure returns a fresh array to discard
            // the numbers already parsed.
            if (!int.TryParse(parts[i], NumberStyles.Integer, Inv, out result[i])) return new int[arraySize];
        }
        return result;
    }

    /// <summary>
    /// Zero gives an empty string, which lets callers append an empty units digit: 20 becomes 二十.
    /// </summary>
    public static string GetChineseSingleNumber(int number) => number is >= 1 and <= 9 ? Singles[number] : "";

    public static string GetChineseNumber(int number)
    {
        if (number >= 1000) return "";
        int h = number / 100, t = number % 100 / 10, u = number % 10;
        if (number >= 100)
        {
            if (number % 100 == 0) return GetChineseSingleNumber(h) + "百";
            // An empty tens place is spoken as 零: 305 gives 三百零五.
            if (t == 0) return GetChineseSingleNumber(h) + "百零" + GetChineseSingleNumber(u);
            return GetChineseSingleNumber(h) + "百" + GetChineseSingleNumber(t) + "十" + GetChineseSingleNumber(u);
        }
        if (number >= 20) return GetChineseSingleNumber(t) + "十" + GetChineseSingleNumber(u);
        // 10 to 19 drop the leading 一 (15 is 十五), while after a hundred it stays (115 is 一百一十五).
        if (number >= 10) return "十" + GetChineseSingleNumber(u);
        return GetChineseSingleNumber(number);
    }
}
