namespace Vendrix.Engine.Time;

/// <summary>Process-wide access to the wall clock, so day rules and stamps can be pinned in tests.</summary>
public static class DeviceClock
{
    static IClock _clock = SystemClock.Instance;

    public static IClock Current => _clock;

    public static void Use(IClock? clock) => _clock = clock ?? SystemClock.Instance;

    public static DateTime UtcNow => _clock.UtcNow;

    /// <summary>Local wall time (kind Unspecified, like a phone's local clock read).</summary>
    public static DateTime Now => TimeZoneInfo.ConvertTimeFromUtc(_clock.UtcNow, _clock.LocalZone);

    public static TimeZoneInfo LocalZone => _clock.LocalZone;

    public static TimeSpan UtcOffset(DateTime utc) => _clock.LocalZone.GetUtcOffset(DateTime.SpecifyKind(utc, DateTimeKind.Utc));
}
