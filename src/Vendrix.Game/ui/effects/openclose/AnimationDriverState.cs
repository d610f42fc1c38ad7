namespace Vendrix.UI.Effects.OpenClose;

/// <summary>Where a play stands: not started, started, its end events armed, done.</summary>
public enum AnimationDriverState
{
    Awake = 0,
    Ready = 1,
    Started = 2,
    Ended = 3,
    FinallyEnded = 4,
}
