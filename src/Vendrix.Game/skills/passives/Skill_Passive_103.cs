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
        var entries = row.ExtensionData.Split('|');
        if (entries.Length != BurstCount || !int.TryParse(entries[0], out var monsterId)) return;
        var summoned = RefMonsterList.Instance.Get(monsterId);
        if (summoned != null) pool.Prepare(summoned.ResName, GamePool.PoolType.Model, BurstCount);
    }

    // The base cast is skipped: a passive records no target, lays no self-buff and keeps level 0.
    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        if (unit == null || ConfigData == null) return;
        var row = ConfigData;
        var at = unit.transform.position;
        var entries = unit.MonsterData == null ? Array.Empty<string>() : unit.MonsterData.ExtensionData.Split('|');
        // Only the first entry names the monster; the number of entries is the count.
        var monsterId = entries.Length > 0 && int.TryParse(entries[0], out var parsed) ? parsed : 0;
        var group = Group(this, unit, tarunit);
        Add(group, new SkillPart_CreateCastFx(group, Always())
        {
            UseShotPoint = false,
            goScale = Vector3.one,
            fxOffsetPos = new Vector3(0f, 0.5f, 0f),
            fxName = row.SkillCastObjName,
            LiveTime = 1.5f,
            delayTime = 0f,
        });
        Add(group, new SkillPart_EndAttackWithTime(group, Always(), 1.5f, true));
        var card = unit.fightUnit;
        Add(group, new SkillPart_SummonOnDeath(group, Always(), at, monsterId, 0f, entries.Length, true)
        {
            tarType = unit.UnitType,
            tarStar = card == null ? 1 : card.Star,
            tarLevel = card == null ? 1 : card.Level,
        });
        Start(this, group);
    }
}
