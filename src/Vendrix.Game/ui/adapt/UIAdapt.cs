using Vendrix.Engine.Platform;

namespace Vendrix.UI.Adapt;

/// <summary>The screen's shape: tablet-shaped below a height/width of 1.7, and the bottom safe-area inset.</summary>
public static class UIAdapt
{
    public const float PadAspect = 1.7f;

    /// <summary>The bottom safe-area inset in screen pixels (the safe area's y).</summary>
    public static float GetOffsetHeight() => Screen.safeArea.y;

    public static bool isPad => IsPadShape(Screen.width, Screen.height);

    public static bool IsPadShape(int width, int height) => (float)height / width < PadAspect;
}
