using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Skills.Runtime;

/// <summary>
/// A skill runtime: the owner's skills with their cooldowns and the instances it cast, ticked once a frame.
/// Without an owner it is the player's master-skill runtime.
/// </summary>
public class SkillComponent_Base
{
    public const ushort SkillUsedKey = 101;
    public const ushort FightStateKey = 100;

    public Unit? belongUnit;
    public float unAttackAndWalkTime;
    public readonly List<SkillRunningData> allSkillData = new();
    // Room for the casts a unit has out at once (a strike, its passives, their follow-ups), so its casts in the
    // fight do not grow the list.
    public readonly List<SkillEntityBase> runningEntityList = new(RunningRoom);

    const int RunningRoom = 8;

    static readonly HashSet<int> reportedRows = new();

    // Made for a unit's life, not the caster-less master runtime: only such a runtime is ever done.
    readonly bool forUnit;

    public SkillComponent_Base(Unit? owner)
    {
        belongUnit = owner;
        forUnit = owner != null;
    }

    /// <summary>
    /// Nothing left to tick: the unit's life it was made for is over (the unit is gone, or holds another runtime
    /// since its death) and every cast it made has played out. The master-skill runtime is never done.
    /// </summary>
    public bool IsDone
        => forUnit && runningEntityList.Count == 0 && (belongUnit == null || !ReferenceEquals(belongUnit.skillComponent, this));

    public List<SkillEntityBase> RunningEntityList => runningEntityList;

    /// <summary>
    /// One record per id in order. An id without a row or a class, or a row whose target kind or trigger
    /// names no member, is left out with one error line, so the battle goes on without it.
    /// </summary>
    public virtual void Init(int[] skillIDs)
    {
        for (var i = 0; i < skillIDs.Length; i++)
        {
            var id = skillIDs[i];
            var row = RefSkillConfigList.Instance.Get(id);
            if (row == null || !HasClass(id))
            {
                Report(id, row == null ? "技能表中没有该技能，ID：" + id : "未找到对应技能实体，ID：" + id);
                continue;
            }
            if (!row.NamesKnownMembers)
            {
                Report(id, "技能目标或被动类型无效，ID：" + id + " (" + row.SkillTargetType + ", " + row.PassiveType + ")");
                continue;
            }
            allSkillData.Add(new SkillRunningData(row));
        }
    }

    // Whether the factory has a class for an id never changes; asking it makes an instance, so each id is asked once.
    static readonly Dictionary<int, bool> knownClasses = new();

    static bool HasClass(int id)
    {
        if (!knownClasses.TryGetValue(id, out var has))
        {
            has = SkillManager.HasClass(id);
            knownClasses[id] = has;
        }
        return has;
    }

    static void Report(int id, string message)
    {
        if (reportedRows.Add(id)) DebugGame.LogError(message);
    }

    public void UseSkill(int sid, Unit? tarU, Vector3 TarPos, bool runCD, int curLv)
    {
        if (curLv == -1 && belongUnit != null && belongUnit.fightUnit != null) curLv = belongUnit.fightUnit.Level;
        var entity = SkillManager.Ins.GetEntity(sid);
        if (entity == null) return;
        if (entity is MasterSkillEntityBase master)
        {
            master.InitSkill(TarPos, curLv);
        }
        else
        {
            if (!entity.IsPassive && belongUnit != null)
            {
                belongUnit.Notify.broadcast(SkillUsedKey);
                belongUnit.Notify.broadcast(FightStateKey, FightState.Fight);
            }
            entity.InitSkill(belongUnit, tarU, curLv);
        }
        runningEntityList.Add(entity);
        if (!runCD) return;
        var data = GetData(sid);
        if (data != null) data.RunCD(GameControl.Instance.GetCD(belongUnit, data.SkillConfig));
    }

    public SkillRunningData? GetData(int sid)
    {
        for (var i = 0; i < allSkillData.Count; i++)
            if (allSkillData[i].SkillConfig.ID == sid) return allSkillData[i];
        return null;
    }

    public bool IsSkillReady(int id)
    {
        if (belongUnit != null && !belongUnit.UnitComsSkillCondition(id)) return false;
        var data = GetData(id);
        return data != null && data.cdRunningTime <= 0f;
    }

    public SkillEntityBase? GetRunningEntity(int skillId)
    {
        for (var i = runningEntityList.Count - 1; i >= 0; i--)
            if (runningEntityList[i].skillID == skillId) return runningEntityList[i];
        return null;
    }

    public bool InAttackAni
    {
        get
        {
            for (var i = 0; i < runningEntityList.Count; i++)
                if (runningEntityList[i].IsAttacking) return true;
            return false;
        }
    }

    public void BreakSkill()
    {
        for (var i = 0; i < runningEntityList.Count; i++) runningEntityList[i].EneityBreak();
    }

    /// <summary>Ends every running instance (the battle is over).</summary>
    public void EndAll()
    {
        for (var i = 0; i < runningEntityList.Count; i++) runningEntityList[i].EneityEnd();
    }

    public void UpdateSkill()
    {
        if (runningEntityList.Count > 0)
        {
            // By index, re-reading the count: a passive cast during a hit runs in this same tick.
            for (var i = 0; i < runningEntityList.Count; i++) runningEntityList[i].Update();
            // In order; a tick where no cast ended writes nothing.
            runningEntityList.RemoveAll(static entity => entity.IsEnd);
        }
        var dt = belongUnit != null ? belongUnit.UnitDeltaTime : EngineTime.deltaTime;
        for (var i = 0; i < allSkillData.Count; i++)
            if (allSkillData[i].cdRunningTime > 0f) allSkillData[i].cdRunningTime -= dt;
    }

    internal static void ResetForTests()
    {
        reportedRows.Clear();
        knownClasses.Clear();
    }
}
