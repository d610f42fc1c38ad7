/*
 * Pins down the rules of the string-keyed message bus, where a name holds one combined delegate
 * whose exact type decides which adds, removals and broadcasts it accepts. The Messenger forms
 * with different numbers of arguments share the static eventTable, so the constructor and Dispose
 * both reset it. Handlers write to calls, whose order shows who ran, while Snapshot and
 * AssertSameRegistry show that a refused operation changed nothing. Further tests let handlers
 * change the registry, throw, or broadcast again while a broadcast is running.
 */
using Vendrix.Framework;
using static Vendrix.Framework.MessengerInternal;

namespace Vendrix.Game.Tests.Framework.Events;

public class MessengerTests : GameTestBase
{
    const string Name = "RefreshCurrency";

    /// <summary>
    /// Filled by the handlers in the order they run. xUnit makes a new instance per test, so it
    /// starts empty, unlike the static registry.
    /// </summary>
    readonly List<string> calls = new();

    public MessengerTests() => ResetForTests();

    public override void Dispose()
    {
        ResetForTests();
        base.Dispose();
    }

    void A() => calls.Add("A");
    void B() => calls.Add("B");
    void C() => calls.Add("C");
    void WithInt(int value) => calls.Add("int " + value);
    void WithObject(object value) => calls.Add("object " + value);

    /// <summary>Every name with its handlers, to show that a failed operation left the registry alone.</summary>
    static Dictionary<string, Delegate[]> Snapshot()
        => eventTable.ToDictionary(e => e.Key, e => e.Value?.GetInvocationList() ?? Array.Empty<Delegate>());

    /// <summary>
    /// Names are sorted because a dictionary promises no order, while the handlers of a name must
    /// match in order. A name with a null delegate counts as an empty array, so a known but empty
    /// name still differs from a missing one.
    /// </summary>
    static void AssertSameRegistry(Dictionary<string, Delegate[]> before)
    {
        var after = Snapshot();
        Assert.Equal(before.Keys.OrderBy(k => k), after.Keys.OrderBy(k => k));
        foreach (var (name, handlers) in before) Assert.Equal(handlers, after[name]);
    }

    /// <summary>
    /// Even REQUIRE_LISTENER is silent for an unknown name, and the broadcast must not register the
    /// name either.
    /// </summary>
    [Theory]
    [InlineData(MessengerMode.REQUIRE_LISTENER)]
    [InlineData(MessengerMode.DONT_REQUIRE_LISTENER)]
    public void A_broadcast_to_a_name_nobody_listens_to_does_nothing_in_either_mode(MessengerMode mode)
    {
        Messenger.Broadcast(Name, mode);
        Messenger<int>.Broadcast(Name, 3, mode);
        Messenger<int, string, long>.Broadcast(Name, 1, "x", 2L, mode);

        Assert.Empty(eventTable);
    }

    /// <summary>
    /// Each row holds a description, the misuse, the exception type and the full message. The
    /// misuse receives the running test instance because this property is static, so handlers such
    /// as t.A write to that test's own calls. Name, "Empty" and "Objects" are prepared by the test
    /// method, while "Unknown" is deliberately never added.
    /// </summary>
    public static TheoryData<string, Action<MessengerTests>, Type, string> Misuses => new()
    {
        {
            "an int handler added to a name holding no-argument handlers",
            t => Messenger<int>.AddListener(Name, t.WithInt),
            typeof(ListenerException),
            "Attempting to add listener with inconsistent signature for event type RefreshCurrency. Current listeners have type Action and listener being added has type Action<Int32>"
        },
        {
            "a removal from a name the bus does not know",
            t => Messenger.RemoveListener("Unknown", t.A),
            typeof(ListenerException),
            "Attempting to remove listener for type Unknown but Messenger doesn't know about this event type."
        },
        {
            "a removal from a name holding no handler",
            t => Messenger.RemoveListener("Empty", t.A),
            typeof(ListenerException),
            "Attempting to remove listener with for event type Empty but current listener is null."
        },
        {
            "a removal of another kind",
            t => Messenger<int>.RemoveListener(Name, t.WithInt),
            typeof(ListenerException),
            "Attempting to remove listener with inconsistent signature for event type RefreshCurrency. Current listeners have type Action and listener being removed has type Action<Int32>"
        },
        {
            "a broadcast with an int to no-argument handlers",
            _ => Messenger<int>.Broadcast(Name, 5),
            typeof(BroadcastException),
            "Broadcasting message RefreshCurrency but listeners have a different signature than the broadcaster."
        },
        {
            "a broadcast to a name holding no handler, in the mode that does not require one",
            _ => Messenger.Broadcast("Empty", MessengerMode.DONT_REQUIRE_LISTENER),
            typeof(BroadcastException),
            "Broadcasting message Empty but listeners have a different signature than the broadcaster."
        },
        {
            // A handler's kind is its exact argument types: the variance of delegates must not let a string through.
            "a string broadcast to handlers that take an object",
            _ => Messenger<string>.Broadcast("Objects", "x"),
            typeof(BroadcastException),
            "Broadcasting message Objects but listeners have a different signature than the broadcaster."
        },
        {
            "a returning broadcast to no-argument handlers",
            t => Messenger.Broadcast<int>(Name, r => t.calls.Add("result " + r)),
            typeof(BroadcastException),
            "Broadcasting message RefreshCurrency but listeners have a different signature than the broadcaster."
        },
    };

