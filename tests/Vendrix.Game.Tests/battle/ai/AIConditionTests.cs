/*
 * Pins down when each AI condition holds, by putting an archer in a described situation and asking
 * for the answer. Arrange turns a Setup into spawned units without AI, then forces distance,
 * cooldown, walk time and flags by hand. The table test passes each entry through a state's Init
 * and ConfirmCondition, so reading the entry and deciding on it are both covered. The other tests
 * look at what a condition keeps between checks and which sides it counts. The tests step no frame
 * between arranging and asking, so the forced values are the ones the condition reads.
 */
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Mathematics;
using Vendrix.Skills.Runtime;

namespace Vendrix.Game.Tests.Battle.AI;

public class AIConditionTests : BattlefieldFixture
{
    /// <summary>
    /// How the unit and its runtime stand when the condition is asked. The unit is an archer whose one skill, the
    /// shot 1002, reaches 10: the shortest reach of its skills and, ready or not, the longest it has now.
    /// </summary>
    public sealed record Setup(
        bool Target = true, bool TargetDead = false, float Distance = 5f, bool Ready = true, bool Casting = false,
        float Walked = 0f, float Charge = -1f, bool Stand = false, bool Attacking = false);

    /// <summary>
    /// An entry is a condition number with an optional argument after a colon. The limits differ:
    /// for "9:3" a walk of 3.5 holds and exactly 3 does not, while for "10:3" a charge of exactly 3
    /// is enough.
    /// </summary>
    public static TheoryData<string, string, Setup, bool> Cases => new()
    {
        { "NULL", "0", new Setup(Target: false), true },
        { "in reach", "4", new Setup(Distance: 9f), true },
        { "at the reach", "4", new Setup(Distance: 10f), false },
        { "out of reach but still in the attack animation", "4", new Setup(Distance: 12f, Casting: true), true },
        { "in reach of a dead target", "4", new Setup(TargetDead: true, Distance: 9f), false },
        { "in reach without target", "4", new Setup(Target: false, Distance: 9f), false },
        { "can move", "5", new Setup(), true },
        { "attacking cannot move", "5", new Setup(Attacking: true), false },
        { "beyond the longest reach", "6", new Setup(Distance: 12f), true },
        { "at the longest reach", "6", new Setup(Distance: 10f), false },
        { "beyond the reach of a skill cooling down", "6", new Setup(Distance: 12f, Ready: false), true },
        { "beyond reach, target dead", "6", new Setup(TargetDead: true, Distance: 12f), false },
        { "a ready skill reaches", "7", new Setup(Distance: 4f), true },
        { "the skill cools down", "7", new Setup(Distance: 4f, Ready: false), false },
        { "a ready skill falls short", "7", new Setup(Distance: 10f), false },
        { "told to stand", "8", new Setup(Target: false, Stand: true), true },
        { "not told to stand", "8", new Setup(), false },
        { "walked longer", "9:3", new Setup(Walked: 3.5f), true },
        { "walked exactly the time", "9:3", new Setup(Walked: 3f), false },
        { "walked longer without target", "9:3", new Setup(Target: false, Walked: 5f), false },
        // A full charge holds even when no skill is ready.
        { "charged", "10:3", new Setup(Charge: 3f, Ready: false), true },
        { "charging", "10:3", new Setup(Charge: 2.5f), false },
        { "charged without target", "10:3", new Setup(Target: false, Charge: 5f), false },
        { "no charge component", "10:3", new Setup(), false },
    };

    [Theory, MemberData(nameof(Cases))]
    public void Condition_holds_as_tabled(string name, string entry, Setup setup, bool holds)
    {
        var unit = Arrange(setup);
        // The stand state is only a carrier here: Init builds the conditions from the entry, and
        // ConfirmCondition answers for them whatever the state itself does.
        var state = new AIState_Stand();
        state.Init(new AIConfigData { ConditionConfig = entry });
        Assert.True(holds == state.ConfirmCondition(unit), name);
    }

