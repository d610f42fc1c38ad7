using System.Globalization;
using System.Runtime.InteropServices;

namespace Vendrix.Framework;

/// <summary>
/// This machine's figures for the quality tier, read from the runtime and /proc. Stands in until the engine's
/// device information offers them.
/// </summary>
internal static class MachineFigures
{
    public static DeviceFigures Read()
        => new(Environment.MachineName, MemoryMB(), ProcessorMHz(), RuntimeInformation.OSDescription);

    static int MemoryMB()
    {
        var bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        return bytes <= 0 ? 0 : (int)Math.Min(int.MaxValue, bytes / (1024 * 1024));
    }

    static int ProcessorMHz()
    {
        // The rated maximum where the kernel gives it (kHz), else the fastest core's current clock.
        var max = ReadFirstLine("/sys/devices/system/cpu/cpu0/cpufreq/cpuinfo_max_freq");
        if (max is not null && long.TryParse(max, NumberStyles.Integer, CultureInfo.InvariantCulture, out var khz) && khz > 0)
            return (int)(khz / 1000);
        var best = 0.0;
        try
        {
            if (!File.Exists("/proc/cpuinfo")) return 0;
            foreach (var line in File.ReadLines("/proc/cpuinfo"))
            {
                if (!line.StartsWith("cpu MHz", StringComparison.Ordinal)) continue;
                var colon = line.IndexOf(':');
                if (colon > 0 && double.TryParse(line[(colon + 1)..].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var mhz))
                    best = Math.Max(best, mhz);
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        return (int)best;
    }

    static string? ReadFirstLine(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadLines(path).FirstOrDefault()?.Trim() : null;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }
}
