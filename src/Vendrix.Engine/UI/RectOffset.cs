/*
 * Holds four whole-number insets as a plain value, with their sums per axis and equality by value;
 * a default instance has no insets.
 */
namespace Vendrix.Engine.UI;

/// <summary>Insets of a layout's content: left, right, top and bottom, in canvas units.</summary>
public struct RectOffset : IEquatable<RectOffset>
{
    public int left;
    public int right;
    public int top;
    public int bottom;

    public RectOffset(int left, int right, int top, int bottom)
    {
        this.left = left;
        this.right = right;
        this.top = top;
        this.bottom = bottom;
    }

    /// <summary>
    /// The width both sides take together: left 4 and right 6 give 10.
    /// </summary>
    public readonly int horizontal => left + right;
    public readonly int vertical => top + bottom;

    public readonly bool Equals(RectOffset other) => left == other.left && right == other.right && top == other.top && bottom == other.bottom;
    public override readonly bool Equals(object? obj) => obj is RectOffset o && Equals(o);
    /// <summary>
    /// Combines the same four fields that Equals compares, so equal values hash alike; a new field
    /// belongs in both.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(left, right, top, bottom);
    public static bool operator ==(RectOffset a, RectOffset b) => a.Equals(b);
    public static bool operator !=(RectOffset a, RectOffset b) => !a.Equals(b);
    public override readonly string ToString() => $"(left {left}, right {right}, top {top}, bottom {bottom})";
}
