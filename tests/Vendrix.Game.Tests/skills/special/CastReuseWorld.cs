using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Skills.Model;

namespace Vendrix.Game.Tests.Skills.Special;

/// <summary>
/// One of two identical worlds: a caster and three enemies play a cast, one cut short when asked, then the compared
/// cast. Every cast is a new instance, and a cut-short one leaves nothing of its own running (moves, fades, delayed
/// calls). Each frame of the compared cast adds a line to its timeline; the two worlds must give the same timelines.
/// </summary>
public abstract class CastReuseWorld : SpecialFixture
{
    public const int MaxFrames = 250;
    public const int EnemyHp = 100000;

    readonly Vector3[] homes;

    protected Unit Caster { get; private set; } = null!;
    protected Unit[] Enemies { get; private set; } = null!;

    protected CastReuseWorld(Vector3[] enemyHomes) => homes = enemyHomes;

    /// <summary>What a frame of the compared cast shows, besides the enemies' HP.</summary>
    protected abstract string Describe(SkillEntityBase cast);

    /// <summary>Anything the caster needs before its first cast.</summary>
    protected virtual void Prepare()
    {
    }

    /// <summary>The compared cast's timeline is the same in two worlds that played the same casts before it.</summary>
    public static void Agree<TWorld>(int id, string row, float cutAt) where TWorld : CastReuseWorld, new()
    {
        List<string> one, other;
        using (var world = new TWorld()) one = world.Play(id, row, cutAt);
        using (var world = new TWorld()) other = world.Play(id, row, cutAt);

        Assert.NotEmpty(one);
        Assert.Equal(one, other);
    }

    // A frame without the effects out: an effect that outlives its cast by design (its own timed return) may still be
    // out from the cut cast.
    internal static List<string> Hits(List<string> timeline) => timeline.Select(l => l.Split(" fx ")[0]).ToList();

    public List<string> Play(int id, string row, float cutAt)
    {
        Rows(row);
        Caster = Fighter("caster", UnitType.Player, Vector3.zero, id.ToString());
        Prepare();
        Enemies = homes.Select((at, i) => Fighter("enemy" + i, UnitType.Enemy, at, hp: EnemyHp)).ToArray();
        var first = Cast(id, MaxFrames, out _);
        if (cutAt > 0f)
        {
            var cut = Cast(id, (int)Math.Round(cutAt / Dt), out _);
            // its moves, fades and delayed calls stopped with it
            Assert.False(cut.Owned.Running);
            Assert.NotSame(first, cut);
        }
        var compared = Cast(id, MaxFrames, out var timeline);

        Assert.NotSame(first, compared);
        return timeline;
    }

    SkillEntityBase Cast(int id, int frames, out List<string> timeline)
    {
        Reset();
        var cast = CastOf(Caster, id, Enemies[0]);
        timeline = new List<string>();
        for (var frame = 1; frame <= frames && !cast.IsEnd; frame++)
        {
            Frame();
            timeline.Add(frame + ": " + string.Join(",", Enemies.Select(Hp)) + " " + Describe(cast)
                + " groups " + cast.skillNormalList.Count + "+" + cast.skillAniFinishList.Count + " fx " + RunningFx());
        }
        if (cast.IsEnd) return cast;
        // Ended from outside; the runtime drops it on its next tick.
        cast.EneityEnd();
        Frame();
        return cast;
    }

    void Reset()
    {
        Caster.transform.position = Vector3.zero;
        Caster.transform.rotation = Quaternion.identity;
        Caster.currentTarget = Enemies[0];
        Caster.unitProperty.curHp = Caster.unitProperty.maxHp;
        for (var i = 0; i < Enemies.Length; i++)
        {
            Enemies[i].transform.position = homes[i];
            Enemies[i].transform.rotation = Quaternion.identity;
            Enemies[i].unitProperty.curHp = EnemyHp;
        }
    }
}
