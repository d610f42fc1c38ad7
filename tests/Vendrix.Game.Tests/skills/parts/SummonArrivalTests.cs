using System.Text;
using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;
using Vendrix.Game.Tests.Skills.Special;

namespace Vendrix.Game.Tests.Skills.Parts;

/// <summary>A later burst, after the first or while it still pushes, pushes and wakes its summons as the first burst did.</summary>
public class SummonArrivalTests : SpecialFixture
{
    const int Row = 900;
    const int Frames = 40;

    public SummonArrivalTests() => Rows(Ranged(Row, speed: 10f));

    /// <summary>A unit dying at <paramref name="at"/> whose burst brings six pushed summons on the cast's first frame.</summary>
    SkillEntityBase Burst(Vector3 at, out Unit dying)
    {
        dying = Fighter("dying", UnitType.Enemy, at);
        var centre = at;
        var (cast, _) = Compose(Row, dying, null, g => new SkillPartBase[]
        {
            new SkillPart_SummonOnDeath(g, Always(), centre, 6, 0f, 6, true) { tarType = UnitType.Enemy, tarStar = 2, tarLevel = 3 },
        });
        return cast;
    }

    List<Unit> Enemies() => Registry.GetSameTypeUnitList(UnitType.Enemy).ToList();

    /// <summary>Where each summon stands from the burst's centre (rounded past float noise) and whether it is awake, frame by frame.</summary>
    static void Look(StringBuilder trace, List<Unit> summons, Vector3 centre)
    {
        foreach (var u in summons)
        {
            var d = u.transform.position - centre;
            trace.Append(MathF.Round(d.x, 4)).Append(',').Append(MathF.Round(d.z, 4)).Append(u.Dead ? " asleep" : " awake").Append(';');
        }
        trace.Append('\n');
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_later_burst_pushes_and_wakes_its_summons_as_the_first_did(bool whileTheFirstPushes)
    {
        Vector3[] centres = { new(1f, 0f, 1f), new(-12f, 0f, 9f) };
        var startAt = new[] { 0, whileTheFirstPushes ? 10 : Frames };
        var casts = new List<SkillEntityBase>();
        var summons = new List<Unit>?[2];
        var traces = new[] { new StringBuilder(), new StringBuilder() };
        var before = new List<Unit>[2];
        var dying = new Unit[2];
        for (var i = 0; i < startAt[1] + Frames; i++)
        {
            for (var b = 0; b < 2; b++)
                if (i == startAt[b])
                {
                    before[b] = Enemies();
                    casts.Add(Burst(centres[b], out dying[b]));
                }
            Frame(casts.ToArray());
            for (var b = 0; b < 2; b++)
            {
                if (i < startAt[b] || i >= startAt[b] + Frames) continue;
                summons[b] ??= Enemies().Where(u => u != dying[b] && !before[b].Contains(u)).ToList();
                Assert.Equal(6, summons[b]!.Count);
                Look(traces[b], summons[b]!, centres[b]);
            }
        }

        var first = traces[0].ToString();
        Assert.Contains("asleep", first.Split('\n')[0]);
        Assert.DoesNotContain("asleep", first.Split('\n')[Frames - 1]);
        Assert.Equal(first, traces[1].ToString());
    }
}
