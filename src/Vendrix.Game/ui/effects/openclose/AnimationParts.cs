namespace Vendrix.UI.Effects.OpenClose;

/// <summary>
/// The settings of an open/close animation: its parts, flags, state, end action and events. The events a play arms
/// fire a frame later, in <see cref="FrameCheck"/>.
/// </summary>
public class AnimationParts
{
    /// <summary>Runs once, at the next final end of any animation, then clears itself.</summary>
    public static Action? OnPlayEnd;

    /// <summary>Raised when a close finishes: (deactivate rather than destroy, the settings).</summary>
    public static event Action<bool, AnimationParts>? DisableOrDestroy;

    public readonly AnimationPart position = new();
    public readonly AnimationPart scale = new();
    public readonly AnimationPart rotation = new();
    public readonly FadePart fade = new();
    public bool unscaledTime;
    public bool saveState;
    public bool atomicAnimation;
    public AnimationObjectState objectState;
    public AnimationEndAction endAction;
    public AnimationCallbackMode callbackMode;
    public readonly List<Action> introEvents;
    public readonly List<Action> exitEvents;
    float duration = 1f;

    readonly List<Action> armed = new();
    int armedFrame = -1;

    public AnimationParts(AnimationObjectState objectState, bool unscaledTime, bool saveState, bool atomicAnimation,
        AnimationEndAction endAction, AnimationCallbackMode callbackMode, List<Action>? introEvents, List<Action>? exitEvents)
    {
        this.objectState = objectState;
        this.unscaledTime = unscaledTime;
        this.saveState = saveState;
        this.atomicAnimation = atomicAnimation;
        this.endAction = endAction;
        this.callbackMode = callbackMode;
        this.introEvents = introEvents ?? new List<Action>();
        this.exitEvents = exitEvents ?? new List<Action>();
    }

    public float Duration
    {
        get => duration;
        set => duration = value <= 0f ? 0.01f : value;
    }

    public bool IsOpened => objectState != AnimationObjectState.Closed;

    public void ChangeState() => objectState = IsOpened ? AnimationObjectState.Closed : AnimationObjectState.Open;

    public void SetState(bool opened) => objectState = opened ? AnimationObjectState.Open : AnimationObjectState.Closed;

    // The switches, from the mode counted down from all on: an open's start and end, a close's start and end.
    bool Fires(bool open, bool atStart)
    {
        var on = 15 - Math.Clamp((int)callbackMode, 0, 15);
        var bit = (open ? 0 : 2) + (atStart ? 0 : 1);
        return (on & (1 << bit)) != 0;
    }

    // After a play's toggle the state says where the object is going: open means it is opening.
    bool Opening => IsOpened;

    public void ArmStartEvents()
    {
        if (Fires(Opening, atStart: true)) Arm(Opening ? introEvents : exitEvents);
    }

    public void ArmEndEvents()
    {
        if (Fires(Opening, atStart: false)) Arm(Opening ? introEvents : exitEvents);
    }

    void Arm(List<Action> events)
    {
        armed.AddRange(events);
        armedFrame = Engine.Time.Time.frameCount;
    }

    /// <summary>Fires the events armed on an earlier frame.</summary>
    public void FrameCheck()
    {
        if (armed.Count == 0 || Engine.Time.Time.frameCount <= armedFrame) return;
        var fire = armed.ToArray();
        armed.Clear();
        foreach (var e in fire) e();
    }

    /// <summary>The end of a play: the completion hook, a finished close's report, and the state put back when it is saved.</summary>
    public void FinalEnd()
    {
        var hook = OnPlayEnd;
        OnPlayEnd = null;
        hook?.Invoke();
        if (!IsOpened && endAction != AnimationEndAction.Nothing) DisableOrDestroy?.Invoke(endAction == AnimationEndAction.Deactivate, this);
        if (saveState) ChangeState();
    }

    internal static void ResetForTests()
    {
        OnPlayEnd = null;
        DisableOrDestroy = null;
    }
}
