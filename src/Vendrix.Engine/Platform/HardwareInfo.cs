/*
 * Turns Linux system files into the memory, clock, model and OS values that DeviceInfo reports.
 * Each parameterless method loads its text through ReadSmall and hands it to a parser that takes
 * only strings, so the parsing can be exercised without the real files. A missing or unreadable
 * file arrives as null, which the parsers treat as having no data, and a fallback follows. Nothing
 * is cached here: DeviceInfo keeps the first result until its Reset.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Vendrix.Engine.Platform;

/// <summary>Readers of the Linux system files behind <see cref="DeviceInfo"/>, each with a plain fallback.</summary>
internal static class HardwareInfo
{
    /// <summary>
    /// Entries must be lower case, because Clean lowercases the text before looking for an exact
    /// match.
    /// </summary>
    static readonly string[] PlaceholderModels = { "to be filled by o.e.m.", "system product name", "default string", "not applicable", "none" };

    /// <summary>
    /// A parsed 0 means no usable MemTotal line, so the runtime's own figure for available memory
    /// is used instead.
    /// </summary>
    public static int MemoryMegabytes() =>
        MemoryMegabytes(ReadSmall("/proc/meminfo")) is > 0 and var mb ? mb
            : (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    public static int ProcessorMegahertz() =>
        ProcessorMegahertz(ReadSmall("/proc/cpuinfo"), ReadSmall("/sys/devices/system/cpu/cpu0/cpufreq/cpuinfo_max_freq"));

    public static string DeviceModel() =>
        DeviceModel(ReadSmall("/sys/devices/virtual/dmi/id/sys_vendor"), ReadSmall("/sys/devices/virtual/dmi/id/product_name"));

    public static string OperatingSystem()
    {
        var release = ReadSmall("/etc/os-release");
        return OsPrettyName(release) ?? RuntimeInformation.OSDescription;
    }

    /// <summary>"MemTotal: N kB" in megabytes; 0 when absent.</summary>
    internal static int MemoryMegabytes(string? meminfo)
    {
        foreach (var line in Lines(meminfo))
        {
            if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
            var fields = line["MemTotal:".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // NumberStyles.None accepts digits only. "MemTotal: 16384000 kB" gives fields[0] =
            // "16384000", and 16384000 / 1024 = 16000.
            if (fields.Length > 0 && long.TryParse(fields[0], NumberStyles.None, CultureInfo.InvariantCulture, out long kb))
                return (int)Math.Min(int.MaxValue, kb / 1024);
        }
        return 0;
    }

    /// <summary>The first "cpu MHz" line, else the frequency driver's maximum (kHz), else 0.</summary>
    internal static int ProcessorMegahertz(string? cpuinfo, string? cpufreqMaxKhz)
    {
        foreach (var line in Lines(cpuinfo))
        {
            if (!line.StartsWith("cpu MHz", StringComparison.Ordinal)) continue;
            int colon = line.IndexOf(':');
            // A line with a malformed or non-positive clock is passed over and the next one tried;
            // "cpu MHz : 2999.998" rounds to 3000.
            if (colon > 0 && double.TryParse(line[(colon + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out double mhz) && mhz > 0)
                return (int)Math.Round(mhz);
        }
        if (long.TryParse(cpufreqMaxKhz?.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out long khz) && khz > 0)
            return (int)(khz / 1000);
        return 0;
    }

    /// <summary>
    /// Vendor "Acme" with product "ACME Book" gives "ACME Book", while product "Book" gives "Acme
    /// Book", so the vendor is not repeated.
    /// </summary>
    internal static string DeviceModel(string? vendor, string? product)
    {
        vendor = Clean(vendor);
        product = Clean(product);
        if (product is null) return vendor is null ? "Desktop " + RuntimeInformation.OSArchitecture : vendor;
        if (vendor is null || product.StartsWith(vendor, StringComparison.OrdinalIgnoreCase)) return product;
        return vendor + " " + product;
    }

    internal static string? OsPrettyName(string? osRelease)
    {
        foreach (var line in Lines(osRelease))
        {
            if (!line.StartsWith("PRETTY_NAME=", StringComparison.Ordinal)) continue;
            var value = line["PRETTY_NAME=".Length..].Trim().Trim('"', '\'');
            // An empty name becomes null so that the ?? in OperatingSystem falls through to the
            // runtime's description.
            return value.Length > 0 ? value : null;
        }
        return null;
    }

    /// <summary>
    /// Null stands for blank and placeholder text alike, so DeviceModel has one case to test.
    /// </summary>
    static string? Clean(string? text)
    {
        var t = text?.Trim();
        if (string.IsNullOrEmpty(t)) return null;
        return Array.IndexOf(PlaceholderModels, t.ToLowerInvariant()) >= 0 ? null : t;
    }

    static IEnumerable<string> Lines(string? text) =>
        text is null ? Array.Empty<string>() : text.Split('\n');

    static string? ReadSmall(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
