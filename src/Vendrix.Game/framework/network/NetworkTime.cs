using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Time;

namespace Vendrix.Framework;

/// <summary>
/// Asks public time servers for the time with SNTP over UDP. Queries run on background threads and hand the
/// result to the receivers there; between queries the stored time is carried forward by real time since start-up.
/// Only the season pass uses it.
/// </summary>
public sealed class NetworkTime : BaseSingleton<NetworkTime>
{
    static readonly DateTime Epoch1900 = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);
    static readonly Stopwatch ProcessClock = Stopwatch.StartNew();

    readonly object _gate = new();
    DateTime _ntpDateTime;
    long _ntpTimestamp;
    double _gameTime;
    Action<DateTime>? _ntpRecv;
    readonly List<Thread> _queries = new();

    public NetworkTime()
    {
        var settings = NetworkTimeSettings.Load();
        TimeServerHost = settings.Hosts;
        Port = settings.Port;
        ReceiveTimeoutMs = settings.ReceiveTimeoutMs;
    }

    /// <summary>The time servers, tried in list order; fixed when the client is first used.</summary>
    public List<string> TimeServerHost { get; }

    public int Port { get; set; }
    public int ReceiveTimeoutMs { get; set; }

    /// <summary>
    /// When every server has failed, take the device clock as network time for this start (one log line), through
    /// the same background reply path; a later real reply replaces it. The season pass turns it on.
    /// </summary>
    public bool DeviceClockFallback { get; set; }

    /// <summary>Real seconds since start-up; the engine's when one runs.</summary>
    public static Func<double> RealTime { get; set; } = DefaultRealTime;

    static double DefaultRealTime()
        => EngineContext.IsRunning ? Vendrix.Engine.Time.Time.realtimeSinceStartupAsDouble : ProcessClock.Elapsed.TotalSeconds;

    public DateTime NtpDateTime
    {
        get
        {
            lock (_gate) return _ntpDateTime;
        }
    }

    public long ntpTimestamp
    {
        get
        {
            lock (_gate) return _ntpTimestamp;
        }
    }

    public bool IsConnected => ntpTimestamp > 0;

    /// <summary>Starts a query; every receiver ever registered hears every later reply.</summary>
    public void GetNetworkTime(Action<DateTime>? receiver, bool isAsync)
    {
        lock (_gate)
        {
            _gameTime = RealTime();
            if (receiver is not null) _ntpRecv += receiver;
        }
        if (NetworkGate.Refuse("network time")) return;
        if (isAsync)
        {
            var hosts = TimeServerHost.ToArray();
            // The query blocks on name lookups and socket reads for seconds at a time: give it its own thread
            // rather than holding one of the shared pool's.
            var query = new Thread(() => QueryInOrder(hosts)) { IsBackground = true, Name = "network time" };
            lock (_gate)
            {
                _queries.RemoveAll(static q => !q.IsAlive);
                _queries.Add(query);
            }
            query.Start();
        }
        else
        {
            GetNetworkTime();
        }
    }

    /// <summary>The blocking path: each server in turn until one answers; a failed server leaves the device's local time.</summary>
    public void GetNetworkTime()
    {
        if (NetworkGate.Refuse("network time")) return;
        foreach (var host in TimeServerHost)
        {
            if (TryQuery(host, out var ms, out _))
            {
                UpdateTimestamp(ms);
                return;
            }
            lock (_gate) _ntpDateTime = DeviceClock.Now;
        }
    }

    void QueryInOrder(string[] hosts)
    {
        foreach (var host in hosts)
        {
            if (!TryQuery(host, out var ms, out var error))
            {
                // One silent server is routine offline; only every server failing together is worth a warning.
                Log.Info(error!);
                continue;
            }
            UpdateTimestamp(ms);
            return;
        }
        if (!DeviceClockFallback) return;
        Log.Warning("network time: every server failed; using the device clock");
        UpdateTimestamp((long)(DeviceClock.UtcNow - DateTime.SpecifyKind(Epoch1900, DateTimeKind.Utc)).TotalMilliseconds);
    }

    /// <summary>One server: resolve, connect, send the request, wait for a checked reply. Errors name their step.</summary>
    bool TryQuery(string host, out long milliseconds, out string? error)
    {
        milliseconds = 0;
        IPAddress address;
        try
        {
            var addresses = Dns.GetHostAddresses(host);
            if (addresses.Length == 0) throw new SocketException((int)SocketError.HostNotFound);
            address = addresses[0];
        }
        catch (Exception ex) when (ex is SocketException or ArgumentException)
        {
            error = string.Format("GetHostEntryAsync {0}", ex.Message);
            return false;
        }
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp)
        {
            ReceiveTimeout = ReceiveTimeoutMs,
        };
        var data = NtpReply.NewRequest();
        try
        {
            socket.Connect(new IPEndPoint(address, Port));
            socket.Send(data);
        }
        catch (Exception ex) when (ex is SocketException or ArgumentException or NotSupportedException)
        {
            error = string.Format("ConnectAsync {0}", ex.Message);
            return false;
        }
        try
        {
            var received = socket.Receive(data);
            if (!NtpReply.IsValid(data, received))
            {
                error = string.Format("ReceiveCallBack {0}", $"unusable reply from {host} ({received} bytes)");
                return false;
            }
        }
        catch (SocketException ex)
        {
            error = string.Format("ReceiveCallBack {0}", ex.Message);
            return false;
        }
        milliseconds = NtpReply.ParseTimestamp(data);
        error = null;
        return true;
    }

    /// <summary>Stores a reply (milliseconds since 1900 UTC) as local time and tells every receiver, on this thread.</summary>
    public void UpdateTimestamp(long milliseconds)
    {
        Action<DateTime>? receivers;
        DateTime time;
        lock (_gate)
        {
            _ntpTimestamp = milliseconds;
            var utc = DateTime.SpecifyKind(Epoch1900.AddMilliseconds(milliseconds), DateTimeKind.Utc);
            time = DateTime.SpecifyKind(utc + DeviceClock.UtcOffset(utc), DateTimeKind.Unspecified);
            _ntpDateTime = time;
            receivers = _ntpRecv;
        }
        if (receivers is null) return;
        foreach (var receiver in receivers.GetInvocationList())
        {
            try
            {
                ((Action<DateTime>)receiver)(time);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "network time receiver");
            }
        }
    }

    void BringForward()
    {
        var now = RealTime();
        _ntpDateTime = _ntpDateTime.AddSeconds(now - _gameTime);
        _gameTime = now;
    }

    /// <summary>Seconds from the network now to a Unix time stamp (negative when it is past); -1 before any reply.</summary>
    public double GetSeconds(long stamp)
    {
        lock (_gate)
        {
            if (_ntpTimestamp <= 0) return -1;
            BringForward();
            var epochLocal = DateTime.SpecifyKind(DateTime.UnixEpoch + DeviceClock.UtcOffset(DateTime.UnixEpoch), DateTimeKind.Unspecified);
            return (epochLocal.AddSeconds(stamp) - _ntpDateTime).TotalSeconds;
        }
    }

    /// <summary>Whole calendar days from the date to the network today (the difference of the two dates).</summary>
    public int GetDays(DateTime date)
    {
        lock (_gate)
        {
            BringForward();
            return (_ntpDateTime.Date - date.Date).Days;
        }
    }

    /// <summary>Waits for the background queries still running (tests, so one test's query can't log into the next).</summary>
    internal bool WaitForQueries(TimeSpan timeout)
    {
        Thread[] running;
        lock (_gate) running = _queries.ToArray();
        var deadline = DateTime.UtcNow + timeout;
        foreach (var query in running)
        {
            var left = deadline - DateTime.UtcNow;
            if (left <= TimeSpan.Zero || !query.Join(left)) return false;
        }
        return true;
    }

    internal void ClearReceiversForTests()
    {
        lock (_gate) _ntpRecv = null;
    }
}
