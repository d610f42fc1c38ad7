namespace Vendrix.Engine.UI;

public enum VerticalWrapMode
{
    /// <summary>Lines below the rect are dropped (the first line always shows).</summary>
    Truncate,
    /// <summary>Lines run past the rect's bottom.</summary>
    Overflow,
}
