using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Rendering;

/// <summary>
/// The immediate-mode debug overlay: boxes and labels in screen pixels (origin bottom-left) that behaviours add
/// from <c>OnGui</c>. Cleared at the start of every draw phase and drawn last, over the canvases.
/// </summary>
public sealed class GuiOverlay : EngineService
{
    readonly List<GuiItem> _items = new();

    public IReadOnlyList<GuiItem> Items => _items;

    public static GuiOverlay Current => EngineContext.Current.Service<GuiOverlay>();

    protected internal override void OnAttach(EngineContext context)
        => context.AddStep(FramePhase.Draw, -1000, _items.Clear, "gui overlay reset");

    public void Box(Rect screenRect, Color color) => _items.Add(new GuiItem(screenRect, null, 0, color));

    /// <summary>A label whose top-left corner is at (x, y) pixels from the bottom-left.</summary>
    public void Label(string text, float x, float y, float size, Color color)
        => _items.Add(new GuiItem(new Rect(x, y, 0, 0), text, size, color));
}
