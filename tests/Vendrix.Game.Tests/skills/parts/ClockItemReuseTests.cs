using System.Text;
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;
using Vendrix.Skills.Parts;
using Vendrix.Game.Tests.Skills.Special;

namespace Vendrix.Game.Tests.Skills.Parts;

/// <summary>
/// A clock keeps its punch across countdowns: a clock the pool lends again, or one started again while it punches,
/// must count, punch and go back to the pool exactly as a new clock started in the same frame, and only once.
/// </summary>
public class ClockItemReuseTests : SpecialFixture
{
    const float Time = 0.3f;

    static ClockItem Take()
    {
        var go = GamePool.Ins!.GetGO(SkillPart_AddClockItem.ClockResource, true, GamePool.PoolType.Prefab)!;
        return go.GetComponent<ClockItem>()!;
    }

    static void Begin(ClockItem clock, float time, UnitType side)
    {
        clock.transform.localScale = Vector3.one * 0.5f;
        clock.ClockStart(time, side);
    }

    static string Look(ClockItem clock)
    {
        var s = clock.transform.localScale;
        var r = clock.pointer360!.localRotation;
        return s.x.ToString("R") + "," + s.y.ToString("R") + " fill " + clock.bg360img!.fillAmount.ToString("R") + " turn " + r.z.ToString("R")
            + " colour " + clock.bg360img.color + (clock.gameObject.activeSelf ? "" : " back");
    }

    public static TheoryData<string> Befores() => new() { "after a full countdown", "while it punches" };

    [Theory]
    [MemberData(nameof(Befores))]
    public void A_clock_started_again_counts_and_punches_as_a_new_clock(string before)
    {
        var reused = Take();
        Begin(reused, 0.2f, UnitType.Enemy);
        if (before == "after a full countdown")
        {
            Assert.True(Until(() => !reused.gameObject.activeSelf) > 0f);
            Assert.Same(reused, Take());
        }
        else
        {
            Assert.True(Until(() => reused.counter <= 0f) > 0f);
            Run(ClockItem.PunchTime / 2);
            Assert.NotEqual(Vector3.one * 0.5f, reused.transform.localScale);
        }
        var fresh = Take();
        Assert.NotSame(reused, fresh);

        Begin(reused, Time, UnitType.Player);
        Begin(fresh, Time, UnitType.Player);
        var frames = 0;
        var backs = 0;
        while (fresh.gameObject.activeSelf && frames++ < 100)
        {
            Frame();
            Assert.Equal(Look(fresh), Look(reused));
            if (!reused.gameObject.activeSelf) backs++;
        }
        Assert.Equal(1, backs);
        Assert.InRange(frames * Dt, Time + ClockItem.PunchTime - Dt, Time + ClockItem.PunchTime + 2 * Dt);
        Run(1f);
        // the pool holds each once: two takes give the two clocks, a third a new copy
        var again = new[] { Take(), Take(), Take() };
        Assert.Equal(3, again.Distinct().Count());
        Assert.Contains(reused, again);
        Assert.Contains(fresh, again);
    }
}
