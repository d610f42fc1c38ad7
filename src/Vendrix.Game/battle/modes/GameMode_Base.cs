using Vendrix.Engine.Core;
using Vendrix.Skills.Runtime;

namespace Vendrix.Battle;

/// <summary>
/// The battle mode of the fight scene, base form: the shared instance, the battle state and the end-check lock.
/// The first instance adds the unit registry and the skill component manager to its object when it wakes.
/// </summary>
public class GameMode_Base : Behaviour
{
    static GameMode_Base? _ins;

    public BattleState battleState = BattleState.Ready;

    /// <summary>How many death delays hold the end check.</summary>
    public int locknum;

    /// <summary>The first mode while it exists; none outside the fight scene.</summary>
    public static GameMode_Base? Ins => _ins ? _ins : null;

    /// <summary>Whether the battle has ended: units then refuse damage, heals and new buffs.</summary>
    public static bool IsOver
    {
        get
        {
            var mode = Ins;
            return mode != null && mode.battleState == BattleState.Over;
        }
    }

    public override void Awake()
    {
        if (Ins != null) return;
        _ins = this;
        if (!GetComponent<RoomDataManager>()) gameObject.AddComponent<RoomDataManager>();
        if (!GetComponent<SkillComponentManager>()) gameObject.AddComponent<SkillComponentManager>();
        ModeAwake();
    }

    public override void Start() => ModeStart();

    public override void OnDestroy()
    {
        if (_ins == this) _ins = null;
    }

    /// <summary>The owner-less skill runtime casting the player's master skills.</summary>
    public SkillComponent_Base? MasterSkillComs;

    /// <summary>A new owner-less runtime for the master skills of the bar.</summary>
    public void InitSkillComponent(int[] idArray)
    {
        var manager = SkillComponentManager.Ins;
        if (!manager) return;
        MasterSkillComs = manager!.GetMasterSkillCom();
        MasterSkillComs.Init(idArray);
    }

    /// <summary>Whether a death delay holds the end check.</summary>
    public bool IsLocked => locknum > 0;

    protected virtual void ModeAwake()
    {
    }

    protected virtual void ModeStart()
    {
    }

    public virtual void SelectTroop(object item)
    {
    }

    public virtual void StartBattle()
    {
    }

    public virtual void ClearData()
    {
    }

    public virtual void RestartLevel()
    {
    }

    public virtual void NextLevel()
    {
    }

    public virtual void ErasingMode()
    {
    }

    /// <summary>The game speed from the fight scene UI's speed drop-down.</summary>
    public virtual void SetSpeed()
    {
    }

    /// <summary>Decides the battle when it can; the grid mode fills it.</summary>
    public virtual void EndCheck(bool forceWin)
    {
    }

    public virtual void ShowChoosePanel()
    {
    }

    public virtual void CloseChoosePanel(bool needClear)
    {
    }

    public virtual void StartRecordResume()
    {
    }

    /// <summary>True holds the end check; false releases one hold and runs the check once none is left.</summary>
    public void LockEnd(bool lockEnd)
    {
        if (lockEnd)
        {
            locknum++;
            return;
        }
        locknum--;
        if (locknum <= 0) EndCheck(false);
    }

    internal static void ResetForTests() => _ins = null;
}
