using Vendrix.Engine.Time;

namespace Vendrix.Framework;

/// <summary>
/// A device clock that follows the engine's unscaled time (real time in the window, stepped time headless), so
/// the scene timers that read the device clock keep a headless battle's pace instead of the machine's.
/// </summary>
public sealed class HostTimeClock : IClock
{
    static readonly DateTime Origin = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public DateTime UtcNow => Origin.AddSeconds(Vendrix.Engine.Time.Time.unscaledTime);

    public TimeZoneInfo LocalZone => TimeZoneInfo.Utc;
}
