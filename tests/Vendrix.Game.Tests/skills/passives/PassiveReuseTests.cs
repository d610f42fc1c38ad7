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
        => CastReuseWorld.Agree<World>(id, row, cutAt);

    /// <summary>
    /// Its timeline is every frame's HP of the enemies and of the caster, the units on the field (a burst's summons),
    /// the cast's running groups and the effects out.
    /// </summary>
    sealed class World() : CastReuseWorld(EnemyHomes)
    {
        protected override void Prepare() => Caster.MonsterData!.ExtensionData = "6|6|6|6|6|6";

        protected override string Describe(SkillEntityBase cast) => "self " + Hp(Caster) + " units " + Registry.GetAllUnitList().Count;
    }
}
