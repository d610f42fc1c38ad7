namespace Vendrix.Engine.Animation;

/// <summary>
/// The placeholder movement a state or clip shows on its model, so a state change can be seen without real clips.
/// <see cref="Auto"/> picks one from the name: death/die fall over and shrink away, attack/skill/cast/shoot lunge,
/// run/walk/move bob, idle breathes, dance/victory/jump hop, hit/shake shake, show/hide/fade/appear pulse.
/// </summary>
public enum AnimatorMotion
{
    Auto,
    None,
    Breathe,
    Bob,
    Lunge,
    Fall,
    Hop,
    Shake,
    Pulse,
}
