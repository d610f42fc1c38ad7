/*
 * Tests the battle time limit that GameControl counts down: how long it is by run day, what
 * happens when it runs out, and what stops or slows it. The constructor sets a 0.1 s frame,
 * listens for the start and end messages and marks the mode as running. A test then sets the day,
 * calls StartDaoJiShi and moves time with Run. Outcomes are read from two recordings, the messages
 * in events and the end checks in RecordingMode, which replaces the mode's own check.
 */
using Vendrix.Battle;
using Vendrix.Data.DevSwitches;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Game.Tests.Battle.Hub;

public class TimeLimitTests : BattlefieldFixture
{
    /// <summary>A mode that records its end checks and how many enemies were left at each.</summary>
    sealed class RecordingMode : GameMode_Base
    {
        public readonly List<string> Checks = new();

        /// <summary>
        /// The override does not call the base, so a check is noted down without ending the battle.
        /// The enemy count is read at the moment of the call, which lets a test tell a check made
        /// between two deaths from one made after both.
        /// </summary>
        public override void EndCheck(bool forceWin)
        {
            var registry = RoomDataManager.Ins!;
            Checks.Add((forceWin ? "forced" : "plain") + " enemies=" + registry.unitDic[UnitType.Enemy].Count);
        }
    }

    readonly List<string> events = new();
    /// <summary>
    /// Kept in fields because RemoveListener must get the same delegates that AddListener got; a
    /// lambda written again in Dispose would be a different object and would not match.
    /// </summary>
    readonly Action onStart;
    readonly Action onEnd;

    /// <summary>
    /// The cast holds because the constructor hands the fixture a callback that adds a
    /// RecordingMode.
    /// </summary>
    RecordingMode Recorder => (RecordingMode)Mode;

    public TimeLimitTests() : base(addMode: go => go.AddComponent<RecordingMode>())
    {
        Engine.Dt = 0.1f;
        onStart = () => events.Add("start");
        onEnd = () => events.Add("end");
        Messenger.AddListener(MessengerEvent.START_DAOJISHI, onStart);
        Messenger.AddListener(MessengerEvent.END_DAOJISHI, onEnd);
        Mode.battleState = BattleState.Running;
    }

    /// <summary>
    /// The listeners come off before the base tears the battlefield down, so its teardown adds
    /// nothing to events and Messenger, which is static, keeps no link to a finished test.
    /// </summary>
    public override void Dispose()
    {
        Messenger.RemoveListener(MessengerEvent.START_DAOJISHI, onStart);
        Messenger.RemoveListener(MessengerEvent.END_DAOJISHI, onEnd);
        base.Dispose();
    }

    /// <summary>Steps frames with the hub's frame step after each, as the boot object runs it.</summary>
    void Run(float seconds)
    {
        // Rounding keeps a float quotient just under a whole number from losing a frame: 19.5 s
        // gives 195 frames. The count assumes the 0.1 s frame set in the constructor, so the two
        // must change together.
        var frames = (int)MathF.Round(seconds / 0.1f);
        for (var i = 0; i < frames; i++)
        {
            Engine.Step();
            GameControl.Instance.Update();
        }
    }

    public static TheoryData<int, float> Days => new() { { 1, 20f }, { 2, 30f }, { 3, 30f }, { 4, 50f }, { 12, 50f } };

    [Theory, MemberData(nameof(Days))]
    public void The_limit_depends_on_the_run_day(int day, float seconds)
    {
        FightData.Instance.Day = day;
        GameControl.Instance.StartDaoJiShi();
        Assert.Equal(seconds, GameControl.Instance.DaoJiShiTiming);
        Assert.True(GameControl.Instance.daoJiShi);
        Assert.Equal(new[] { "start" }, events);
    }

    [Fact]
    public void When_the_limit_runs_out_every_enemy_dies_and_the_battle_is_forced_to_a_win()
    {
        var player = Spawn(2, UnitType.Player, new Vector3(-20f, 0f, 0f));
        var enemies = new[] { Spawn(2, UnitType.Enemy, new Vector3(20f, 0f, 0f)), Spawn(2, UnitType.Enemy, new Vector3(20f, 0f, 5f)) };
        FightData.Instance.Day = 1;
        GameControl.Instance.StartDaoJiShi();
        // Day 1 allows 20 s, so 195 frames leave about 0.5 s, and the ten frames after the first
        // asserts carry the count past zero.
        Run(19.5f);
        Assert.Empty(Recorder.Checks);
        Assert.All(enemies, e => Assert.False(e.Dead));
        Run(1f);
        Assert.Equal(new[] { "start", "end" }, events);
        Assert.Equal(0f, GameControl.Instance.DaoJiShiTiming);
        Assert.All(enemies, e => Assert.True(e.Dead));
        Assert.False(player.Dead);
        // Each death checks plainly; the forced check comes last, with every enemy gone.
        Assert.Equal(new[] { "plain enemies=1", "plain enemies=0", "forced enemies=0" }, Recorder.Checks);
        // Five more seconds show that the end message is not sent again once the limit has run
        // out.
        Run(5f);
        Assert.Equal(2, events.Count);
    }

    [Fact]
    public void A_battle_that_ends_first_stops_the_limit_next_frame_and_kills_nobody()
    {
        var enemy = Spawn(2, UnitType.Enemy, new Vector3(20f, 0f, 0f));
        FightData.Instance.Day = 2;
        GameControl.Instance.StartDaoJiShi();
        Run(5f);
        Mode.battleState = BattleState.Over;
        Assert.Equal(new[] { "start" }, events);
        // One frame is enough to notice the finished battle. That frame takes no time off: 30 s
        // less the 5 s already run stays at 25, not 24.9.
        Run(0.1f);
        Assert.Equal(new[] { "start", "end" }, events);
        Assert.Equal(25f, GameControl.Instance.DaoJiShiTiming, 3);
        // 40 s is more than the 25 s left, so a limit that was still counting would run out here
        // and kill the enemy.
        Run(40f);
        Assert.Equal(2, events.Count);
        Assert.False(enemy.Dead);
        Assert.Empty(Recorder.Checks);
    }

    [Fact]
    public void A_destroyed_mode_counts_as_a_battle_no_longer_running()
    {
        FightData.Instance.Day = 1;
        GameControl.Instance.StartDaoJiShi();
        GameObject.Destroy(Mode.gameObject);
        Run(0.2f);
        Assert.Equal(2, events.Count);
        Assert.False(GameControl.Instance.daoJiShi);
    }

    [Fact]
    public void Under_the_invincible_player_switch_the_limit_never_counts_down()
    {
        GameConfig.Instance.我方无敌 = true;
        var enemy = Spawn(2, UnitType.Enemy, new Vector3(20f, 0f, 0f));
        FightData.Instance.Day = 1;
        GameControl.Instance.StartDaoJiShi();
        // 30 s would use up the 20 s of day 1, yet the value stays at exactly 20. The start
        // message still goes out, so the switch holds the count and not the start.
        Run(30f);
        Assert.Equal(20f, GameControl.Instance.DaoJiShiTiming);
        Assert.Equal(new[] { "start" }, events);
        Assert.False(enemy.Dead);
    }

    [Fact]
    public void The_limit_counts_scaled_time()
    {
        FightData.Instance.Day = 1;
        GameControl.Instance.StartDaoJiShi();
        EngineTime.timeScale = 0.5f;
        // Run counts unscaled frames, so 10 s is 100 frames; at half speed they take 5 s off the
        // limit, and 20 becomes 15.
        Run(10f);
        Assert.Equal(15f, GameControl.Instance.DaoJiShiTiming, 3);
    }
}
