/*
 * Log colours that DebugGame.ColorCode turns into hex codes or names.
 */
namespace Vendrix.Framework;

public enum DebugColor
{
    Null = 0,
    Red = 1,
    White = 2,
    Blue = 3,
    Green = 4,
    Yellow = 5,
    Cyan = 6,
    Gray = 7,
    Purple = 8,
    Custom_PurplePlus = 9,
    Orange = 10,
}
