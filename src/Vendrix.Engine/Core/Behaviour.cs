using System.Collections;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Time;

namespace Vendrix.Engine.Core;

/// <summary>
/// A component with an enabled flag and lifecycle hooks. <see cref="Awake"/> runs once the first time the object
/// is active in the hierarchy; <see cref="OnEnable"/> right after it and on every activation; <see cref="Start"/>
/// at the next frame's start point; then <see cref="Update"/> and <see cref="LateUpdate"/> every frame.
/// Other engine folders add hooks through their own part of this class.
/// </summary>
public partial class Behaviour : Component
{
    [Cloned] bool _enabled = true;

    internal bool Woken { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledState { get; set; }
    internal int RegistrationIndex { get; set; } = -1;

    /// <summary>Where this behaviour waits among those that can't start until switched on; -1 when not there.</summary>
    internal int ParkSlot { get; set; } = -1;

    /// <summary>The per-frame hooks this behaviour's type overrides, found once when it wakes.</summary>
    internal StepHooks Hooks { get; set; }

    public bool enabled
    {
        get => _enabled;
        set
        {
            ThrowIfDestroyed();
            if (_enabled == value) return;
            _enabled = value;
            HierarchyVersion.Bump(TreeNode);
            EngineContext.Current.Lifecycle.RefreshBehaviour(this);
        }
    }

    internal bool EnabledUnchecked
    {
        get => _enabled;
        set
        {
            _enabled = value;
            HierarchyVersion.Bump(TreeNode);
        }
    }

    public bool isActiveAndEnabled => !IsDestroyed && _enabled && Owner.activeInHierarchy;

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void FixedUpdate() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }
    public virtual void OnAppPause(bool paused) { }
    public virtual void OnAppFocus(bool focused) { }
    public virtual void OnAppQuit() { }
    public virtual void OnTransformParentChanged() { }
    public virtual void OnTransformChildrenChanged() { }
    public virtual void OnGui() { }

    /// <summary>Runs the routine's first segment now; the rest resumes in later frames. Null when the object is inactive.</summary>
    public Routine? StartRoutine(IEnumerator routine)
    {
        ThrowIfDestroyed();
        return EngineContext.Current.Routines.Start(this, routine, null);
    }

    /// <summary>
    /// As <see cref="StartRoutine(IEnumerator)"/>, for a routine nobody needs to stop or wait for: no handle is given
    /// out, so the engine reuses its runner once it ends (a routine started for every sound played makes none).
    /// </summary>
    public void RunRoutine(IEnumerator routine)
    {
        ThrowIfDestroyed();
        EngineContext.Current.Routines.StartUnheld(this, routine);
    }

    /// <summary>
    /// Makes ahead what <paramref name="count"/> more routines run at once by <see cref="RunRoutine"/> need (runners
    /// waiting to be used, room in the engine's lists), so starting them later makes nothing.
    /// </summary>
    public void PrepareRoutines(int count)
    {
        ThrowIfDestroyed();
        EngineContext.Current.Routines.PrepareUnheld(this, count);
    }

    /// <summary>Starts the routine method of that name, with zero or one argument, so it can be stopped by name.</summary>
    public Routine? StartRoutine(string methodName, object? argument = null)
    {
        ThrowIfDestroyed();
        var method = MethodCache.Find(GetType(), methodName, 1) is { } one && argument is not null
            ? one
            : MethodCache.Find(GetType(), methodName, 0) ?? MethodCache.Find(GetType(), methodName, 1);
        if (method is null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            Log.Error($"routine '{methodName}' not found on {GetType().Name}");
            return null;
        }
        var args = method.GetParameters().Length == 0 ? null : new[] { argument };
        var enumerator = (IEnumerator)method.Invoke(this, args)!;
        return EngineContext.Current.Routines.Start(this, enumerator, methodName);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this) routine.Stop();
    }

    public void StopRoutine(string methodName) => EngineContext.Current.Routines.StopByName(this, methodName);

    public void StopAllRoutines() => EngineContext.Current.Routines.StopAll(this);

    /// <summary>Calls the named method after <paramref name="seconds"/> of scaled time, even while this object is inactive.</summary>
    public void InvokeNamed(string methodName, float seconds)
    {
        ThrowIfDestroyed();
        EngineContext.Current.DelayedCalls.Schedule(this, methodName, seconds);
    }

    public void CancelNamed(string methodName) => EngineContext.Current.DelayedCalls.Cancel(this, methodName);

    public void CancelAllNamed() => EngineContext.Current.DelayedCalls.Cancel(this, null);

    public bool IsInvoking(string methodName) => EngineContext.Current.DelayedCalls.IsPending(this, methodName);
}
