/*
 * Checks the unit AI's state machine at two levels. The first tests feed it probe states whose one
 * condition is a switch and which write enter, exit and update into a shared trace, so the exact
 * calls made by Update can be compared. The later ones build real states from config text and
 * compare the states, conditions and log lines that result, also when a cell was read before or
 * its row was loaded again. Log capture and BattleCells outlive a single machine, so tests that
 * depend on them clear them before the build they look at.
 */
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Game.Tests.Battle.AI;

public class AISystemTests : BattlefieldFixture
{
    /// <summary>A state that records what the machine does with it, held or not as the test says.</summary>
    sealed class ProbeState : AIState_Base
    {
        /// <summary>
        /// The list is shared by the probes of one test, so calls to several states come out in the
        /// order the machine made them.
        /// </summary>
        readonly List<string> trace;
        /// <summary>
        /// The only condition the probe adds, so the state holds exactly when this flag does. It
        /// starts false: a probe is passed over until the test sets Holds.
        /// </summary>
        readonly FlagCondition flag = new();
        public readonly string Name;

        public ProbeState(StateID id, string name, int priority, List<string> trace) : base(id)
        {
            Name = name;
            this.trace = trace;
            // SortStateByPriority needs a priority, and the constructor does not go through Init,
            // so the row is made here without a table.
            configData = new AIConfigData { Priority = priority };
            AddCondition(flag);
        }

        public bool Holds { set => flag.Holds = value; }

        public override void OnEnter(Unit unit) => trace.Add("enter " + Name);

        public override void OnExit(Unit unit) => trace.Add("exit " + Name);

        public override void OnUpdate(Unit u) => trace.Add("update " + Name);
    }

    /// <summary>
    /// Its answer comes from the override alone, whatever the unit, so the NULL type and empty text
    /// given to the base play no part in it.
    /// </summary>
    sealed class FlagCondition : AICondition_Base
    {
        public bool Holds;

        public FlagCondition() : base(AIConditionType.NULL, "")
        {
        }

        public override bool CheckCondition(Unit unit) => Holds;
    }

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the trace starts empty every
    /// time.
    /// </summary>
    readonly List<string> trace = new();

    /// <summary>
    /// Adds the states straight to aiList without sorting, so the argument order is the list order
    /// until a test calls SortStateByPriority. AddStates is bypassed, and with it the config text
    /// and its logs.
    /// </summary>
    AISystem Machine(params ProbeState[] states)
    {
        var unit = Spawn(2, UnitType.Player, Vector3.zero);
        var machine = new AISystem(unit);
        foreach (var s in states) machine.aiList.Add(s);
        return machine;
    }

    ProbeState Probe(StateID id, string name, int priority = 0) => new(id, name, priority, trace);

    /// <summary>
    /// Higher priority comes first, but ties follow the pass itself: 5, 5, 1, 2 puts the later five
    /// first (B before A), while 1, 5, 2, 5 leaves the earlier five first (B before D). Replacing
    /// the pass with OrderByDescending would keep A before B and fail the first row.
    /// </summary>
    public static TheoryData<int[], string> Sorts => new()
    {
        // The swap pass leaves equal priorities in an order no stable or library sort gives.
        { new[] { 5, 5, 1, 2 }, "BADC" },
        { new[] { 1, 5, 2, 5 }, "BDCA" },
        { new[] { 10, 20 }, "BA" },
        { new[] { 3, 1, 2 }, "ACB" },
        { new int[0], "" },
    };

    [Theory, MemberData(nameof(Sorts))]
    public void SortStateByPriority_is_the_exact_swap_pass(int[] priorities, string expected)
    {
        // Each state is named after its starting place, so the joined names show where it went:
        // for 3, 1, 2 the result ACB reads as priorities 3, 2, 1.
        var states = priorities.Select((p, i) => Probe(StateID.Stroll, ((char)('A' + i)).ToString(), p)).ToArray();
        var machine = Machine(states);
        machine.SortStateByPriority();
        Assert.Equal(expected, string.Concat(machine.aiList.Cast<ProbeState>().Select(s => s.Name)));
    }

