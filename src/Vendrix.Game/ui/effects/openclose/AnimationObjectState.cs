namespace Vendrix.UI.Effects.OpenClose;

/// <summary>Whether the animated object stands open or closed.</summary>
public enum AnimationObjectState
{
    Open = 0,
    Closed = 1,
}