    [Fact]
    public void InAttackDistance_keeps_its_last_answer()
    {
        var unit = Arrange(new Setup(Distance: 9f));
        var condition = new AICondition_InAttackDistance("");
        condition.CheckCondition(unit);
        Assert.True(condition.result);
        // The same condition object is asked again at 11, past the reach of 10, so result has to
        // follow the latest check and not the first.
        SetDistance(unit, 11f);
        condition.CheckCondition(unit);
        Assert.False(condition.result);
    }

    [Fact]
    public void The_charge_component_is_looked_up_only_when_the_condition_is_reached()
    {
        var unit = Arrange(new Setup(Charge: 4f));
        var state = new AIState_Stand();
        // The semicolon parts two conditions that are checked in order. While waitForStand is
        // false, 8 fails and 10:3 is not reached, so its component stays null; once the flag is
        // set both are checked, and the charge of 4 passes the 3.
        state.Init(new AIConfigData { ConditionConfig = "8;10:3" });
        var charge = (AICondition_ChargeFullPower)state.conditions[1];
        Assert.False(state.ConfirmCondition(unit));
        Assert.Null(charge._chargeComponent);
        unit.waitForStand = true;
        Assert.True(state.ConfirmCondition(unit));
        // The unit carries two charge components, 0 on the first and 4 on the last; the lookup has
        // to settle on the last.
        Assert.Same(unit.unitComponents[^1], charge._chargeComponent);
    }

    [Fact]
    public void ExistEnemy_counts_the_other_sides_only()
    {
        var unit = Spawn(2, UnitType.Player, Vector3.zero);
        Spawn(2, UnitType.Player, Vector3.one);
        var condition = new AICondition_ExistEnemy("");
        Assert.False(condition.CheckCondition(unit));
        // This unit is neither Player nor Enemy and is not started, so being placed on another
        // side is enough to count.
        Spawn(2, UnitType.ThirdSide, new Vector3(5f, 0f, 0f), start: false);
        Assert.True(condition.CheckCondition(unit));
    }

    // The unit keeps these to itself; a test stands them where the case needs.
    static void SetDistance(Unit unit, float d) => typeof(Unit).GetProperty(nameof(Unit.DisForCurrentTarget))!.SetValue(unit, d);

    static UnitComponent_Charge Charged(Unit unit, float seconds)
    {
        var charge = new UnitComponent_Charge(unit);
        // Using nameof ties the reflection lookup to the property: a rename breaks the build or is
        // carried along, instead of making GetProperty return null.
        typeof(UnitComponent_Charge).GetProperty(nameof(UnitComponent_Charge.ChargeClock))!.SetValue(charge, seconds);
        return charge;
    }

    Unit Arrange(Setup s)
    {
        var unit = Spawn(2, UnitType.Player, Vector3.zero);
        unit.aiSystem = null;
        // This enemy stands 30 away in every case, so a case without target tests an empty
        // currentTarget, not an empty battlefield.
        Spawn(2, UnitType.Enemy, new Vector3(0f, 0f, 30f)).aiSystem = null;
        var runtime = unit.skillComponent!;
        if (s.Target)
        {
            var target = Spawn(2, UnitType.Enemy, new Vector3(0f, 0f, 3f));
            target.aiSystem = null;
            unit.currentTarget = target;
            if (s.Casting)
            {
                // A real cast is made and then asserted to be in its animation; without that, the
                // case at distance 12 would only test being out of reach.
                runtime.UseSkill(1002, target, Vector3.zero, true, -1);
                Assert.True(runtime.InAttackAni);
            }
            if (s.TargetDead) target.dead = true;
        }
        // The target really stands 3 away. The distance of the case is written over that without
        // moving anyone, so 12 can be combined with a cast already under way.
        SetDistance(unit, s.Distance);
        // The archer has just this one skill, so cooling it down leaves none ready.
        if (!s.Ready) runtime.GetData(1002)!.RunCD(5f);
        runtime.unAttackAndWalkTime = s.Walked;
        unit.waitForStand = s.Stand;
        unit.isAttack = s.Attacking;
        if (s.Charge >= 0f)
        {
            // The first component stays empty and the second gets the wanted charge, which lets a
            // test tell which one the lookup takes. A negative Charge adds neither.
            unit.unitComponents.Add(Charged(unit, 0f));
            unit.unitComponents.Add(Charged(unit, s.Charge));
        }
        return unit;
    }
}
