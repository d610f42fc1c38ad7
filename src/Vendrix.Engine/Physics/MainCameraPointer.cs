using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using EngineInput = Vendrix.Engine.Input.Input;

namespace Vendrix.Engine.Physics;

/// <summary>The frame's input snapshot seen through the main camera: the mouse ray and the first mouse button.</summary>
internal sealed class MainCameraPointer : IColliderPointerInput
{
    public bool TryGetPointerRay(out Ray ray)
    {
        var camera = Camera.main;
        // The idle source (headless, nothing scripted) has no pointer to cast from.
        if (!camera || Vendrix.Engine.Input.InputService.Current.ActiveSource is Vendrix.Engine.Input.IdleInputSource)
        {
            ray = default;
            return false;
        }
        ray = camera!.ScreenPointToRay(EngineInput.mousePosition);
        return true;
    }

    public bool ButtonDown => EngineInput.GetMouseButtonDown(0);
    public bool ButtonHeld => EngineInput.GetMouseButton(0);
    public bool ButtonUp => EngineInput.GetMouseButtonUp(0);
}
