using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Rendering;

/// <summary>
/// Visibility in clip space (the camera's culling matrix): inside means -w &lt; x, y, z &lt; w strictly,
/// so something exactly on the boundary is not visible.
/// </summary>
public static class Frustum
{
    public static bool Contains(in Matrix4x4 cullingMatrix, Vector3 point)
    {
        var p = cullingMatrix * new Vector4(point.x, point.y, point.z, 1f);
        return -p.w < p.x && p.x < p.w && -p.w < p.y && p.y < p.w && -p.w < p.z && p.z < p.w;
    }

    /// <summary>True when every corner of the box lies outside one and the same clip plane (touching counts as outside).</summary>
    public static bool Outside(in Matrix4x4 cullingMatrix, in Bounds box)
    {
        Span<Vector4> corners = stackalloc Vector4[8];
        var lo = box.min;
        var hi = box.max;
        for (var i = 0; i < 8; i++)
        {
            var p = new Vector4((i & 1) == 0 ? lo.x : hi.x, (i & 2) == 0 ? lo.y : hi.y, (i & 4) == 0 ? lo.z : hi.z, 1f);
            corners[i] = cullingMatrix * p;
        }
        for (var plane = 0; plane < 6; plane++)
        {
            var axis = plane >> 1;
            var sign = (plane & 1) == 0 ? 1f : -1f;
            var allOut = true;
            for (var i = 0; i < 8 && allOut; i++)
            {
                var c = corners[i];
                // Inside this plane means w + sign * coordinate > 0.
                if (c.w + sign * c[axis] > 0f) allOut = false;
            }
            if (allOut) return true;
        }
        return false;
    }
}
