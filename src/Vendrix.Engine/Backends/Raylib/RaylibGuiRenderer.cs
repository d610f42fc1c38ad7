using Vendrix.Engine.Hosting;
using Vendrix.Engine.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Vendrix.Engine.Backends.Raylib;

/// <summary>Draws the debug overlay last, flipping its bottom-left pixels to Raylib's top-left ones.</summary>
internal static class RaylibGuiRenderer
{
    public static void Render(EngineContext context)
    {
        var overlay = context.TryService<GuiOverlay>();
        if (overlay is null || overlay.Items.Count == 0) return;
        var height = Rl.GetScreenHeight();
        foreach (var item in overlay.Items)
        {
            var c = item.Color;
            var color = new Raylib_cs.Color((byte)(Math.Clamp(c.r, 0, 1) * 255), (byte)(Math.Clamp(c.g, 0, 1) * 255), (byte)(Math.Clamp(c.b, 0, 1) * 255), (byte)(Math.Clamp(c.a, 0, 1) * 255));
            if (item.Text is null)
                Rl.DrawRectangle((int)item.Rect.x, (int)(height - item.Rect.y - item.Rect.height), (int)item.Rect.width, (int)item.Rect.height, color);
            else
                Rl.DrawText(item.Text, (int)item.Rect.x, (int)(height - item.Rect.y), (int)item.Size, color);
        }
    }
}
