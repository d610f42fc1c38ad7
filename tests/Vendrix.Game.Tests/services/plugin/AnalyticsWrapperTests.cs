/*
 * Checks how the analytics wrappers queue events and release them over game time to the recorded
 * outside services. Events enter a queue at once, even before start-up for the dimension queue,
 * and leave only while frames run and the wrapper is active. Tests therefore queue events, start
 * the plug-in, advance time, and compare the names, parameters and times of what was sent. The
 * engine clock, tick length and stored preferences are shared static state, so they must be set
 * before the step that reads them.
 */
using KQPlugin;
using Vendrix.Engine.Storage;
using Vendrix.Services;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Game.Tests.Services.Plugin;

public sealed class AnalyticsWrapperTests : PluginTestBase
{
    readonly RecordingServices services;

    public AnalyticsWrapperTests() => services = new RecordingServices().Install();

    /// <summary>Start-up and the frame after it, when the analytics service has answered.</summary>
    void Started()
    {
        KestrovaPlugin.InitPlugins();
        Frame();
    }

    static EventParameter[] Parameters(int count) => Enumerable.Range(0, count).Select(i => new EventParameter("p" + i, "v")).ToArray();

    [Fact]
    public void A_name_with_colons_is_sent_with_underscores_and_gets_LT_and_Lv()
    {
        // The registration must be stored before start-up reads it. At 2.5 days, or 3600 minutes,
        // the day number is 3, which is the LT expected below.
        Prefs.SetString(KestrovaPlugin.RegDayKey, DateTime.UtcNow.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Clock.UtcNow = DateTime.UtcNow.AddDays(2.5);
        Started();
        FireBaseDimension.LogEvent("ADS_V:VideoTest", new EventParameter("placement", "VideoTest"));
        FireBaseDimension.LogEvent(FireBaseDimension.Level_End, new EventParameter("level", 3L));
        // Six seconds outlast the first send delay and leave time for the second event's interval.
        Run(6f);

        Assert.Equal(new[] { "ADS_V_VideoTest", "level_end" }, services.Sent.Select(s => s.Name));
        Assert.Equal("placement=VideoTest;LT=3;Lv=0", Describe(services.Sent[0].Parameters));
        // The level event gets LT but no Lv, as it already carries a level of its own.
        Assert.Equal("level=3;LT=3", Describe(services.Sent[1].Parameters));
    }

    static string Describe(EventParameter[] parameters) => string.Join(";", parameters.Select(p => p.Name + "=" + p.Value));

    /// <summary>
    /// Eight parameters plus the added LT and Lv make ten; a level_end event gets only LT, so its
    /// nine make ten as well. One more in either case drops the whole event.
    /// </summary>
    public static TheoryData<string, int, bool> Limits => new()
    {
        { "ad_show", 0, true },
        { "ad_show", 8, true },
        { "ad_show", 9, false },
        { "ad_show", 12, false },
        { FireBaseDimension.Level_Start, 9, true },
        { FireBaseDimension.Level_End, 9, true },
        { FireBaseDimension.Level_Up, 9, true },
        { FireBaseDimension.Level_Up, 10, false },
        { FireBaseDimension.Level_End, 10, false },
    };

    [Theory, MemberData(nameof(Limits))]
    public void Events_over_the_parameter_limit_are_dropped_with_an_error(string name, int count, bool queued)
    {
        var lines = Vendrix.Engine.Core.Log.Captured.Count;
        FireBaseDimension.LogEvent(name, Parameters(count));
        Assert.Equal(queued ? 1 : 0, FireBaseDimension.QueuedCount);
        Assert.Equal(queued ? 0 : 1, Complaints(lines).Count);
    }

    /// <summary>Game time of each send, the frame it was seen.</summary>
    List<float> SendTimes(float seconds)
    {
        // Loops on game time, so it never ends if timeScale is 0. Two sends in one frame record
        // the same time twice, which makes a zero gap that the interval checks reject.
        var times = new List<float>();
        var until = EngineTime.time + seconds;
        while (EngineTime.time < until)
        {
            var before = services.Sent.Count;
            Frame();
            for (var i = before; i < services.Sent.Count; i++) times.Add(EngineTime.time);
        }
        return times;
    }

    [Fact]
    public void Events_queued_at_start_wait_five_seconds_then_go_one_per_tick_more_than_a_fifth_apart()
    {
        // A tick that does not divide the interval: no send can fall on its edge.
        Engine.Dt = 0.07f;
        for (var i = 0; i < 4; i++) FireBaseDimension.LogEvent("early_" + i);
        Started();

        var times = SendTimes(8f);

        Assert.Equal(4, times.Count);
        Assert.True(times[0] > FireBaseDimension.FirstSendDelay, "first send at " + times[0]);
        // A send falls on the first tick past the interval, so each gap is longer than the
        // interval by at most one tick. With 0.2 and a tick of 0.07 that is the third tick, at
        // 0.21.
        for (var i = 1; i < times.Count; i++)
            Assert.InRange(times[i] - times[i - 1], FireBaseDimension.SendInterval + 0.001f, FireBaseDimension.SendInterval + Engine.Dt + 0.001f);
        Assert.Equal(new[] { "early_0", "early_1", "early_2", "early_3" }, services.Sent.Select(s => s.Name));
    }

    [Fact]
    public void An_event_queued_long_after_the_service_came_up_goes_within_a_fifth_plus_one_tick()
    {
        Started();
        // Goes well past the first send delay, so that only the normal interval can still hold the
        // event back.
        Run(60f);
        var queuedAt = EngineTime.time;
        FireBaseDimension.LogEvent("late");

        var times = SendTimes(1f);

        Assert.Single(times);
        Assert.InRange(times[0] - queuedAt, 0f, FireBaseDimension.SendInterval + Engine.Dt + 0.001f);
    }

    [Fact]
    public void Nothing_goes_before_the_service_is_available_or_while_game_time_stands()
    {
        // Any status other than Available stands for a service that is not ready; the event must
        // wait in the queue, not be lost.
        services.DependencyStatus = 2;
        Started();
        FireBaseDimension.LogEvent("waiting");
        Run(10f);
        Assert.Empty(services.Sent);
        Assert.Equal(1, FireBaseDimension.QueuedCount);

        // Starts the second case without the first one's queued event; the services are installed
        // and set to available before start-up checks them.
        NewProcess();
        services.Install();
        services.DependencyStatus = FireBaseDimension.Available;
        Started();
        EngineTime.timeScale = 0f;
        FireBaseDimension.LogEvent("paused");
        // Counts frames instead of seconds, since game time does not advance at timeScale 0.
        for (var i = 0; i < 400; i++) Frame();
        Assert.Empty(services.Sent);
        EngineTime.timeScale = 1f;
    }

    public static TheoryData<string> Wrappers => new() { "GA", "AF", "Adjust" };

    static void Queue(string wrapper, string name)
    {
        switch (wrapper)
        {
            case "GA": KestrovaPlugin.GA!.LogEvent(name); break;
            case "AF": KestrovaPlugin.AF!.LogEvent(name, new Dictionary<string, string> { ["k"] = "v" }); break;
            default: KQAdjust.LogEvent(new KQAdjust.AdjustEvent(name)); break;
        }
    }

    /// <summary>
    /// Adjust has no interval of its own here: it is held to the same one as AF.
    /// </summary>
    static float Interval(string wrapper) => wrapper == "GA" ? GA.SendInterval : AF.SendInterval;

    [Theory, MemberData(nameof(Wrappers))]
    public void Each_wrapper_sends_one_event_per_interval_in_queue_order_once_active(string wrapper)
    {
        Engine.Dt = 0.07f;
        Started();
        // Queued after start-up because the GA and AF instances exist only from then on. AF and
        // Adjust are already active by now, while GA needs the explicit InitGA below.
        for (var i = 0; i < 5; i++) Queue(wrapper, "e" + i);
        if (wrapper == "GA")
        {
            Run(3f);
            // Start-up's flag load passes no data, so nothing activates it.
            Assert.Empty(services.Sent);
            KestrovaPlugin.InitGA();
        }

        var times = SendTimes(8f);

        Assert.Equal(5, times.Count);
        for (var i = 1; i < times.Count; i++)
            Assert.InRange(times[i] - times[i - 1], Interval(wrapper) + 0.001f, Interval(wrapper) + Engine.Dt + 0.001f);
        Assert.Equal(Enumerable.Range(0, 5).Select(i => (wrapper switch { "GA" => "ga:", "AF" => "af:", _ => "adjust:" }) + "e" + i),
            services.Sent.Select(s => s.Name));
    }

    [Fact]
    public void Only_the_game_analytics_queue_is_capped_and_counts_what_it_dropped()
    {
        Started();
        var lines = Vendrix.Engine.Core.Log.Captured.Count;
        // No frame runs in this loop, so nothing is sent and the counts are exact: GA keeps
        // QueueCap events and drops 25, with one complaint for all of them, while the other three
        // queues hold every event.
        for (var i = 0; i < GA.QueueCap + 25; i++)
        {
            Queue("GA", "g");
            Queue("AF", "a");
            Queue("Adjust", "j");
            FireBaseDimension.LogEvent("f");
        }
        Assert.Equal(GA.QueueCap, KestrovaPlugin.GA!.QueuedCount);
        Assert.Equal(25, KestrovaPlugin.GA.DroppedCount);
        Assert.Single(Complaints(lines));
        Assert.Equal(GA.QueueCap + 25, KestrovaPlugin.AF!.QueuedCount);
        Assert.Equal(GA.QueueCap + 25, KQAdjust.QueuedCount);
        Assert.Equal(GA.QueueCap + 25, FireBaseDimension.QueuedCount);
    }

    [Fact]
    public void A_custom_dimension_is_set_once_per_process()
    {
        // The first value for each dimension wins; "b" and "e" come second for theirs and are
        // ignored.
        var ga = new GA();
        ga.Dimension1("a");
        ga.Dimension1("b");
        ga.Dimension2("c");
        ga.Dimension3("d");
        ga.Dimension2("e");
        Assert.Equal(new[] { (1, "a"), (2, "c"), (3, "d") }, services.Dimensions);
    }

    [Fact]
    public void The_remote_configuration_and_push_messages_start_once_after_the_service_came_up()
    {
        Started();
        Run(3f);
        Assert.Single(services.Names, n => n == "analytics.fetch");
        Assert.Single(services.Names, n => n == "analytics.push");
    }
}
