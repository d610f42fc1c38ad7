using Vendrix.Engine.Core;
using Vendrix.Engine.Rendering;

namespace Vendrix.UI.Effects;

/// <summary>
/// The glow settings a model-in-interface camera carries. Our renderer draws no screen effects, so these are kept
/// for the look they describe and read by nothing else.
/// </summary>
public sealed class MobileBloom : Behaviour
{
    public Material? material;
    public float blurAmount;
    public bool imageFiltering;
    public float contrast;
    public float brightness;
    public float saturation;
    public float exposure;
    public float gamma;
}
