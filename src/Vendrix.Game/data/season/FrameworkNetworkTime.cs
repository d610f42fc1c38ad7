using Vendrix.Framework;

namespace Vendrix.Data.Season;

/// <summary>The framework's network-time client as the season pass's clock, with the device-clock fallback on.</summary>
public sealed class FrameworkNetworkTime : INetworkTimeSource
{
    public static readonly FrameworkNetworkTime Shared = new();

    public void GetNetworkTime(Action<DateTime>? receiver, bool isAsync)
    {
        // Offline the season still runs: after every server fails the client answers with the device clock.
        NetworkTime.Ins.DeviceClockFallback = true;
        NetworkTime.Ins.GetNetworkTime(receiver, isAsync);
    }

    public bool IsConnected => NetworkTime.Ins.IsConnected;

    public DateTime NtpDateTime => NetworkTime.Ins.NtpDateTime;

    public double GetSeconds(long stamp) => NetworkTime.Ins.GetSeconds(stamp);

    public int GetDays(DateTime date) => NetworkTime.Ins.GetDays(date);
}
