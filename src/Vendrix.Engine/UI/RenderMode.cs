namespace Vendrix.Engine.UI;

public enum RenderMode
{
    /// <summary>Drawn over everything in screen pixels.</summary>
    ScreenSpaceOverlay,
    /// <summary>Placed in front of a camera, at its plane distance, filling its view.</summary>
    ScreenSpaceCamera,
    /// <summary>A flat object in the world, seen through a camera.</summary>
    WorldSpace,
}
