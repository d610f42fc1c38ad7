namespace Vendrix.Engine.Rendering;

/// <summary>Ids of the shader properties the engine itself reads.</summary>
public static class ShaderProperty
{
    /// <summary>The tint: the shown colour is the base colour times this (white = neutral).</summary>
    public static readonly int Color = Shader.PropertyToID("_Color");

    /// <summary>Added on top of the lit colour (black = neutral); the hit flash.</summary>
    public static readonly int ShineColor = Shader.PropertyToID("_ShineColor");

    /// <summary>Rendering mode: 0 opaque, 1 cutout, 2 fade, 3 transparent.</summary>
    public static readonly int Mode = Shader.PropertyToID("_Mode");

    /// <summary>Width of an outline shell drawn around the surface, as a fraction of its size; 0 draws none.</summary>
    public static readonly int OutlineWidth = Shader.PropertyToID("_OutlineWidth");

    /// <summary>The flat colour of the outline shell.</summary>
    public static readonly int OutlineColor = Shader.PropertyToID("_OutlineColor");

    public static readonly int MainTexST = Shader.PropertyToID("_MainTex_ST");
}