    [Fact]
    public void The_first_holding_state_in_list_order_is_entered_and_stepped()
    {
        var high = Probe(StateID.Attack, "attack", 20);
        var low = Probe(StateID.SearchEnemy, "search", 10);
        var machine = Machine(high, low);
        high.Holds = true;
        low.Holds = true;
        machine.Update();
        // The next Update makes the whole change in one call: exit attack, enter search, update
        // search. The one after it finds the same state chosen and only updates it.
        high.Holds = false;
        machine.Update();
        machine.Update();
        Assert.Equal(new[] { "enter attack", "update attack", "exit attack", "enter search", "update search", "update search" }, trace);
    }

    [Fact]
    public void Moving_between_two_states_of_one_kind_neither_exits_nor_enters()
    {
        var first = Probe(StateID.Attack, "attack3", 20);
        var second = Probe(StateID.Attack, "attack7", 10);
        var machine = Machine(first, second);
        first.Holds = true;
        second.Holds = true;
        machine.Update();
        // The choice now falls on second, but its StateID equals that of the current state, so no
        // change is made. The first state goes on being updated although its own condition is
        // false, and attack7 never shows up in the trace.
        first.Holds = false;
        machine.Update();
        // The current state stays the one entered: nothing changed.
        Assert.Same(first, machine.currentState);
        Assert.Equal(new[] { "enter attack3", "update attack3", "update attack3" }, trace);
    }

    [Fact]
    public void With_no_state_holding_the_current_one_is_exited_and_the_AI_idles()
    {
        var only = Probe(StateID.Stroll, "stroll");
        var machine = Machine(only);
        only.Holds = true;
        machine.Update();
        only.Holds = false;
        machine.Update();
        // A second Update with nothing holding adds no line: the exit is made once, and after it
        // there is no current state left to exit or update.
        machine.Update();
        Assert.Null(machine.currentState);
        Assert.Equal(new[] { "enter stroll", "update stroll", "exit stroll" }, trace);
        only.Holds = true;
        machine.Update();
        // Enter and update happen within the same Update, so the enter line is the last but one.
        Assert.Equal("enter stroll", trace[^2]);
    }

    public static TheoryData<string> Suspensions => new() { "confused", "disabled" };

    [Theory, MemberData(nameof(Suspensions))]
    public void A_confused_or_disabled_machine_does_nothing_and_keeps_its_state(string how)
    {
        var only = Probe(StateID.Stroll, "stroll");
        var machine = Machine(only);
        only.Holds = true;
        machine.Update();
        // One switch sits on the unit, the other on the machine. Either is set only after the
        // first Update, since before it there would be no current state to keep.
        if (how == "confused") machine.curUnit.confusing = true;
        else machine.DisableAI();
        // A running machine would now exit the state; a suspended one must neither exit nor update
        // it.
        only.Holds = false;
        machine.Update();
        Assert.Same(only, machine.currentState);
        Assert.Equal(new[] { "enter stroll", "update stroll" }, trace);
    }

    [Fact]
    public void Numbness_clears_the_state_without_exit_so_the_next_choice_enters_afresh()
    {
        var only = Probe(StateID.Stroll, "stroll");
        var machine = Machine(only);
        only.Holds = true;
        machine.Update();
        machine.DisableAI();
        // Setting the field directly skips OnExit, and the Update that follows must not choose a
        // state while the AI is off. Once it is enabled, the same stroll state counts as a new
        // choice because the current one is null, so it is entered a second time with no exit
        // between.
        machine.currentState = null;
        machine.Update();
        machine.EnableAI();
        machine.Update();
        Assert.Equal(new[] { "enter stroll", "update stroll", "enter stroll", "update stroll" }, trace);
    }

