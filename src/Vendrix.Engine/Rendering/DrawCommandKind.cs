namespace Vendrix.Engine.Rendering;

public enum DrawCommandKind
{
    /// <summary>A primitive mesh under a model matrix.</summary>
    Mesh,
    /// <summary>A flat strip of quads given in world space (lines, trails).</summary>
    Strip,
    /// <summary>A line of text laid in the plane of its model matrix.</summary>
    Text,
}
