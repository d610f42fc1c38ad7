using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Rendering;

/// <summary>
/// The grey flag of UI images: an image whose material is named "UI-Default2" and whose colour is exactly
/// (0, 0, 1/255, 1) is drawn as a greyscale copy of its sprite, with <see cref="ShaderNames.UiGrayscale"/>.
/// </summary>
public static class GreySpriteFlag
{
    public const string MaterialName = "UI-Default2";

    public static Color FlagColor => new Color32(0, 0, 1, 255);

    /// <summary>Compared in bytes, as the colour reaches the shader: 1/255f and a Color32 of (0, 0, 1, 255) both match.</summary>
    public static bool Applies(Material? material, Color graphicColor)
        => Core.EngineObject.Alive(material) && material!.name == MaterialName
           && (Color32)graphicColor == new Color32(0, 0, 1, 255);
}
