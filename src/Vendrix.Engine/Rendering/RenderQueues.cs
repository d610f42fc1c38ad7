namespace Vendrix.Engine.Rendering;

/// <summary>The usual render queue values: geometry is opaque, from <see cref="TransparentFrom"/> on things blend.</summary>
public static class RenderQueues
{
    public const int Background = 1000;
    public const int Geometry = 2000;
    public const int AlphaTest = 2450;
    public const int TransparentFrom = 2501;
    public const int Transparent = 3000;
    public const int Overlay = 4000;
}
