/*
 * Checks the energy clock, which gives one point per 60 seconds until the energy reaches 200 and
 * keeps the start of its countdown in the preferences as six whole numbers. Two kinds of time are
 * driven apart here: the pinned wall clock decides how much is left at Init and on a resume, while
 * frame time runs the countdown down in Update. Start sets the energy and the stored time before
 * calling Init, since Init reads both. Play then steps the engine and calls Update by hand, frame
 * by frame.
 */
using Vendrix.Battle;
using Vendrix.Data.Profile;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Storage;
using Vendrix.Engine.Time;
using Vendrix.Framework;
using Vendrix.Game.Tests.Data;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Game.Tests.Battle.Energy;

/// <summary>The energy clock on a pinned clock (UTC unless moved) and the headless frame time.</summary>
public class EnergyControlTests : RecordFixture
{
    readonly List<string> heard = new();
    /// <summary>
    /// Not readonly, because some tests swap in a new clock for a second start, or the hub's own
    /// clock.
    /// </summary>
    EnergyControl clock = new();

    public EnergyControlTests()
    {
        Messenger.AddListener(MessengerEvent.RefreshCurrency, () => heard.Add("RefreshCurrency"));
    }

    static int Energy
    {
        get => PlayerData.Instance.Energy;
        set => PlayerData.Instance.Energy = value;
    }

    /// <summary>
    /// This is UTC and matches the stored local time only while the zone is UTC. Tests that move
    /// the zone compare with DeviceClock.Now or a written-out time instead.
    /// </summary>
    DateTime Now => Clock.UtcNow;

    // A countdown started that long ago, with that much energy, and the clock started.
    void Start(int energy, double startedSecondsAgo)
    {
        Energy = energy;
        // Must come before Init, which works out the rest from it: started 40 s ago leaves 60 - 40
        // = 20 s, and 3600 s ago gives -3540.
        StoreTime(Now.AddSeconds(-startedSecondsAgo));
        clock.Init();
    }

    /// <summary>
    /// Whole seconds are kept and fractions are lost. Because the parts are separate keys, a test
    /// can damage one and leave the rest intact.
    /// </summary>
    static void StoreTime(DateTime t)
    {
        Prefs.SetInt("Timeunit_year", t.Year);
        Prefs.SetInt("Timeunit_month", t.Month);
        Prefs.SetInt("Timeunit_day", t.Day);
        Prefs.SetInt("Timeunit_hour", t.Hour);
        Prefs.SetInt("Timeunit_minute", t.Minute);
        Prefs.SetInt("Timeunit_second", t.Second);
    }

    static string StoredTime() => string.Join(" ", new[] { "year", "month", "day", "hour", "minute", "second" }
        .Select(part => Prefs.GetInt("Timeunit_" + part)));

    static string TimeText(DateTime t) => $"{t.Year} {t.Month} {t.Day} {t.Hour} {t.Minute} {t.Second}";

    // Frames of play, by the frame step: scaled time, whatever the wall clock does.
    void Play(float seconds)
    {
        // The count uses the unscaled frame step, so at time scale 2 a Play(31f) counts down 62 s.
        // The engine steps before Update, so the clock sees that frame's time.
        var frames = (int)Math.Round(seconds / Engine.Dt);
        for (var i = 0; i < frames; i++)
        {
            Engine.Step();
            clock.Update();
        }
    }

    [Fact]
    public void At_199_the_countdown_running_out_gives_200_stops_and_refreshes_the_currency_once()
    {
        Start(199, 0);
        // Moves the wall clock apart from the frames, so the stored time can equal Now only if the
        // clock wrote it again when the last point came.
        Clock.Advance(TimeSpan.FromSeconds(61));

        Play(61f);

        Assert.Equal((200, false), (Energy, clock.DaoJiShi));
        Assert.Equal(new[] { "RefreshCurrency" }, heard);
        Assert.Equal(TimeText(Now), StoredTime());
        Assert.Contains("\"Energy\":200", Stored("PlayerData"));
    }

