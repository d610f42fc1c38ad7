namespace Vendrix.UI.Effects.OpenClose;

/// <summary>
/// Which events an animation fires: the intro events belong to an open, the exit events to a close, each at the
/// play's start and/or its end. The sixteen values are the four switches counted down from all on (0) to none (15).
/// </summary>
public enum AnimationCallbackMode
{
    All = 0,
    None = 15,
}
