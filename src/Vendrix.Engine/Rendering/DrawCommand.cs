using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Rendering;

/// <summary>
/// One recorded draw of a camera pass, in world space. <see cref="Color"/> is the surface colour (base times tint)
/// before light; <see cref="Shine"/> is added after it. The window backend replays these; tests read them.
/// </summary>
public readonly struct DrawCommand
{
    public DrawCommandKind Kind { get; init; }

    /// <summary>The renderer that asked for it.</summary>
    public Renderer? Source { get; init; }

    public Material? Material { get; init; }
    public PrimitiveKind Primitive { get; init; }
    public Matrix4x4 Transform { get; init; }
    public Color Color { get; init; }
    public Color Shine { get; init; }
    public bool Transparent { get; init; }
    public bool Lit { get; init; }

    /// <summary>An outline shell: only its far side is drawn, so it shows as a rim around the surface it encloses.</summary>
    public bool Outline { get; init; }
    public int Queue { get; init; }
    public int SortingOrder { get; init; }

    /// <summary>Depth of the drawn thing's centre along the camera's forward.</summary>
    public float Depth { get; init; }

    /// <summary>Strip corners in pairs (left, right) per point; consecutive pairs make a quad.</summary>
    public Vector3[]? Strip { get; init; }

    /// <summary>One colour per strip point.</summary>
    public Color[]? StripColors { get; init; }

    public string? Text { get; init; }

    /// <summary>Height of a text line in the model matrix's units.</summary>
    public float TextSize { get; init; }

    public WorldTextAlignment Alignment { get; init; }

    /// <summary>Whether the text's markup tags are read (true) or shown as written.</summary>
    public bool RichText { get; init; }

    /// <summary>Tie-break for a stable order: the source's creation order.</summary>
    internal int Sequence { get; init; }
}
