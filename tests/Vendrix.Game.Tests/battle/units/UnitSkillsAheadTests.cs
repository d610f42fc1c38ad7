using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Framework;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;

namespace Vendrix.Game.Tests.Battle.Units;

/// <summary>A unit placed before the fight has its basic attacks composed ahead, and the units its death burst brings too.</summary>
public sealed class UnitSkillsAheadTests : UnitFixture
{
    // skills, the burst's extension text, spawned as a summon, the battle's state at the spawn: instances of the unit's
    // attack and of the burst's monster's attack composed ahead
    public static TheoryData<string, string, bool, BattleState, int, int> Placements => new()
    {
        { "1003", "", false, BattleState.Ready, 2, 0 },
        { "1003;103", "902|902|902|902|902|902", false, BattleState.Ready, 2, 6 * 5 },
        { "103", "902|902|902", false, BattleState.Ready, 0, 0 },
        { "1003", "", true, BattleState.Ready, 0, 0 },
        { "1003;103", "902|902|902|902|902|902", false, BattleState.Running, 0, 0 },
    };

    [Theory, MemberData(nameof(Placements))]
    public void A_unit_placed_before_the_fight_has_its_attacks_and_its_bursts_composed_ahead_and_summons_and_late_spawns_do_not(
        string skills, string extension, bool summon, BattleState state, int own, int burst)
    {
        Skills();
        var giant = Row(Giant, 1000);
        giant.Skills = "1019";
        var row = Row(Soldier + 80, 100);
        row.Skills = skills;
        row.ExtensionData = extension;
        Rows(giant, row);
        Mode.battleState = state;

        Spawn(UnitType.Enemy, row.ID, start: false, summon: summon);

        Assert.Equal(own, SkillManager.Ins.Idle(1003).Count);
        Assert.Equal(burst, SkillManager.Ins.Idle(1019).Count);
    }

    // the unit's skill and copies of its strike's effect made ahead: two, or one for each of its casts that can be out at once
    public static TheoryData<int, int> StrikeCopies => new()
    {
        { 1003, 2 },
        { 1019, 5 },
    };

    [Theory, MemberData(nameof(StrikeCopies))]
    public void A_placed_unit_has_a_strike_effect_made_ahead_for_each_of_its_casts_that_can_be_out_at_once(int skill, int copies)
    {
        Skills();
        var row = Row(Soldier + 81, 100);
        row.Skills = skill.ToString();
        Rows(row);
        Mode.battleState = BattleState.Ready;

        Spawn(UnitType.Enemy, row.ID, start: false);

        Assert.Equal(copies, Pool.ReadyCount(GamePool.KeyOf(StrikeFx(skill), GamePool.PoolType.Prefab)));
    }

    /// <summary>A unit placed before the fight that throws a hook has a claw made ahead; a summon or a late spawn has none.</summary>
    [Theory]
    [InlineData(false, BattleState.Ready, 1)]
    [InlineData(true, BattleState.Ready, 0)]
    [InlineData(false, BattleState.Running, 0)]
    public void A_placed_hook_thrower_has_its_claw_made_ahead(bool summon, BattleState state, int claws)
    {
        var row = Row(Soldier + 82, 100);
        row.Skills = "2017";
        Rows(row);
        Mode.battleState = state;

        Spawn(UnitType.Enemy, row.ID, start: false, summon: summon);

        Assert.Equal(claws, Pool.ReadyCount(GamePool.KeyOf(SkillPart_Hook.ClawName, GamePool.PoolType.Prefab)));
    }

    static string StrikeFx(int skill) => skill == 1003 ? Unit.DeathFxSlowed : UnitComponent_ShieldMan.DropFx;

    static void Skills()
    {
        var table = RefSkillConfigList.Instance.refList;
        table.RemoveAll(r => r.ID is 1003 or 1019);
        table.Add(new SkillConfigData { ID = 1003, CD = 1f, SkillTargetType = "Enemy", AttackAniName = "attack", SkillAttackObjName = StrikeFx(1003) });
        table.Add(new SkillConfigData
        {
            ID = 1019, CD = 2f, SkillTargetType = "Enemy", AttackAniName = "attack", FlySpeed = 10f, SkillAttackObjName = StrikeFx(1019),
        });
    }
}
