using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Platform;

/// <summary>The drawable area in pixels (origin bottom-left) and its safe area.</summary>
public static class Screen
{
    static Rect? _safeAreaOverride;

    public static int width => EngineContext.Current.ScreenWidth;
    public static int height => EngineContext.Current.ScreenHeight;

    /// <summary>The whole window on the desktop, unless a developer or test override is set.</summary>
    public static Rect safeArea => _safeAreaOverride ?? new Rect(0, 0, width, height);

    public static void OverrideSafeArea(Rect? area) => _safeAreaOverride = area;

    public static float dpi => 96f;

    /// <summary>Screen sleep has no meaning on the desktop; kept so callers can set it.</summary>
    public static int sleepTimeout { get; set; }
}
