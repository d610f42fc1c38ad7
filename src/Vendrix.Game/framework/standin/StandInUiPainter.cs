using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Rendering;

namespace Vendrix.Framework;

/// <summary>
/// Draws the stand-in interface each frame on the screen overlay, over the cameras: every active image and
/// text, lowest sorting order first (images before texts of the same order).
/// </summary>
public sealed class StandInUiPainter : EngineService
{
    public const float ReferenceHeight = 960f;

    // Width of one character of the window's built-in font, as a share of its size.
    const float CharWidth = 0.6f;

    protected internal override void OnAttach(EngineContext context)
        => context.AddStep(FramePhase.Draw, 10, Paint, "stand-in interface");

    void Paint()
    {
        var items = new List<(int Order, int Kind, Behaviour Item)>();
        foreach (var image in EngineObject.FindAll<StandInImage>())
            if (image.isActiveAndEnabled) items.Add((image.sortingOrder, 0, image));
        foreach (var text in EngineObject.FindAll<StandInText>())
            if (text.isActiveAndEnabled && text.text.Length > 0) items.Add((text.sortingOrder, 1, text));
        if (items.Count == 0) return;
        var overlay = GuiOverlay.Current;
        float w = Screen.width, h = Screen.height;
        foreach (var (_, _, item) in items.OrderBy(i => i.Order).ThenBy(i => i.Kind))
        {
            if (item is StandInImage image)
            {
                var min = image.anchorMin;
                var max = image.anchorMax;
                overlay.Box(new Rect(min.x * w, min.y * h, (max.x - min.x) * w, (max.y - min.y) * h), image.color);
            }
            else if (item is StandInText label)
            {
                var size = label.size * h / ReferenceHeight;
                var x = label.anchor.x * w;
                if (label.centered) x -= label.text.Length * size * CharWidth * 0.5f;
                overlay.Label(label.text, x, label.anchor.y * h, size, label.color);
            }
        }
    }
}
