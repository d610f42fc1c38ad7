using Vendrix.Engine.Mathematics;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Engine.Rendering;

/// <summary>A short strip following its transform: points older than <see cref="time"/> seconds fade away.</summary>
public sealed class TrailRenderer : Renderer
{
    readonly List<(Vector3 Point, float Born)> _points = new();

    /// <summary>Lifetime of a point in seconds of scaled time.</summary>
    public float time = 0.5f;

    public float startWidth = 0.2f;
    public float endWidth;
    public float minVertexDistance = 0.1f;
    public Color startColor = Color.white;
    public Color endColor = new(1, 1, 1, 0);
    public bool emitting = true;

    public int positionCount => _points.Count;

    /// <summary>Forgets the path drawn so far (pooled effects call this when taken back).</summary>
    public void Clear() => _points.Clear();

    internal override Material DefaultMaterial => DefaultMaterials.UnlitBlend;

    protected override Bounds LocalBounds => new(Vector3.zero, Vector3.zero);

    internal override Bounds WorldBounds(in Matrix4x4 localToWorld)
    {
        var b = new Bounds(localToWorld.MultiplyPoint3x4(Vector3.zero), Vector3.zero);
        foreach (var (p, _) in _points) b.Encapsulate(p);
        b.Expand(Math.Max(startWidth, endWidth));
        return b;
    }

    internal override void PrepareFrame()
    {
        var now = EngineTime.time;
        // Points are kept oldest first, so the expired ones are a prefix.
        var expired = 0;
        while (expired < _points.Count && now - _points[expired].Born > time) expired++;
        if (expired > 0) _points.RemoveRange(0, expired);
        if (!emitting) return;
        var here = transform.position;
        if (_points.Count == 0 || (here - _points[^1].Point).magnitude >= minVertexDistance) _points.Add((here, now));
    }

    internal override void Emit(DrawContext context, in Matrix4x4 localToWorld, in Bounds worldBounds)
    {
        if (_points.Count < 2) return;
        // Oldest first, so the strip runs from the end colour to the start colour at the head.
        var points = new Vector3[_points.Count];
        for (var i = 0; i < points.Length; i++) points[i] = _points[i].Point;
        var (corners, colors) = StripBuilder.Build(points, context, endWidth, startWidth, endColor, startColor, false);
        var m = SlotMaterial(0);
        Shade(m, out var tint, out _);
        context.Add(StripBuilder.Command(this, m, corners, colors, tint, context.DepthOf(worldBounds.center), sortingOrder));
    }
}
