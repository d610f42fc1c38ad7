using Vendrix.Engine.Hosting;

namespace Vendrix.Engine.UI;

/// <summary>Runs a layout now instead of waiting for the layout pass.</summary>
public static class LayoutRebuilder
{
    /// <summary>Lays out <paramref name="layoutRoot"/> and its subtree at once; null (or a non-UI node) does nothing.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform? layoutRoot)
    {
        if (layoutRoot == null) return;
        LayoutPass.Rebuild(layoutRoot);
    }

    /// <summary>Makes the next layout pass rerun the layout this rect belongs to.</summary>
    public static void MarkLayoutForRebuild(RectTransform? rect)
    {
        if (rect == null) return;
        EngineContext.Current.Service<CanvasService>().Layout.Mark(rect);
    }
}
