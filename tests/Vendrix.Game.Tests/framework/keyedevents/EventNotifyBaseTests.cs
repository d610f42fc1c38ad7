/*
 * Covers EventNotifyBase, a table of handlers by key, used here with ushort keys. Adding or
 * broadcasting registers a key, releasing an unknown one does not, and a key stays until it is
 * released as a whole or CleanUp runs. Failures split by form: a typed broadcast logs what goes
 * wrong and returns, while the no-argument and returning forms let the exception reach the caller.
 * Each test has its own table and call list, but the log capture is shared and is cleared before
 * and after.
 */
using Vendrix.Engine.Core;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Framework.KeyedEvents;

public class EventNotifyBaseTests : GameTestBase
{
    const ushort UsedSkill = 101;
    const ushort FightStateChanged = 100;

    readonly EventNotifyBase<ushort> notify = new();
    readonly List<string> calls = new();

    public EventNotifyBaseTests()
    {
        Log.ToConsole = false;
        // Later checks expect exactly one error line, so lines captured by earlier tests must be
        // gone.
        Log.ClearCapture();
    }

    public override void Dispose()
    {
        Log.ClearCapture();
        base.Dispose();
    }

    [Fact]
    public void A_broadcast_to_a_key_nobody_used_does_nothing_and_registers_the_key()
    {
        // Broadcasting creates the entry even though nothing was added, so Keys lists both keys in
        // order of first use.
        notify.broadcast(UsedSkill);
        notify.broadcast(FightStateChanged, FightState.Fight);

        Assert.Equal(new ushort[] { UsedSkill, FightStateChanged }, notify.Keys);
    }

    [Fact]
    public void Releasing_under_a_key_nobody_used_neither_fails_nor_registers_it()
    {
        // Covers the three ways to release: a plain handler, a typed handler and a whole key.
        notify.release(UsedSkill, () => calls.Add("x"));
        notify.release<FightState>(FightStateChanged, _ => { });
        notify.release(7);

        Assert.Empty(notify.Keys);
    }

    [Fact]
    public void Handlers_under_one_key_run_in_the_order_added_with_the_same_argument()
    {
        notify.add<FightState>(FightStateChanged, s => calls.Add("charge " + s));
        notify.add<FightState>(FightStateChanged, s => calls.Add("recover " + s));

        notify.broadcast(FightStateChanged, FightState.Fight);

        Assert.Equal(new[] { "charge Fight", "recover Fight" }, calls);
    }

    [Fact]
    public void A_throwing_handler_under_a_typed_key_is_logged_with_the_key_and_stops_only_that_broadcast()
    {
        notify.add<FightState>(FightStateChanged, _ => throw new InvalidOperationException("bad state"));
        notify.add<FightState>(FightStateChanged, _ => calls.Add("later"));

        // The exception is logged and not passed on, so the caller's next line runs although
        // "later" was skipped. The log line ends with the key in brackets, here [100].
        notify.broadcast(FightStateChanged, FightState.UnFight);
        calls.Add("caller goes on");

        Assert.Equal(new[] { "caller goes on" }, calls);
        var line = Assert.Single(Log.Captured, l => l.Level == LogLevel.Error);
        Assert.Contains("InvalidOperationException: bad state", line.Text);
        Assert.EndsWith(":[100]", line.Text);
    }

    [Fact]
    public void A_throwing_handler_under_a_key_without_arguments_reaches_the_caller()
    {
        notify.add(0, () => throw new InvalidOperationException("animation"));
        notify.add(0, () => calls.Add("later"));

        // Without arguments nothing catches the exception: it skips "later" just the same, but the
        // caller has to handle it.
        Assert.Throws<InvalidOperationException>(() => notify.broadcast(0));
        Assert.Empty(calls);
    }

