/*
 * Runs AI states on live units frame by frame and checks what they do to target, destination,
 * casts and clocks. Only gives a unit a machine with a single state that is free to run, and Still
 * takes the AI from units that must not act, so the effects seen come from the state under test.
 * The constructor sets the frame length after the base fixture has built the battlefield, and the
 * expected counts and time ranges follow from it. The last test instead keeps the machine built
 * from the monster's row.
 */
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Game.Tests.Battle.AI;

public class AIStateTests : BattlefieldFixture
{
    /// <summary>Counts the unit's casts of active skills, as the runtime announces them.</summary>
    static Func<int> Casts(Unit unit)
    {
        // The handler and the returned function share this variable, so the caller reads a running
        // total; casts made before the call are not in it.
        var casts = 0;
        unit.Notify.add(UnitNotifyKeys.SkillUsed, () => casts++);
        return () => casts;
    }

    /// <summary>
    /// At 0.02 s a frame, 25 frames make half a second and 50 a full one.
    /// </summary>
    public AIStateTests() => Engine.Dt = 0.02f;

    /// <summary>A unit that keeps its place: no AI.</summary>
    static Unit Still(Unit unit)
    {
        unit.aiSystem = null;
        return unit;
    }

    /// <summary>Gives the unit a machine of exactly this state, guarded by nothing.</summary>
    static T Only<T>(Unit unit, T state, string param = "") where T : AIState_Base
    {
        // Entry 0 holds even for a unit without target, so the state is not refused for lack of
        // one. Init comes before AddState, so the state joins the machine with its condition and
        // parameter already set.
        state.Init(new AIConfigData { ConditionConfig = "0", AIParam = param });
        unit.aiSystem = new AISystem(unit);
        unit.aiSystem.AddState(state);
        return state;
    }

    [Fact]
    public void A_new_attack_state_retargets_at_about_half_a_second_and_one_second_and_attacks_every_frame()
    {
        var unit = Spawn(2, UnitType.Player, Vector3.zero);
        var casts = Casts(unit);
        var near = Still(Spawn(2, UnitType.Enemy, new Vector3(0f, 0f, 3f)));
        var far = Still(Spawn(2, UnitType.Enemy, new Vector3(0f, 0f, 10f)));
        Only(unit, new AIState_Attack());
        var retargets = new List<float>();
        for (var frame = 1; frame <= 60; frame++)
        {
            // The far target is put back before each frame, so finding the near one after the step
            // means the state searched in that very frame.
            unit.currentTarget = far;
            Engine.Step();
            if (unit.currentTarget == near) retargets.Add(frame * 0.02f);
        }
        // The 60 frames end at 1.2 s, which leaves room for two retargets half a second apart but
        // not for a third.
        Assert.Equal(2, retargets.Count);
        Assert.InRange(retargets[0], 0.5f, 0.53f);
        Assert.InRange(retargets[1], 1.0f, 1.03f);
        // Attacking every frame: the shot goes as soon as its cooldown and animation allow, at the nearer target too.
        Assert.InRange(casts(), 1, 2);
    }

    [Fact]
    public void The_rush_state_casts_its_row_skill_every_frame_and_retargets_like_the_attack()
    {
        var unit = Spawn(2, UnitType.Player, Vector3.zero);
        var casts = Casts(unit);
        var enemy = Still(Spawn(2, UnitType.Enemy, new Vector3(0f, 0f, 3f)));
        // The parameter names the skill to cast: 1012 is not in the archer's own row, which lists
        // only 1002.
        Only(unit, new AIState_RushAttack(), "1012");
        Engine.Step(24);
        // 24 frames are 0.48 s, just short of the first retarget; two more reach 0.52 s. Casts
        // already go out while there is no target, which is why the count below is 26 and not 2.
        Assert.Null(unit.currentTarget);
        Engine.Step(2);
        Assert.Same(enemy, unit.currentTarget);
        // No cooldown is run: the row's skill goes out every frame.
        Assert.Equal(26, casts());
    }

    /// <summary>
    /// The vector is the expected destination, 2 away from the unit's start at the origin. The wall
    /// decides between backing off and sidestepping, and in the open the sign of targetX decides
    /// the side.
    /// </summary>
    public static TheoryData<string, bool, float, Vector3> StuckCases => new()
    {
        { "a wall ahead: back off", true, 3f, new Vector3(0f, 0f, -2f) },
        { "in the open: step right", false, 3f, new Vector3(2f, 0f, 0f) },
        { "target nearer the left: step left", false, -3f, new Vector3(-2f, 0f, 0f) },
    };

