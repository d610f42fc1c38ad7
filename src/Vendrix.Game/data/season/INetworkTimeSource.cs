namespace Vendrix.Data.Season;

/// <summary>
/// The network clock the season pass measures with: the framework's network-time client offers exactly these.
/// Receivers may be called on a background thread.
/// </summary>
public interface INetworkTimeSource
{
    /// <summary>Starts a query; every later answer calls every receiver registered so far.</summary>
    void GetNetworkTime(Action<DateTime>? receiver, bool isAsync);

    /// <summary>True once an answer was received.</summary>
    bool IsConnected { get; }

    /// <summary>The network time as a local date-time, as last brought forward.</summary>
    DateTime NtpDateTime { get; }

    /// <summary>Seconds from the network now to a Unix stamp (negative when past); -1 before any answer.</summary>
    double GetSeconds(long stamp);

    /// <summary>Whole calendar days from the date to the network today.</summary>
    int GetDays(DateTime date);
}
