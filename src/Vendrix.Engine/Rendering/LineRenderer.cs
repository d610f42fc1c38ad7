/*
 * Keeps a list of points and, for each camera pass, turns them into one strip command. Points are
 * set through positionCount and the position setters; Emit then brings them into world space if
 * needed, has StripBuilder make the corners and colours, and adds the command to the context.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Rendering;

/// <summary>A polyline drawn as a flat, unlit strip facing the camera.</summary>
public sealed class LineRenderer : Renderer
{
    [Cloned] Vector3[] _positions = Array.Empty<Vector3>();

    /// <summary>Positions are world points (true) or points of this transform (false).</summary>
    public bool useWorldSpace = true;

    public bool loop;
    public float startWidth = 0.1f;
    public float endWidth = 0.1f;
    public float widthMultiplier = 1f;
    public Color startColor = Color.white;
    public Color endColor = Color.white;

    public int positionCount
    {
        get => _positions.Length;
        // Resizing keeps the points that still fit and fills new slots with zero vectors; a
        // negative count empties the line. SetPosition does not grow the array, so set the count
        // first.
        set => Array.Resize(ref _positions, Math.Max(0, value));
    }

    public void SetPosition(int index, Vector3 position) => _positions[index] = position;

    public Vector3 GetPosition(int index) => _positions[index];

    /// <summary>
    /// Cloned so that later edits to the caller's array do not move the line.
    /// </summary>
    public void SetPositions(Vector3[] positions) => _positions = (Vector3[])positions.Clone();

    /// <summary>Copies as many positions as fit into <paramref name="positions"/>; returns how many there are.</summary>
    public int GetPositions(Vector3[] positions)
    {
        Array.Copy(_positions, positions, Math.Min(positions.Length, _positions.Length));
        return _positions.Length;
    }

    internal override Material DefaultMaterial => DefaultMaterials.UnlitBlend;

    protected override Bounds LocalBounds => StripBuilder.BoundsOf(_positions, MaxWidth);

    float MaxWidth => Math.Max(startWidth, endWidth) * widthMultiplier;

    /// <summary>
    /// World points already stand where they are drawn, so the matrix is left out for them.
    /// </summary>
    internal override Bounds WorldBounds(in Matrix4x4 localToWorld)
        => useWorldSpace ? StripBuilder.BoundsOf(_positions, MaxWidth) : base.WorldBounds(localToWorld);

    internal override void Emit(DrawContext context, in Matrix4x4 localToWorld, in Bounds worldBounds)
    {
        if (_positions.Length < 2) return;
        var points = _positions;
        if (!useWorldSpace)
        {
            // A fresh array keeps the stored points local; writing back would apply the transform
            // again on the next draw.
            points = new Vector3[_positions.Length];
            for (var i = 0; i < points.Length; i++) points[i] = localToWorld.MultiplyPoint3x4(_positions[i]);
        }
        // Widths are passed without the transform's scale, which affects only the points.
        var (corners, colors) = StripBuilder.Build(points, context, startWidth * widthMultiplier, endWidth * widthMultiplier, startColor, endColor, loop);
        var m = SlotMaterial(0);
        Shade(m, out var tint, out _);
        context.Add(StripBuilder.Command(this, m, corners, colors, tint, context.DepthOf(worldBounds.center), sortingOrder));
    }
}
