using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using static Vendrix.Assets.Art.Shapes;

namespace Vendrix.Assets.Art;

/// <summary>
/// The shop's chest pictures in "ShopIcon_Atlas": a wooden chest banded in the colour of what it holds, gold (9) or
/// diamonds (6), shut or open with its treasure showing (the open ones also in "ShopIcon_Atlas_Open"). The reward reveal draws gold and diamonds with them.
/// </summary>
public static class ShopArt
{
    public const string Atlas = "ShopIcon_Atlas";
    public const string OpenSuffix = "_Open";

    static readonly Color Wood = new(0.55f, 0.33f, 0.17f);
    static readonly Color32 Outline = new(30, 18, 10, 255);

    public static void Register()
    {
        foreach (var (id, band, treasure) in new[] { ("9", Palette.GoldDeep, Palette.Gold), ("6", Palette.DiamondDeep, Palette.Diamond) })
        {
            SpritePainters.Register(Atlas, "Shop_Image_Chest_" + id, Recipe(c => Chest(c, band, treasure, open: false)));
            SpritePainters.Register(Atlas, "Shop_Image_Chest_" + id + "_Open", Recipe(c => Chest(c, band, treasure, open: true)));
            // A received chest reward names its opened picture with "_Open" on both the atlas and the sprite.
            SpritePainters.Register(Atlas + OpenSuffix, "Shop_Image_Chest_" + id + OpenSuffix, Recipe(c => Chest(c, band, treasure, open: true)));
        }
    }

    static SpriteRecipe Recipe(Action<PixelCanvas> paint) => new(IconPainters.IconSize, IconPainters.IconSize, paint);

    static void Chest(PixelCanvas c, Color band, Color treasure, bool open)
    {
        var wood = Palette.ToBytes(Wood);
        var woodDark = Palette.ToBytes(Palette.Shade(Wood, 0.7f));
        var bands = Palette.ToBytes(band);
        if (open)
        {
            // The lid stands up behind the treasure.
            c.RoundedRect(14, 74, 100, 40, 10, Outline);
            c.RoundedRect(17, 77, 94, 34, 8, woodDark);
            Glow(c, 64, 76, 34, Palette.ToBytes(treasure));
            Treasure(c, treasure);
        }
        // The body, its bands and the lock.
        c.RoundedRect(12, 12, 104, 62, 10, Outline);
        GradientRect(c, 15, 15, 98, 56, 8, woodDark, wood);
        c.RoundedRect(15, 60, 98, 8, 2, bands);
        c.RoundedRect(56, 15, 16, 56, 3, bands);
        if (!open)
        {
            c.RoundedRect(12, 70, 104, 30, 12, Outline);
            GradientRect(c, 15, 73, 98, 24, 10, wood, Palette.ToBytes(Palette.Shade(Wood, 1.2f)));
            c.RoundedRect(56, 73, 16, 24, 3, bands);
        }
        c.Circle(64, 56, 9, Outline);
        c.Circle(64, 56, 6, Palette.ToBytes(treasure));
    }

    // What shows over an open chest's rim: three coins or gems.
    static void Treasure(PixelCanvas c, Color treasure)
    {
        var light = Palette.ToBytes(treasure);
        var deep = Palette.ToBytes(Palette.Shade(treasure, 0.75f));
        foreach (var x in new[] { 42f, 64f, 86f })
        {
            c.Circle(x, 78, 13, deep);
            c.Circle(x, 80, 10, light);
        }
    }
}
