using Vendrix.Engine.Mathematics;

namespace Vendrix.Assets.Art;

/// <summary>
/// The game's colours, in one place: deep slate panels, warm gold accents, one hue per action. Screens take their
/// colours from here (through <see cref="Styles"/>), never from literals of their own.
/// </summary>
public static class Palette
{
    // Surfaces, darkest first.
    public static readonly Color Scrim = Hex(0x070A14, 0.72f);
    public static readonly Color Ink = Hex(0x0F1424);
    public static readonly Color Panel = Hex(0x1E2640);
    public static readonly Color PanelRaised = Hex(0x28325A);
    public static readonly Color PanelEdge = Hex(0x47558C);
    public static readonly Color Header = Hex(0x33416F);
    public static readonly Color Well = Hex(0x141A2E);
    // Opaque enough that text under a toast or tip does not show through it.
    public static readonly Color Toast = Hex(0x10162A, 0.96f);

    // Text.
    public static readonly Color TextMain = Hex(0xF4F6FB);
    public static readonly Color TextDim = Hex(0xA9B3CE);
    public static readonly Color TextGold = Hex(0xFFD36B);
    public static readonly Color TextOnButton = Hex(0xFFFFFF);
    public static readonly Color TextShort = Hex(0xFF5555);
    public static readonly Color TextGood = Hex(0x6EE58A);

    // Actions: confirm, secondary, cancel, watch-ad, close.
    public static readonly Color ButtonYes = Hex(0x3FAE57);
    public static readonly Color ButtonBlue = Hex(0x3E7CE0);
    public static readonly Color ButtonNo = Hex(0x5A6482);
    public static readonly Color ButtonAd = Hex(0xE58B2E);
    public static readonly Color ButtonClose = Hex(0xD9534F);

    // Currencies and bars.
    public static readonly Color Gold = Hex(0xFFC53D);
    public static readonly Color GoldDeep = Hex(0xC98A12);
    public static readonly Color Diamond = Hex(0x5BD8FF);
    public static readonly Color DiamondDeep = Hex(0x2A8FD6);
    public static readonly Color Energy = Hex(0x8BEA4A);
    public static readonly Color EnergyDeep = Hex(0x3E9E2A);
    public static readonly Color BarGreen = Hex(0x4ED36A);
    public static readonly Color BarBlue = Hex(0x4A9BFF);
    public static readonly Color BarTrack = Hex(0x0B0F1C);

    /// <summary>Quality grades 1 (common) to 5 (legendary); the same hues as the game's quality colours.</summary>
    public static Color Quality(int grade) => grade switch
    {
        2 => new Color32(80, 237, 124, 255),
        3 => new Color32(98, 169, 255, 255),
        4 => new Color32(237, 120, 255, 255),
        5 => new Color32(255, 192, 71, 255),
        _ => new Color32(182, 196, 224, 255),
    };

    public static Color Hex(int rgb, float alpha = 1f)
        => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public static Color32 ToBytes(Color c) => new(
        (byte)Math.Clamp(c.r * 255f + 0.5f, 0f, 255f), (byte)Math.Clamp(c.g * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.b * 255f + 0.5f, 0f, 255f), (byte)Math.Clamp(c.a * 255f + 0.5f, 0f, 255f));

    public static Color Shade(Color c, float factor) => new(c.r * factor, c.g * factor, c.b * factor, c.a);
}
