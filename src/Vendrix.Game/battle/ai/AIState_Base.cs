using System.Globalization;
using Vendrix.Engine.Core;

namespace Vendrix.Battle;

/// <summary>
/// One state of one unit's AI, guarded by at most one condition per type. Its timers belong to the object and
/// are never reset when the state is left or entered again.
/// </summary>
public abstract class AIState_Base
{
    internal const string DuplicateConditionLog = "重复添加AI条件:";

    public StateID stateID;
    public AISystem? fsm;

    /// <summary>The conditions in insertion order; asked in that order.</summary>
    public readonly List<AICondition_Base> conditions = new();

    /// <summary>Until <see cref="Init"/>: one shared empty row, never written, so a state costs no row of its own.</summary>
    public AIConfigData configData = NoRow;

    static readonly AIConfigData NoRow = new();

    protected AIState_Base(StateID id) => stateID = id;

    public StateID ID => stateID;

    public int Priority => configData.Priority;

    public abstract void OnUpdate(Unit u);

    public virtual void OnEnter(Unit unit)
    {
    }

    public virtual void OnExit(Unit unit)
    {
    }

    /// <summary>Stores the row and builds its conditions from "type" or "type:param" entries separated by ';'.</summary>
    public virtual void Init(AIConfigData aIConfig)
    {
        configData = aIConfig;
        var cell = aIConfig.ConditionConfig;
        if (BattleCells.Conditions.TryGet(cell, out var known))
        {
            conditions.EnsureCapacity(conditions.Count + known.Length);
            foreach (var entry in known)
            {
                var made = CreateCondition(entry.Type, entry.Param, aIConfig.ID);
                if (made != null) AddCondition(made);
            }
            return;
        }
        var entries = new List<BattleCells.ConditionEntry>();
        var clean = true;
        foreach (var entry in cell.Split(';'))
        {
            var read = ReadEntry(entry, out var kind, out var param);
            if (read == EntryRead.Skipped) continue;
            if (read == EntryRead.NotANumber)
            {
                Log.Error("AI条件类型不是整数: \"" + entry + "\" (AI " + aIConfig.ID + ")");
                clean = false;
                continue;
            }
            var condition = CreateCondition(kind, param, aIConfig.ID);
            if (condition == null)
            {
                // Only the walk and charge kinds fail with a complaint; the others without a class stay silent.
                if (kind == AIConditionType.WalkTime || kind == AIConditionType.ChargeFullPower) clean = false;
                continue;
            }
            entries.Add(new BattleCells.ConditionEntry(kind, param));
            AddCondition(condition);
        }
        if (clean) BattleCells.Conditions.Keep(cell, entries);
    }

    enum EntryRead { Ok, Skipped, NotANumber }

    /// <summary>One "type" or "type:param" entry: blank ones and types outside 0-10 are skipped.</summary>
    static EntryRead ReadEntry(string entry, out AIConditionType kind, out string param)
    {
        kind = default;
        param = "";
        if (entry.Trim().Length == 0) return EntryRead.Skipped;
        var pieces = entry.Split(':');
        if (!int.TryParse(pieces[0].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var type)) return EntryRead.NotANumber;
        if (type < 0 || type > 10) return EntryRead.Skipped;
        param = pieces.Length > 1 ? pieces[1] : "";
        kind = (AIConditionType)type;
        return EntryRead.Ok;
    }

    static AICondition_Base? CreateCondition(AIConditionType type, string param, int rowId)
    {
        switch (type)
        {
            case AIConditionType.NULL: return new AICondition_NULL(param);
            case AIConditionType.ExistEnemy: return new AICondition_ExistEnemy(param);
            case AIConditionType.InAttackDistance: return new AICondition_InAttackDistance(param);
            case AIConditionType.CanMove: return new AICondition_CanMove(param);
            case AIConditionType.OutOfAttackDistance: return new AICondition_OutOfAttackDistance(param);
            case AIConditionType.CanAttack: return new AICondition_CanAttack(param);
            case AIConditionType.WaitForStand: return new AICondition_WaitForStand(param);
            case AIConditionType.WalkTime:
                if (AICondition_WalkTime.TryParse(param, out var seconds)) return new AICondition_WalkTime(param, seconds);
                Log.Error("AI条件WalkTime缺少秒数: \"" + param + "\" (AI " + rowId + ")");
                return null;
            case AIConditionType.ChargeFullPower:
                if (AICondition_ChargeFullPower.TryParse(param, out var max)) return new AICondition_ChargeFullPower(param, max);
                Log.Error("AI条件ChargeFullPower缺少蓄力时间: \"" + param + "\" (AI " + rowId + ")");
                return null;
            default:
                // SeeEnemy and LostEnemy have no condition: they never constrain the state.
                return null;
        }
    }

    public void AddCondition(AICondition_Base condition)
    {
        foreach (var listed in conditions)
        {
            if (listed.type != condition.type) continue;
            Log.Warning(DuplicateConditionLog + condition.type);
            return;
        }
        conditions.Add(condition);
    }

    public void DeleteCondition(AICondition_Base condition)
    {
        for (var i = 0; i < conditions.Count; i++)
        {
            if (conditions[i].type != condition.type) continue;
            conditions.RemoveAt(i);
            return;
        }
    }

    /// <summary>Every condition holds, asked in order and stopping at the first that fails; true with none.</summary>
    public bool ConfirmCondition(Unit unit)
    {
        for (var i = 0; i < conditions.Count; i++)
        {
            if (!conditions[i].CheckCondition(unit)) return false;
        }
        return true;
    }

    /// <summary>Stops the path agent and the walk animation, as most states do on leaving.</summary>
    protected static void StopWalking(Unit unit)
    {
        if (unit.agent) unit.agent!.isStopped = true;
        unit.SetBool(Unit.MoveParameter, false);
    }

    protected static void StartWalking(Unit unit)
    {
        if (unit.agent) unit.agent!.isStopped = false;
        unit.SetBool(Unit.MoveParameter, true);
    }

    /// <summary>The unit's target is set and not dead.</summary>
    internal static bool HasLivingTarget(Unit unit)
    {
        var target = unit.currentTarget;
        return target && !target!.Dead;
    }

    /// <summary>The nearest target of another side, whatever the distance.</summary>
    internal static Unit? NearestTarget(Unit unit)
        => FightTools.FindCurrentTarget(unit.UnitType, unit.transform.position, 1e8f, null);
}
