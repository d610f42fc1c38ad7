namespace Vendrix.UI.Effects.OpenClose;

/// <summary>Play once, or swing between open and close for good.</summary>
public enum PlayMode
{
    ONCE = 0,
    LOOP = 1,
}
