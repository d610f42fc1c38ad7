/*
 * Selects the sound name SoundClick uses, or sounding on enable.
 */
namespace Vendrix.Framework;

public enum SoundClickType
{
    NormalClick = 0,
    Ok = 1,
    Cancle = 2,
    Fail = 3,
    Enable = 4,
    Tab = 5,
}
