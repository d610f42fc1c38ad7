/*
 * Registers painters for the stage map's badges, flag and link piece. Register pairs each badge
 * name with a fill and a glyph method; Badge draws rings, fill and glyph on a scratch canvas, then
 * copies the result smaller and higher into the sprite. Glyphs therefore use the full 160-unit
 * space centred on (80, 80) and need not know about the final scale. The flag and link piece skip
 * that step and draw straight onto their own canvases.
 */
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using static Vendrix.Assets.Art.Shapes;

namespace Vendrix.Assets.Art;

/// <summary>
/// The stage map's pictures in "Stage_Atlas": a round badge per stage type (the start, a fight, a fought fight, the
/// campfire, the cemetery, a chest, a trader, the boss), the position flag and a link piece.
/// </summary>
public static class StageArt
{
    public const string Atlas = "Stage_Atlas";
    public const string Flag = "Flag";
    public const string Piece = "LinkPiece";
    /// <summary>
    /// The same eight names that Register gives to Badge; a name added here needs a badge there
    /// too.
    /// </summary>
    public static readonly string[] Icons = { "None", "Fight", "Fighted", "Fire", "Cemetery", "Chest", "Business", "Boss" };

    /// <summary>
    /// Side of both the badge sprite and its scratch canvas. The literal 80s in Badge and the
    /// glyphs are half of it, so they must change with it.
    /// </summary>
    const int Size = 160;
    static readonly Color32 Outline = new(24, 18, 14, 255);
    static readonly Color32 Light = new(250, 246, 236, 255);

    public static void Register()
    {
        Badge("None", new Color32(70, 150, 90, 255), DrawStart);
        Badge("Fight", new Color32(176, 62, 52, 255), c => Swords(c, Light));
        // The same swords in grey on a grey fill set a fought stage apart from an open one.
        Badge("Fighted", new Color32(96, 92, 88, 255), c => Swords(c, new Color32(170, 166, 160, 255)));
        Badge("Fire", new Color32(120, 58, 24, 255), DrawFlame);
        Badge("Cemetery", new Color32(70, 74, 96, 255), DrawStone);
        Badge("Chest", new Color32(52, 96, 150, 255), DrawChest);
        Badge("Business", new Color32(150, 110, 30, 255), DrawCoins);
        Badge("Boss", new Color32(120, 20, 36, 255), DrawSkull);
        SpritePainters.Register(Atlas, Flag, new SpriteRecipe(96, 128, DrawFlag));
        SpritePainters.Register(Atlas, Piece, new SpriteRecipe(24, 48, c => c.RoundedRect(2, 2, 20, 44, 10, new Color32(255, 255, 255, 255))));
    }

    static void Badge(string name, Color32 fill, Action<PixelCanvas> glyph)
        => SpritePainters.Register(Atlas, name, new SpriteRecipe(Size, Size, c =>
        {
            // The badge keeps to the sprite's upper part, so the label under the button stays clear of it.
            var badge = new Texture2D(Size, Size);
            var b = new PixelCanvas(badge, name);
            // Discs from largest to smallest, each covering the last, leave a dark ring 6 wide and
            // a pale one 8 wide around the fill.
            b.Circle(80, 80, 78, Outline);
            b.Circle(80, 80, 72, new Color32(235, 214, 160, 255));
            b.Circle(80, 80, 64, fill);
            glyph(b);
            for (var y = 0; y < Size; y++)
                for (var x = 0; x < Size; x++)
                {
                    // Maps each target pixel back to its source, so shrinking leaves no holes. The
                    // badge centre lands at (80, 94) and its radius of 78 becomes about 62.
                    var sx = (x - 80) / BadgeScale + 80;
                    var sy = (y - 80 - BadgeLift) / BadgeScale + 80;
                    // Targets whose source falls outside the scratch canvas keep what the sprite
                    // already had.
                    if (sx < 0 || sy < 0 || sx >= Size || sy >= Size) continue;
                    // Copies the nearest source pixel, alpha included, without blending.
                    c.texture.SetPixel(x, y, badge.GetPixel((int)sx, (int)sy));
                }
        }));

    /// <summary>
    /// Badge size relative to the sprite, about its centre.
    /// </summary>
    const float BadgeScale = 0.8f;
    /// <summary>
    /// Upward shift in final sprite pixels, applied after scaling.
    /// </summary>
    const float BadgeLift = 14f;

