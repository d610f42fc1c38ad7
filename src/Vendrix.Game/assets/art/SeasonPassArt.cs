using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using static Vendrix.Assets.Art.Shapes;

namespace Vendrix.Assets.Art;

/// <summary>
/// The season pass pictures in "SeasonPass": the five level badge tiers "SP_Level1" to "SP_Level5", a shield in
/// the tier's grade colour, and "SP_Pass", the pass's own emblem (a ticket with a star).
/// </summary>
public static class SeasonPassArt
{
    public const string Atlas = "SeasonPass";
    public const string Pass = "SP_Pass";
    static readonly Color32 Outline = new(20, 16, 28, 255);

    public static void Register()
    {
        for (var tier = 1; tier <= 5; tier++)
        {
            var hue = Palette.Quality(tier);
            SpritePainters.Register(Atlas, "SP_Level" + tier, new SpriteRecipe(IconPainters.IconSize, IconPainters.IconSize, c => Badge(c, hue)));
        }
        SpritePainters.Register(Atlas, Pass, new SpriteRecipe(IconPainters.IconSize, IconPainters.IconSize, Ticket));
    }

    static Vector2 P(float x, float y) => new(x, y);

    // A shield: a rounded top and a point at the bottom, a lighter face inside.
    static void Badge(PixelCanvas c, Color hue)
    {
        var outer = new[] { P(14, 112), P(114, 112), P(114, 56), P(64, 8), P(14, 56) };
        var inner = new[] { P(24, 102), P(104, 102), P(104, 60), P(64, 22), P(24, 60) };
        Polygon(c, Outline, outer);
        Polygon(c, Palette.ToBytes(Palette.Shade(hue, 0.7f)), IconPainters.Grow(outer, 64, 62, 0.94f));
        Polygon(c, Palette.ToBytes(hue), inner);
        c.RoundedRect(30, 86, 68, 10, 5, new Color32(255, 255, 255, 70));
    }

    static void Ticket(PixelCanvas c)
    {
        c.RoundedRect(10, 30, 108, 68, 14, Outline);
        GradientRect(c, 14, 34, 100, 60, 11, Palette.ToBytes(Palette.GoldDeep), Palette.ToBytes(Palette.Gold));
        Polygon(c, new Color32(255, 255, 255, 235), IconPainters.Star(64, 64, 24, 10, 5));
    }
}
