namespace Vendrix.Engine.UI;

public enum HorizontalWrapMode
{
    /// <summary>Lines break to fit the rect's width.</summary>
    Wrap,
    /// <summary>Lines run past the rect's sides.</summary>
    Overflow,
}
