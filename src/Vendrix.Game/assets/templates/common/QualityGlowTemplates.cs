/*
 * Registers one glow template per grade, plus one for currencies, all built by Glow from the same
 * sprite. Only the node name and the tint differ.
 */
using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.Assets.Templates.Common;

/// <summary>The glows behind reward cells: a soft halo in the grade's hue (gold for currencies).</summary>
public static class QualityGlowTemplates
{
    [Template("Prefab/UI/Quality_glow_Currency")]
    public static GameObject Currency() => Glow("Quality_glow_Currency", Palette.Gold);

    /// <summary>
    /// The grades run from 1 for gray to 5 for orange, so the number passed to Palette.Quality must
    /// stay in step with the colour in the path.
    /// </summary>
    [Template("Prefab/UI/Quality_glow_Gray")]
    public static GameObject Gray() => Glow("Quality_glow_Gray", Palette.Quality(1));

    [Template("Prefab/UI/Quality_glow_Green")]
    public static GameObject Green() => Glow("Quality_glow_Green", Palette.Quality(2));

    [Template("Prefab/UI/Quality_glow_Blue")]
    public static GameObject Blue() => Glow("Quality_glow_Blue", Palette.Quality(3));

    [Template("Prefab/UI/Quality_glow_Purple")]
    public static GameObject Purple() => Glow("Quality_glow_Purple", Palette.Quality(4));

    [Template("Prefab/UI/Quality_glow_Orange")]
    public static GameObject Orange() => Glow("Quality_glow_Orange", Palette.Quality(5));

    static GameObject Glow(string name, Color hue)
    {
        // Only red, green and blue come from the hue; its own alpha is dropped for 0.85, so all
        // the glows are equally strong.
        var node = Ui.Icon(name, StyleAtlas.Name, StyleAtlas.Glow, 340f);
        node.go.GetComponent<Image>()!.color = new Color(hue.r, hue.g, hue.b, 0.85f);
        return node;
    }
}
