namespace Vendrix.Engine.Rendering;

/// <summary>The shader names the engine knows by behaviour; any other name found is a plain lit shader.</summary>
public static class ShaderNames
{
    /// <summary>Lit, opaque unless the material's mode says otherwise.</summary>
    public const string Standard = "Standard";

    /// <summary>Unlit and always alpha-blended (previews, indicator tiles, borders).</summary>
    public const string UnlitAlphaWithFade = "Unlit/UnlitAlphaWithFade";

    /// <summary>Plain unlit colour.</summary>
    public const string UnlitColor = "Unlit/Color";

    /// <summary>What UI graphics are drawn with.</summary>
    public const string UiDefault = "UI/Default";

    /// <summary>A UI graphic drawn as a greyscale copy of its sprite (the grey flag and the grayscale effect).</summary>
    public const string UiGrayscale = "UI/Grayscale";

    /// <summary>The bloom post-effect; inert here.</summary>
    public const string MobileBloom = "Hidden/MobileBloom";

    /// <summary>Particles and effect shapes: unlit, alpha-blended.</summary>
    public const string Particles = "Particles/Alpha Blended";
}
