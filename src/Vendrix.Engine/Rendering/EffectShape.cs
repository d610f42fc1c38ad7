namespace Vendrix.Engine.Rendering;

/// <summary>What an effect stand-in draws over one cycle.</summary>
public enum EffectShape
{
    /// <summary>A flat disc growing outwards and fading.</summary>
    Disc,
    /// <summary>A ball that swells and fades quickly.</summary>
    Flash,
    /// <summary>A flat hexagon spinning in place, pulsing.</summary>
    Marker,
}
