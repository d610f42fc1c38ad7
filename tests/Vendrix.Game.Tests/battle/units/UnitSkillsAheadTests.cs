using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Framework;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;

namespace Vendrix.Game.Tests.Battle.Units;

/// <summary>A unit placed before the fight has copies of its strike effect made ahead in the fight's pool.</summary>
public sealed class UnitSkillsAheadTests : UnitFixture
{
    // the unit's skill and copies of its strike's effect made ahead: two, a cast's and the next one's
    public static TheoryData<int, int> StrikeCopies => new()
    {
        { 1003, 2 },
        { 1019, 2 },
    };

    [Theory, MemberData(nameof(StrikeCopies))]
    public void A_placed_unit_has_two_copies_of_its_strike_effect_made_ahead(int skill, int copies)
    {
        Skills();
        var row = Row(Soldier + 81, 100);
        row.Skills = skill.ToString();
        Rows(row);
        Mode.battleState = BattleState.Ready;

        Spawn(UnitType.Enemy, row.ID, start: false);

        Assert.Equal(copies, Pool.ReadyCount(GamePool.KeyOf(StrikeFx(skill), GamePool.PoolType.Prefab)));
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