    /// <summary>
    /// The stored start is an hour old. Counting from it would give -3540 s, so the 60 shows that a
    /// spend from full replaces it with now.
    /// </summary>
    [Fact]
    public void A_spend_from_full_starts_a_fresh_60_seconds_from_now()
    {
        Start(200, 3600);

        Assert.True(clock.UseEnergy(1));

        Assert.Equal((199, true, 60.0), (Energy, clock.DaoJiShi, clock.DaoJiShiTiming));
        Assert.Equal(TimeText(Now), StoredTime());
        Assert.Equal(new[] { "RefreshCurrency" }, heard);
    }

    /// <summary>
    /// With 40 s already gone, 20 s remain. A spend that begins below 200 changes neither that rest
    /// nor the stored start, so frequent spending does not delay the next point.
    /// </summary>
    [Fact]
    public void A_spend_below_full_keeps_the_running_countdown()
    {
        Start(150, 40);
        var stored = StoredTime();

        Assert.True(clock.UseEnergy(5));

        Assert.Equal((145, 20.0), (Energy, clock.DaoJiShiTiming));
        Assert.Equal(stored, StoredTime());
    }

    /// <summary>
    /// A grant is not capped: 150 + 100 gives 250. The later spend crosses from above 200 to 190,
    /// which starts a full minute. The 10 s in between make the new stored time differ from the old
    /// one.
    /// </summary>
    [Fact]
    public void A_grant_past_full_stops_the_countdown_silently_and_a_later_spend_below_starts_afresh()
    {
        Start(150, 40);

        clock.AddEnergy(100);
        Assert.Equal((250, false), (Energy, clock.DaoJiShi));
        Assert.Empty(heard);

        Clock.Advance(TimeSpan.FromSeconds(10));
        Assert.True(clock.UseEnergy(60));

        Assert.Equal((190, true, 60.0), (Energy, clock.DaoJiShi, clock.DaoJiShiTiming));
        Assert.Equal(TimeText(Now), StoredTime());
    }

    [Fact]
    public void A_grant_that_stays_below_full_keeps_the_countdown()
    {
        Start(100, 40);
        clock.AddEnergy(50);
        Assert.Equal((150, true, 20.0), (Energy, clock.DaoJiShi, clock.DaoJiShiTiming));
    }

    [Fact]
    public void A_spend_of_more_than_there_is_is_refused_and_changes_nothing()
    {
        Start(3, 40);
        // The profile and the time are read before the attempt, so a refused spend that saved a
        // change would show up.
        var profile = Stored("PlayerData");
        var stored = StoredTime();

        Assert.False(clock.UseEnergy(5));

        Assert.Equal((3, 20.0), (Energy, clock.DaoJiShiTiming));
        Assert.Equal((profile, stored), (Stored("PlayerData"), StoredTime()));
        Assert.Empty(heard);
    }

    /// <summary>
    /// The time away is worth 60 minutes but gives a single point: the first frame finds the
    /// countdown below zero, adds 1 and sets it back to 60. After 59 s there is still nothing, and
    /// after 60.5 s the next point is there.
    /// </summary>
    [Fact]
    public void An_hour_away_gives_one_point_at_once_and_the_next_a_minute_later()
    {
        Start(10, 3600);
        Assert.True(clock.DaoJiShiTiming < 0);

        Play(Engine.Dt);
        Assert.Equal((11, 60.0), (Energy, clock.DaoJiShiTiming));

        Play(59f);
        Assert.Equal(11, Energy);
        Play(1.5f);
        Assert.Equal(12, Energy);
    }

