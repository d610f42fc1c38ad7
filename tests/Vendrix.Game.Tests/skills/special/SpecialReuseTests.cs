using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Skills.Model;

namespace Vendrix.Game.Tests.Skills.Special;

/// <summary>
/// A special skill's instance goes back to the factory when its cast ends and the next cast takes it again, with the
/// groups, parts and conditions it composed. Two identical worlds play the same casts, one with the reused instance
/// and one with a new one: frame by frame they must agree, even when the cast before was cut short while its delays,
/// tweens and wall-clock timers were still pending.
/// </summary>
public class SpecialReuseTests : GameTestBase
{
    static readonly Vector3[] EnemyHomes = { new(0f, 0f, 6f), new(0f, 0f, 9f), new(4f, 0f, 6f) };

    static string Row(int id, float speed, string attack, string cast, string hit = "", float range = 3f)
        => SpecialSkillTests.Row(id, speed, attack, cast, hit, range);

    // id, its row, and when (s) the cast before the compared one is ended (0: it plays out)
    public static TheoryData<int, string, float> Casts => new()
    {
        { 2001, Row(2001, 10f, "Fx_Slam", ""), 0f },
        { 2001, Row(2001, 10f, "Fx_Slam", ""), 0.3f },
        { 2003, Row(2003, 12f, "Fx_Explosion", "Fx_FireShell"), 0f },
        { 2003, Row(2003, 12f, "Fx_Explosion", "Fx_FireShell"), 0.7f },
        { 2004, Row(2004, 0f, "Fx_Lightning", "", range: 12f), 0f },
        { 2005, Row(2005, 14f, "Fx_Slam", "Fx_DiveTrail"), 0f },
        { 2005, Row(2005, 14f, "Fx_Slam", "Fx_DiveTrail"), 0.9f },
        { 2006, Row(2006, 12f, "Fx_ChargeHit", ""), 0f },
        { 2007, Row(2007, 12f, "Fx_Explosion", "Fx_FireShell"), 0f },
        { 2008, Row(2008, 10f, "Fx_ArrowImpact", "Fx_RainArrow"), 0f },
        { 2008, Row(2008, 10f, "Fx_ArrowImpact", "Fx_RainArrow"), 0.8f },
        { 2009, Row(2009, 10f, "Fx_ThunderBurst", "Fx_ThunderBall"), 0f },
        { 2010, Row(2010, 12f, "Fx_Boomerang", ""), 0f },
        { 2010, Row(2010, 12f, "Fx_Boomerang", ""), 0.6f },
        { 2011, Row(2011, 14f, "Fx_DashHit", "", range: 2f), 0f },
        { 2011, Row(2011, 14f, "Fx_DashHit", "", range: 2f), 0.2f },
        { 2012, Row(2012, 12f, "Fx_Explosion", "Fx_FireShell"), 0f },
        { 2013, Row(2013, 0f, "Fx_Beam", "", range: 6f), 0f },
        { 2014, Row(2014, 10f, "Fx_Arrow", "Fx_SplitArrow", "Fx_Hit"), 0f },
        { 2015, Row(2015, 12f, "Fx_Explosion", "Fx_HomingOrb"), 0f },
        { 2016, Row(2016, 0f, "Fx_ChainBolt", ""), 0f },
        { 2017, Row(2017, 0f, "", ""), 0f },
    };

    [Theory, MemberData(nameof(Casts))]
    public void A_reused_special_casts_exactly_as_a_new_instance_would(int id, string row, float cutAt)
        => CastReuseWorld.Agree<World>(id, row, cutAt);

    /// <summary>Its timeline is every frame's HP of the enemies, the caster's place, the cast's running groups and the effects out.</summary>
    sealed class World() : CastReuseWorld(EnemyHomes)
    {
        protected override string Describe(SkillEntityBase cast)
        {
            var p = Caster.transform.position;
            return "at " + p.x.ToString("R") + "," + p.z.ToString("R");
        }
    }
}
