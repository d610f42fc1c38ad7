/*
 * Exercises CountDownManager against a hand-moved clock and an in-memory preference store, so
 * expiry and saving happen when a test asks for them. The constructor installs both substitutes
 * and clears the single manager instance, and Dispose clears it again. Most tests take a loaded
 * manager from Loaded, start countdowns under a key and a type, and then drive Update through two
 * separate times: engine time paces the saving, while the device clock decides when a countdown
 * ends.
 */
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Storage;
using Vendrix.Engine.Time;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Framework.Countdown;

public class CountDownManagerTests : GameTestBase
{
    readonly TestEngine _engine = TestEngine.Start();
    readonly ManualClock _clock = new(new DateTime(2026, 3, 1, 8, 0, 0, DateTimeKind.Utc));

    public CountDownManagerTests()
    {
        // xUnit builds a new instance for each test, so every test starts with an empty store and
        // cannot load countdowns saved by another.
        Prefs.Use(new MemoryPrefsStore());
        DeviceClock.Use(_clock);
        CountDownManager.ResetForTests();
    }

    public override void Dispose()
    {
        CountDownManager.ResetForTests();
        DeviceClock.Use(null);
        _engine.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// A second manager throws while one is registered, so a test that calls this twice must call
    /// ResetForTests in between.
    /// </summary>
    static CountDownManager Loaded()
    {
        var m = new CountDownManager();
        m.Load();
        return m;
    }

    [Fact]
    public void Before_loading_it_answers_as_empty_but_still_refuses_bad_keys()
    {
        // Load is left out on purpose: a valid key is answered with false, but "A_B" still throws,
        // so the key check does not depend on loading.
        var m = new CountDownManager();
        Assert.False(m.StartCountDown("ADS", 30, CountDownType.Local));
        Assert.False(m.HasCountDown("ADS", CountDownType.Local));
        Assert.Equal("00:00:00", m.GetCountDownStr("ADS", CountDownType.Local));
        var error = Assert.Throws<ArgumentException>(() => m.StartCountDown("A_B", 30, CountDownType.Local));
        Assert.StartsWith("key can not use '_' !", error.Message);
        // The cached name joins key and type with an underscore, the character that keys may not
        // contain.
        Assert.Equal("ADS_Local", StringCache<CountDownType>.Get("ADS", CountDownType.Local));
    }

    [Fact]
    public void A_second_manager_is_refused()
    {
        var first = new CountDownManager();
        var error = Assert.Throws<InvalidOperationException>(() => new CountDownManager());
        Assert.Equal("重复的单例!", error.Message);
        Assert.Same(first, CountDownManager.Instance);
    }

    /// <summary>
    /// The clock stands still between start and read, so the whole duration remains: 90 s is 1 min
    /// 30 s, 7200 s is exactly 2 h, and 93600 s is 86400 + 7200, one day and two hours.
    /// </summary>
    [Theory]
    [InlineData(90, "01:30")]
    [InlineData(7200, "2h 0m")]
    [InlineData(93600, "1d 2h")]
    public void The_remaining_time_reads_as_the_texts_the_game_shows(int seconds, string text)
    {
        var m = Loaded();
        m.StartCountDown("T", seconds, CountDownType.LocalUTC);
        Assert.Equal(text, m.GetCountDownStr("T", CountDownType.LocalUTC));
    }

    [Fact]
    public void A_finished_countdown_completes_once_goes_at_once_and_is_saved_within_a_second()
    {
        var m = Loaded();
        var completions = 0;
        m.StartCountDown("ADS", 5, CountDownType.LocalUTC);
        m.OnComplete("ADS", CountDownType.LocalUTC, () => completions++);
        // Engine time moves past the one-second save interval while the device clock stays put, so
        // this Update saves the countdown without ending it.
        _engine.StepSeconds(1.1f);
        m.Update();
        Assert.Contains("ADS", Prefs.GetString(CountDownManager.COUNT_DOWN_KKEY));

        // Six seconds pass the five-second end. No engine time has gone by, so the item leaves
        // memory at once but the stored text follows only after the next engine step.
        _clock.Advance(TimeSpan.FromSeconds(6));
        m.Update();
        Assert.Equal(1, completions);
        Assert.False(m.HasCountDown("ADS", CountDownType.LocalUTC));
        m.Update();
        Assert.Equal(1, completions);

        _engine.StepSeconds(1.1f);
        m.Update();
        // The emptied set is written too, so the countdown does not come back after a restart.
        Assert.DoesNotContain("ADS", Prefs.GetString(CountDownManager.COUNT_DOWN_KKEY));
        // Dropping the manager while keeping the store imitates a restart of the game.
        CountDownManager.ResetForTests();
        Assert.False(Loaded().HasCountDown("ADS", CountDownType.LocalUTC));
    }

    [Fact]
    public void Restarting_a_countdown_keeps_one_item_and_moves_its_end_and_it_survives_a_reload()
    {
        var m = Loaded();
        m.StartCountDown("ADS", 10, CountDownType.Local);
        // The second start replaces the end instead of adding to it: 100 seconds remain, not 110.
        m.StartCountDown("ADS", 100, CountDownType.Local);
        m.Save();
        CountDownManager.ResetForTests();
        var again = Loaded();
        again.Update();
        Assert.True(again.HasCountDown("ADS", CountDownType.Local));
        Assert.Equal(100, again.GetCountDownValue("ADS", CountDownType.Local).TotalSeconds, 1);
        Assert.Single(RecordJson.FromJson<Vendrix.Data.Json.JsonTemplate<CountDownItem>>(Prefs.GetString(CountDownManager.COUNT_DOWN_KKEY))!.values);
    }

    [Fact]
    public void Seconds_left_today_come_from_the_local_clock()
    {
        // Half a minute before midnight. The expected 30 relies on the clock's local time being
        // equal to this UTC value.
        _clock.UtcNow = new DateTime(2026, 3, 1, 23, 59, 30, DateTimeKind.Utc);
        Assert.Equal(30, CountDownManager.TodayTimeRemainingSecond());
    }
}
