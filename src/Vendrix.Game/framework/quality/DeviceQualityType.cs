/*
 * Ranks the tiers weakest first; BaseQuality compares these values, so order matters.
 */
namespace Vendrix.Framework;

public enum DeviceQualityType
{
    Worst = 0,
    Medium = 1,
    Middle = 2,
    High = 3,
}
