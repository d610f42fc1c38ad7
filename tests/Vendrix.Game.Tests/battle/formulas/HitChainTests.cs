/*
 * Each case describes one strike as a Hit, and the single test turns it into a skill row, two
 * fighters and their stats, casts skill 1003 and runs frames until the cast ends. Only then are
 * the target's HP, the attacker's HP and any shield compared with the row. Nothing is called in
 * between, so a wrong figure may come from any step of the chain; the formula tests help to narrow
 * it down.
 */
using Vendrix.Battle;
using Vendrix.Data.DevSwitches;
using Vendrix.Data.Records;
using Vendrix.Engine.Mathematics;
using Vendrix.Game.Tests.Skills;

namespace Vendrix.Game.Tests.Battle.Formulas;

/// <summary>
/// One melee strike cast for real, from the skill part's strike value to the attacker's life steal: every step of
/// the chain (value by level and star, crit, run rate, stat rate, a shield absorbing, the target's guard, life steal)
/// with hand-worked figures in single precision.
/// </summary>
public sealed class HitChainTests : SkillFixture
{
    /// <summary>
    /// The defaults make a plain strike of 10 on a target with 1000 HP, so a row names only what
    /// differs from it.
    /// </summary>
    public sealed record Hit(string Name)
    {
        public int Damage = 10;
        public int Level = 1;
        public int Star = 1;
        public float RunRate = 1f;
        public float StatRate = 1f;
        public bool Crit;
        /// <summary>
        /// Null means no shield component at all, while 0 attaches one that is already broken.
        /// </summary>
        public int? Shield;
        public float TargetHp = 1000f;
        public bool Invincible;
        public bool KeptAlive;
        public float Suck;
        public float AttackerHp = 500f;

        /// <summary>
        /// Each row has to set this, since its default of 0 would mean a dead target.
        /// </summary>
        public float ExpectTargetHp;
        public float? ExpectShield;
        /// <summary>
        /// Equal to the default AttackerHp, so a row that says nothing of life steal also checks
        /// that none happened.
        /// </summary>
        public float ExpectAttackerHp = 500f;

        /// <summary>
        /// A record would otherwise print its public fields too; this keeps the test case name
        /// short.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// A shield takes the whole hit that breaks it: 30 damage on 8 health leaves the target at
    /// 1000, with nothing carried over. Life steal follows the HP really lost, so an absorbed hit
    /// heals nothing, and a 30 hit that takes a target from 20 to 1 heals half of 19, 9.5. The row
    /// with a shield of 0 loses 10 HP yet still heals nothing.
    /// </summary>
    public static TheoryData<Hit> Hits => new()
    {
        new Hit("plain") { ExpectTargetHp = 990f },
        // 10 x 1.1 x 1.1 x 3 = 36.3, floored.
        new Hit("level 3, star 2") { Level = 3, Star = 2, ExpectTargetHp = 964f },
        new Hit("run rate and crit") { RunRate = 1.5f, Crit = true, ExpectTargetHp = 955f },
        // The crit's x3 comes before level and star: (int)(10 x 3) = 30, x1.1 = 33.
        new Hit("crit, then level 2") { Crit = true, Level = 2, ExpectTargetHp = 967f },
        // 0.285 x 1000 is 284.99999 in double, 285 in float.
        new Hit("stat rate in single precision") { Damage = 1000, StatRate = 0.285f, ExpectTargetHp = 715f },
        new Hit("shield absorbs") { Shield = 50, Suck = 0.5f, ExpectTargetHp = 1000f, ExpectShield = 40f },
        new Hit("breaking hit absorbed whole") { Shield = 8, Damage = 30, ExpectTargetHp = 1000f, ExpectShield = 0f },
        new Hit("broken shield passes, no life steal") { Shield = 0, Suck = 0.5f, ExpectTargetHp = 990f, ExpectShield = 0f },
        new Hit("life steal") { Damage = 30, Suck = 0.5f, ExpectTargetHp = 970f, ExpectAttackerHp = 515f },
        new Hit("life steal on the HP lost") { Damage = 30, TargetHp = 20f, KeptAlive = true, Suck = 0.5f, ExpectTargetHp = 1f, ExpectAttackerHp = 509.5f },
        new Hit("life steal capped") { Damage = 30, Suck = 1f, AttackerHp = 990f, ExpectTargetHp = 970f, ExpectAttackerHp = 1000f },
        // The walk-through of battle/formulas/README.md: (int)(1.5 x 10 x 3) = 45, x1.1 floored 49; 20 lost, 10 stolen.
        new Hit("the worked example") { Level = 2, RunRate = 1.5f, Crit = true, Suck = 0.5f, TargetHp = 20f, ExpectTargetHp = 0f, ExpectAttackerHp = 510f },
        new Hit("invincible target refuses") { Invincible = true, Suck = 1f, ExpectTargetHp = 1000f },
    };

    [Theory, MemberData(nameof(Hits))]
    public void A_strike_lands_with_the_chains_value(Hit hit)
    {
        // The skill row goes in first because the attacker is then created with skill id 1003.
        Rows(Melee(1003, damage: hit.Damage));
        if (hit.RunRate != 1f) GameModel.Instance.MonsterAttackRates.Add(new Valuer(0, hit.RunRate));
        var attacker = Fighter("attacker", UnitType.Player, Vector3.zero, "1003", level: hit.Level, star: hit.Star);
        var target = Fighter("target", UnitType.Enemy, new Vector3(1.5f, 0f, 0f));
        var a = attacker.unitProperty;
        a.rate = hit.StatRate;
        a.maxHp = 1000f;
        a.curHp = hit.AttackerHp;
        if (hit.Crit) a.SetAdvancePropertyValue(UnitAdvancePropertyType.Crit, 1f);
        if (hit.Suck > 0f) a.SetAdvancePropertyValue(UnitAdvancePropertyType.Suck, hit.Suck);
        target.unitProperty.curHp = hit.TargetHp;
        if (hit.Invincible) target.UnitState[(int)UnitStateType.Invincible] = 1;
        // Assigned in each case, on or off. When on, the target is left with 1 HP instead of
        // dying.
        GameConfig.Instance.敌方无敌 = hit.KeptAlive;
        UnitComponent_ShieldMan? shield = null;
        if (hit.Shield is { } health)
        {
            // The component is given its health as text, then started, and only then added to the
            // target, so it is ready when the strike arrives.
            shield = new UnitComponent_ShieldMan(target);
            shield.SetData(health.ToString(System.Globalization.CultureInfo.InvariantCulture));
            shield.ComponentStart();
            target.unitComponents.Add(shield);
        }

        attacker.skillComponent!.UseSkill(1003, target, Vector3.zero, true, -1);
        // The running cast is taken before frames advance, so its end can still be polled
        // afterwards.
        var cast = attacker.skillComponent.RunningEntityList[0];
        Assert.True(FramesUntil(() => cast.IsEnd) > 0, "the strike never ended");

        // Compared without a tolerance, so a change in the order or precision of the
        // multiplications fails here.
        Assert.Equal(hit.ExpectTargetHp, target.unitProperty.curHp);
        Assert.Equal(hit.ExpectAttackerHp, a.curHp);
        if (shield != null) Assert.Equal(hit.ExpectShield, shield.curShieldHealth);
    }
}