    static void Swords(PixelCanvas c, Color32 blade)
    {
        Line(c, P(44, 44), P(116, 116), 10, blade);
        Line(c, P(116, 44), P(44, 116), 10, blade);
        // The guards cross the blades near their lower ends, at (50, 50) and (110, 50), and come
        // last to lie on top.
        Line(c, P(38, 62), P(62, 38), 8, Outline);
        Line(c, P(98, 38), P(122, 62), 8, Outline);
    }

    static void DrawStart(PixelCanvas c)
    {
        Line(c, P(62, 36), P(62, 124), 7, Light);
        Polygon(c, new Color32(255, 214, 90, 255), P(66, 124), P(118, 106), P(66, 88));
    }

    static void DrawFlame(PixelCanvas c)
    {
        Polygon(c, new Color32(255, 132, 40, 255), P(80, 130), P(112, 82), P(100, 44), P(80, 32), P(60, 44), P(48, 82));
        Polygon(c, new Color32(255, 222, 90, 255), P(80, 104), P(96, 76), P(88, 50), P(80, 44), P(72, 50), P(64, 76));
        // Drawn last so the log hides the lowest tip of the flame.
        c.RoundedRect(46, 28, 68, 12, 6, new Color32(92, 58, 30, 255));
    }

    static void DrawStone(PixelCanvas c)
    {
        c.RoundedRect(50, 36, 60, 86, 28, new Color32(190, 192, 204, 255));
        // The first shape's large radius rounds the foot as well as the top; this one, in the same
        // colour, squares the lower corners.
        c.RoundedRect(50, 36, 60, 40, 4, new Color32(190, 192, 204, 255));
        c.RoundedRect(76, 62, 8, 40, 2, Outline);
        c.RoundedRect(64, 82, 32, 8, 2, Outline);
    }

    static void DrawChest(PixelCanvas c)
    {
        c.RoundedRect(38, 42, 84, 56, 8, Outline);
        c.RoundedRect(42, 46, 76, 48, 6, new Color32(150, 92, 44, 255));
        // The lid overlaps the body by 6, so it must follow it, and the clasp after both to span
        // them.
        c.RoundedRect(38, 92, 84, 28, 10, Outline);
        c.RoundedRect(42, 96, 76, 20, 8, new Color32(178, 112, 56, 255));
        c.RoundedRect(72, 46, 16, 70, 3, new Color32(255, 205, 70, 255));
    }

    static void DrawCoins(PixelCanvas c)
    {
        // Bottom coin first: the step of 18 is less than the height of 22, so each coin overlaps
        // the one below by 4.
        foreach (var y in new[] { 46, 64, 82 })
        {
            c.RoundedRect(48, y, 64, 22, 10, Outline);
            c.RoundedRect(51, y + 3, 58, 16, 8, new Color32(255, 200, 60, 255));
        }
        c.Circle(80, 112, 16, Outline);
        c.Circle(80, 112, 12, new Color32(255, 222, 100, 255));
    }

    static void DrawSkull(PixelCanvas c)
    {
        // The horns go first so that the head covers their inner bases.
        Polygon(c, new Color32(255, 205, 70, 255), P(40, 108), P(52, 140), P(66, 114));
        Polygon(c, new Color32(255, 205, 70, 255), P(120, 108), P(108, 140), P(94, 114));
        c.Circle(80, 90, 36, Light);
        c.RoundedRect(60, 40, 40, 30, 8, Light);
        c.Circle(66, 92, 10, Outline);
        c.Circle(94, 92, 10, Outline);
        Polygon(c, Outline, P(80, 80), P(74, 68), P(86, 68));
        // Four teeth, at 64, 73, 82 and 91, with gaps of 5 between them.
        for (var x = 64; x <= 92; x += 9) c.RoundedRect(x, 44, 4, 18, 1, Outline);
    }

    static void DrawFlag(PixelCanvas c)
    {
        c.RoundedRect(20, 4, 10, 120, 4, Outline);
        c.RoundedRect(22, 6, 6, 116, 3, new Color32(200, 170, 120, 255));
        Polygon(c, Outline, P(28, 124), P(92, 100), P(28, 70));
        // A smaller triangle inside the dark one, whose uncovered border becomes the cloth's
        // outline.
        Polygon(c, new Color32(232, 60, 52, 255), P(30, 118), P(84, 100), P(30, 76));
        c.Circle(25, 8, 9, Outline);
    }
}
