/*
 * Runs a clock from the unit's updates and turns on one more effect object at each whole second,
 * leaving the earlier ones lit. The constructor finds the four objects by name under the unit and
 * hooks Reset to the skill event. Freeze, numbness and death also go through Reset, so step, clock
 * and effects return to zero together.
 */
using Vendrix.Engine.Core;
using Vendrix.Framework;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Battle;

/// <summary>Builds a charge one step a second up to four, shown by the unit's charge effects; reset by freeze, numbness or a skill.</summary>
public class UnitComponent_Charge : UnitComponentBase
{
    public const int ID = 6;
    public const float stepTime = 1f;
    public static readonly string[] FxNames = { "20028_001", "20028_002", "20028_003", "20028_004" };

    public Unit _unit;
    public GameObject? _step1Fx;
    public GameObject? _step2Fx;
    public GameObject? _step3Fx;
    public GameObject? _thunderFx;
    public int _curStep;

    public float ChargeClock { get; internal set; }

    /// <summary>A charge with no unit yet, for set-ups that bind it later.</summary>
    internal UnitComponent_Charge() : base(null!)
    {
        // The effect fields stay null here, which Show ignores, but _unit must be set before
        // ComponentUpdate, which reads it unchecked.
        _unit = null!;
    }

    public UnitComponent_Charge(Unit unit) : base(unit)
    {
        _unit = unit;
        _step1Fx = Find(FxNames[0]);
        _step2Fx = Find(FxNames[1]);
        _step3Fx = Find(FxNames[2]);
        _thunderFx = Find(FxNames[3]);
        unit.Notify.add(UnitNotifyKeys.SkillUsed, Reset);
        Reset();
    }

    public void Reset()
    {
        _curStep = 0;
        Show(_step1Fx, false);
        Show(_step2Fx, false);
        Show(_step3Fx, false);
        Show(_thunderFx, false);
        ChargeClock = 0f;
    }

    public override void ComponentUpdate()
    {
        var state = _unit.UnitState;
        if (state[(int)UnitStateType.Freeze] > 0 || state[(int)UnitStateType.Numbness] > 0)
        {
            Reset();
            return;
        }
        // The clock is not zeroed between steps, so the threshold grows with the step: at _curStep
        // 2 the third effect waits for 2 + 1 = 3 s. From step 4 the clock stands still.
        if (_curStep <= 3) ChargeClock += EngineTime.deltaTime;
        if (ChargeClock < _curStep + stepTime) return;
        // One step at most per update: if a long frame takes the clock from 0.5 to 2.5, this
        // update lights the first effect and the next update the second.
        _curStep++;
        switch (_curStep)
        {
            case 1: Show(_step1Fx, true); break;
            case 2: Show(_step2Fx, true); break;
            case 3: Show(_step3Fx, true); break;
            case 4: Show(_thunderFx, true); break;
        }
    }

    public override float ComponentOnDeath()
    {
        Reset();
        return 0f;
    }

    GameObject? Find(string name)
    {
        var t = CommonFunction.FindTransformInAllChild(_unit.transform, name);
        return t ? t!.gameObject : null;
    }

    static void Show(GameObject? go, bool on)
    {
        if (go) go!.SetActive(on);
    }
}
