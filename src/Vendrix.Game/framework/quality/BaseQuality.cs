/*
 * Turns the device's model, memory and clock speed into a tier, then applies that tier's frame
 * rate and quality level to the application. Init drives it: it reads the figures through a
 * replaceable delegate, rates them and keeps the result in curDeviceQualityType. Apple phone
 * builds are rated by model text alone, other devices by the weaker of processor and memory.
 * IsIPhonePlayer and ReadFigures must therefore be set before Init runs.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;

namespace Vendrix.Framework;

/// <summary>Rates the device into one of four tiers and sets the frame rate and quality level for it.</summary>
public class BaseQuality
{
    static BaseQuality? instance;

    /// <summary>Where the device's figures come from: the engine's device information.</summary>
    public static Func<DeviceFigures> ReadFigures = ReadDevice;

    /// <summary>True on the phone build for Apple devices; the desktop never is one.</summary>
    public static bool IsIPhonePlayer;

    public DeviceQualityType curDeviceQualityType;

    public static BaseQuality Instance => instance ??= new BaseQuality();

    public void Init()
    {
        var figures = ReadFigures();
        curDeviceQualityType = GetDeviceQualityType(figures.Model, figures.MemoryMB, figures.ProcessorMHz, figures.OperatingSystem, IsIPhonePlayer);
        Log.Info("curDeviceQualityType : " + curDeviceQualityType);
        var (frameRate, level) = Settings(curDeviceQualityType);
        Application.targetFrameRate = frameRate;
        Application.qualityLevel = level;
    }

    /// <summary>The target frame rate and quality level of a tier.</summary>
    public static (int FrameRate, int QualityLevel) Settings(DeviceQualityType type) => type switch
    {
        DeviceQualityType.Worst => (35, 1),
        DeviceQualityType.Medium => (40, 2),
        DeviceQualityType.Middle => (50, 3),
        _ => (60, 4),
    };

    /// <summary>
    /// The lower enum value wins, so one weak part holds the device back: 2000 MHz gives Middle and
    /// 4096 MB gives Medium, so the result is Medium. The operating system is only logged.
    /// </summary>
    internal static DeviceQualityType GetDeviceQualityType(string model, int memoryMB, int frequencyMHz, string operatingSystem, bool iPhonePlayer)
    {
        if (iPhonePlayer) return GetQualityByAppleModel(model);
        var byFrequency = GetQualityByFrequencys(frequencyMHz);
        var byMemory = GetQualityByMemorys(memoryMB);
        GetQualityByOperatingSystem(operatingSystem);
        return byFrequency < byMemory ? byFrequency : byMemory;
    }

    /// <summary>
    /// Worst is never returned here; only memory can pull a device that low. A reading of 0 gives
    /// Medium.
    /// </summary>
    internal static DeviceQualityType GetQualityByFrequencys(int mhz)
    {
        var type = mhz <= 1900 ? DeviceQualityType.Medium
            : mhz <= 2300 ? DeviceQualityType.Middle
            : DeviceQualityType.High;
        Log.Info("当前主频 : " + mhz + "\t\t" + type);
        return type;
    }

    /// <summary>
    /// Upper bounds are inclusive: 3072 MB is still Worst and 3073 MB is Medium. A reading of 0
    /// gives Worst.
    /// </summary>
    internal static DeviceQualityType GetQualityByMemorys(int mb)
    {
        var type = mb <= 3072 ? DeviceQualityType.Worst
            : mb <= 4096 ? DeviceQualityType.Medium
            : mb <= 6144 ? DeviceQualityType.Middle
            : DeviceQualityType.High;
        Log.Info("当前内存 : " + mb + "\t\t" + type);
        return type;
    }

    internal static void GetQualityByOperatingSystem(string text) => Log.Info("当前操作系统版本 : " + text);

    internal static DeviceQualityType GetQualityByAppleModel(string model)
    {
        var parts = model.Split(',');
        // Model text without a comma has no major and minor part to read, so it gets Middle.
        if (parts.Length < 2) return DeviceQualityType.Middle;
        // The leading zero keeps the text parseable when there are no digits. "iPhone12,1" gives
        // "012", so 12 and High; a number too large for int becomes int.MaxValue, which also rates
        // High.
        var digits = "0" + new string(parts[0].Where(char.IsAsciiDigit).ToArray());
        var major = int.TryParse(digits, out var n) ? n : int.MaxValue;
        Log.Info("此苹果设备的数字版本为 : " + major);
        if (model.Contains("iPhone"))
            return major < 4 ? DeviceQualityType.Worst
                : major <= 5 ? DeviceQualityType.Medium
                : major <= 8 ? DeviceQualityType.Middle
                : DeviceQualityType.High;
        if (model.Contains("iPad"))
            return major < 3 ? DeviceQualityType.Worst
                : major == 3 ? DeviceQualityType.Medium
                : major <= 5 ? DeviceQualityType.Middle
                : DeviceQualityType.High;
        // Apple models that are neither iPhone nor iPad land here, whatever their number.
        return DeviceQualityType.Middle;
    }

    static DeviceFigures ReadDevice()
        => new(DeviceInfo.deviceModel, DeviceInfo.systemMemorySize, DeviceInfo.processorFrequency, DeviceInfo.operatingSystem);

    internal static void ResetForTests()
    {
        instance = null;
        ReadFigures = ReadDevice;
        IsIPhonePlayer = false;
    }
}
