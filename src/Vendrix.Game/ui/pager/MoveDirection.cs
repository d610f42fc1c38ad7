namespace Vendrix.UI.Pager;

/// <summary>Which way the last drag event went.</summary>
public enum MoveDirection
{
    None = 0,
    Left = 1,
    Right = 2,
}
