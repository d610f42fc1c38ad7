namespace Vendrix.UI.Effects;

/// <summary>Which part of a symmetric picture is drawn: the left half, the bottom half, or the bottom-left quarter.</summary>
public enum MirrorType
{
    Horizontal = 0,
    Vertical = 1,
    Quarter = 2,
}
