/*
 * Adds up frame time since the last change to the Fight state and casts the recovery skill on the
 * unit itself when it reaches five seconds. The event handler rewinds the clock, breaks a recovery
 * still running and clears the flag that held back a second cast.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Battle;

/// <summary>Casts the recovery skill once after every 5 s without an active skill; the next active skill cuts it short.</summary>
public class UnitComponent_UnFightStateRecoverHp : UnitComponentBase
{
    public const int ID = 5;
    public const int RecoverSkillId = 105;
    public const float UnFightTime = 5f;

    /// <summary>The error-level line logged when an active skill cuts the recovery short.</summary>
    public const string BreakLog = "111";

    public Unit _unit;
    public float _unFightClock;
    public bool _hasUseSkill;
    public FightState FightState = FightState.Fight;

    public UnitComponent_UnFightStateRecoverHp(Unit unit) : base(unit)
    {
        _unit = unit;
        unit.Notify.add<FightState>(UnitNotifyKeys.FightStateChanged, OnFightState);
    }

    public override void ComponentUpdate()
    {
        _unFightClock += EngineTime.deltaTime;
        if (_unFightClock < UnFightTime || _hasUseSkill) return;
        FightState = FightState.UnFight;
        var skills = _unit.skillComponent;
        if (skills != null) skills.UseSkill(RecoverSkillId, _unit, Vector3.zero, false, CardLevel);
        // Set even when the unit has no skill component, so the attempt is not repeated each
        // update; a change to Fight clears it.
        _hasUseSkill = true;
    }

    void OnFightState(FightState state)
    {
        // Other states leave the clock running, so only entering Fight restarts the five seconds.
        if (state != FightState.Fight) return;
        _unFightClock = 0f;
        var skills = _unit.skillComponent;
        var running = skills == null ? null : skills.GetRunningEntity(RecoverSkillId);
        if (running != null)
        {
            running.EneityBreak();
            Log.Error(BreakLog);
        }
        _hasUseSkill = false;
    }
}
