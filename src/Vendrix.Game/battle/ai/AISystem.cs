using Vendrix.Engine.Core;

namespace Vendrix.Battle;

/// <summary>
/// One unit's AI: its states in priority order, the current one, and the per-frame choice. The first state whose
/// conditions all hold becomes current; re-choosing a state of the same kind does not enter it again.
/// </summary>
public class AISystem
{
    internal const string BadIdLog = "AI ID配置错误！！！";
    internal const string DuplicateStateLog = "--------------------------------添加同类型AI警告---------------------------------";

    public Unit curUnit;
    public List<AIState_Base> aiList = new();
    public AIState_Base? currentState;
    public bool enableAI = true;

    public AISystem(Unit u) => curUnit = u;

    /// <summary>Builds the states listed in a monster row's AI cell, each from its AI table row, then sorts them.</summary>
    public void AddStates(string idArray)
    {
        if (BattleCells.StateIds.TryGet(idArray, out var known))
        {
            aiList.EnsureCapacity(aiList.Count + known.Length);
            foreach (var id in known) AddStateOf(id);
            SortStateByPriority();
            return;
        }
        var ids = new List<int>();
        var clean = true;
        foreach (var piece in idArray.Split(','))
        {
            var read = ReadId(piece, out var id);
            if (read != IdRead.Ok)
            {
                Log.Error(read == IdRead.NotANumber ? "AI状态ID不是整数: \"" + piece + "\" (" + idArray + ")" : BadIdLog);
                clean = false;
                continue;
            }
            ids.Add(id);
            AddStateOf(id);
        }
        if (clean) BattleCells.StateIds.Keep(idArray, ids);
        SortStateByPriority();
    }

    enum IdRead { Ok, NotANumber, OutOfRange }

    static IdRead ReadId(string piece, out int id)
    {
        if (!int.TryParse(piece.Trim(), out id)) return IdRead.NotANumber;
        return id < 1 || id > 7 ? IdRead.OutOfRange : IdRead.Ok;
    }

    /// <summary>Builds one state from its AI table row; the row is looked up every time, as tables may reload.</summary>
    void AddStateOf(int id)
    {
        var row = RefAIConfigList.Instance.Get(id);
        if (row == null)
        {
            Log.Error("AI表中没有ID: " + id);
            return;
        }
        var state = CreateState(id);
        state.fsm = this;
        state.Init(row);
        AddState(state);
    }

    static AIState_Base CreateState(int id) => id switch
    {
        1 => new AIState_Stroll(),
        2 => new AIState_SearchEnemy(),
        3 => new AIState_Attack(),
        4 => new AIState_WaitingForAttack(),
        5 => new AIState_Stand(),
        6 => new AIState_RushAttack(),
        // No class of its own: a second attack state that differs only by its table row.
        _ => new AIState_Attack(),
    };

    public void AddState(AIState_Base s)
    {
        foreach (var listed in aiList)
        {
            if (listed.stateID == s.stateID)
            {
                Log.Warning(DuplicateStateLog);
                break;
            }
        }
        aiList.Add(s);
    }

    /// <summary>
    /// Orders the states by descending priority with the exact pass of swaps the game has always used, so equal
    /// priorities end in the same order they always did.
    /// </summary>
    public void SortStateByPriority()
    {
        var list = aiList;
        for (var i = 0; i < list.Count; i++)
        {
            for (var j = 0; j < list.Count; j++)
            {
                if (list[j].Priority < list[i].Priority)
                {
                    (list[i], list[j]) = (list[j], list[i]);
                }
            }
        }
    }

    public void DeleteState(AIState_Base s) => aiList.Remove(s);

    public void Update()
    {
        if (curUnit.confusing || !enableAI) return;
        CheckNextAI();
        if (currentState != null) currentState.OnUpdate(curUnit);
    }

    /// <summary>The choice: the first state in list order whose conditions hold; none holding leaves the AI idle.</summary>
    public void CheckNextAI()
    {
        for (var i = 0; i < aiList.Count; i++)
        {
            var state = aiList[i];
            if (!state.ConfirmCondition(curUnit)) continue;
            if (currentState != null && currentState.stateID == state.stateID) return;
            if (currentState != null) currentState.OnExit(curUnit);
            currentState = state;
            state.OnEnter(curUnit);
            return;
        }
        if (currentState != null) currentState.OnExit(curUnit);
        currentState = null;
    }

    public void EnableAI() => enableAI = true;

    public void DisableAI() => enableAI = false;
}
