/*
 * Draws the shared icons as stacks of flat shapes and offers helpers for their outlines. Methods
 * that take a PixelCanvas paint straight onto it, while Frame, Topic, BarFill and ArrowUp return a
 * recipe that carries its own size and paints later. Each painter works from back to front, since
 * a later shape covers an earlier one, and y grows upwards. Star, Grow and Turned only compute
 * points, and other art classes use Star too.
 */
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using static Vendrix.Assets.Art.Shapes;

namespace Vendrix.Assets.Art;

/// <summary>The painted icons of currencies, keys, frames and bars: flat shapes, a dark outline, one highlight.</summary>
public static class IconPainters
{
    public const int IconSize = 128;

    static Color32 B(Color c) => Palette.ToBytes(c);

    static Color32 B(Color c, float shade) => Palette.ToBytes(Palette.Shade(c, shade));

    static readonly Color32 Highlight = new(255, 255, 255, 150);
    static readonly Color32 Outline = new(20, 16, 30, 230);

    public static void Gold(PixelCanvas c)
    {
        c.Circle(64, 60, 58, Outline);
        c.Circle(64, 60, 54, B(Palette.GoldDeep));
        // The face sits 4 pixels above the darker disc, so that disc shows as a 6 pixel edge at
        // the bottom (y 6 to 12) and not at all at the top, giving the coin thickness.
        c.Circle(64, 64, 52, B(Palette.Gold));
        c.Ring(64, 64, 38, 6, B(Palette.GoldDeep, 1.05f));
        // An embossed star in the middle.
        Polygon(c, B(Palette.GoldDeep, 1.1f), Star(64, 64, 24, 10, 5));
        c.Circle(44, 86, 9, Highlight);
    }

    public static void Diamond(PixelCanvas c)
    {
        var outline = new[] { P(64, 8), P(122, 78), P(98, 112), P(30, 112), P(6, 78) };
        Polygon(c, Outline, outline);
        Polygon(c, B(Palette.DiamondDeep), P(64, 16), P(114, 78), P(94, 105), P(34, 105), P(14, 78));
        Polygon(c, B(Palette.Diamond), P(64, 16), P(88, 78), P(64, 105), P(40, 78));
        // The crown must follow the middle facet, because it covers that facet's part above y 78
        // and leaves only the lower point visible.
        Polygon(c, B(Palette.Diamond, 1.15f), P(34, 105), P(94, 105), P(88, 78), P(40, 78));
        Polygon(c, Highlight, P(40, 98), P(60, 98), P(56, 84), P(44, 84));
    }

    public static void Energy(PixelCanvas c)
    {
        var bolt = new[] { P(78, 122), P(28, 58), P(60, 58), P(46, 6), P(100, 72), P(68, 72) };
        // Scaling about the centre makes the outline thicker far from it: the corner (28, 58)
        // moves to about (23.7, 57.3), while points near the centre barely move.
        Polygon(c, Outline, Grow(bolt, 64, 64, 1.12f));
        Polygon(c, B(Palette.EnergyDeep), bolt);
        Polygon(c, B(Palette.Energy), P(74, 112), P(36, 62), P(64, 62), P(54, 22), P(90, 68), P(62, 68));
    }

    public static void Key(PixelCanvas c, Color tint)
    {
        var dark = B(tint, 0.55f);
        var face = B(tint);
        Line(c, P(54, 72), P(108, 18), 26, Outline);
        // The bow is drawn in two passes around the shaft: its outline before the shaft's fill,
        // its face after it, so the face hides the shaft's upper end. The hole is a disc in the
        // outline colour, not a transparent gap.
        c.Circle(42, 84, 36, Outline);
        Line(c, P(54, 72), P(104, 22), 18, dark);
        Line(c, P(86, 40), P(102, 56), 14, dark);
        Line(c, P(100, 26), P(114, 40), 14, dark);
        c.Circle(42, 84, 31, face);
        c.Circle(42, 84, 13, Outline);
        c.Circle(30, 98, 7, Highlight);
    }

    /// <summary>A reward cell's frame: a dark body washed with the grade's hue, a rim of the hue, a soft top light.</summary>
    public static SpriteRecipe Frame(Color hue) => new(160, 160, c =>
    {
        c.RoundedRect(0, 0, 160, 160, 30, B(hue, 0.45f));
        GradientRect(c, 7, 7, 146, 146, 24, B(Palette.Shade(hue, 0.16f)), B(Palette.Shade(hue, 0.42f)));
        c.RoundedRect(14, 110, 132, 36, 18, new Color32(255, 255, 255, 26));
    }, new Vector4(40, 40, 40, 40));

