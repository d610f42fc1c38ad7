using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;
using static Vendrix.Skills.Model.SkillCompose;

namespace Vendrix.Skills.Passives;

/// <summary>On death, six copies of the monster named first in the unit's extension text burst out on its side; any other entry count summons nothing.</summary>
public class Skill_Passive_103 : PassSkillEntityBase
{
    public const int ID = 103;

    /// <summary>The entry count that makes the burst summon, and how many it summons.</summary>
    public const int BurstCount = 6;

    public Skill_Passive_103(int id) : base(id)
    {
    }

    /// <summary>
    /// Copies in the pool of the six monsters a unit of <paramref name="row"/> (one with this passive) bursts into,
    /// when its extension text makes the burst summon.
    /// </summary>
    public static void PrepareSummons(GamePool pool, MonsterData row)
    {
        var (count, monsterId) = ReadBurst(row.ExtensionData);
        if (count != BurstCount || monsterId == 0) return;
        var summoned = RefMonsterList.Instance.Get(monsterId);
        if (summoned == null) return;
        pool.Prepare(summoned.ResName, GamePool.PoolType.Model, BurstCount);
    }

    /// <summary>
    /// The burst an extension text names: its number of '|'-separated entries and the monster id of the first
    /// (0 when it is not a number). Read in place, since a cast reads it at every death.
    /// </summary>
    internal static (int Count, int MonsterId) ReadBurst(string text)
    {
        var count = text.AsSpan().Count('|') + 1;
        var end = text.IndexOf('|');
        var first = end < 0 ? text.AsSpan() : text.AsSpan(0, end);
        return (count, int.TryParse(first, out var id) ? id : 0);
    }


    // The base cast is skipped: a passive records no target, lays no self-buff and keeps level 0.
    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        if (unit == null || ConfigData == null) return;
        var row = ConfigData;
        var at = unit == null ? Vector3.zero : unit.transform.position;
        var (count, monsterId) = unit == null || unit.MonsterData == null ? (0, 0) : ReadBurst(unit.MonsterData.ExtensionData);
        var group = Group(this, unit, tarunit);
        var burst = Add(group, new SkillPart_CreateCastFx(group, Always()));
        burst.UseShotPoint = false;
        burst.goScale = Vector3.one;
        burst.fxOffsetPos = new Vector3(0f, 0.5f, 0f);
        burst.fxName = row.SkillCastObjName;
        burst.LiveTime = 1.5f;
        burst.delayTime = 0f;
        Add(group, new SkillPart_EndAttackWithTime(group, Always(), 1.5f, true));
        var card = unit == null ? null : unit.fightUnit;
        var summon = Add(group, new SkillPart_SummonOnDeath(group, Always(), at, monsterId, 0f, count, true));
        summon.tarType = unit == null ? default : unit.UnitType;
        summon.tarStar = card == null ? 1 : card.Star;
        summon.tarLevel = card == null ? 1 : card.Level;
        Start(this, group);
    }
}
