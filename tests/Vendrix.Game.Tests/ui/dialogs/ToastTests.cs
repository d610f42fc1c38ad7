/*
 * Checks that a toast closes one second of wall-clock time after its latest message, whatever the
 * game's time scale. Tests show a message, move the clock on with Wait in milliseconds, and read
 * Showing shortly before and after the toast is due. The timer behind it is also dropped, replaced
 * and removed early, to check that closing neither depends on it nor comes from a stale one.
 */
using Vendrix.Engine.Core;
using Vendrix.Framework;
using Vendrix.UI.Dialogs;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Game.Tests.UI.Dialogs;

public class ToastTests : DialogFixture
{
    readonly WndHint _hint;

    public ToastTests()
    {
        var view = Place("Prefab/UI/WndHint").GetComponent<WndHintMono>()!;
        _hint = WndHint.Instance;
        _hint.OnInit(view);
    }

    bool Showing => _hint.IsShow;

    [Fact]
    public void Closes_one_second_of_wall_clock_after_showing_even_with_time_stopped()
    {
        EngineTime.timeScale = 0f;
        _hint.Show(7001);
        Assert.Equal("Hint text", _hint.mono!.txtMessage!.text);
        Wait(990);
        Assert.True(Showing);
        Wait(20);
        Assert.False(Showing);
        Assert.Null(_hint._thisTimer);
    }

    [Fact]
    public void Frames_of_fast_game_time_do_not_close_it()
    {
        EngineTime.timeScale = 4f;
        _hint.Show("steady");
        Assert.IsType<TimerSystem.Timer>(_hint._thisTimer);
        // Frames run at four times the speed without closing the toast. It goes after the Wait
        // below.
        Engine.Step(120);
        Assert.True(Showing);
        Wait(1000);
        Assert.False(Showing);
    }

    [Fact]
    public void A_second_message_restarts_the_second_and_closes_once()
    {
        _hint.Show("first");
        Wait(300);
        _hint.Show("second");
        // Completed timers may still be in the list, so the unfinished ones are counted. A second
        // one would mean that the first message's timer was left running.
        Assert.Equal(1, Timers.list.Count(t => !t.isComplete));
        // This is 1050 ms after the first message but 750 ms after the second, so a leftover first
        // timer would already have closed the toast.
        Wait(750);
        Assert.True(Showing);
        Assert.Equal("second", _hint.mono!.txtMessage!.text);
        var closes = 0;
        // Steps on to 1350 ms after the second message and counts each change from showing to
        // hidden.
        for (var ms = 0; ms < 600; ms += 50)
        {
            var was = Showing;
            Wait(50);
            if (was && !Showing) closes++;
        }
        Assert.Equal(1, closes);
        Assert.False(Showing);
    }

    [Fact]
    public void A_toast_whose_timer_was_dropped_with_the_scene_timers_still_closes_on_time()
    {
        _hint.Show("battle over");
        Wait(500);
        Timers.RemoveAll();
        // 900 ms have passed, so the toast must still be up. The next 120 ms reach 1020, where it
        // must close although its timer is gone.
        Wait(400);
        Assert.True(Showing);
        Wait(120);
        Assert.False(Showing);
    }

    [Fact]
    public void Closing_early_removes_the_timer_so_a_later_toast_keeps_its_full_second()
    {
        _hint.Show("one");
        Wait(200);
        _hint.OnClose();
        Assert.DoesNotContain(Timers.list, t => !t.isComplete);
        Wait(500);
        _hint.Show("two");
        // A timer left from "one" would have fired 300 ms into the second toast, well inside this
        // wait.
        Wait(900);
        Assert.True(Showing);
        Wait(120);
        Assert.False(Showing);
    }

    [Fact]
    public void Destroying_the_toast_drops_its_controller()
    {
        var old = WndHint.Instance;
        old.OnDestroy();
        // Reading Instance after the destroy gives a new controller, which has no view until
        // OnInit binds one.
        Assert.NotSame(old, WndHint.Instance);
        Assert.Null(WndHint.Instance.mono);
    }
}
