namespace Vendrix.Engine.Time;

/// <summary>The device's wall clock: UTC now and the local time zone. Injected in tests.</summary>
public interface IClock
{
    DateTime UtcNow { get; }
    TimeZoneInfo LocalZone { get; }
}
