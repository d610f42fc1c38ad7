namespace Vendrix.UI.Windows;

/// <summary>
/// A panel a screen makes on first use (the deck, the level-up, the home page's panels over the map), written once
/// on its class: the templates it is made from. The window registry makes it only from one of those.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class WndPanelAttribute : Attribute
{
    public WndPanelAttribute(params string[] templates) => Templates = templates;

    public IReadOnlyList<string> Templates { get; }
}
