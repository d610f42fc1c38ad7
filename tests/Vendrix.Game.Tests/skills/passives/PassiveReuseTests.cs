using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Game.Tests.Skills.Special;
using Vendrix.Skills.Model;

namespace Vendrix.Game.Tests.Skills.Passives;

/// <summary>
/// A passive's instance goes back to the factory when its cast ends and the next cast takes it again, with the groups,
/// parts and conditions it composed. Two identical worlds play the same casts, one with the reused instance and one
/// with a new one: frame by frame they must agree, also when the cast before was cut short.
/// </summary>
public class PassiveReuseTests : GameTestBase
{
    const int MaxFrames = 250;
    const int EnemyHp = 100000;

    static readonly Vector3[] EnemyHomes = { new(0.5f, 0f, 0f), new(0f, 0f, 1.5f), new(6f, 0f, 0f) };

    static string Row(int id, string extra = "")
        => $$"""{"ID":{{id}},"IsPassive":true,"PassiveType":"OnSpawn","Damage":20,"SkillRange":3,"CD":1,"SkillTargetType":"Enemy","SkillCastObjName":"Fx_ClockMark","SkillAttackObjName":"Fx_Explosion"{{extra}}}""";

    // id, its row, and when (s) the cast before the compared one is ended (0: it plays out or runs to the frame cap)
    public static TheoryData<int, string, float> Casts => new()
    {
        { 101, Row(101), 0f },
        { 101, Row(101), 1f },
        { 102, Row(102), 0f },
        { 103, Row(103), 0f },
        { 104, Row(104), 0f },
        { 104, Row(104), 0.3f },
        { 105, Row(105, ",\"SkillBuff\":\"8:0.5:2\""), 0f },
        { 106, Row(106), 0f },
        { 107, Row(107), 0f },
    };

    [Theory, MemberData(nameof(Casts))]
    public void A_reused_passive_casts_exactly_as_a_new_instance_would(int id, string row, float cutAt)
    {
        List<string> reused, fresh;
        using (var world = new World()) reused = world.Play(id, row, cutAt, reuse: true);
        using (var world = new World()) fresh = world.Play(id, row, cutAt, reuse: false);

        Assert.NotEmpty(fresh);
        Assert.Equal(fresh, reused);
    }

    sealed class World : SpecialFixture
    {
        Unit caster = null!;
        Unit[] enemies = null!;

        /// <summary>
        /// A cast played out, one cut short when asked, then the compared cast: with the instance the factory takes
        /// back, or with a new one. Its timeline is every frame's HP of the enemies and of the caster, the units on
        /// the field, the cast's running groups and the effects out.
        /// </summary>
        public List<string> Play(int id, string row, float cutAt, bool reuse)
        {
            Rows(row);
            caster = Fighter("caster", UnitType.Player, Vector3.zero, id.ToString());
            caster.MonsterData!.ExtensionData = "6|6|6|6|6|6";
            enemies = EnemyHomes.Select((at, i) => Fighter("enemy" + i, UnitType.Enemy, at, hp: EnemyHp)).ToArray();
            var first = Cast(id, MaxFrames, out _);
            if (cutAt > 0f) Cast(id, (int)Math.Round(cutAt / Dt), out _);
            var composed = first.Composition.ToList();
            if (!reuse) Assert.Same(first, SkillManager.Ins.GetEntity(id));
            var compared = Cast(id, MaxFrames, out var timeline);

            Assert.Equal(reuse, ReferenceEquals(first, compared));
            if (reuse && cutAt == 0f) Assert.Equal(composed, compared.Composition, ReferenceEqualityComparer.Instance);
            return timeline;
        }

        SkillEntityBase Cast(int id, int frames, out List<string> timeline)
        {
            Reset();
            var cast = CastOf(caster, id, enemies[0]);
            timeline = new List<string>();
            for (var frame = 1; frame <= frames && !cast.IsEnd; frame++)
            {
                Frame();
                timeline.Add(frame + ": " + string.Join(",", enemies.Select(Hp)) + " self " + Hp(caster) + " units " + Registry.GetAllUnitList().Count
                    + " groups " + cast.skillNormalList.Count + "+" + cast.skillAniFinishList.Count + " fx " + RunningFx());
            }
            if (cast.IsEnd) return cast;
            cast.EneityEnd();
            Frame();
            return cast;
        }

        void Reset()
        {
            caster.transform.position = Vector3.zero;
            caster.transform.rotation = Quaternion.identity;
            caster.unitProperty.curHp = caster.unitProperty.maxHp;
            for (var i = 0; i < enemies.Length; i++)
            {
                enemies[i].transform.position = EnemyHomes[i];
                enemies[i].transform.rotation = Quaternion.identity;
                enemies[i].unitProperty.curHp = EnemyHp;
            }
        }
    }
}