    [Fact]
    public void A_handler_of_another_kind_is_a_cast_error_except_in_a_typed_broadcast_which_logs_it()
    {
        // This fixes the kind of key 1 as a no-argument handler. Adding, releasing or a returning
        // call of another kind then throws, while the typed broadcast of 42 turns the same
        // mismatch into a log line.
        notify.add(1, () => calls.Add("logic"));

        Assert.Throws<InvalidCastException>(() => notify.add<int>(1, _ => calls.Add("int")));
        Assert.Throws<InvalidCastException>(() => notify.release<int>(1, _ => { }));
        Assert.Throws<InvalidCastException>(() => notify.broadcastFun<int>(1));
        notify.broadcast(1, 42);
        Assert.Empty(calls);
        Assert.EndsWith(":[1]", Assert.Single(Log.Captured, l => l.Level == LogLevel.Error).Text);

        notify.addFun(2, () => 5);
        Assert.Throws<InvalidCastException>(() => notify.broadcast(2));

        // The refused calls must have left the first handler in place and callable.
        notify.broadcast(1);
        Assert.Equal(new[] { "logic" }, calls);
    }

    [Fact]
    public void Releasing_the_last_handler_keeps_the_key_and_releasing_the_key_removes_it()
    {
        // Kept in a variable because release has to be given an equal delegate; a second lambda
        // with the same text would not match. Added twice, it takes two releases to go.
        Callback handler = () => calls.Add("x");
        notify.add(UsedSkill, handler);
        notify.add(UsedSkill, handler);

        notify.release(UsedSkill, handler);
        notify.broadcast(UsedSkill);
        Assert.Equal(new[] { "x" }, calls);

        notify.release(UsedSkill, handler);
        Assert.Contains(UsedSkill, notify.Keys);

        notify.release(UsedSkill);
        Assert.DoesNotContain(UsedSkill, notify.Keys);
    }

    [Fact]
    public void Handlers_added_or_removed_during_a_broadcast_change_nothing_in_that_broadcast()
    {
        Callback second = () => calls.Add("second");
        Callback added = () => calls.Add("added");
        // The first broadcast calls first and second although second is released on the way. The
        // second broadcast finds first and added; the copy of added that it registers again has to
        // wait for a later broadcast.
        notify.add(UsedSkill, () =>
        {
            calls.Add("first");
            notify.release(UsedSkill, second);
            notify.add(UsedSkill, added);
        });
        notify.add(UsedSkill, second);

        notify.broadcast(UsedSkill);
        Assert.Equal(new[] { "first", "second" }, calls);

        calls.Clear();
        notify.broadcast(UsedSkill);
        Assert.Equal(new[] { "first", "added" }, calls);
    }

    [Fact]
    public void broadcastFun_calls_every_returning_handler_and_gives_the_last_result()
    {
        notify.addFun(3, () => { calls.Add("1"); return 10; });
        notify.addFun(3, () => { calls.Add("2"); return 20; });
        notify.addFun(3, () => { calls.Add("3"); return 30; });
        // The result type comes first and the argument type after it, so this handler takes an int
        // and returns a string.
        notify.addFun<string, int>(4, n => "n" + n);

        Assert.Equal(30, notify.broadcastFun<int>(3));
        Assert.Equal(new[] { "1", "2", "3" }, calls);
        Assert.Equal("n7", notify.broadcastFun<string, int>(4, 7));
        // A key without handlers gives the default of the result type: 0 for int, null for string.
        Assert.Equal(0, notify.broadcastFun<int>(99));
        Assert.Null(notify.broadcastFun<string>(98));
    }

    [Fact]
    public void After_CleanUp_every_key_is_gone_and_broadcasts_do_nothing()
    {
        notify.add(0, () => calls.Add("0"));
        notify.add<int, int, int>(5, (a, b, c) => calls.Add("5"));

        notify.CleanUp();
        notify.broadcast(0);
        notify.broadcast(5, 1, 2, 3);

        Assert.Empty(calls);
        // A typed broadcast hides failures in the log, so an empty call list alone would not prove
        // that nothing went wrong.
        Assert.DoesNotContain(Log.Captured, l => l.Level == LogLevel.Error);
    }
}
