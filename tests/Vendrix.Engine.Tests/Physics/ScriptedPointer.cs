using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;

namespace Vendrix.Engine.Tests.Physics;

/// <summary>A pointer that looks straight down from above a point of the XZ plane; press and release by hand.</summary>
internal sealed class ScriptedPointer : IColliderPointerInput
{
    bool _held;
    bool _down;
    bool _up;

    public Vector3? Over { get; set; }

    public bool TryGetPointerRay(out Ray ray)
    {
        ray = Over is { } p ? new Ray(new Vector3(p.x, 20f, p.z), Vector3.down) : default;
        return Over.HasValue;
    }

    public bool ButtonDown => _down;
    public bool ButtonHeld => _held;
    public bool ButtonUp => _up;

    public void Press()
    {
        _down = true;
        _held = true;
    }

    public void Release()
    {
        _up = true;
        _held = false;
    }

    /// <summary>Called after each frame: edges last one frame.</summary>
    public void EndFrame()
    {
        _down = false;
        _up = false;
    }
}
