/*
 * Stands in for the network clock in the season tests. GetNetworkTime only stores the receiver,
 * and Answer later sets the time and calls the stored receivers. Setting Utc alone moves the clock
 * without telling them.
 */
using Vendrix.Data.Season;
using Vendrix.Engine.Time;

namespace Vendrix.Game.Tests.Data.Season;

/// <summary>Network time that answers only when told, on whichever thread calls <see cref="Answer"/>.</summary>
public sealed class FakeNetworkTime : INetworkTimeSource
{
    readonly object gate = new();
    readonly List<Action<DateTime>> receivers = new();
    DateTime? utc;

    public int Queries { get; private set; }

    public int ReceiverCount
    {
        get
        {
            lock (gate) return receivers.Count;
        }
    }

    /// <summary>The network now, once an answer has come.</summary>
    public DateTime Utc
    {
        get => utc ?? throw new InvalidOperationException("no answer yet");
        // SpecifyKind relabels the value without shifting it, so callers must pass a time that is
        // already UTC.
        set => utc = DateTime.SpecifyKind(value, DateTimeKind.Utc);
    }

    public void GetNetworkTime(Action<DateTime>? receiver, bool isAsync)
    {
        Queries++;
        lock (gate)
        {
            if (receiver != null) receivers.Add(receiver);
        }
    }

    public void Answer(DateTime networkUtc)
    {
        Utc = networkUtc;
        Action<DateTime>[] toCall;
        // Receivers stay registered after an answer. The copy lets them be called outside the
        // lock, and one that registers another does not disturb the loop.
        lock (gate) toCall = receivers.ToArray();
        foreach (var receiver in toCall) receiver(NtpDateTime);
    }

    public bool IsConnected => utc.HasValue;

    public DateTime NtpDateTime => utc.HasValue ? Local(utc.Value) : default;

    /// <summary>
    /// Positive while the stamp lies ahead, and -1 before the first answer.
    /// </summary>
    public double GetSeconds(long stamp) => utc.HasValue ? (DateTime.UnixEpoch.AddSeconds(stamp) - utc.Value).TotalSeconds : -1;

    public int GetDays(DateTime date) => (NtpDateTime.Date - date.Date).Days;

    static DateTime Local(DateTime u) => DateTime.SpecifyKind(u + DeviceClock.UtcOffset(u), DateTimeKind.Unspecified);
}
