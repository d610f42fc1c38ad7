/*
 * Paints a 128-unit bust whose look depends wholly on the sprite name, so one name gives the same
 * portrait on each paint. For wraps Paint in a recipe, and Paint draws back to front: tile,
 * shoulders, head, eyes, then headgear. Later shapes cover earlier ones, so their order matters.
 */
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using static Vendrix.Assets.Art.Shapes;

namespace Vendrix.Assets.Art;

/// <summary>Unit portraits for "Card_Atlas": a bust on a tile, its colours and headgear taken from the sprite name.</summary>
public static class Portraits
{
    /// <summary>
    /// An empty or null name gives no recipe. Otherwise the lambda keeps the name, and nothing is
    /// drawn until the recipe's painter is called.
    /// </summary>
    public static SpriteRecipe? For(string spriteName)
        => string.IsNullOrEmpty(spriteName) ? null : new SpriteRecipe(IconPainters.IconSize, IconPainters.IconSize, c => Paint(c, spriteName));

    public static void Paint(PixelCanvas c, string name)
    {
        var hash = Emblems.Hash(name);
        var back = Emblems.HueOf(name);
        // The suffix gives the body a hash input of its own, so its hue is picked apart from the
        // tile's.
        var body = Emblems.HueOf(name + "#body");
        GradientRect(c, 0, 0, 128, 128, 22, Palette.ToBytes(Palette.Shade(back, 0.35f)), Palette.ToBytes(Palette.Shade(back, 0.7f)));
        var outline = new Color32(20, 16, 30, 235);
        // Skin uses the hash from bit 8 up and headgear its lowest two bits, so the two choices do
        // not share bits.
        var skin = ((hash >> 8) % 3) switch
        {
            0 => new Color32(240, 200, 160, 255),
            1 => new Color32(190, 210, 220, 255),
            _ => new Color32(150, 200, 120, 255),
        };
        // Shoulders, neck and head, outlined.
        Polygon(c, outline, P(10, 0), P(118, 0), P(108, 44), P(84, 58), P(44, 58), P(20, 44));
        // The same bust drawn slightly smaller, which leaves the first polygon showing as an
        // outline.
        Polygon(c, Palette.ToBytes(body), P(16, 0), P(112, 0), P(103, 40), P(82, 52), P(46, 52), P(25, 40));
        c.Circle(64, 78, 30, outline);
        c.Circle(64, 78, 26, skin);
        c.Circle(54, 80, 4, outline);
        c.Circle(74, 80, 4, outline);
        // Headgear by the name: a helmet, horns, a hood or a crown.
        var gear = Palette.ToBytes(Palette.Shade(body, 0.8f));
        switch (hash % 4)
        {
            case 0:
                Polygon(c, gear, P(36, 84), P(92, 84), P(88, 104), P(64, 114), P(40, 104));
                break;
            case 1:
                Polygon(c, gear, P(40, 96), P(30, 122), P(50, 102));
                Polygon(c, gear, P(88, 96), P(98, 122), P(78, 102));
                break;
            case 2:
                Polygon(c, gear, P(30, 60), P(36, 100), P(64, 118), P(92, 100), P(98, 60), P(88, 92), P(64, 104), P(40, 92));
                break;
            default:
                Polygon(c, Palette.ToBytes(Palette.Gold), P(42, 98), P(46, 116), P(56, 106), P(64, 120), P(72, 106), P(82, 116), P(86, 98));
                break;
        }
    }
}
