/*
 * Drives the state machine with small recording states and compares the order of their callbacks.
 * Each test gets a new machine with Idle and then Run registered and neither current. The states
 * write their enter, exit and update calls, with arguments, to a shared Journal that the
 * constructor clears. ChangeState runs exit and enter callbacks, while assigning CurState directly
 * stores a state without entering it, and the tests keep the two paths apart.
 */
using Vendrix.Engine.Core;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Framework.State;

public class StateControlTests : GameTestBase
{
    /// <summary>
    /// Static because the machine constructs the states itself and a test can't hand them a list.
    /// </summary>
    static readonly List<string> Journal = new();

    sealed class Owner : IStateObj
    {
    }

    class Recording : BaseState
    {
        public override void OnEnter(params object?[] args) => Journal.Add($"enter {StateType} [{string.Join(",", args)}]");
        public override void OnExit(params object?[] args) => Journal.Add($"exit {StateType} [{string.Join(",", args)}]");
        /// <summary>
        /// The invariant culture keeps 0.5 from being written as 0,5 on some hosts, which would
        /// break the comparisons.
        /// </summary>
        public override void OnUpdate(float deltaTime) => Journal.Add($"update {StateType} " + deltaTime.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    sealed class Idle : Recording
    {
    }

    sealed class Run : Recording
    {
    }

    /// <summary>
    /// Its constructor throws, which makes AddState fail to create it.
    /// </summary>
    sealed class Broken : BaseState
    {
        public Broken() => throw new InvalidOperationException("no");
    }

    readonly Owner owner = new();
    readonly StateControl machine = new();

    public StateControlTests()
    {
        Journal.Clear();
        Log.ToConsole = false;
        Log.ClearCapture();
        machine.Init(owner);
        // The order of these two calls matters: the shutdown test expects exits in registration
        // order.
        machine.AddState<Idle>(StateType.MapRoleStateIdle);
        machine.AddState<Run>(StateType.MapRoleStateRun);
    }

    public override void Dispose()
    {
        Log.ClearCapture();
        base.Dispose();
    }

    [Fact]
    public void A_registered_state_knows_its_type_owner_and_machine()
    {
        var idle = machine.AllStates[StateType.MapRoleStateIdle];

        Assert.IsType<Idle>(idle);
        Assert.Equal(StateType.MapRoleStateIdle, idle.StateType);
        Assert.Same(owner, idle.player);
        Assert.Same(machine, idle.control);
    }

    /// <summary>
    /// Without force the second call leaves no trace and its arguments are dropped. With force the
    /// same state object exits and enters again with the new arguments.
    /// </summary>
    public static TheoryData<bool, string[]> SameTypeAgain => new()
    {
        { false, new[] { "enter MapRoleStateIdle [first]" } },
        { true, new[] { "enter MapRoleStateIdle [first]", "exit MapRoleStateIdle []", "enter MapRoleStateIdle [second,2]" } },
    };

    [Theory, MemberData(nameof(SameTypeAgain))]
    public void ChangeState_to_the_current_type_needs_force_to_exit_and_enter_again(bool force, string[] expected)
    {
        machine.ChangeState(StateType.MapRoleStateIdle, false, "first");

        machine.ChangeState(StateType.MapRoleStateIdle, force, "second", 2);

        Assert.Equal(expected, Journal);
        Assert.Same(machine.AllStates[StateType.MapRoleStateIdle], machine.CurState);
    }

    [Fact]
    public void OnExit_gets_no_arguments_whatever_ChangeState_was_given()
    {
        machine.ChangeState(StateType.MapRoleStateIdle, false, "a");
        // The arguments b and c reach only the state being entered; the exit line stays empty.
        machine.ChangeState(StateType.MapRoleStateRun, false, "b", "c");

        Assert.Equal(new[] { "enter MapRoleStateIdle [a]", "exit MapRoleStateIdle []", "enter MapRoleStateRun [b,c]" }, Journal);
    }

    [Fact]
    public void A_switch_to_an_unregistered_type_exits_the_current_state_logs_and_leaves_no_state()
    {
        machine.ChangeState(StateType.MapRoleStateIdle, false);

        // The current state exits although the target turns out to be missing, so the machine is
        // left with no state rather than staying in Idle.
        machine.ChangeState(StateType.MapRoleStateAttack, false);
        // With no current state an update does nothing, so the journal gains no update line.
        machine.OnUpdate(0.5f);

        Assert.Equal(new[] { "enter MapRoleStateIdle []", "exit MapRoleStateIdle []" }, Journal);
        Assert.Null(machine.CurState);
        Assert.True(Log.Contains("不包含状态 : MapRoleStateAttack,请添加后重试"));
    }

    [Fact]
    public void Init_on_a_machine_in_use_exits_the_current_state_once_and_forgets_every_state()
    {
        machine.ChangeState(StateType.MapRoleStateRun, false);

        machine.Init(owner);
        // The first Init has already cleared the current state, so the second adds no exit line.
        // Registered states are gone too and must be added again before the machine can be used.
        machine.Init(owner);

        Assert.Equal(new[] { "enter MapRoleStateRun []", "exit MapRoleStateRun []" }, Journal);
        Assert.Empty(machine.AllStates);
        Assert.Null(machine.CurState);
    }

    [Fact]
    public void A_type_registers_once_and_a_state_that_cannot_be_made_is_only_a_warning()
    {
        // A duplicate type throws to the caller, but a failing constructor is caught inside
        // AddState: it logs a warning and leaves the type unregistered.
        Assert.Throws<ArgumentException>(() => machine.AddState<Run>(StateType.MapRoleStateIdle));

        machine.AddState<Broken>(StateType.PaoPaoTalkStateNone);

        Assert.False(machine.AllStates.ContainsKey(StateType.PaoPaoTalkStateNone));
        Assert.Contains(Log.Captured, l => l.Level == LogLevel.Warning && l.Text == "创建item失败");
    }

    [Fact]
    public void CurState_set_to_none_exits_and_set_to_a_state_stores_it_without_entering()
    {
        // Assigning a state skips OnEnter, yet updates reach it from then on. Assigning null does
        // run OnExit.
        machine.CurState = machine.AllStates[StateType.MapRoleStateRun];
        machine.OnUpdate(0.25f);
        machine.CurState = null;

        Assert.Equal(new[] { "update MapRoleStateRun 0.25", "exit MapRoleStateRun []" }, Journal);
    }

    [Fact]
    public void OnShutdown_exits_every_registered_state_in_registration_order()
    {
        machine.ChangeState(StateType.MapRoleStateRun, false);
        // Drops the enter line so that only the shutdown's calls are compared.
        Journal.Clear();

        machine.OnShutdown();

        // Idle exits although it was never entered, so OnExit must cope with that. Run, the
        // current state, exits just once.
        Assert.Equal(new[] { "exit MapRoleStateIdle []", "exit MapRoleStateRun []" }, Journal);
        Assert.Empty(machine.AllStates);
        Assert.Null(machine.CurState);
    }
}
