using Vendrix.Battle;

namespace Vendrix.Game.Tests.Battle.Units;

/// <summary>The older death routine, step by step on scaled time (50 ms frames).</summary>
public sealed class UnitOlderDeathTests : UnitFixture
{
    public static TheoryData<float, int, int, int> Timelines => new()
    {
        // death delay: the frame the end check first runs (0 = in the call), the frame the fade starts, the frame
        // the model goes back to the pool
        { 0f, 0, 20, 40 },
        { 0.5f, 10, 20, 40 },
        { 1f, 20, 20, 40 },
        { 1.5f, 30, 30, 50 },
    };

    [Theory, MemberData(nameof(Timelines))]
    public void Die_runs_its_steps_in_order_callback_registry_lock_end_check_fade_then_destroy(
        float delay, int endCheckFrame, int fadeFrame, int destroyFrame)
    {
        Spawn(UnitType.Player, x: -3f);
        var unit = Spawn(UnitType.Enemy);
        if (delay > 0f) unit.unitComponents.Add(new Delay(unit, delay));
        var calls = 0;
        unit.RegisterOnDeathCallback(_ =>
        {
            calls++;
            Trace.Add("callback enemies=" + Registered(UnitType.Enemy));
        });

        unit.StartRoutine(unit.Die());

        // The callback came while the unit was still registered; the registry let it go before any end check.
        Assert.Equal("callback enemies=1", Trace[0]);
        Assert.Equal(0, Registered(UnitType.Enemy));
        Assert.True(unit.dead);
        Assert.Null(unit.deathCallback);
        int? checkedAt = Mode.EndChecks > 0 ? 0 : null, fadedAt = null, destroyedAt = null;
        var lockedWhileWaiting = true;
        for (var frame = 1; frame <= 60; frame++)
        {
            if (checkedAt == null && Mode.locknum != (delay > 0f ? 1 : 0)) lockedWhileWaiting = false;
            Frames(1);
            if (checkedAt == null && Mode.EndChecks > 0) checkedAt = frame;
            if (fadedAt == null && unit.shaderColorTweener != null && unit.shaderColorTweener.IsActive()) fadedAt = frame;
            if (destroyedAt == null && !unit.gameObject.activeSelf) destroyedAt = frame;
        }

        Assert.True(lockedWhileWaiting);
        Assert.Equal(0, Mode.locknum);
        Assert.Equal(endCheckFrame, checkedAt);
        Assert.Equal(fadeFrame, fadedAt);
        Assert.Equal(destroyFrame, destroyedAt);
        Assert.Equal(1, calls);
        Assert.All(Trace.Skip(1), line => Assert.Equal("EndCheck players=1 enemies=0", line));
        // Held by a delay, the end check runs when the lock is lowered and once more as the routine's own step.
        Assert.Equal(delay > 0f ? 2 : 1, Mode.EndChecks);
    }

    [Fact]
    public void Die_without_a_battle_mode_still_fades_and_destroys_the_unit()
    {
        var unit = Spawn(UnitType.Enemy);
        unit.unitComponents.Add(new Delay(unit, 1f));
        unit.transform.SetParent(null, true);
        Vendrix.Engine.Core.EngineObject.Destroy(Mode.gameObject);
        Frames(1);

        unit.StartRoutine(unit.Die());
        Frames(41);

        Assert.False(unit.gameObject.activeSelf);
        Assert.Equal(0, Mode.EndChecks);
    }

    sealed class Delay : UnitComponentBase
    {
        readonly float _seconds;

        public Delay(Unit unit, float seconds) : base(unit) => _seconds = seconds;

        public override float ComponentOnDeath() => _seconds;
    }
}
