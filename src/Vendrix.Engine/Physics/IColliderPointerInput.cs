using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Physics;

/// <summary>
/// What pointer events on colliders need each frame: the ray from the main camera through the pointer, and the
/// first button's state. By default the main camera and the frame's input snapshot; tests may script it.
/// </summary>
public interface IColliderPointerInput
{
    /// <summary>False when there is no main camera or no pointer.</summary>
    bool TryGetPointerRay(out Ray ray);

    /// <summary>The first button went down this frame.</summary>
    bool ButtonDown { get; }

    /// <summary>The first button is held (true on the down frame too).</summary>
    bool ButtonHeld { get; }

    /// <summary>The first button went up this frame.</summary>
    bool ButtonUp { get; }
}
