using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Time;

namespace Vendrix.DevTools;

/// <summary>
/// Develop mode's <c>VENDRIX_CLOCK=2026-01-01T08:00:00Z</c>: the wall clock stands still at that moment for the whole
/// run, so energy refills, day changes and stamps do not depend on how long a scripted run took. Game time still
/// runs. Without develop mode, or with a moment that does not read, it is ignored with one log line.
/// </summary>
public static class DevClock
{
    public const string Variable = "VENDRIX_CLOCK";

    public static void Install() => Apply(Environment.GetEnvironmentVariable(Variable));

    /// <summary>Stops the wall clock at <paramref name="asked"/>; whether it did.</summary>
    public static bool Apply(string? asked)
    {
        if (string.IsNullOrEmpty(asked)) return false;
        if (!Application.isDevelop)
        {
            Log.Info(Variable + " is a develop switch; ignored without --develop");
            return false;
        }
        if (!TryRead(asked, out var utc))
        {
            Log.Info(Variable + ": cannot read '" + asked + "' as a UTC moment (2026-01-01T08:00:00Z); the clock runs");
            return false;
        }
        DeviceClock.Use(new ManualClock(utc));
        Log.Info(Variable + ": the wall clock stands at " + utc.ToString("u", CultureInfo.InvariantCulture));
        return true;
    }

    static bool TryRead(string text, out DateTime utc)
    {
        var read = DateTime.TryParse(text, CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out utc);
        utc = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
        return read;
    }
}