    /// <summary>
    /// The numbers are ids of AI rows, not StateID values: 3 and 7 both build an Attack state,
    /// which is logged as a duplicate but kept. The result is in sorted order, so "2,3" gives
    /// Attack before SearchEnemy. A bad piece costs only itself: "5,x," still builds Stand and logs
    /// twice, once for x and once for the empty piece after the last comma.
    /// </summary>
    public static TheoryData<string, StateID[], string[]> Configs => new()
    {
        { "2,3", new[] { StateID.Attack, StateID.SearchEnemy }, Array.Empty<string>() },
        { "1,2,3,4,5", new[] { StateID.Stand, StateID.Attack, StateID.WaitingForAttack, StateID.SearchEnemy, StateID.Stroll }, Array.Empty<string>() },
        { "3,7", new[] { StateID.Attack, StateID.Attack }, new[] { AISystem.DuplicateStateLog } },
        { "0,5,8", new[] { StateID.Stand }, new[] { AISystem.BadIdLog, AISystem.BadIdLog } },
        { "5,x,", new[] { StateID.Stand }, new[] { "AI状态ID不是整数: \"x\"", "AI状态ID不是整数: \"\"" } },
        { "6", new[] { StateID.RushAttack }, Array.Empty<string>() },
    };

    [Theory, MemberData(nameof(Configs))]
    public void AddStates_builds_sorts_and_reports_bad_pieces(string config, StateID[] order, string[] logs)
    {
        var machine = new AISystem(Spawn(2, UnitType.Player, Vector3.zero));
        // Cleared after Spawn, so that lines logged while the unit was made do not count against
        // the build.
        Log.ClearCapture();
        machine.AddStates(config);
        Assert.Equal(order, machine.aiList.Select(s => s.stateID));
        // Info lines are dropped and the rest matched by position, so both the number and the
        // order of the complaints matter. Contains allows other text around each expected piece.
        var captured = Log.Captured.Where(l => l.Level != LogLevel.Info).Select(l => l.Text).ToList();
        Assert.Equal(logs.Length, captured.Count);
        for (var i = 0; i < logs.Length; i++) Assert.Contains(logs[i], captured[i]);
    }

    [Fact]
    public void An_id_without_an_AI_row_is_logged_and_skipped()
    {
        // The test needs a table with a row for 5 and none for 2, so that one id of "2,5" is
        // missing and the other still builds.
        Load(RefAIConfigList.Instance, """[{"ID":5,"Priority":100,"ConditionConfig":"8"}]""");
        var machine = new AISystem(Spawn(2, UnitType.Player, Vector3.zero));
        Log.ClearCapture();
        machine.AddStates("2,5");
        Assert.Equal(new[] { StateID.Stand }, machine.aiList.Select(s => s.stateID));
        Assert.True(Log.Contains("AI表中没有ID: 2"));
    }

    /// <summary>
    /// Semicolons part the conditions, a colon starts the parameters and a bar parts those. A bad
    /// or repeated entry is logged and left out without stopping the rest: "9:x" is reported like a
    /// bare "9", and "a;5" still gives CanMove. A null log means that nothing above Info may be
    /// written.
    /// </summary>
    public static TheoryData<string, AIConditionType[], string?> Conditions => new()
    {
        { "3;5", new[] { AIConditionType.ExistEnemy, AIConditionType.CanMove }, null },
        // Types without a condition class, and types outside 0-10, add nothing and say nothing.
        { "1;2", Array.Empty<AIConditionType>(), null },
        { "11;-1;0", new[] { AIConditionType.NULL }, null },
        { "", Array.Empty<AIConditionType>(), null },
        { "3;3", new[] { AIConditionType.ExistEnemy }, "重复添加AI条件:ExistEnemy" },
        { "a;5", new[] { AIConditionType.CanMove }, "AI条件类型不是整数: \"a\"" },
        { "9;5", new[] { AIConditionType.CanMove }, "AI条件WalkTime缺少秒数" },
        { "9:x", Array.Empty<AIConditionType>(), "AI条件WalkTime缺少秒数" },
        { "10", Array.Empty<AIConditionType>(), "AI条件ChargeFullPower缺少蓄力时间" },
        { "9:2.5;10:3|7", new[] { AIConditionType.WalkTime, AIConditionType.ChargeFullPower }, null },
    };

