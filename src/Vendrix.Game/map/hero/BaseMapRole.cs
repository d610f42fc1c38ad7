/*
 * Drives the map hero through a state machine with idle, run and attack states, ticked from
 * Update. Init must run first, since it registers the states that GoTo, PlayAttack and
 * LastRouteIndex look up. GoTo enters the run state and hands it the route request; the run state
 * puts the hero back to idle when it refuses or finishes. Pausing freezes tweens and animator,
 * while the attack state reads IsPause to hold its own timer.
 */
using Vendrix.Engine.Animation;
using Vendrix.Engine.Audio;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Framework;

namespace Vendrix.Map;

/// <summary>The hero on the chapter map: idle, running a walk cell by cell, or attacking before a fight.</summary>
public class BaseMapRole : Behaviour, IStateObj
{
    public Animator? Animator;
    readonly StateControl stateCtrl = new();
    MapRoleControl? manager;
    /// <summary>
    /// Stays on the old cell for the whole walk and while the caller's arrival action runs;
    /// MapRoleControl moves it to the target after that.
    /// </summary>
    Vector2Int rolePos;
    AudioSource? walkSource;
    /// <summary>
    /// Step count of the current walk, set by the run state and charged by MapRoleControl on
    /// arrival; 0 when the route has no step.
    /// </summary>
    public int CostEnergyInRun;
    public bool IsPause;

    public StateControl StateCtrl => stateCtrl;
    public MapRoleControl? Manager => manager;

    public Vector2Int RolePos
    {
        get => rolePos;
        set => rolePos = value;
    }

    public AudioSource? WalkSource
    {
        get => walkSource;
        set => walkSource = value;
    }

    public void Init(MapRoleControl owner)
    {
        manager = owner;
        if (!Animator) Animator = GetComponentInChildren<Animator>();
        stateCtrl.Init(this);
        stateCtrl.AddState<MapRoleStateIdle>(StateType.MapRoleStateIdle);
        stateCtrl.AddState<MapRoleStateRun>(StateType.MapRoleStateRun);
        stateCtrl.AddState<MapRoleStateAttack>(StateType.MapRoleStateAttack);
        stateCtrl.ChangeState(StateType.MapRoleStateIdle, false);
    }

    public override void Update() => stateCtrl.OnUpdate(Engine.Time.Time.deltaTime);

    /// <summary>Takes the saved cell, stands on it and reveals it with its neighbours.</summary>
    public void Refresh()
    {
        rolePos = MapRoleData.Instance.RolePos;
        transform.position = MapUtil.GetPosByIndex(rolePos);
        var map = manager != null ? manager.Manager : null;
        if (map) map!.UnlockMapElm(rolePos);
    }

    /// <summary>
    /// Looked up among the registered states, not the current one, so the last route cell stays
    /// readable after the walk has ended.
    /// </summary>
    MapRoleStateRun? Run => stateCtrl.AllStates.TryGetValue(StateType.MapRoleStateRun, out var s) ? s as MapRoleStateRun : null;

    public bool GoTo(MapElemBaseMono target, Action? action, bool stopShort)
    {
        if (IsRunning()) return false;
        stateCtrl.ChangeState(StateType.MapRoleStateRun, false);
        var run = Run;
        return run != null && run.GoTo(target, action, stopShort);
    }

    public bool IsRunning() => stateCtrl.CurState is MapRoleStateRun;

    public void PauseGoTo()
    {
        // A second pause changes nothing, so one ContinueGoTo resumes however many times this was
        // called.
        if (IsPause) return;
        if (IsRunning()) transform.PauseTweens();
        IsPause = true;
        if (Animator) Animator!.speed = 0f;
        if (walkSource)
        {
            walkSource!.Stop();
            walkSource = null;
        }
    }

    public void ContinueGoTo()
    {
        if (!IsPause) return;
        if (IsRunning())
        {
            var audio = AudioManager.Instance;
            if (audio) walkSource = audio!.PlaySound("map_walk_cut", false, null);
            transform.PlayTweens();
        }
        IsPause = false;
        if (Animator) Animator!.speed = 1f;
    }

    public void UpdateGoToState(bool paused)
    {
        if (paused) PauseGoTo();
        else ContinueGoTo();
    }

    /// <summary>
    /// The action runs from the attack state's exit, after its 0.85 s or when another state
    /// replaces it.
    /// </summary>
    public void PlayAttack(Action? action)
    {
        stateCtrl.ChangeState(StateType.MapRoleStateAttack, false);
        if (stateCtrl.CurState is MapRoleStateAttack attack) attack.SetCompleteCallback(action);
    }

    public Vector2Int LastRouteIndex
    {
        get
        {
            var run = Run;
            return run != null ? run.LastRouteIndex : default;
        }
        set
        {
            var run = Run;
            if (run != null) run.LastRouteIndex = value;
        }
    }

    public void SetBool(string name, bool value)
    {
        if (Animator) Animator!.SetBool(name, value);
    }
}
