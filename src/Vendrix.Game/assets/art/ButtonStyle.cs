namespace Vendrix.Assets.Art;

/// <summary>How a button looks: its surface, its label and its size in reference pixels.</summary>
public sealed record ButtonStyle(PanelStyle Surface, TextStyle Label, float Width, float Height);
