using System.Globalization;

namespace Vendrix.Engine.Platform;

/// <summary>
/// The device and system: a random install id (in place of a hardware id), the system language, model, memory,
/// processor and OS text. Hardware values are read once; <see cref="Override"/> replaces any of them.
/// </summary>
public static class DeviceInfo
{
    static DeviceOverrides _overrides = new();
    static (string Folder, string Id)? _installId;
    static string? _deviceModel;
    static int? _memory;
    static int? _frequency;
    static string? _operatingSystem;

    /// <summary>Made once per data folder and kept there; never empty.</summary>
    public static string installId
    {
        get
        {
            if (!string.IsNullOrEmpty(_overrides.InstallId)) return _overrides.InstallId;
            var folder = DataFolder.Current;
            if (_installId is { } cached && cached.Folder == folder) return cached.Id;
            var id = InstallId.ReadOrCreate(folder);
            _installId = (folder, id);
            return id;
        }
    }

    public static SystemLanguage systemLanguage =>
        _overrides.SystemLanguage ?? SystemLanguages.Detect(CultureInfo.CurrentUICulture, Environment.GetEnvironmentVariable);

    public static string deviceModel => _overrides.DeviceModel ?? (_deviceModel ??= HardwareInfo.DeviceModel());

    /// <summary>Installed memory in megabytes.</summary>
    public static int systemMemorySize => _overrides.SystemMemorySize ?? (_memory ??= HardwareInfo.MemoryMegabytes());

    /// <summary>Processor clock in megahertz; 0 when the system does not say.</summary>
    public static int processorFrequency => _overrides.ProcessorFrequency ?? (_frequency ??= HardwareInfo.ProcessorMegahertz());

    public static int processorCount => _overrides.ProcessorCount ?? Environment.ProcessorCount;

    public static string operatingSystem => _overrides.OperatingSystem ?? (_operatingSystem ??= HardwareInfo.OperatingSystem());

    /// <summary>Replaces the given values; null clears every override.</summary>
    public static void Override(DeviceOverrides? overrides) => _overrides = overrides ?? new DeviceOverrides();

    /// <summary>Drops overrides and everything read so far (the install id is read again from its file).</summary>
    public static void Reset()
    {
        _overrides = new DeviceOverrides();
        _installId = null;
        _deviceModel = null;
        _memory = null;
        _frequency = null;
        _operatingSystem = null;
    }
}
