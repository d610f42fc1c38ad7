namespace Vendrix.UI.Windows;

/// <summary>
/// How a window opens, written once on its controller class: where its view comes from and whether it opens by
/// name. The window registry reads it at boot; the window's name is its class name and its view class the
/// controller's second type argument.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class WndAttribute : Attribute
{
    public WndAttribute(WndViewFrom views) => Views = views;

    public WndViewFrom Views { get; }

    /// <summary>Opened through <c>WndUtil.OpenWnd</c> by its name.</summary>
    public bool ByName { get; init; }
}
