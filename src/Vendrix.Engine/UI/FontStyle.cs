/*
 * The four combinations of bold and italic that text can have.
 */
namespace Vendrix.Engine.UI;

public enum FontStyle
{
    Normal,
    Bold,
    Italic,
    BoldAndItalic,
}
