using Vendrix.Engine.Hosting;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;
using Rl = Raylib_cs.Raylib;

namespace Vendrix.Engine.Backends.Raylib;

/// <summary>
/// Draws the debug overlay last, flipping its bottom-left pixels to Raylib's top-left ones; labels use the
/// bundled faces like every other text, a label's size being its line height.
/// </summary>
internal static class RaylibGuiRenderer
{
    static readonly TextRun Run = new();

    public static void Render(EngineContext context)
    {
        var overlay = context.TryService<GuiOverlay>();
        if (overlay is null || overlay.Items.Count == 0) return;
        var height = Rl.GetScreenHeight();
        foreach (var item in overlay.Items)
        {
            if (item.Text is null)
                Rl.DrawRectangle((int)item.Rect.x, (int)(height - item.Rect.y - item.Rect.height), (int)item.Rect.width, (int)item.Rect.height,
                    RaylibConvert.ToColor(item.Color));
            else
                RaylibGlyphPainter.Draw(Run.Run(item.Text, item.Size, false, TextAnchor.UpperLeft, item.Color), item.Rect.x, height - item.Rect.y);
        }
    }
}
