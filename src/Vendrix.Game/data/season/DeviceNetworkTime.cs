using Vendrix.Engine.Core;
using Vendrix.Engine.Time;

namespace Vendrix.Data.Season;

/// <summary>
/// The device clock standing in for network time, for a start on which no time server answered: it answers on a
/// background thread, like a server reply, so the season pass takes the same path either way.
/// </summary>
public sealed class DeviceNetworkTime : INetworkTimeSource
{
    readonly object gate = new();
    readonly List<Action<DateTime>> receivers = new();
    int answered;

    public bool IsConnected => Volatile.Read(ref answered) != 0;

    public DateTime NtpDateTime => LocalNow();

    public void GetNetworkTime(Action<DateTime>? receiver, bool isAsync)
    {
        lock (gate)
        {
            if (receiver != null) receivers.Add(receiver);
        }
        if (isAsync) ThreadPool.QueueUserWorkItem(_ => Answer());
        else Answer();
    }

    public double GetSeconds(long stamp)
    {
        if (!IsConnected) return -1;
        return (DateTime.UnixEpoch.AddSeconds(stamp) - DeviceClock.UtcNow).TotalSeconds;
    }

    public int GetDays(DateTime date)
    {
        var today = LocalNow();
        if (date.Year < today.Year) return Math.Max(1, (int)Math.Round((today - date).TotalDays, MidpointRounding.ToEven));
        return today.DayOfYear - date.DayOfYear;
    }

    void Answer()
    {
        if (Interlocked.Exchange(ref answered, 1) == 0)
            Log.Warning("network time: no time server answered; the season pass runs on the device clock");
        Action<DateTime>[] toCall;
        lock (gate) toCall = receivers.ToArray();
        var now = LocalNow();
        foreach (var receiver in toCall) receiver(now);
    }

    static DateTime LocalNow() => DateTime.SpecifyKind(DeviceClock.Now, DateTimeKind.Unspecified);
}
