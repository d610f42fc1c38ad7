using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.Assets.Art;

/// <summary>
/// "Ui_Atlas": the tintable shapes every screen is built from, painted white or in greys so that an image's
/// colour gives the final hue (a darker lip under buttons, a lighter rim on panels).
/// </summary>
public static class StyleAtlas
{
    public const string Name = "Ui_Atlas";
    public const string Panel = "Panel";
    public const string PanelRim = "PanelRim";
    public const string Button = "Button";
    public const string Pill = "Pill";
    public const string Glow = "Glow";
    public const string Disc = "Disc";
    public const string Ring = "Ring";
    public const string Bar = "Bar";
    public const string Close = "Close";

    public static void Register()
    {
        SpritePainters.Register(Name, Panel, new SpriteRecipe(128, 128, c => c.RoundedRect(0, 0, 128, 128, 36, White), new Vector4(44, 44, 44, 44)));
        SpritePainters.Register(Name, PanelRim, new SpriteRecipe(128, 128, PaintRim, new Vector4(44, 44, 44, 44)));
        SpritePainters.Register(Name, Button, new SpriteRecipe(128, 128, PaintButton, new Vector4(48, 48, 48, 48)));
        SpritePainters.Register(Name, Pill, new SpriteRecipe(96, 96, c => c.RoundedRect(0, 0, 96, 96, 48, White), new Vector4(47, 47, 47, 47)));
        SpritePainters.Register(Name, Glow, new SpriteRecipe(128, 128, c => Shapes.Glow(c, 64, 64, 64, White)));
        SpritePainters.Register(Name, Disc, new SpriteRecipe(96, 96, c => c.Circle(48, 48, 47, White)));
        SpritePainters.Register(Name, Ring, new SpriteRecipe(96, 96, c => c.Ring(48, 48, 47, 6, White)));
        SpritePainters.Register(Name, Bar, new SpriteRecipe(64, 40, c => c.RoundedRect(0, 0, 64, 40, 20, White), new Vector4(22, 19, 22, 19)));
        SpritePainters.Register(Name, Close, new SpriteRecipe(96, 96, PaintClose));
    }

    static readonly Color32 White = new(255, 255, 255, 255);

    static void PaintRim(PixelCanvas c)
    {
        // A rim that reads lighter than the fill under any tint; the centre stays transparent.
        c.RoundedRect(0, 0, 128, 128, 36, White);
        var inner = new Texture2D(128, 128);
        var hole = new PixelCanvas(inner, "hole");
        hole.RoundedRect(6, 6, 116, 116, 31, White);
        for (var y = 0; y < 128; y++)
            for (var x = 0; x < 128; x++)
            {
                var cover = inner.GetPixel(x, y).a / 255f;
                if (cover <= 0f) continue;
                var p = c.texture.GetPixel(x, y);
                c.texture.SetPixel(x, y, new Color32(p.r, p.g, p.b, (byte)(p.a * (1f - cover))));
            }
    }

    static void PaintButton(PixelCanvas c)
    {
        // Lip (darker) below, face above, a soft sheen on the face's upper half.
        c.RoundedRect(0, 0, 128, 120, 40, new Color32(150, 150, 150, 255));
        c.RoundedRect(0, 10, 128, 118, 40, White);
        c.RoundedRect(14, 70, 100, 44, 22, new Color32(255, 255, 255, 60));
    }

    // Drawn in its final colours (not tinted): a red disc with a white cross.
    static void PaintClose(PixelCanvas c)
    {
        var red = Palette.ToBytes(Palette.ButtonClose);
        c.Circle(48, 48, 46, Palette.ToBytes(Palette.Shade(Palette.ButtonClose, 0.6f)));
        c.Circle(48, 51, 42, red);
        Shapes.Line(c, new Vector2(33, 36), new Vector2(63, 66), 10, White);
        Shapes.Line(c, new Vector2(33, 66), new Vector2(63, 36), 10, White);
    }
}