    [Theory, MemberData(nameof(Conditions))]
    public void Init_builds_one_condition_per_type_from_the_row(string cell, AIConditionType[] types, string? log)
    {
        var state = new AIState_Stand();
        Log.ClearCapture();
        // Init takes the row as an argument, so ID 99 needs no entry in the AI table.
        state.Init(new AIConfigData { ID = 99, ConditionConfig = cell });
        Assert.Equal(types, state.conditions.Select(c => c.type));
        if (log == null) Assert.DoesNotContain(Log.Captured, l => l.Level != LogLevel.Info);
        else Assert.True(Log.Contains(log), string.Join("\n", Log.Captured.Select(l => l.Text)));
    }

    /// <summary>What a build made and said: per state its kind, priority and conditions with their numbers, then the logs.</summary>
    static string Built(IEnumerable<AIState_Base> states)
    {
        var lines = states.Select(s => s.stateID + "/" + s.Priority + ":" + string.Join(",", s.conditions.Select(Described)));
        // The capture is global: Built must be called after the build it describes and before the
        // next ClearCapture, or it reports the lines of another machine.
        var logs = Log.Captured.Where(l => l.Level != LogLevel.Info).Select(l => l.Text);
        return string.Join("\n", lines) + "\n--\n" + string.Join("\n", logs);
    }

    /// <summary>
    /// The two types with a time show it; otherwise builds from "9:1.5" and "9:4" would have the
    /// same text and a stale number would go unnoticed.
    /// </summary>
    static string Described(AICondition_Base c) => c switch
    {
        AICondition_WalkTime walk => c.type + "=" + walk.targetTime,
        AICondition_ChargeFullPower charge => c.type + "=" + charge._chargeMaxTime,
        _ => c.type.ToString(),
    };

    public static TheoryData<string> StateCells => new() { "2,3", "1,2,3,4,5", "3,7", "0,5,8", "5,x,", "6", "" };

    [Theory, MemberData(nameof(StateCells))]
    public void A_unit_built_again_from_a_read_cell_gets_the_same_states_logs_and_conditions_of_its_own(string cell)
    {
        // Several rows are faulty on purpose, with a repeated type, a missing time and a letter
        // for a type, and id 4 has no row. Repeated builds thus have log lines to repeat as well
        // as conditions.
        Load(RefAIConfigList.Instance, """
            [{"ID":1,"Priority":5,"ConditionConfig":"3;9:2.5"},{"ID":2,"Priority":10,"ConditionConfig":"3;3"},
             {"ID":3,"Priority":20,"ConditionConfig":"4;5"},{"ID":5,"Priority":100,"ConditionConfig":"9"},
             {"ID":6,"Priority":30,"ConditionConfig":"10:3|7;a"},{"ID":7,"Priority":20,"ConditionConfig":"4"}]
            """);
        // Makes the first machine read the cells anew, whatever earlier tests left behind; the
        // second and third then build without a reset.
        BattleCells.ResetForTests();
        var first = new AISystem(Spawn(2, UnitType.Player, Vector3.zero));
        Log.ClearCapture();
        first.AddStates(cell);
        var firstBuilt = Built(first.aiList);
        foreach (var round in new[] { "second", "third" })
        {
            var again = new AISystem(Spawn(2, UnitType.Player, Vector3.zero));
            Log.ClearCapture();
            again.AddStates(cell);
            Assert.Equal(firstBuilt, Built(again.aiList));
            // Conditions hold per-unit results and found components: none may be shared with an earlier unit.
            var earlier = first.aiList.SelectMany(s => s.conditions).ToHashSet(ReferenceEqualityComparer.Instance);
            Assert.DoesNotContain(again.aiList.SelectMany(s => s.conditions), c => earlier.Contains(c));
            // Each state must point to the machine that built it; one taken over from the first
            // unit would still name that unit's machine.
            Assert.All(again.aiList, s => Assert.Same(again, s.fsm));
        }
    }

