/*
 * Covers when a season ends and what starts the next one. Init asks for the network time,
 * Net.Answer delivers it, and the work posted by the receiver takes effect only at RunPosted, so
 * the tests keep to that order. Later on a named countdown compares the network time with EndDate
 * and rolls the season over without a new answer. Wall times are UTC+8, while EndDate and
 * StartDate are Unix seconds.
 */
using Vendrix.Data.Links;
using Vendrix.Data.Season;
using Vendrix.Engine.Time;

namespace Vendrix.Game.Tests.Data.Season;

public class SeasonDatesTests : SeasonPassFixture
{
    /// <summary>
    /// Seasons are 14-day blocks counted from 1 January 2020. 20 March 2024 is 1540 days later,
    /// which is 110 whole blocks, so it is a boundary. An instant exactly on a boundary belongs to
    /// the new season, as the rows for 15 January and 20 March show.
    /// </summary>
    public static TheoryData<DateTime, DateTime> Ends => new()
    {
        // network now (UTC+8 wall time) -> season end (UTC+8 wall time)
        { new(2020, 1, 1, 0, 0, 0), new(2020, 1, 15, 0, 0, 0) },
        { new(2020, 1, 14, 23, 59, 0), new(2020, 1, 15, 0, 0, 0) },
        { new(2020, 1, 15, 0, 0, 0), new(2020, 1, 29, 0, 0, 0) },
        { new(2020, 1, 15, 0, 1, 0), new(2020, 1, 29, 0, 0, 0) },
        { new(2024, 3, 10, 7, 59, 0), new(2024, 3, 20, 0, 0, 0) },
        { new(2024, 3, 19, 23, 59, 59), new(2024, 3, 20, 0, 0, 0) },
        { new(2024, 3, 20, 0, 0, 0), new(2024, 4, 3, 0, 0, 0) },
    };

    [Theory, MemberData(nameof(Ends))]
    public void A_season_ends_at_the_UTC8_midnight_of_its_fourteenth_day(DateTime now, DateTime end)
    {
        var pass = SeasonPass.Instance;
        pass.Init();
        Net.Answer(now.AddHours(-8));
        RunPosted();

        Assert.Equal(Unix(end.AddHours(-8)), pass.EndDate);
        Assert.Equal(0, (pass.EndDate - SeasonPass.StartDate) % (14 * 86400));
    }

    [Fact]
    public void The_network_answer_comes_on_another_thread_and_only_posts_to_the_main_thread()
    {
        var pass = SeasonPass.Instance;
        pass.Init();
        var mainThread = Environment.CurrentManagedThreadId;
        var posted = new List<int>();
        var inner = DataEvents.Dispatch;
        // The wrapper notes the posting thread and then passes the action on, so RunPosted still
        // finds it.
        DataEvents.Dispatch = action => { posted.Add(Environment.CurrentManagedThreadId); inner(action); };

        var reply = new Thread(() => Net.Answer(Beijing(2020, 1, 3, 12, 0)));
        reply.Start();
        reply.Join();

        // Join guarantees that the reply has finished, so a 0 here shows that the receiver changed
        // nothing on its own thread.
        Assert.Equal(0, pass.EndDate);
        Assert.NotEqual(mainThread, Assert.Single(posted));
        Assert.Equal(1, RunPosted());
        Assert.Equal(SeasonPass.StartDate + 14 * 86400, pass.EndDate);
    }

    [Fact]
    public void Without_network_time_a_stored_season_simply_continues()
    {
        var pass = SeasonPass.Instance;
        pass.Init();
        // An end of 5 is long past by any clock, yet it must stand, because without an answer
        // there is no time to judge it by.
        pass.EndDate = 5;
        pass.CheckSeasonState();

        Assert.Equal(5, pass.EndDate);
        Assert.Equal(0, DataEvents.PendingCount);
        Assert.Null(NamedTimers.Find(SeasonPass.CountdownName));
    }

    [Fact]
    public void A_stored_season_that_is_over_starts_a_fresh_one_and_the_paid_track_closes()
    {
        var pass = SeasonPass.Instance;
        pass.Init();
        pass.PurchaseForUnLock();
        pass.Lv = 2;
        // This stored end is not on the 14-day grid. The new end is taken from the grid, 20 March,
        // and not from the stored one plus 14 days, which would be 13 March.
        pass.EndDate = Unix(Beijing(2024, 2, 28, 0, 0));
        pass.Save();
        Events.Clear();

        Net.Answer(Beijing(2024, 3, 10, 12, 0));
        RunPosted();

        Assert.False(pass.UnLock);
        Assert.Equal(0, pass.Lv);
        Assert.Equal(Unix(Beijing(2024, 3, 20, 0, 0)), pass.EndDate);
        // The badge shows 1 for the free reward of level 0, the one reward open at level 0 with
        // the paid track closed.
        Assert.Equal(new[] { "RefreshSeasonInfo", "RefreshSeasonReward", "RefreshSeasonTask:0", "RefreshRedDot_SEASONPASS:1" }, Events);
        Assert.Contains("\"UnLock\":false", Stored("SeasonPass"));
    }

    [Fact]
    public void Every_menu_start_asks_again_but_one_countdown_runs_and_it_ends_the_season_on_time()
    {
        var pass = SeasonPass.Instance;
        pass.Init();
        pass.EndDate = Unix(Beijing(2024, 3, 20, 0, 0));
        pass.Save();

        Net.Answer(Beijing(2024, 3, 19, 23, 59));
        RunPosted();
        // Each Init adds a query and a receiver, so the next answer reaches three receivers. That
        // must not leave three countdowns.
        pass.Init();
        pass.Init();
        Net.Answer(Beijing(2024, 3, 19, 23, 59));
        RunPosted();

        Assert.Equal(3, Net.Queries);
        Assert.Equal(3, Net.ReceiverCount);
        var countdown = NamedTimers.Find(SeasonPass.CountdownName);
        Assert.NotNull(countdown);

        pass.Lv = 2;
        // Stepping the engine does not move Net, which stays at 23:59, so the countdown may tick
        // without ending the season.
        Engine.StepSeconds(1.5f);
        Assert.Equal(2, pass.Lv);

        // Setting Utc calls no receiver, so the roll-over that follows can come only from the
        // running countdown.
        Net.Utc = Beijing(2024, 3, 20, 0, 0);
        Engine.StepSeconds(1.5f);
        RunPosted();
        Assert.Equal(0, pass.Lv);
        Assert.Equal(Unix(Beijing(2024, 4, 3, 0, 0)), pass.EndDate);

        // The one countdown keeps running into the new season, and no second one hides behind it.
        Assert.Same(countdown, NamedTimers.Find(SeasonPass.CountdownName));
        countdown!.Delete();
        Assert.Null(NamedTimers.Find(SeasonPass.CountdownName));
    }
}
