using System.Globalization;

namespace Vendrix.Engine.Backends.Raylib;

/// <summary>Names for the F12 screenshots: the time to the millisecond, and a counter when that file exists.</summary>
public static class ScreenshotNames
{
    public static string Next(string folder, DateTime now)
    {
        var stem = Path.Combine(folder, "vendrix-" + now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture));
        var path = stem + ".png";
        for (var n = 2; File.Exists(path); n++) path = stem + "-" + n.ToString(CultureInfo.InvariantCulture) + ".png";
        return path;
    }
}
