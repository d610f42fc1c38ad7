using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Game.Tests.Skills.Special;
using Vendrix.Skills.Model;

namespace Vendrix.Game.Tests.Skills.Model;

/// <summary>
/// A skill whose casts compose by what they find (the forked lightning strikes nobody out of reach, or two): a cast
/// after casts of either shape plays exactly as the first cast of a new fighter would.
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
        "far",
        "near",
    };

    [Theory, MemberData(nameof(Orders))]
    public void A_cast_after_casts_of_either_shape_plays_as_a_first_cast(string order)
    {
        var before = order.Split(' ').Select(w => w == "near" ? Near : Far).ToArray();
        List<string> after, first;
        using (var world = new World()) after = world.Play(before);
        using (var world = new World()) first = world.Play(Array.Empty<Vector3>());

        Assert.NotEmpty(first);
        Assert.Equal(first, after);
    }

    sealed class World : SpecialFixture
    {
        public List<string> Play(Vector3[] before)
        {
            Rows(SpecialSkillTests.Row(Id, 0f, "Fx_Lightning", "", range: 12f));
            var caster = Fighter("caster", UnitType.Player, Vector3.zero, Id.ToString());
            var enemy = Fighter("enemy", UnitType.Enemy, Near, hp: 100000);
            var earlier = new List<SkillEntityBase>();
            foreach (var at in before) earlier.Add(Cast(caster, enemy, at, out _));
            enemy.unitProperty.curHp = 100000;
            var compared = Cast(caster, enemy, Near, out var timeline);
            Assert.DoesNotContain(compared, earlier);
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
