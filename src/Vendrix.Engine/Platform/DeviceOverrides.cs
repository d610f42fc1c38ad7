namespace Vendrix.Engine.Platform;

/// <summary>Values that replace what <see cref="DeviceInfo"/> would read from the system (tests, configuration).</summary>
public sealed class DeviceOverrides
{
    public string? InstallId { get; init; }
    public SystemLanguage? SystemLanguage { get; init; }
    public string? DeviceModel { get; init; }
    public int? SystemMemorySize { get; init; }
    public int? ProcessorFrequency { get; init; }
    public int? ProcessorCount { get; init; }
    public string? OperatingSystem { get; init; }
}
