using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;

namespace Vendrix.DevTools.Template;

/// <summary>
/// The placement grid of side g cells round a centre c: cell n is row n / g, column n mod g, two units apart on the
/// ground; the UI grid's cell size and spacing; snapping to odd coordinates.
/// </summary>
public static class TemplateGrid
{
    public const float UiSide = 400f;
    public const float RayHeight = 100f;

    public static float CellSize(int g) => UiSide / g;

    public static Vector2 Spacing(int g) => new(2.6f / (g * 1.05f) * 20f, 2.6f / (g * 1.1f) * 20f);

    public static (int Row, int Column) RowColumn(int index, int g) => (index / g, index % g);

    /// <summary>The point above cell n from which a ray down finds its ground.</summary>
    public static Vector3 CellRayStart(int index, Vector3 c, int g)
    {
        var (r, k) = RowColumn(index, g);
        return new Vector3(c.x + 2 * r - g + 1, c.y + RayHeight, c.z + 2 * k - g + 1);
    }

    /// <summary>The ground under cell n, or the origin when the ray finds none.</summary>
    public static Vector3 gridIndexToPosition(int index, Vector3 c, int g)
        => Physics.Raycast(CellRayStart(index, c, g), Vector3.down, out var hit) ? hit.point : Vector3.zero;

    public static int positionToGridIndex(Vector3 p, Vector3 c, int g)
        => (int)MathF.Floor(MathF.Abs(c.z - MathF.Round(p.z) + 1 - g) * 0.5f)
           + (int)MathF.Floor(MathF.Abs(c.x - MathF.Round(p.x) + 1 - g) * g * 0.5f);

    public static bool withinGrid(Vector3 p, Vector3 c, int g, bool gridMode)
        => !gridMode || (MathF.Abs(p.x - c.x) <= g && MathF.Abs(p.z - c.z) <= g);

    /// <summary>The odd coordinate nearest a value, halves to the even neighbour: 2 gives 1, 4 gives 5.</summary>
    public static float SnapOdd(float v) => 2f * MathF.Round((v - 1f) / 2f) + 1f;

    public static Vector3 Snap(Vector3 hit) => new(SnapOdd(hit.x), hit.y, SnapOdd(hit.z));
}
