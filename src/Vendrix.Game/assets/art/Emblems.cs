/*
 * Builds an icon from nothing but a sprite name, so the same name gives the same picture each
 * time. For wraps Paint in a recipe and serves as the resolver of several atlases; Paint takes the
 * tile's hue from HueOf and lets Mark choose the shape. Both rest on Hash, so changing it changes
 * the hue of every emblem and the shape of those whose names hold no known word.
 */
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using static Vendrix.Assets.Art.Shapes;

namespace Vendrix.Assets.Art;

/// <summary>
/// Icons for names that have no painting of their own (skills, equipment, events, chapters): a tile in a hue
/// taken from the name, with a mark chosen from the name's words, so different things look different.
/// </summary>
public static class Emblems
{
    /// <summary>
    /// Any non-empty name gets a recipe, even a misspelt one, so an atlas using this as its
    /// resolver shows an emblem instead of reporting a missing sprite.
    /// </summary>
    public static SpriteRecipe? For(string spriteName)
        => string.IsNullOrEmpty(spriteName) ? null : new SpriteRecipe(IconPainters.IconSize, IconPainters.IconSize, c => Paint(c, spriteName));

    public static void Paint(PixelCanvas c, string name)
    {
        var hue = HueOf(name);
        c.RoundedRect(4, 2, 120, 120, 26, Palette.ToBytes(Palette.Shade(hue, 0.45f)));
        GradientRect(c, 8, 8, 112, 114, 22, Palette.ToBytes(Palette.Shade(hue, 0.55f)), Palette.ToBytes(hue));
        Mark(c, name, new Color32(255, 255, 255, 235), new Color32(20, 16, 30, 120));
    }

    /// <summary>The mark of a name: a weapon, shield, ring, flame, bolt, heart or star, by the words it holds.</summary>
    public static void Mark(PixelCanvas c, string name, Color32 ink, Color32 shadow)
    {
        var lower = name.ToLowerInvariant();
        // The first matching arm wins, so order matters: "Type_SubWeapon" holds "weapon" and gets
        // the blade before "sub" is tested. The words match anywhere, so "spring" counts as a
        // ring. A name without a known word takes its hash modulo 7, and only the result 6 reaches
        // the star in the default case.
        var kind = lower switch
        {
            _ when lower.Contains("weapon") || lower.Contains("sword") || lower.Contains("blade") => 0,
            _ when lower.Contains("armor") || lower.Contains("shield") || lower.Contains("sub") => 1,
            _ when lower.Contains("ring") || lower.Contains("bracelet") => 2,
            _ when lower.Contains("fire") || lower.Contains("flame") || lower.Contains("burn") => 3,
            _ when lower.Contains("thunder") || lower.Contains("light") || lower.Contains("bolt") => 4,
            _ when lower.Contains("heal") || lower.Contains("life") || lower.Contains("necklace") => 5,
            _ => (int)(Hash(name) % 7),
        };
        void Both(Action<Color32, float> draw)
        {
            draw(shadow, -4f);
            draw(ink, 0f);
        }
        switch (kind)
        {
            case 0:
                Both((col, o) =>
                {
                    Line(c, P(40, 40 + o), P(92, 92 + o), 14, col);
                    Line(c, P(30, 58 + o), P(58, 30 + o), 10, col);
                    Line(c, P(28, 28 + o), P(38, 38 + o), 12, col);
                });
                break;
            case 1:
                Both((col, o) => Polygon(c, col, P(64, 22 + o), P(98, 36 + o), P(94, 76 + o), P(64, 104 + o), P(34, 76 + o), P(30, 36 + o)));
                break;
            case 2:
                Both((col, o) => c.Ring(64, 62 + o, 30, 11, col));
                break;
            case 3:
                Both((col, o) => Polygon(c, col, P(64, 104 + o), P(44, 76 + o), P(52, 80 + o), P(42, 44 + o), P(64, 22 + o), P(86, 44 + o), P(76, 80 + o), P(84, 76 + o)));
                break;
            case 4:
                Both((col, o) => Polygon(c, col, P(74, 106 + o), P(38, 60 + o), P(60, 60 + o), P(50, 20 + o), P(90, 70 + o), P(68, 70 + o)));
                break;
            case 5:
                Both((col, o) =>
                {
                    c.Circle(50, 76 + o, 18, col);
                    c.Circle(78, 76 + o, 18, col);
                    // The base corners meet the circles' edges at y 70 (50 - sqrt(18² - 6²) is
                    // about 33), which keeps the heart's outline smooth.
                    Polygon(c, col, P(33, 70 + o), P(95, 70 + o), P(64, 30 + o));
                });
                break;
            default:
                Both((col, o) => Polygon(c, col, IconPainters.Star(64, 62 + o, 38, 16, 5)));
                break;
        }
    }

    public static Color HueOf(string name)
    {
        // The remainder is a whole degree from 0 to 359, so h stays below 1; a remainder of 90
        // gives 0.25. Saturation and value are fixed, so emblems differ in hue but are equally
        // strong.
        var h = Hash(name) % 360 / 360f;
        return Color.HSVToRGB(h, 0.55f, 0.85f);
    }

    public static uint Hash(string name)
    {
        // FNV-1a: stable across runs, so an icon keeps its look.
        var hash = 2166136261u;
        // The product is meant to wrap at 32 bits. Letter case counts here, unlike in Mark's word
        // search, so "Fire" and "fire" share a mark but can differ in hue. string.GetHashCode
        // would not do, as .NET seeds it anew for each process.
        foreach (var ch in name) hash = (hash ^ ch) * 16777619u;
        return hash;
    }
}
