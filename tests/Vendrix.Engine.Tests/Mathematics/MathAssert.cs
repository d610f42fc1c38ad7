/*
 * Supplies the tolerance checks shared by the math tests, failing through Assert.True with both
 * values in the message.
 */
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Tests.Mathematics;

internal static class MathAssert
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        // The tolerance limits the straight-line distance, not each axis separately. A NaN
        // component makes the comparison false, so it fails.
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected:F5}, got {actual:F5}");
    }

    public static void Near(float expected, float actual, float tolerance = 1e-4f)
    {
        Assert.True(Math.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    /// <summary>Same rotation, whichever sign the quaternion carries.</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float toleranceDegrees = 0.01f)
    {
        Assert.True(Quaternion.Angle(expected, actual) <= toleranceDegrees, $"expected {expected}, got {actual}");
    }

    /// <summary>Angles equal modulo 360.</summary>
    public static void SameAngle(float expected, float actual, float tolerance = 1e-3f)
    {
        // DeltaAngle wraps first, so 359.9999 and 0 differ by about 0.0001, not by 360.
        Assert.True(Math.Abs(Mathf.DeltaAngle(expected, actual)) <= tolerance, $"expected {expected}, got {actual}");
    }
}