    /// <summary>
    /// Scale times seconds must reach 60: 2 x 31 = 62 does, while 2 x 29 = 58, 1 x 59 and 0 x 300
    /// do not.
    /// </summary>
    public static TheoryData<float, float, int> Speeds => new()
    {
        // time scale, seconds of frames, energy after (from 150 with a fresh 60 s)
        { 2f, 31f, 151 },
        { 2f, 29f, 150 },
        { 1f, 59f, 150 },
        { 0f, 300f, 150 },
    };

    [Theory, MemberData(nameof(Speeds))]
    public void The_countdown_runs_on_scaled_time(float scale, float seconds, int after)
    {
        Start(150, 0);
        EngineTime.timeScale = scale;

        Play(seconds);

        Assert.Equal(after, Energy);
    }

    static TimeZoneInfo Zone(string name, double hours) => TimeZoneInfo.CreateCustomTimeZone(name, TimeSpan.FromHours(hours), name, name);

    /// <summary>
    /// Start stores the UTC time whatever the zone, so in the second row 12:00 is stored and the
    /// device then reads 04:00, eight hours earlier, although no time has passed.
    /// </summary>
    public static TheoryData<string, DateTime, TimeZoneInfo, TimeSpan, TimeZoneInfo> ClockMoves => new()
    {
        // the move, the first start's clock (UTC) and zone, the move of the clock, the zone after it
        { "set back 5 h", new DateTime(2024, 3, 10, 12, 0, 0), TimeZoneInfo.Utc, TimeSpan.FromHours(-5), TimeZoneInfo.Utc },
        { "Tokyo to Los Angeles", new DateTime(2024, 3, 10, 12, 0, 0), Zone("UTC+9", 9), TimeSpan.Zero, Zone("UTC-8", -8) },
        { "a start made in 2100", new DateTime(2100, 1, 1, 0, 0, 0), TimeZoneInfo.Utc, new DateTime(2024, 3, 10, 12, 0, 0) - new DateTime(2100, 1, 1), TimeZoneInfo.Utc },
    };

    /// <summary>A countdown started later than the clock now reads counts from now: the next point in a minute.</summary>
    [Theory, MemberData(nameof(ClockMoves))]
    public void A_clock_that_goes_back_never_stalls_the_countdown(string move, DateTime startUtc, TimeZoneInfo zone, TimeSpan by, TimeZoneInfo after)
    {
        // Dates in the table carry no kind, so they are marked as UTC before they are pinned.
        Clock.UtcNow = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);
        Clock.LocalZone = zone;
        Start(150, 0);
        Clock.Advance(by);
        Clock.LocalZone = after;

        // Both ways the game meets the new clock: a resume, and a next start.
        clock.OnApplicationPause(false);
        Assert.True(clock.DaoJiShiTiming is > 59.0 and <= 60.0, move + ": " + clock.DaoJiShiTiming);
        // A new object keeps nothing from the first, so it depends on the stored time alone. The
        // single log line expected below shows that the resume had already rewritten that time and
        // this start found it in order.
        clock = new EnergyControl();
        clock.Init();
        Assert.True(clock.DaoJiShiTiming is > 59.0 and <= 60.0, move + ": " + clock.DaoJiShiTiming);