    /// <summary>
    /// Runs each row against the same registry: two no-argument handlers, a known name without
    /// handlers, and a handler taking an object. After the error the registry must equal its
    /// snapshot, no handler may have run, and an ordinary broadcast must still reach A and then B.
    /// </summary>
    [Theory, MemberData(nameof(Misuses))]
    public void Each_misuse_raises_its_error_with_its_text_and_leaves_the_registry_and_handlers_alone(
        string what, Action<MessengerTests> misuse, Type error, string text)
    {
        Messenger.AddListener(Name, A);
        Messenger.AddListener(Name, B);
        // A name whose only handler was a null value: known to the bus, with nothing in it.
        MessengerInternal.AddListener("Empty", null);
        // Action<object> converts to Action<string> by contravariance, so a plain type cast would
        // accept the string broadcast; comparing exact types refuses it.
        Messenger<object>.AddListener("Objects", WithObject);
        var before = Snapshot();

        // Assert.Throws with a type demands exactly that type; a derived exception would fail the
        // row.
        var thrown = Assert.Throws(error, () => misuse(this));

        Assert.Equal(text, thrown.Message);
        AssertSameRegistry(before);
        Assert.Empty(calls);
        Messenger.Broadcast(Name);
        // Goes through Assert.True so that the row's description is shown when the check fails.
        Assert.True(new[] { "A", "B" }.SequenceEqual(calls), what);
    }

    [Fact]
    public void Removing_the_last_handler_drops_the_name_and_a_later_removal_says_the_bus_does_not_know_it()
    {
        Messenger<int>.AddListener(Name, WithInt);
        Messenger<int>.RemoveListener(Name, WithInt);

        // The name is deleted rather than left with a null delegate. That is why the next removal
        // reports an unknown event type and not a null listener.
        Assert.False(eventTable.ContainsKey(Name));
        var e = Assert.Throws<ListenerException>(() => Messenger<int>.RemoveListener(Name, WithInt));
        Assert.Contains("doesn't know about this event type", e.Message);
    }

    [Fact]
    public void Removing_a_handler_that_was_never_added_changes_nothing()
    {
        Messenger.AddListener(Name, A);
        // B has the same signature as A, so the type check passes and the removal simply finds
        // nothing to take out.
        Messenger.RemoveListener(Name, B);

        Messenger.Broadcast(Name);
        Assert.Equal(new[] { "A" }, calls);
    }

    [Fact]
    public void A_handler_added_twice_is_called_twice_and_one_removal_takes_the_last_occurrence()
    {
        // The list is A, B, A. Removing the last occurrence leaves A, B, whereas removing the
        // first would leave B, A, so the final check tells the two apart.
        Messenger.AddListener(Name, A);
        Messenger.AddListener(Name, B);
        Messenger.AddListener(Name, A);
        Messenger.Broadcast(Name);
        Assert.Equal(new[] { "A", "B", "A" }, calls);

        calls.Clear();
        // A handler value made again from the same object and method is the same handler.
        Messenger.RemoveListener(Name, new Action(A));
        Messenger.Broadcast(Name);
        Assert.Equal(new[] { "A", "B" }, calls);
    }