    [Theory, MemberData(nameof(StuckCases))]
    public void A_stuck_search_sidesteps_or_backs_off_and_pauses_half_a_second(string name, bool wall, float targetX, Vector3 expected)
    {
        if (wall)
        {
            var box = new GameObject("Wall") { layer = LayerMask.NameToLayer("Wall") };
            box.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 0.2f);
            // With a depth of 0.2 around z = 0.8, the box spans 0.7 to 0.9, right in front of a
            // unit at the origin facing +z.
            box.transform.position = new Vector3(0f, 1f, 0.8f);
        }
        var unit = Spawn(2, UnitType.Player, Vector3.zero);
        // Without speed the agent makes no progress, so the search counts as stuck even where
        // nothing blocks the way.
        unit.agent!.maxSpeed = 0f;
        var target = Still(Spawn(2, UnitType.Enemy, new Vector3(targetX, 0f, 5f)));
        var search = Only(unit, new AIState_SearchEnemy());
        var start = EngineTime.time;
        Assert.True(Engine.StepUntil(() => search.unFindTime > 0f, 60), name);
        // Two 0.2 s checks without progress.
        Assert.InRange(EngineTime.time - start, 0.39f, 0.43f);
        Assert.Equal(expected, unit.agent.destination);
        Assert.Equal(2, search.unMoveCount);
        // The search is ignored for half a second: the destination is not sent back to the target.
        Engine.StepSeconds(0.4f);
        // 0.4 s covers two check intervals yet stays within the pause, so a search that was still
        // following would have changed the destination by now.
        Assert.Equal(expected, unit.agent.destination);
        Assert.Same(target, unit.currentTarget);
    }

    [Fact]
    public void A_moving_search_follows_its_target_every_fifth_of_a_second()
    {
        var unit = Spawn(2, UnitType.Player, Vector3.zero);
        var target = Still(Spawn(2, UnitType.Enemy, new Vector3(0f, 0f, 20f)));
        var search = Only(unit, new AIState_SearchEnemy());
        Engine.Step();
        Assert.Same(target, unit.currentTarget);
        Assert.Equal(target.transform.position, unit.agent!.destination);
        target.transform.position = new Vector3(6f, 0f, 20f);
        // One check interval of 0.2 s plus one frame: enough for the search to notice that the
        // target has moved.
        Engine.StepSeconds(0.22f);
        Assert.Equal(target.transform.position, unit.agent.destination);
        // Progress keeps this count at 0, whereas the stuck search above reaches 2.
        Assert.Equal(0, search.unMoveCount);
        Assert.True(unit.transform.position.z > 0.1f);
    }

    [Fact]
    public void The_search_walk_clock_counts_unit_time_and_restarts_on_exit()
    {
        var unit = Spawn(2, UnitType.Player, Vector3.zero);
        Still(Spawn(2, UnitType.Enemy, new Vector3(0f, 0f, 20f)));
        var search = Only(unit, new AIState_SearchEnemy());
        unit.SpeedDownValue = 0.5f;
        Engine.Step(10);
        // Ten frames are 0.2 s of engine time; with SpeedDownValue at 0.5 the unit's clock
        // advances half as much, 0.1.
        Assert.Equal(0.1f, unit.skillComponent!.unAttackAndWalkTime, 4);
        // The exit is called by hand, since a machine with one state has no other to change to.
        search.OnExit(unit);
        Assert.Equal(0f, unit.skillComponent.unAttackAndWalkTime);
        Assert.True(unit.agent!.isStopped);
    }

    [Fact]
    public void Waiting_faces_the_target_on_the_ground_plane()
    {
        var unit = Spawn(2, UnitType.Player, Vector3.zero);
        unit.currentTarget = Spawn(2, UnitType.Enemy, new Vector3(3f, 2f, 3f));
        var wait = Only(unit, new AIState_WaitingForAttack());
        wait.OnUpdate(unit);
        var forward = unit.transform.forward;
        Assert.Equal(0f, forward.y, 4);
        // The target is 3 along both x and z and 2 higher, so on the ground it lies at 45 degrees
        // and the two parts match. Facing exactly away would match as well, which the check for a
        // positive x rules out.
        Assert.Equal(forward.x, forward.z, 4);
        Assert.True(forward.x > 0f);
    }

    [Fact]
    public void Strolling_walks_to_random_points_of_the_area_and_picks_the_next_on_arrival()
    {
        var areaObject = new GameObject("WalkArea");
        var area = areaObject.AddComponent<WalkArea>();
        area.center = Vector3.zero;
        // A size of 10 centred on the origin gives the range of -5 to 5 expected of x and z below.
        area.area = new Vector3(10f, 0f, 10f);
        var unit = Spawn(1, UnitType.Player, Vector3.zero);
        Only(unit, new AIState_Stroll());
        Engine.Step();
        var first = unit.agent!.destination;
        Assert.False(unit.agent.isStopped);
        Assert.InRange(first.x, -5f, 5f);
        Assert.InRange(first.z, -5f, 5f);
        Assert.True(Vector3.Distance(first, Vector3.zero) >= 1f);
        Assert.True(Engine.StepUntil(() => unit.agent.destination != first, 600));
        // The changed destination shows that a next point was picked; being near the first one
        // shows that this happened on arrival and not on the way.
        Assert.True(Vector3.Distance(unit.transform.position, first) < unit.agent.endReachedDistance + 0.5f + 0.2f);
    }

    [Fact]
    public void A_started_unit_runs_the_AI_of_its_row_and_stands_when_told()
    {
        var unit = Spawn(1, UnitType.Player, Vector3.zero);
        Still(Spawn(2, UnitType.Enemy, new Vector3(0f, 0f, 12f)));
        // The row lists AI entries 1 to 5 with priorities 10, 30, 50, 40 and 100. Sorted from the
        // highest they run 5, 3, 4, 2, 1, which gives this order of states.
        Assert.Equal(new[] { StateID.Stand, StateID.Attack, StateID.WaitingForAttack, StateID.SearchEnemy, StateID.Stroll },
            unit.AISystem!.aiList.Select(s => s.stateID));
        Engine.Step();
        // At 12 the enemy is far beyond the swordsman's reach of 1.5, so the attack and waiting
        // states fail their conditions and the search is the first that holds.
        Assert.Equal(StateID.SearchEnemy, unit.AICurrentState!.stateID);
        unit.waitForStand = true;
        Engine.Step();
        // Stand heads the list, so once the flag is set it wins over the running search in the
        // next frame.
        Assert.Equal(StateID.Stand, unit.AICurrentState!.stateID);
        Assert.True(unit.agent!.isStopped);
    }
}
