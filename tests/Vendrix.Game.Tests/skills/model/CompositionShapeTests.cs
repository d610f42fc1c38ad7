using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Game.Tests.Skills.Special;
using Vendrix.Skills.Model;

namespace Vendrix.Game.Tests.Skills.Model;

/// <summary>
/// A skill whose casts compose by what they find (the forked lightning strikes nobody out of reach, or two) takes
/// back what its earlier casts of either shape composed: once both shapes were cast, nothing is made again, and the
/// cast still plays as a new instance would.
/// </summary>
public class CompositionShapeTests : GameTestBase
{
    const int Id = 2004;
    static readonly Vector3 Near = new(0f, 0f, 6f);
    static readonly Vector3 Far = new(0f, 0f, 30f);

    // the enemy's place at each cast before the compared one, which is cast near
    public static TheoryData<string> Orders => new()
    {
        "far near far",
        "near far far",
        "near far near far",
    };

    [Theory, MemberData(nameof(Orders))]
    public void A_cast_after_casts_of_another_shape_makes_nothing_new_and_plays_as_a_new_instance(string order)
    {
        var before = order.Split(' ').Select(w => w == "near" ? Near : Far).ToArray();
        List<string> reused, fresh;
        using (var world = new World()) reused = world.Play(before, reuse: true);
        using (var world = new World()) fresh = world.Play(before, reuse: false);

        Assert.NotEmpty(fresh);
        Assert.Equal(fresh, reused);
    }

    sealed class World : SpecialFixture
    {
        public List<string> Play(Vector3[] before, bool reuse)
        {
            Rows(SpecialSkillTests.Row(Id, 0f, "Fx_Lightning", "", range: 12f));
            var caster = Fighter("caster", UnitType.Player, Vector3.zero, Id.ToString());
            var enemy = Fighter("enemy", UnitType.Enemy, Near, hp: 100000);
            SkillEntityBase? first = null;
            var made = new HashSet<object>(ReferenceEqualityComparer.Instance);
            foreach (var at in before)
            {
                var cast = Cast(caster, enemy, at, out _);
                first ??= cast;
                Assert.Same(first, cast);
                made.UnionWith(cast.Composition);
            }
            if (!reuse) Assert.Same(first, SkillManager.Ins.GetEntity(Id));
            var compared = Cast(caster, enemy, Near, out var timeline);
            Assert.Equal(reuse, ReferenceEquals(first, compared));
            // both shapes were cast before: the compared cast is built from their objects alone
            if (reuse) Assert.Subset(made, compared.Composition.ToHashSet(ReferenceEqualityComparer.Instance));
            return timeline;
        }

        SkillEntityBase Cast(Unit caster, Unit enemy, Vector3 at, out List<string> timeline)
        {
            enemy.transform.position = at;
            caster.transform.rotation = Quaternion.identity;
            var cast = CastOf(caster, Id, enemy);
            timeline = new List<string>();
            for (var frame = 1; frame <= 200 && !cast.IsEnd; frame++)
            {
                Frame();
                var q = caster.transform.rotation;
                timeline.Add(frame + ": " + Hp(enemy) + " turn " + q.y.ToString("R") + " groups " + cast.skillNormalList.Count + "+"
                    + cast.skillAniFinishList.Count + " parts " + cast.skillNormalList.Concat(cast.skillAniFinishList).Sum(g => g.skillPartBases.Count)
                    + " fx " + RunningFx());
            }
            Assert.True(cast.IsEnd);
            Frame();
            return cast;
        }
    }
}
