using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Physics.Geometry;

/// <summary>
/// The regular hexagon of a hex prism in its local XZ plane: corner k at 60k degrees from +X, so two corners lie on
/// the X axis and two flat sides face ±Z.
/// </summary>
internal static class HexGeometry
{
    public const float Sin60 = 0.8660254f;

    static readonly float[] CornerX = [1f, 0.5f, -0.5f, -1f, -0.5f, 0.5f];
    static readonly float[] CornerZ = [0f, Sin60, Sin60, 0f, -Sin60, -Sin60];

    /// <summary>The three side normals (at 30, 90 and 150 degrees); the sides opposite them face the other way.</summary>
    public static readonly Vector3[] SideNormals = [new(Sin60, 0f, 0.5f), new(0f, 0f, 1f), new(-Sin60, 0f, 0.5f)];

    /// <summary>The three directions the sides run in (0, 60 and 120 degrees).</summary>
    public static readonly Vector3[] SideDirections = [new(1f, 0f, 0f), new(0.5f, 0f, Sin60), new(-0.5f, 0f, Sin60)];

    public static Vector3 Corner(int k, float radius, float y) => new(CornerX[k] * radius, y, CornerZ[k] * radius);

    /// <summary>Closest point of the solid hexagon (radius to the corners) to (x, z), in the local plane.</summary>
    public static void ClosestInPlane(float radius, ref float x, ref float z)
    {
        var apothem = radius * Sin60;
        var inside = true;
        foreach (var n in SideNormals)
        {
            if (MathF.Abs(n.x * x + n.z * z) > apothem)
            {
                inside = false;
                break;
            }
        }
        if (inside) return;
        float bestX = 0f, bestZ = 0f, best = float.PositiveInfinity;
        for (var k = 0; k < 6; k++)
        {
            float ax = CornerX[k] * radius, az = CornerZ[k] * radius;
            float bx = CornerX[(k + 1) % 6] * radius, bz = CornerZ[(k + 1) % 6] * radius;
            float ex = bx - ax, ez = bz - az;
            var t = Math.Clamp(((x - ax) * ex + (z - az) * ez) / (ex * ex + ez * ez), 0f, 1f);
            float cx = ax + ex * t, cz = az + ez * t;
            var d = (x - cx) * (x - cx) + (z - cz) * (z - cz);
            if (d < best)
            {
                best = d;
                bestX = cx;
                bestZ = cz;
            }
        }
        x = bestX;
        z = bestZ;
    }
}