    /// <summary>The small grade tag: a rounded flag of the grade's hue.</summary>
    public static SpriteRecipe Topic(Color hue) => new(96, 48, c =>
    {
        c.RoundedRect(0, 0, 96, 48, 16, B(hue, 0.55f));
        c.RoundedRect(3, 5, 90, 40, 13, B(hue));
    }, new Vector4(20, 20, 20, 20));

    public static SpriteRecipe BarFill(Color hue) => new(64, 40, c =>
    {
        // The radius of 20 is half the height, which makes the ends full half circles; the side
        // margins of 22 contain them whole.
        GradientRect(c, 0, 0, 64, 40, 20, B(hue, 0.75f), B(hue, 1.1f));
        c.RoundedRect(8, 24, 48, 10, 5, new Color32(255, 255, 255, 70));
    }, new Vector4(22, 19, 22, 19));

    public static SpriteRecipe ArrowUp(Color hue) => new(64, 64, c =>
    {
        var arrow = new[] { P(32, 60), P(60, 30), P(42, 30), P(42, 4), P(22, 4), P(22, 30), P(4, 30) };
        Polygon(c, Outline, Grow(arrow, 32, 32, 1.06f));
        Polygon(c, B(hue), arrow);
    });

    /// <summary>Two cards fanned out, the front one with a star: the card collection's tab.</summary>
    public static void Cards(PixelCanvas c)
    {
        // The back card comes first so that the front one overlaps it. The turns are in radians:
        // about 15 degrees clockwise for the back card and 10 counterclockwise for the front.
        Card(c, 52, 66, -0.26f, B(Palette.Quality(3), 0.6f), B(Palette.Quality(3)));
        Card(c, 76, 62, 0.18f, B(Palette.Quality(4), 0.6f), B(Palette.Quality(4)));
        Polygon(c, B(Palette.Gold), Star(76, 62, 20, 9, 5));
        c.Circle(60, 90, 6, Highlight);
    }

    /// <summary>One card as a turned rounded-off rectangle: an outline, a rim and a face.</summary>
    static void Card(PixelCanvas c, float cx, float cy, float turn, Color32 rim, Color32 face)
    {
        // The three half sizes shrink equally both ways, so the outline is 4 pixels wide and the
        // rim 7 on each side, whatever the turn.
        Polygon(c, Outline, Turned(cx, cy, 35, 50, turn));
        Polygon(c, rim, Turned(cx, cy, 31, 46, turn));
        Polygon(c, face, Turned(cx, cy, 24, 39, turn));
    }

    static Vector2[] Turned(float cx, float cy, float halfWidth, float halfHeight, float turn)
    {
        var cos = MathF.Cos(turn);
        var sin = MathF.Sin(turn);
        var corners = new[] { (-halfWidth, -halfHeight), (halfWidth, -halfHeight), (halfWidth, halfHeight), (-halfWidth, halfHeight) };
        // This is the plain rotation about (cx, cy); a positive turn is counterclockwise. The
        // corners are listed in order around the card, so the polygon's edges do not cross.
        return corners.Select(k => P(cx + k.Item1 * cos - k.Item2 * sin, cy + k.Item1 * sin + k.Item2 * cos)).ToArray();
    }

    /// <summary>The gold star of a unit's grade badge.</summary>
    public static void GradeStar(PixelCanvas c)
    {
        Polygon(c, Outline, Star(64, 62, 62, 28, 5));
        Polygon(c, B(Palette.GoldDeep), Star(64, 62, 54, 23, 5));
        Polygon(c, B(Palette.Gold), Star(64, 66, 48, 20, 5));
        c.Circle(52, 80, 7, Highlight);
    }

    /// <summary>
    /// Returns two vertices per point, alternating the outer and inner radius, starting straight up
    /// and going counterclockwise in steps of pi / points. Star(64, 64, 24, 10, 5) gives 10
    /// vertices 36 degrees apart, beginning with (64, 88) and about (58.1, 72.1).
    /// </summary>
    public static Vector2[] Star(float cx, float cy, float outer, float inner, int points)
    {
        var result = new Vector2[points * 2];
        for (var i = 0; i < result.Length; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = MathF.PI / 2f + i * MathF.PI / points;
            result[i] = P(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return result;
    }

    public static Vector2[] Grow(Vector2[] points, float cx, float cy, float factor)
        => points.Select(p => P(cx + (p.x - cx) * factor, cy + (p.y - cy) * factor)).ToArray();
}
