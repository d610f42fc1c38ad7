namespace Vendrix.Engine.Backends.Raylib;

/// <summary>
/// The default window: the largest 9:16 portrait size that fits the screen's work area, at most 540 x 960. The
/// work area is the monitor less what desktops keep for panels and the window's title bar, estimated as a tenth of
/// the height (at least 64 pixels).
/// </summary>
public static class WindowFit
{
    public const int MaxWidth = 540, MaxHeight = 960;
    const int MinReserve = 64;

    /// <summary>The default size on a monitor of this size; 9:16 exactly (whole multiples of 9 x 16).</summary>
    public static (int Width, int Height) Default(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (MaxWidth, MaxHeight);
        var workHeight = monitorHeight - Math.Max(MinReserve, monitorHeight / 10);
        var workWidth = monitorWidth - MinReserve;
        var units = Math.Min(Math.Min(workWidth / 9, workHeight / 16), MaxWidth / 9);
        units = Math.Max(units, 4);
        return (units * 9, units * 16);
    }

    /// <summary>Where a window of this size sits centred on the monitor (kept below its top edge).</summary>
    public static (int X, int Y) Centre(int monitorWidth, int monitorHeight, int width, int height)
        => (Math.Max(0, (monitorWidth - width) / 2), Math.Max(MinReserve / 2, (monitorHeight - height) / 2));
}
