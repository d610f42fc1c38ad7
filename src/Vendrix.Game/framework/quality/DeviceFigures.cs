namespace Vendrix.Framework;

/// <summary>What the quality tier is judged on: model text, memory in MB, processor frequency in MHz, system text.</summary>
public readonly record struct DeviceFigures(string Model, int MemoryMB, int ProcessorMHz, string OperatingSystem);
