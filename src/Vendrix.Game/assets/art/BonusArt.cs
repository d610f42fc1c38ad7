/*
 * Paints the run bonus icons from the Icons table, which pairs each name with a hue and a drawing
 * delegate. Register wraps each row in a recipe, and when that recipe is painted, Paint lays down
 * the tile and then calls the sign on the same canvas. Most signs go through Both, which calls
 * their drawing code twice with a different colour and vertical offset. Coordinates are pixels on
 * a 128 by 128 canvas with y growing upwards, and later shapes cover earlier ones.
 */
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using static Vendrix.Assets.Art.Shapes;

namespace Vendrix.Assets.Art;

/// <summary>
/// The run bonuses' icons in "Event_Atlas" (small and "_L" large): a tile in the bonus's hue and a sign a player
/// reads at a glance (a coin, a heart, a raised or lowered sword, a clock). A "2" bonus is its first kind's icon
/// with a second pip.
/// </summary>
public static class BonusArt
{
    static readonly Color32 Ink = new(255, 255, 255, 240);
    static readonly Color32 Shadow = new(20, 16, 30, 130);
    static readonly Color32 Up = new(110, 240, 110, 255);
    static readonly Color32 Down = new(255, 90, 80, 255);

    /// <summary>Every bonus icon name with its hue and sign.</summary>
    public static readonly (string Name, Color Hue, Action<PixelCanvas> Sign)[] Icons =
    {
        ("Bonus_Gold", Palette.GoldDeep, Coin),
        ("Bonus_Heal", Palette.BarGreen, c => Heart(c, false)),
        ("Bonus_AtkUp", new Color(0.75f, 0.3f, 0.25f), c => Sword(c, Up, true)),
        ("Bonus_AtkDown", new Color(0.35f, 0.3f, 0.55f), c => Sword(c, Down, false)),
        ("Bonus_Revive", new Color(0.85f, 0.7f, 0.3f), Ankh),
        ("Bonus_Suck", new Color(0.55f, 0.12f, 0.2f), Drop),
        ("Bonus_Crit", new Color(0.9f, 0.45f, 0.1f), Burst),
        ("Bonus_Range", new Color(0.2f, 0.55f, 0.45f), Target),
        ("Bonus_Confuse", new Color(0.55f, 0.25f, 0.7f), Spiral),
        ("Bonus_CD", new Color(0.2f, 0.45f, 0.8f), Clock),
        ("Bonus_MaxHp", new Color(0.75f, 0.2f, 0.35f), c => Heart(c, true)),
        ("Bonus_Skeleton", new Color(0.4f, 0.4f, 0.45f), Skull),
        ("Bonus_Human", new Color(0.3f, 0.45f, 0.75f), Person),
        ("Bonus_Flying", new Color(0.35f, 0.65f, 0.85f), Wing),
        ("Bonus_Beast", new Color(0.55f, 0.4f, 0.2f), Paw),
        ("Bonus_Gold2", Palette.GoldDeep, c => Second(c, Coin)),
        ("Bonus_AtkUp2", new Color(0.75f, 0.3f, 0.25f), c => Second(c, k => Sword(k, Up, true))),
        ("Bonus_Revive2", new Color(0.85f, 0.7f, 0.3f), c => Second(c, Ankh)),
        ("Bonus_Assasin", new Color(0.25f, 0.22f, 0.3f), Dagger),
    };

    public static void Register()
    {
        foreach (var (name, hue, sign) in Icons)
        {
            // One recipe serves both names, so the "_L" icon has the same 128 pixel size as the
            // small one; the 19 rows give 38 registrations. The loop variables are new in each
            // pass, so each lambda keeps its own hue and sign.
            var recipe = new SpriteRecipe(IconPainters.IconSize, IconPainters.IconSize, c => Paint(c, hue, sign));
            SpritePainters.Register(EventArt.Atlas, name, recipe);
            SpritePainters.Register(EventArt.Atlas, name + "_L", recipe);
        }
    }

