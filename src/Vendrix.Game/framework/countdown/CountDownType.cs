/*
 * Chooses the clock a countdown is set and measured on.
 */
namespace Vendrix.Framework;

public enum CountDownType
{
    Local = 0,
    LocalUTC = 1,
}
