/*
 * Forwards to the machine's UTC time and local zone, holding no state.
 */
namespace Vendrix.Engine.Time;

public sealed class SystemClock : IClock
{
    public static readonly SystemClock Instance = new();

    public DateTime UtcNow => DateTime.UtcNow;
    public TimeZoneInfo LocalZone => TimeZoneInfo.Local;
}
