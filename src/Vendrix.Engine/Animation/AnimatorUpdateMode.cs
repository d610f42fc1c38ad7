namespace Vendrix.Engine.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Scaled time: frozen at time scale 0.</summary>
    Normal,
    /// <summary>Unscaled time, for interface animators that play while the game is paused.</summary>
    UnscaledTime,
}
