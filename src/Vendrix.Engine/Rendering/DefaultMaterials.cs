using Vendrix.Engine.Hosting;

namespace Vendrix.Engine.Rendering;

/// <summary>The materials renderers fall back on when a slot is empty; one set per engine, shared by every user.</summary>
public static class DefaultMaterials
{
    /// <summary>Lit, white, opaque: what a fresh primitive gets.</summary>
    public static Material Lit => EngineContext.Current.Service<RenderWorld>().DefaultLit;

    /// <summary>Unlit and blended: lines, text and effect shapes.</summary>
    public static Material UnlitBlend => EngineContext.Current.Service<RenderWorld>().DefaultUnlitBlend;
}
