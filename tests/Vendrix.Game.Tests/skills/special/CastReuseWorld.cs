using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Skills.Model;

namespace Vendrix.Game.Tests.Skills.Special;

/// <summary>
/// One of two identical worlds for a reuse check: a caster and three enemies play a cast, one cut short when asked,
/// then the compared cast, with the instance the factory takes back or with a new one. Each frame of the compared
/// cast adds a line to its timeline; two worlds must give the same timelines.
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

    /// <summary>The compared cast's timeline in a world with the reused instance equals the one with a new instance.</summary>
    public static void Agree<TWorld>(int id, string row, float cutAt) where TWorld : CastReuseWorld, new()
    {
        List<string> reused, fresh;
        using (var world = new TWorld()) reused = world.Play(id, row, cutAt, reuse: true);
        using (var world = new TWorld()) fresh = world.Play(id, row, cutAt, reuse: false);

        Assert.NotEmpty(fresh);
        Assert.Equal(fresh, reused);
    }

    public List<string> Play(int id, string row, float cutAt, bool reuse)
    {
        Rows(row);
        Caster = Fighter("caster", UnitType.Player, Vector3.zero, id.ToString());
        Prepare();
        Enemies = homes.Select((at, i) => Fighter("enemy" + i, UnitType.Enemy, at, hp: EnemyHp)).ToArray();
        var first = Cast(id, MaxFrames, out _);
        if (cutAt > 0f) Cast(id, (int)Math.Round(cutAt / Dt), out _);
        var composed = first.Composition.ToList();
        // Without reuse the ended instance is taken out of the factory, so the next cast makes a new one.
        if (!reuse) Assert.Same(first, SkillManager.Ins.GetEntity(id));
        var compared = Cast(id, MaxFrames, out var timeline);

        Assert.Equal(reuse, ReferenceEquals(first, compared));
        // a reused instance is built from the very objects of its first cast
        if (reuse && cutAt == 0f) Assert.Equal(composed, compared.Composition, ReferenceEqualityComparer.Instance);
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
        // Ended from outside; the runtime hands it back to the factory on its next tick.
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