    static void Paint(PixelCanvas c, Color hue, Action<PixelCanvas> sign)
    {
        // The dark tile spans y 2 to 122 and the lighter one y 8 to 122, so the dark edge shows 6
        // pixels at the bottom, 4 at each side and none at the top, which makes the tile look
        // raised.
        c.RoundedRect(4, 2, 120, 120, 26, Palette.ToBytes(Palette.Shade(hue, 0.45f)));
        GradientRect(c, 8, 8, 112, 114, 22, Palette.ToBytes(Palette.Shade(hue, 0.6f)), Palette.ToBytes(hue));
        sign(c);
    }

    // Each sign is drawn twice: a shadow a little lower, then the ink.
    static void Both(Action<Color32, float> draw)
    {
        // The shadow must come first, or it would cover the ink. The callback has to add the
        // offset to every y itself; a shape that leaves it out would get no visible shadow.
        draw(Shadow, -4f);
        draw(Ink, 0f);
    }

    static void Coin(PixelCanvas c)
    {
        // Drawn without Both because the coin is gold, not Ink; the shadow circle sits the same 4
        // pixels lower by hand.
        c.Circle(64, 60, 40, Shadow);
        c.Circle(64, 64, 40, Palette.ToBytes(Palette.Gold));
        c.Ring(64, 64, 30, 5, Palette.ToBytes(Palette.GoldDeep));
        Polygon(c, Palette.ToBytes(Palette.GoldDeep), IconPainters.Star(64, 64, 18, 8, 5));
    }

    static void Heart(PixelCanvas c, bool plus)
    {
        Both((col, o) =>
        {
            c.Circle(48, 72 + o, 20, col);
            c.Circle(80, 72 + o, 20, col);
            // The triangle's top corners lie on the edges of the circles: at y 66 the left circle
            // reaches x = 48 - sqrt(20² - 6²), about 29, and the right one about 99. Moving or
            // resizing a circle without the triangle leaves a notch in the outline.
            Polygon(c, col, P(29, 66 + o), P(99, 66 + o), P(64, 26 + o));
        });
        if (!plus) return;
        var red = new Color32(220, 50, 70, 255);
        Line(c, P(64, 52), P(64, 84), 9, red);
        Line(c, P(48, 68), P(80, 68), 9, red);
    }

    static void Sword(PixelCanvas c, Color32 arrow, bool up)
    {
        Both((col, o) =>
        {
            Line(c, P(34, 32 + o), P(82, 96 + o), 12, col);
            Line(c, P(28, 52 + o), P(52, 26 + o), 9, col);
        });
        // The arrow stands right of the sword around x 96. Up puts the tip at 104 above a base at
        // 74, with the shaft running down to 46; down puts the tip at 40 below a base at 70, with
        // the shaft running up to 100.
        var tip = up ? 104f : 40f;
        var foot = up ? 74f : 70f;
        var arrowHead = new[] { P(96, tip), P(112, foot), P(80, foot) };
        Polygon(c, arrow, arrowHead);
        Line(c, P(96, up ? foot : foot + 2), P(96, up ? 46 : 100), 8, arrow);
    }

    static void Ankh(PixelCanvas c) => Both((col, o) =>
    {
        c.Ring(64, 86 + o, 16, 8, col);
        Line(c, P(64, 70 + o), P(64, 22 + o), 11, col);
        Line(c, P(38, 64 + o), P(90, 64 + o), 10, col);
    });

    static void Drop(PixelCanvas c)
    {
        Both((col, o) =>
        {
            c.Circle(64, 52 + o, 28, col);
            // The base at y 60 lies just inside the circle, which spans about x 37 to 91 there, so
            // the two shapes join into one drop without a step. The red drop below keeps the same
            // overlap at a smaller size.
            Polygon(c, col, P(38, 60 + o), P(90, 60 + o), P(64, 108 + o));
        });
        c.Circle(64, 52, 20, new Color32(200, 30, 50, 255));
        Polygon(c, new Color32(200, 30, 50, 255), P(46, 58), P(82, 58), P(64, 92));
    }

    static void Burst(PixelCanvas c)
    {
        Both((col, o) => Polygon(c, col, IconPainters.Star(64, 62 + o, 48, 20, 8)));
        Polygon(c, new Color32(255, 170, 40, 255), IconPainters.Star(64, 62, 26, 11, 8));
    }

