using System.Text.RegularExpressions;
using Vendrix.Engine.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Vendrix.Engine.Backends.Raylib;

/// <summary>World text with Raylib's built-in font, until a real font is installed; markup tags are dropped.</summary>
internal sealed partial class RaylibTextRasterizer : ITextRasterizer
{
    public Mathematics.Vector2 Measure(string text, float fontSize, bool richText)
    {
        var v = Rl.MeasureTextEx(Rl.GetFontDefault(), Plain(text, richText), fontSize, Spacing(fontSize));
        return new Mathematics.Vector2(v.X, v.Y);
    }

    public void Draw(string text, Mathematics.Vector2 topLeft, float fontSize, Mathematics.Color color, bool richText)
        => Rl.DrawTextEx(Rl.GetFontDefault(), Plain(text, richText), new System.Numerics.Vector2(topLeft.x, topLeft.y), fontSize,
            Spacing(fontSize), RaylibConvert.ToColor(color));

    static float Spacing(float fontSize) => fontSize / 10f;

    static string Plain(string text, bool richText) => richText ? Tags().Replace(text, "") : text;

    [GeneratedRegex("<[^<>]+>")]
    private static partial Regex Tags();
}
