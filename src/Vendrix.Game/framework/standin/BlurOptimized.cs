using Vendrix.Engine.Core;
using Vendrix.Engine.Rendering;

namespace Vendrix.Framework;

/// <summary>
/// The main camera's mobile blur, in the engine's stand-in form: while enabled, the camera's picture is veiled.
/// It sits on the main camera object, disabled until the blur is wanted.
/// </summary>
public class BlurOptimized : Behaviour
{
    public override void OnEnable() => SetVeil(true);

    public override void OnDisable() => SetVeil(false);

    void SetVeil(bool on)
    {
        if (TryGetComponent<Camera>(out var camera)) camera.blurred = on;
    }
}
