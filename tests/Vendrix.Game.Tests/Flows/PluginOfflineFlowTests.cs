/*
 * Exercises the plug-in wrappers and the game's own network calls while NetworkGate.Denied is set.
 * Both tests start a bare TestEngine, deny the network, and only then open a NetworkEventRecorder
 * whose Events must stay empty. The first queues events on four wrappers, ticks them, and compares
 * the log file with a list built alongside the calls. The second expects each call to be refused,
 * then makes a real loopback connection to show that an empty recorder means something.
 */
using System.Net;
using System.Net.Sockets;
using KQPlugin;
using Newtonsoft.Json.Linq;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Time;
using Vendrix.Framework;
using Vendrix.Services;

namespace Vendrix.Game.Tests.Flows;

/// <summary>
/// The plug-in layer's whole start-up and a minute of its tick with the network denied: nothing touches a socket,
/// resolves a name or makes an HTTP request, and analytics.log holds what each wrapper sent, once, in order, with
/// no key, secret or install id.
/// </summary>
public sealed class PluginOfflineFlowTests : GameTestBase
{
    /// <summary>
    /// These repeat the values in the settings JSON below; a key added there is only searched for
    /// in the log if it is added here too.
    /// </summary>
    static readonly string[] Secrets = { "af-secret-key", "adjust-secret-token", "ga-secret-app", "ga-secret-secret", "crash-secret-id" };

    [Fact]
    public void Start_up_and_a_minute_of_ticks_send_every_queued_event_to_the_log_and_nothing_to_the_network()
    {
        using var engine = TestEngine.Start();
        engine.Dt = 1f / 30f;
        // The clock is replaced for the whole process, which is why the finally block puts it
        // back.
        DeviceClock.Use(new ManualClock(new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc)));
        NetworkGate.Denied = true;
        KestrovaPluginSetting.ReadText = () => "{\"AttributionKey\":\"af-secret-key\",\"AdjustToken\":\"adjust-secret-token\","
            + "\"GA_AppId\":\"ga-secret-app\",\"GA_AppSecret\":\"ga-secret-secret\",\"CrashReporterId\":\"crash-secret-id\"}";
        using var network = new NetworkEventRecorder();
        try
        {
            KestrovaPlugin.InitPlugins();
            KestrovaPlugin.Ads!.Init(null);
            var expected = new List<(string Service, string Name)>();
            for (var i = 0; i < 6; i++)
            {
                FireBaseDimension.LogEvent("ADS_V:Point" + i, new EventParameter("n", (long)i));
                KestrovaPlugin.AF!.LogEvent("af_" + i, new Dictionary<string, string> { ["n"] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) });
                var adjustEvent = new KQAdjust.AdjustEvent("adjust_" + i);
                adjustEvent.AddCallbackParameter("n", "v" + i);
                KQAdjust.LogEvent(adjustEvent);
                KestrovaPlugin.GA!.LogEvent("ga_" + i);
                // The colon of the logged name is expected as an underscore: "ADS_V:Point0" is
                // written as "ADS_V_Point0".
                expected.Add(("analytics", "ADS_V_Point" + i));
                expected.Add((PluginServices.AttributionName, "af_" + i));
                expected.Add((PluginServices.AdjustName, "adjust_" + i));
                expected.Add(("game-analytics", "ga_" + i));
            }
            // What the flag source's callback would do: the game analytics wrapper drains too.
            KestrovaPlugin.InitGA();
            // 1800 frames of 1/30 second make 60 seconds of engine time.
            for (var frame = 0; frame < 60 * 30; frame++)
            {
                engine.Step();
                KestrovaPlugin.Update();
            }

            // Refused must be empty too: the wrappers may not even try the network, unlike the
            // calls in the other test, which try and are turned away.
            Assert.Empty(network.Events);
            Assert.Empty(NetworkGate.Refused);
            Assert.Equal(0, FireBaseDimension.QueuedCount + KestrovaPlugin.AF!.QueuedCount + KQAdjust.QueuedCount + KestrovaPlugin.GA!.QueuedCount);
            var text = File.ReadAllText(AnalyticsFile.PathNow);
            var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(JObject.Parse).ToList();
            // Lines of the local social service are set aside, since the expected list covers just
            // the four wrappers.
            var sends = lines.Where(l => (string?)l["service"] != LocalSocialService.ServiceName)
                .Select(l => ((string)l["service"]!, (string)l["name"]!)).ToList();
            // Order is compared within each service, so lines of different wrappers may interleave
            // in the file.
            foreach (var service in expected.Select(e => e.Service).Distinct())
                Assert.Equal(expected.Where(e => e.Service == service), sends.Where(s => s.Item1 == service));
            // Six events on four wrappers give 24; the total also catches a line from a service
            // the loop above never looks at.
            Assert.Equal(expected.Count, sends.Count);
            Assert.Single(lines, l => (string?)l["name"] == "activate_app");
            // Sorting by seq must leave the file order unchanged, so seq may not fall from one
            // line to the next.
            Assert.Equal(lines.Select(l => (long)l["seq"]!).OrderBy(s => s), lines.Select(l => (long)l["seq"]!));
            // The raw text is searched, so a secret is found in any field, name or value.
            foreach (var secret in Secrets.Append(DeviceInfo.installId)) Assert.DoesNotContain(secret, text, StringComparison.Ordinal);
        }
        finally
        {
            DeviceClock.Use(null);
        }
    }

    [Fact]
    public void The_game_own_entry_points_refuse_while_the_network_is_denied_and_the_recorder_sees_a_real_socket()
    {
        using var engine = TestEngine.Start();
        NetworkGate.Denied = true;
        using var network = new NetworkEventRecorder();

        // Each of the two calls must leave its own "network time" entry in Refused.
        NetworkTime.Ins.GetNetworkTime(null, true);
        NetworkTime.Ins.GetNetworkTime();
        string? webError = null;
        // The coroutine is run to its end by hand, without engine steps; its error callback fills
        // webError, checked last.
        var routine = CommonFunction.Get("http://example.invalid/", null, null, answer => webError = answer);
        while (routine.MoveNext())
        {
        }
        var web = new Vendrix.Engine.Core.GameObject("web").AddComponent<WebRequestManager>();
        var answered = false;
        web.GetRequest("https://example.invalid/a", _ => answered = true);
        Assert.True(engine.StepUntil(() => answered, 100));

        // Entries keep the order of the calls and name only the host, so the http and https
        // addresses give the same text.
        Assert.Equal(new[] { "network time", "network time", "web request example.invalid", "web request example.invalid" }, NetworkGate.Refused);
        Assert.Empty(network.Events);
        // The recorder itself works: a loopback connection on this machine is seen.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        // Port 0 lets the system choose a free port, and LocalEndpoint holds the chosen one only
        // after Start.
        listener.Start();
        // A plain Socket does not go through NetworkGate, so it connects although Denied is still
        // set.
        using (var client = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp))
            client.Connect(IPAddress.Loopback, ((IPEndPoint)listener.LocalEndpoint).Port);
        listener.Stop();
        // The event may arrive a little after the connection, so up to two seconds are allowed.
        Assert.True(SpinWait.SpinUntil(() => network.Events.Count > 0, 2000), "the recorder saw no socket event");
        Assert.NotNull(webError);
    }
}