    [Fact]
    public void Handlers_added_or_removed_during_a_broadcast_change_nothing_in_that_broadcast()
    {
        // Removes Second, then removes and adds Added again so that the registry keeps a single
        // copy of it. The running broadcast still calls the three handlers it began with; the next
        // one finds only first and Added.
        void First()
        {
            calls.Add("first");
            Messenger<int>.RemoveListener(Name, Second);
            Messenger<int>.RemoveListener(Name, Added);
            Messenger<int>.AddListener(Name, Added);
        }
        void Second(int v) => calls.Add("second " + v);
        void Added(int v) => calls.Add("added " + v);
        Action<int> first = _ => First();
        Messenger<int>.AddListener(Name, first);
        Messenger<int>.AddListener(Name, Second);
        Messenger<int>.AddListener(Name, Added);

        Messenger<int>.Broadcast(Name, 1);
        Assert.Equal(new[] { "first", "second 1", "added 1" }, calls);

        calls.Clear();
        Messenger<int>.Broadcast(Name, 2);
        Assert.Equal(new[] { "first", "added 2" }, calls);
    }

    [Fact]
    public void A_handler_that_throws_ends_the_broadcast_and_the_exception_reaches_the_broadcaster()
    {
        Messenger<string, int>.AddListener(Name, (s, i) => calls.Add(s + i));
        Messenger<string, int>.AddListener(Name, (_, _) => throw new InvalidOperationException("boom"));
        Messenger<string, int>.AddListener(Name, (_, _) => calls.Add("after"));

        // The exception arrives with its own type and message, not wrapped. The first handler has
        // already run by then and its effect stays, while the third is never reached.
        var e = Assert.Throws<InvalidOperationException>(() => Messenger<string, int>.Broadcast(Name, "x", 1));

        Assert.Equal("boom", e.Message);
        Assert.Equal(new[] { "x1" }, calls);
    }

    [Fact]
    public void A_nested_broadcast_does_not_change_the_outer_broadcast_s_copy()
    {
        Messenger.AddListener("Outer", () =>
        {
            calls.Add("outer");
            Messenger.Broadcast("Inner");
        });
        Messenger.AddListener("Outer", B);
        // Runs while the outer broadcast stands between its first handler and B. B is removed from
        // the registry at that point but is still called, because the outer broadcast works on the
        // handlers it took at its start.
        Messenger.AddListener("Inner", () =>
        {
            calls.Add("inner");
            Messenger.RemoveListener("Outer", B);
        });

        Messenger.Broadcast("Outer");

        Assert.Equal(new[] { "outer", "inner", "B" }, calls);
    }

    [Fact]
    public void The_returning_form_hands_each_result_on_in_order()
    {
        var results = new List<int>();
        // Each handler gets the broadcast's own argument, not the previous result: 4 gives 4 + 1 =
        // 5 and 4 * 10 = 40, where chaining would have given 50.
        Messenger<int>.AddListener<int>(Name, v => v + 1);
        Messenger<int>.AddListener<int>(Name, v => v * 10);

        Messenger<int>.Broadcast<int>(Name, 4, results.Add);

        Assert.Equal(new[] { 5, 40 }, results);
    }

    [Fact]
    public void Three_arguments_reach_every_handler()
    {
        Messenger<int, string, long>.AddListener("TaskRecord", (a, b, c) => calls.Add($"{a} {b} {c}"));

        Messenger<int, string, long>.Broadcast("TaskRecord", 3, "kill", 9L);

        Assert.Equal(new[] { "3 kill 9" }, calls);
    }

    /// <summary>
    /// The key is upper-cased and appended to a fixed prefix, so keys that differ only in case
    /// share one event, and an empty key yields the bare prefix.
    /// </summary>
    [Theory]
    [InlineData("card", "RefreshRedDot_CARD")]
    [InlineData("SeasonPass", "RefreshRedDot_SEASONPASS")]
    [InlineData("", "RefreshRedDot_")]
    public void RefreshRedDot_names_the_badge_event_of_a_key(string key, string expected)
        => Assert.Equal(expected, MessengerEvent.RefreshRedDot(key));
}
