/*
 * Drives the shared NetworkTime client against loopback servers, dead addresses and hand-fed
 * timestamps. The constructor resets the client and replaces both its clocks, the device clock
 * with a fixed one and real time with a field, and Dispose puts them back once background queries
 * have ended. Tests set the client up through Client, collect answers through Receiver and wait
 * for failures by polling the captured log. The last test talks to a real chronyd and passes
 * without checking anything when the daemon is absent or cannot start.
 */
using System.Diagnostics;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Time;
using Vendrix.Framework;
using Xunit.Abstractions;

namespace Vendrix.Game.Tests.Framework.Network;

public class NetworkTimeTests : GameTestBase
{
    readonly TestEngine _engine = TestEngine.Start();
    readonly ITestOutputHelper _output;
    /// <summary>
    /// Seconds returned by NetworkTime.RealTime. It stands still unless a test adds to it, so
    /// elapsed time is exact.
    /// </summary>
    double _realTime;

    public NetworkTimeTests(ITestOutputHelper output)
    {
        _output = output;
        NetworkTime.ResetForTests();
        NetworkTime.RealTime = () => _realTime;
        Log.ClearCapture();
        DeviceClock.Use(new ManualClock(new DateTime(2026, 1, 10, 12, 0, 0, DateTimeKind.Utc)));
    }

