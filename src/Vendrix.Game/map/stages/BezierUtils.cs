using Vendrix.Engine.Mathematics;

namespace Vendrix.Map;

/// <summary>The quadratic curve the stage map's links follow, and its length in the x-y plane.</summary>
public class BezierUtils
{
    /// <summary>The curve's point at <paramref name="t"/>: (1 - t)^2 p0 + 2 (1 - t) t p1 + t^2 p2.</summary>
    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var u = 1f - t;
        return u * u * p0 + 2f * u * t * p1 + t * t * p2;
    }

    /// <summary>The points at t = i / n for i = 1..n: the start is left out, the end is the last.</summary>
    public static Vector3[] GetBeizerList(int segmentNum, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var points = new Vector3[Math.Max(0, segmentNum)];
        for (var i = 1; i <= segmentNum; i++) points[i - 1] = CalculateCubicBezierPoint(i / (float)segmentNum, p0, p1, p2);
        return points;
    }

    /// <summary>
    /// The antiderivative of the curve's speed in the x-y plane at <paramref name="t"/>. A straight curve (its
    /// second derivative near 0) has no closed form here: the straight x-y distance scaled by t stands in.
    /// </summary>
    public static float CalculateCalculusValue(float t, Vector3 A, Vector3 B, Vector3 C)
    {
        double ax = A.x + C.x - 2f * B.x, ay = A.y + C.y - 2f * B.y;
        double bx = 2f * (B.x - A.x), by = 2f * (B.y - A.y);
        var P = 4.0 * (ax * ax + ay * ay);
        var Q = 4.0 * (ax * bx + ay * by);
        var R = bx * bx + by * by;
        if (P < StraightBelow)
        {
            // The speed is constant along a straight link: |b| per unit of t.
            return (float)(Math.Sqrt(R) * t);
        }
        var S = Math.Sqrt(P * t * t + Q * t + R);
        var u = Q + 2.0 * P * t;
        var rootP = Math.Sqrt(P);
        // A curve whose three points stand on one line has no logarithmic part (its argument may be 0 there).
        var disc = Q * Q - 4.0 * P * R;
        var logPart = Math.Abs(disc) <= 1e-9 * (Q * Q + 4.0 * P * R) ? 0.0 : disc * Math.Log(u + 2.0 * rootP * S);
        return (float)((u * 2.0 * rootP * S - logPart) / (8.0 * P * rootP));
    }

    /// <summary>The curve's length in the x-y plane, z ignored.</summary>
    public static float GetCurveLenght(Vector3 A, Vector3 B, Vector3 C)
        => Math.Abs(CalculateCalculusValue(1f, A, B, C) - CalculateCalculusValue(0f, A, B, C));

    // Below this the curve bends too little for the closed form, which divides by P.
    const double StraightBelow = 1e-6;
}
