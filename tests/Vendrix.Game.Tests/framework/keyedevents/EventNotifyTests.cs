/*
 * Tests the static front of EventNotify, which passes calls on to an EventNotify component in the
 * scene. The front finds the component when it is first needed and keeps it in static state, so
 * that state is reset before and after each test, around a fresh engine.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Framework.KeyedEvents;

public class EventNotifyTests : GameTestBase
{
    readonly TestEngine engine;

    public EventNotifyTests()
    {
        EventNotify.ResetForTests();
        engine = TestEngine.Start();
    }

    public override void Dispose()
    {
        engine.Dispose();
        EventNotify.ResetForTests();
        base.Dispose();
    }

    [Fact]
    public void Without_a_table_in_the_scene_the_front_does_nothing_and_gives_defaults()
    {
        // The handler throws so that the test would fail if it were stored and run; with no table
        // the front drops it.
        EventNotify.Add(1, () => throw new InvalidOperationException());
        EventNotify.Broadcastmsg(1);

        Assert.Null(EventNotify.Inst);
        Assert.Equal(0, EventNotify.BroadcastmsgFun<int>(1));
    }

    [Fact]
    public void The_front_finds_the_table_on_demand_and_forwards_to_it()
    {
        var notify = new GameObject("Notify").AddComponent<EventNotify>();
        var calls = new List<int>();

        EventNotify.Add<int>(9, calls.Add);
        EventNotify.Broadcastmsg(9, 4);
        EventNotify.AddFun(8, () => "answer");

        Assert.Same(notify, EventNotify.Inst);
        Assert.Equal(new[] { 4 }, calls);
        Assert.Equal("answer", EventNotify.BroadcastmsgFun<string>(8));
    }

    [Fact]
    public void A_second_table_destroys_the_registered_one_and_is_found_next()
    {
        var first = new GameObject("First").AddComponent<EventNotify>();
        var calls = new List<string>();
        // Reading Inst makes sure the first table is the registered one before the second appears.
        Assert.Same(first, EventNotify.Inst);
        EventNotify.Add(1, () => calls.Add("old"));

        var second = new GameObject("Second").AddComponent<EventNotify>();
        // Lets the destruction of the first table take effect. Its C# object can still be read
        // afterwards, which is how the emptied Keys are checked.
        engine.Step();

        Assert.False(first);
        Assert.Empty(first.notify.Keys);
        Assert.Same(second, EventNotify.Inst);
        // The handler went away with the old table and is not carried over to the new one.
        EventNotify.Broadcastmsg(1);
        Assert.Empty(calls);
    }
}