    public override void Dispose()
    {
        // Queries run in the background, so they must end before the reset; a late one could write
        // its answer or log line into the next test's state.
        NetworkTime.Ins.WaitForQueries(TimeSpan.FromSeconds(20));
        NetworkTime.ResetForTests();
        NetworkTime.RealTime = () => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
        DeviceClock.Use(null);
        _engine.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Sets up the one shared client rather than a new one, so the host list is cleared first. With
    /// no hosts given the list stays empty.
    /// </summary>
    static NetworkTime Client(int port, params string[] hosts)
    {
        var client = NetworkTime.Ins;
        client.TimeServerHost.Clear();
        client.TimeServerHost.AddRange(hosts);
        client.Port = port;
        client.ReceiveTimeoutMs = 400;
        return client;
    }

    static (ManualResetEventSlim Done, List<(DateTime Time, int Thread)> Calls) Receiver(out Action<DateTime> receiver)
    {
        var done = new ManualResetEventSlim();
        var calls = new List<(DateTime, int)>();
        receiver = t =>
        {
            // The receiver may run on a query thread, hence the lock. The event is set after the
            // entry is added, so a test that has waited on it finds the call in the list.
            lock (calls) calls.Add((t, Environment.CurrentManagedThreadId));
            done.Set();
        };
        return (done, calls);
    }

    static void WaitForLog(string fragment, int count = 1)
    {
        // Gives up quietly after 15 seconds; the caller's own assertions then report what is
        // missing.
        var watch = Stopwatch.StartNew();
        while (Log.Captured.Count(l => l.Text.Contains(fragment)) < count && watch.ElapsedMilliseconds < 15000) Thread.Sleep(10);
    }

    [Fact]
    public void A_failing_first_server_is_followed_by_the_second_which_answers_on_a_background_thread()
    {
        using var server = new FakeTimeServer(FakeTimeServer.Mode.Valid, seconds: 3_976_000_000u);
        var client = Client(server.Port, "127.0.0.2", "127.0.0.1");
        var (done, calls) = Receiver(out var receiver);

        client.GetNetworkTime(receiver, isAsync: true);

        Assert.True(done.Wait(15000));
        Assert.True(client.IsConnected);
        Assert.Single(calls);
        Assert.NotEqual(Environment.CurrentManagedThreadId, calls[0].Thread);
        // The seconds value has its top bit set, so it counts from 1900 and lands on 29 December
        // 2025. The server's default fraction of 0x8000_0000 adds the 500 ms.
        Assert.Equal(new DateTime(1900, 1, 1).AddSeconds(3_976_000_000d).AddMilliseconds(500), calls[0].Time);
        Assert.DoesNotContain(Log.Captured, l => l.Level == LogLevel.Error);
        // One line for the first host's failure and none for the second host, which answered.
        Assert.Single(Log.Captured, l => l.Level == LogLevel.Info && l.Text.StartsWith("ReceiveCallBack", StringComparison.Ordinal));
        Assert.Equal(48, server.LastRequest!.Length);
        Assert.Equal(0x1B, server.LastRequest[0]);
    }

    [Theory]
    [InlineData(FakeTimeServer.Mode.Short)]
    [InlineData(FakeTimeServer.Mode.ClientMode)]
    [InlineData(FakeTimeServer.Mode.KissOfDeath)]
    [InlineData(FakeTimeServer.Mode.ZeroTime)]
    [InlineData(FakeTimeServer.Mode.Silent)]
    public void An_unusable_or_missing_reply_is_ignored_and_every_failure_logs_one_line(FakeTimeServer.Mode mode)
    {
        using var server = new FakeTimeServer(mode);
        // The same host is listed twice, so one request meets two failures and must log two lines.
        var client = Client(server.Port, "127.0.0.1", "127.0.0.1");
        var (done, calls) = Receiver(out var receiver);

        client.GetNetworkTime(receiver, isAsync: true);
        WaitForLog("ReceiveCallBack", 2);
        // Leaves time for a wrongly made callback or a third log line to show up before their
        // absence is checked.
        Thread.Sleep(100);

        Assert.False(done.IsSet);
        Assert.Empty(calls);
        Assert.False(client.IsConnected);
        // GetSeconds gives -1 as long as no time has been received.
        Assert.Equal(-1, client.GetSeconds(0));
        Assert.DoesNotContain(Log.Captured, l => l.Level == LogLevel.Error);
        Assert.Equal(2, Log.Captured.Count(l => l.Level == LogLevel.Info && l.Text.Contains("ReceiveCallBack")));
    }

    [Fact]
    public void With_the_device_clock_fallback_a_failed_query_still_answers_once()
    {
        var client = Client(9, "127.0.0.2");
        client.DeviceClockFallback = true;
        var (done, calls) = Receiver(out var receiver);

        client.GetNetworkTime(receiver, isAsync: true);

        Assert.True(done.Wait(15000));
        Assert.True(client.IsConnected);
        // This is the time of the ManualClock set in the constructor, which shows that the answer
        // came from the device clock.
        Assert.Equal(new DateTime(2026, 1, 10, 12, 0, 0), calls.Single().Time);
        Assert.True(Log.Contains("using the device clock"));
    }

    [Fact]
    public void Every_receiver_ever_registered_hears_each_later_reply()
    {
        var client = Client(9);
        var heard = new List<string>();
        client.GetNetworkTime(_ => heard.Add("a"), isAsync: false);
        client.GetNetworkTime(_ => heard.Add("b"), isAsync: false);
        // Drops whatever the two registrations caused themselves, so that the list holds only what
        // UpdateTimestamp sends out, in order of registration.
        heard.Clear();
        client.UpdateTimestamp(3_976_000_000_000L);
        Assert.Equal(new[] { "a", "b" }, heard);
    }

    [Fact]
    public void Seconds_and_days_are_carried_forward_by_real_time()
    {
        var client = Client(9);
        client.GetNetworkTime(null, isAsync: false);
        // UpdateTimestamp takes milliseconds since 1900, while GetSeconds takes a stamp in seconds
        // since 1970, so the two values are built from different epochs.
        var jan10 = (long)(new DateTime(2026, 1, 10, 12, 0, 0, DateTimeKind.Utc) - new DateTime(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc)).TotalMilliseconds;
        client.UpdateTimestamp(jan10);
        var stamp = (long)(new DateTime(2026, 1, 11, 12, 0, 0, DateTimeKind.Utc) - DateTime.UnixEpoch).TotalSeconds;

        var first = client.GetSeconds(stamp);
        _realTime += 10;
        var second = client.GetSeconds(stamp);

        // The stamp lies one day after the network time, so 86400 seconds remain. Ten more seconds
        // of real time bring that down to 86390 without a new reply.
        Assert.Equal(86400, first, 3);
        Assert.Equal(10, first - second, 3);
        // Four hours apart on the same date counts as 0 days.
        Assert.Equal(0, client.GetDays(new DateTime(2026, 1, 10, 8, 0, 0)));
        Assert.True(client.GetDays(new DateTime(2025, 12, 31, 23, 0, 0)) >= 1);
    }

    [Fact]
    public void A_real_time_server_on_loopback_answers()
    {
        var chronyd = new[] { "/usr/sbin/chronyd", "/usr/bin/chronyd" }.FirstOrDefault(File.Exists);
        if (chronyd is null)
        {
            _output.WriteLine("skipped: chronyd is not installed (apt-get install chrony)");
            return;
        }
        var dir = Directory.CreateTempSubdirectory("vendrix-chrony-");
        // Gives a port from 20000 to 39999 that depends on the process, so test runs side by side
        // are unlikely to collide.
        var port = 20000 + Environment.ProcessId % 20000;
        File.WriteAllText(Path.Combine(dir.FullName, "chrony.conf"),
            $"port {port}\nbindaddress 127.0.0.1\nlocal stratum 8\nallow 127.0.0.1\ncmdport 0\npidfile {dir.FullName}/chronyd.pid\ndriftfile {dir.FullName}/drift\n");
        // -x keeps chronyd from touching the system clock, and -d keeps it in the foreground so
        // that this process handle can watch and kill it.
        using var daemon = Process.Start(new ProcessStartInfo(chronyd, $"-f {dir.FullName}/chrony.conf -x -d")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        try
        {
            var client = Client(port, "127.0.0.1");
            client.ReceiveTimeoutMs = 1000;
            var (done, calls) = Receiver(out var receiver);
            var answered = false;
            // The daemon may not be listening yet at the first query, so up to ten are sent, each
            // given 1.5 seconds.
            for (var attempt = 0; attempt < 10 && !answered; attempt++)
            {
                client.GetNetworkTime(receiver, isAsync: true);
                answered = done.Wait(1500);
            }
            // Only a daemon that has exited counts as a skip; one that runs but never answers
            // fails the test. The exit also means ReadToEnd will not block.
            if (!answered && daemon.HasExited)
            {
                _output.WriteLine("skipped: chronyd could not start here: " + daemon.StandardError.ReadToEnd());
                return;
            }
            Assert.True(answered);
            Assert.True(client.IsConnected);
            Assert.InRange(calls[0].Time.Year, 2024, 2200);
        }
        finally
        {
            if (!daemon.HasExited) daemon.Kill();
            dir.Delete(true);
        }
    }
}
