/*
 * Builds the tinted glow images for card tiles, each registered under its path constant. All three
 * come from Glow and differ only in name, colour and size.
 */
using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.Assets.Templates.Cards;

/// <summary>The glows played on card tiles: the upgrade burst, the heal and the burn.</summary>
public static class CardFxTemplates
{
    public const string CardUp = "Prefab/UI_CardUp";
    public const string Heal = "Prefab/Fx/caomeiguaijineng_new";
    public const string Burn = "Prefab/Fx/Huoyanta_SS";

    [Template(CardUp)]
    public static GameObject Up() => Glow("UI_CardUp", Palette.TextGold, 300f);

    [Template(Heal)]
    public static GameObject HealGlow() => Glow("caomeiguaijineng_new", Palette.BarGreen, 280f);

    [Template(Burn)]
    public static GameObject BurnGlow() => Glow("Huoyanta_SS", FxArt.Fire, 280f);

    /// <summary>
    /// The height is 1.25 times the width, so 300 gives 300 x 375. The colour's own alpha is
    /// dropped for a fixed 0.85, and raycasts are off so the glow cannot take a tap meant for the
    /// card.
    /// </summary>
    static GameObject Glow(string name, Color color, float size)
    {
        var node = Ui.Node(name).Size(size, size * 1.25f);
        var image = node.go.AddComponent<Image>();
        image.sprite = Ui.Sprite(StyleAtlas.Name, StyleAtlas.Glow);
        image.color = new Color(color.r, color.g, color.b, 0.85f);
        image.raycastTarget = false;
        return node.go;
    }
}