        Assert.Equal(TimeText(DeviceClock.Now), StoredTime());
        Assert.Single(Log.Captured, line => line.Text.Contains("is later than now"));
        Play(61f);
        Assert.Equal(151, Energy);
    }

    /// <summary>
    /// Thirty seconds before the end of year 9999, a zone 9 hours ahead would put local time past
    /// the last value DateTime can hold, and so would adding a whole minute in UTC.
    /// </summary>
    public static TheoryData<double> CalendarEnds => new() { 0, 9, -8 };

    /// <summary>At the calendar's last half minute the countdown neither throws nor fills the energy at once.</summary>
    [Theory, MemberData(nameof(CalendarEnds))]
    public void The_countdown_at_the_end_of_the_calendar_gives_one_point_a_minute(double zoneHours)
    {
        Clock.LocalZone = Zone("zone", zoneHours);
        Clock.UtcNow = new DateTime(9999, 12, 31, 23, 59, 30, DateTimeKind.Utc);
        Start(150, 0);

        Assert.True(clock.DaoJiShi);
        Assert.True(clock.DaoJiShiTiming is > 0.0 and <= 60.0, "timing " + clock.DaoJiShiTiming);
        // The first countdown is known only to lie between 0 and 60 s, so this plays second by
        // second until the point arrives. It may overshoot by up to a second, which is why 58 s
        // more must still give nothing, while 60.5 s in total must give the next point.
        for (var s = 0; s < 61 && Energy == 150; s++) Play(1f);
        Assert.Equal(151, Energy);
        Play(58f);
        Assert.Equal(151, Energy);
        Play(2.5f);
        Assert.Equal(152, Energy);
    }

    /// <summary>
    /// Covers a value of the wrong type, twice, and a missing one. The last matters most: with the
    /// other parts present, a missing year must not pass for a first start, which would fill the
    /// energy to 200.
    /// </summary>
    public static TheoryData<string, Action> UnreadableYears => new()
    {
        { "text", () => Prefs.SetString("Timeunit_year", "2024") },
        { "a fraction", () => Prefs.SetFloat("Timeunit_year", 2024.5f) },
        { "gone, the other parts kept", () => Prefs.DeleteKey("Timeunit_year") },
    };

    /// <summary>A year that cannot be read is a damaged time, not a first start: the energy is not filled for free.</summary>
    [Theory, MemberData(nameof(UnreadableYears))]
    public void An_unreadable_year_counts_from_now_and_gives_no_free_refill(string how, Action damage)
    {
        Energy = 20;
        StoreTime(Now);
        damage();

        clock.Init();

        // Compared inside Assert.True so that a failure names the damaged case.
        Assert.True((20, true, 60.0) == (Energy, clock.DaoJiShi, clock.DaoJiShiTiming), how);
        Assert.Equal(TimeText(Now), StoredTime());
        Assert.Single(Log.Captured, line => line.Text.Contains("is not a date"));
    }

    /// <summary>
    /// No time is stored beforehand, and that is what makes this a first start: 7 becomes 200 and
    /// no countdown runs.
    /// </summary>
    [Fact]
    public void The_first_start_fills_the_energy_saves_the_profile_and_stores_now()
    {
        Energy = 7;

        clock.Init();

        Assert.Equal((200, false), (Energy, clock.DaoJiShi));
        Assert.Contains("\"Energy\":200", Stored("PlayerData"));
        Assert.Equal(TimeText(Now), StoredTime());
    }

    /// <summary>
    /// Start writes UTC, so its own value proves nothing about the zone. The spend from full makes
    /// the clock store the time itself.
    /// </summary>
    [Fact]
    public void The_stored_time_is_local_time()
    {
        Clock.LocalZone = TimeZoneInfo.CreateCustomTimeZone("UTC+8", TimeSpan.FromHours(8), "UTC+8", "UTC+8");
        Start(200, 0);
        clock.UseEnergy(1);

        // 12:00 UTC is 20:00 at +8
        Assert.Equal("2024 3 10 20 0 0", StoredTime());
        Assert.Equal(60.0, clock.DaoJiShiTiming);
    }

    /// <summary>
    /// A month above the range, a day that February does not have, and a month of zero.
    /// </summary>
    public static TheoryData<int, int> DamagedDates => new()
    {
        // month, day
        { 13, 1 },
        { 2, 30 },
        { 0, 5 },
    };

    [Theory, MemberData(nameof(DamagedDates))]
    public void A_stored_time_that_is_no_date_counts_as_now_keeps_the_energy_and_is_rewritten(int month, int day)
    {
        Energy = 120;
        StoreTime(Now);
        Prefs.SetInt("Timeunit_month", month);
        Prefs.SetInt("Timeunit_day", day);

        clock.Init();

        Assert.Equal((120, true, 60.0), (Energy, clock.DaoJiShi, clock.DaoJiShiTiming));
        Assert.Equal(TimeText(Now), StoredTime());
        Assert.Single(Log.Captured, line => line.Text.Contains("is not a date"));
    }

    /// <summary>
    /// The new store is empty, so Init takes the first start path and writes the time. At least one
    /// flush is asked for, leaving the exact number open.
    /// </summary>
    [Fact]
    public void Writing_the_time_flushes_the_store()
    {
        var counting = new CountingStore();
        Prefs.Use(counting);

        clock.Init();

        Assert.True(counting.Flushes >= 1);
        Assert.Equal(TimeText(Now), StoredTime());
    }

    /// <summary>
    /// Start runs on the test's own clock just to set the energy and the stored time; the hub's
    /// clock then takes its place and reads them in hub.Init.
    /// </summary>
    [Fact]
    public void The_hub_owns_one_clock_started_by_its_init_and_told_of_a_resume()
    {
        Start(150, 0);
        var hub = GameControl.Instance;
        clock = hub.EnergyCtrl;
        hub.Init();
        Assert.Equal(60.0, clock.DaoJiShiTiming);

        // Paused for ten minutes: no frames ran, the wall clock moved on.
        hub.OnApplicationPause(true);
        Clock.Advance(TimeSpan.FromMinutes(10));
        hub.OnApplicationPause(false);
        // Ten minutes away leave 60 - 600 = -540 s, so the next hub update gives one point, as
        // after any long absence.
        Assert.True(clock.DaoJiShiTiming < 0);

        Engine.Step();
        hub.Update();
        Assert.Equal(151, Energy);
        Assert.Same(clock, GameControl.Instance.EnergyCtrl);
    }

    /// <summary>
    /// The spend takes 200 to 195 and starts a minute; the grant brings 205, which is past full and
    /// stops it.
    /// </summary>
    [Fact]
    public void Currency_operations_reach_the_clock_once_the_boot_links_it()
    {
        Start(200, 0);
        var hub = GameControl.Instance;
        hub.Init();
        BootLinks.Install();

        CommonFunction.ProcessingPlayerEnergy(5, false, Vector3.zero, null);
        Assert.Equal((195, true, 60.0), (Energy, hub.EnergyCtrl.DaoJiShi, hub.EnergyCtrl.DaoJiShiTiming));

        CommonFunction.ProcessingPlayerEnergy(10, true, Vector3.zero, null);
        Assert.Equal((205, false), (Energy, hub.EnergyCtrl.DaoJiShi));
    }

    [Fact]
    public void The_frame_step_allocates_nothing_while_counting_down()
    {
        Start(150, 0);
        Engine.Step();
        // One update runs before measuring, so work done on the first call is not counted. The
        // engine is not stepped inside the loop, which keeps its allocations out of the figure.
        clock.Update();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++) clock.Update();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Passes everything to a memory store except Flush, which is counted and goes no further, so
    /// values written through it can still be read back.
    /// </summary>
    sealed class CountingStore : IPrefsStore
    {
        readonly MemoryPrefsStore inner = new();
        public int Flushes;

        public bool TryGetInt(string key, out int value) => inner.TryGetInt(key, out value);
        public bool TryGetFloat(string key, out float value) => inner.TryGetFloat(key, out value);
        public bool TryGetString(string key, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out string? value) => inner.TryGetString(key, out value);
        public void SetInt(string key, int value) => inner.SetInt(key, value);
        public void SetFloat(string key, float value) => inner.SetFloat(key, value);
        public void SetString(string key, string value) => inner.SetString(key, value);
        public bool HasKey(string key) => inner.HasKey(key);
        public void DeleteKey(string key) => inner.DeleteKey(key);
        public void DeleteAll() => inner.DeleteAll();
        public void Flush() => Flushes++;
        public void Dispose() => inner.Dispose();
    }
}
