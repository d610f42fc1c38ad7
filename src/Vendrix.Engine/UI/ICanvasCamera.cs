using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.UI;

/// <summary>
/// What a canvas needs from the camera that shows it (camera-space and world-space canvases). The camera
/// component implements it; a canvas whose camera does not is drawn and hit-tested as an overlay.
/// </summary>
public interface ICanvasCamera
{
    /// <summary>Screen pixels (origin bottom-left) and distance along the camera's forward.</summary>
    Vector3 WorldToScreenPoint(Vector3 world);

    /// <summary>The world point at the screen point, <c>z</c> units along the camera's forward.</summary>
    Vector3 ScreenToWorldPoint(Vector3 screen);
}