    /// <summary>
    /// The pairs cover other types, a changed order, the same type with another number, a faulty
    /// cell mended and a cell emptied. For "9" then "9:2" the complaint about missing seconds must
    /// also be gone.
    /// </summary>
    public static TheoryData<string, string> ReloadedRows => new()
    {
        { "3;5", "5" },
        { "5", "9:1.5;3" },
        { "9:1.5", "9:4" },
        { "9", "9:2" },
        { "3", "" },
    };

    [Theory, MemberData(nameof(ReloadedRows))]
    public void A_row_loaded_again_with_another_cell_builds_from_its_new_text(string before, string after)
    {
        BattleCells.ResetForTests();
        Load(RefAIConfigList.Instance, "[{\"ID\":5,\"Priority\":100,\"ConditionConfig\":\"" + before + "\"}]");
        var old = new AISystem(Spawn(2, UnitType.Player, Vector3.zero));
        // Built only so that the old text has been read once before the row changes; its states
        // are not looked at.
        old.AddStates("5");
        Load(RefAIConfigList.Instance, "[{\"ID\":5,\"Priority\":40,\"ConditionConfig\":\"" + after + "\"}]");
        var cached = new AISystem(Spawn(2, UnitType.Player, Vector3.zero));
        Log.ClearCapture();
        cached.AddStates("5");
        var cachedBuilt = Built(cached.aiList);
        // From here the new row is read with nothing remembered, which gives the yardstick for the
        // build before it.
        BattleCells.ResetForTests();
        var fresh = new AISystem(Spawn(2, UnitType.Player, Vector3.zero));
        Log.ClearCapture();
        fresh.AddStates("5");
        Assert.Equal(Built(fresh.aiList), cachedBuilt);
        // Equal text alone would also pass if both builds had used the old priority of 100.
        Assert.Equal(40, cached.aiList[0].Priority);
    }

    [Fact]
    public void Parameters_reach_the_walk_and_charge_conditions()
    {
        var state = new AIState_Stand();
        state.Init(new AIConfigData { ConditionConfig = "9:2.5;10:3|7" });
        Assert.Equal(2.5f, ((AICondition_WalkTime)state.conditions[0]).targetTime);
        // Of the two parts in "3|7" the first becomes the charge time.
        Assert.Equal(3f, ((AICondition_ChargeFullPower)state.conditions[1])._chargeMaxTime);
    }

    [Fact]
    public void A_state_with_only_types_1_and_2_always_holds()
    {
        var state = new AIState_Stand();
        state.Init(new AIConfigData { ConditionConfig = "1;2" });
        // Types 1 and 2 add no condition, so the list is empty, and an empty list counts as
        // fulfilled.
        Assert.True(state.ConfirmCondition(Spawn(2, UnitType.Player, Vector3.zero)));
    }

    [Fact]
    public void The_search_state_runs_while_the_attack_state_fails_and_yields_when_it_holds()
    {
        // Archers: the shot reaches 10, edge to edge; the two start 14 apart, 13 between their edges.
        var unit = Spawn(2, UnitType.Player, Vector3.zero);
        var enemy = Spawn(2, UnitType.Enemy, new Vector3(0f, 0f, 14f));
        // The enemy gets no AI, and the unit gets a machine with just the search and attack
        // states, so no other state can take over.
        enemy.aiSystem = null;
        unit.aiSystem = new AISystem(unit);
        unit.aiSystem.AddStates("2,3");
        Engine.Step();
        Assert.Equal(StateID.SearchEnemy, unit.AICurrentState!.stateID);
        Assert.Same(enemy, unit.currentTarget);
        Assert.True(Engine.StepUntil(() => unit.AICurrentState!.stateID == StateID.Attack, 600));
        // The switch must come soon after the gap falls to 10: from 13 between the edges the unit
        // has closed a little over 3, and a late switch would leave less than 9.5.
        Assert.InRange(unit.DisForCurrentTarget, 9.5f, 10f);
    }
}
