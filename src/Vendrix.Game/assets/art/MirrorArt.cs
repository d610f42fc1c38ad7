using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using static Vendrix.Assets.Art.Shapes;

namespace Vendrix.Assets.Art;

/// <summary>
/// Art drawn for a mirror, in "Mirror_Atlas": the left half of a winged crest (its straight edge on the right is the
/// line the mirror reflects about) and a plain tile.
/// </summary>
public static class MirrorArt
{
    public const string Atlas = "Mirror_Atlas";
    public const string HalfCrest = "HalfCrest";
    public const string Tile = "Tile";

    public static void Register()
    {
        SpritePainters.Register(Atlas, HalfCrest, new SpriteRecipe(64, 128, PaintHalfCrest));
        SpritePainters.Register(Atlas, Tile, new SpriteRecipe(64, 64, c =>
        {
            c.RoundedRect(0, 0, 64, 64, 6, new Color32(70, 110, 170, 255));
            Polygon(c, new Color32(240, 200, 90, 255), P(8, 8), P(56, 32), P(8, 56));
        }));
    }

    static void PaintHalfCrest(PixelCanvas c)
    {
        var gold = new Color32(240, 196, 70, 255);
        var dark = new Color32(60, 36, 20, 255);
        // The wing sweeps out to the left; the shield's half meets the right edge.
        Polygon(c, dark, P(64, 30), P(30, 20), P(0, 70), P(6, 110), P(40, 96), P(64, 110));
        Polygon(c, gold, P(64, 36), P(32, 26), P(6, 70), P(10, 102), P(40, 90), P(64, 102));
        c.RoundedRect(40, 28, 24, 70, 6, new Color32(170, 50, 50, 255));
        c.Circle(64, 64, 10, new Color32(250, 246, 236, 255));
    }
}