    static void Target(PixelCanvas c)
    {
        Both((col, o) =>
        {
            c.Ring(60, 60 + o, 38, 7, col);
            c.Ring(60, 60 + o, 20, 7, col);
        });
        c.Circle(60, 60, 7, Down);
        Line(c, P(66, 66), P(106, 106), 6, Ink);
        Polygon(c, Ink, P(112, 112), P(92, 108), P(108, 92));
    }

    static void Spiral(PixelCanvas c)
    {
        Both((col, o) =>
        {
            // No curve is drawn: the centres of the nested shapes shift right from 64 to 70 to 74
            // as the radii shrink from 40 to 24 to 8, and the uneven gaps suggest a spiral.
            c.Ring(64, 62 + o, 40, 7, col);
            c.Ring(70, 62 + o, 24, 7, col);
            c.Circle(74, 62 + o, 8, col);
        });
    }

    static void Clock(PixelCanvas c)
    {
        Both((col, o) => c.Ring(64, 62 + o, 40, 8, col));
        Line(c, P(64, 62), P(64, 90), 8, Ink);
        // This hand is about 23 long against 28 for the upright one and points about 31 degrees
        // below the horizontal, so the clock reads four.
        Line(c, P(64, 62), P(84, 50), 8, Ink);
        c.Circle(64, 62, 6, Ink);
    }

    static void Skull(PixelCanvas c)
    {
        Both((col, o) =>
        {
            c.Circle(64, 70 + o, 34, col);
            c.RoundedRect(46, 26 + o, 36, 30, 8, col);
        });
        var hole = Palette.ToBytes(new Color(0.2f, 0.2f, 0.25f));
        // The eyes and nose are drawn once, after Both, so they sit on the finished ink; inside it
        // they would be painted in the sign's own colour.
        c.Circle(51, 70, 10, hole);
        c.Circle(77, 70, 10, hole);
        Polygon(c, hole, P(64, 58), P(58, 48), P(70, 48));
    }

    static void Person(PixelCanvas c) => Both((col, o) =>
    {
        // The head ends at y 68 and the body starts at 66 (22 + 44), so a 2 pixel gap separates
        // them.
        c.Circle(64, 86 + o, 18, col);
        c.RoundedRect(36, 22 + o, 56, 44, 20, col);
    });

    static void Wing(PixelCanvas c) => Both((col, o) =>
    {
        Polygon(c, col, P(22, 92 + o), P(64, 88 + o), P(100, 64 + o), P(106, 30 + o), P(84, 44 + o), P(60, 52 + o), P(34, 70 + o));
        Polygon(c, col, P(48, 60 + o), P(70, 38 + o), P(92, 22 + o), P(84, 44 + o));
    });

    static void Paw(PixelCanvas c) => Both((col, o) =>
    {
        c.Circle(64, 48 + o, 22, col);
        c.Circle(36, 74 + o, 11, col);
        c.Circle(54, 94 + o, 11, col);
        c.Circle(76, 94 + o, 11, col);
        c.Circle(94, 74 + o, 11, col);
    });

    static void Dagger(PixelCanvas c)
    {
        Both((col, o) =>
        {
            Polygon(c, col, P(64, 112 + o), P(76, 60 + o), P(52, 60 + o));
            Line(c, P(40, 56 + o), P(88, 56 + o), 9, col);
            Line(c, P(64, 52 + o), P(64, 22 + o), 10, col);
        });
        c.Circle(64, 18, 7, Down);
    }

    /// <summary>The sign of the first kind, with a gold pip at the lower right for the second.</summary>
    static void Second(PixelCanvas c, Action<PixelCanvas> sign)
    {
        sign(c);
        c.Circle(100, 26, 18, Shadow);
        // The pip goes on after the sign, so it covers whatever the sign has in that corner.
        c.Circle(100, 28, 16, Palette.ToBytes(Palette.Gold));
        c.Label("2", 100, 28, 3, new Color32(60, 40, 10, 255));
    }
}
