using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Animation;

/// <summary>An offset from a model's own pose: a move along its own axes, a turn in degrees, a scale factor.</summary>
internal readonly struct MotionPose
{
    public MotionPose(Vector3 offset, Vector3 euler, Vector3 scale)
    {
        Offset = offset;
        Euler = euler;
        Scale = scale;
    }

    public static MotionPose Rest => new(Vector3.zero, Vector3.zero, Vector3.one);

    public Vector3 Offset { get; }
    public Vector3 Euler { get; }
    public Vector3 Scale { get; }

    public bool IsRest => Offset == Vector3.zero && Euler == Vector3.zero && Scale == Vector3.one;

    public static MotionPose Lerp(in MotionPose a, in MotionPose b, float t)
        => new(Vector3.Lerp(a.Offset, b.Offset, t), Vector3.Lerp(a.Euler, b.Euler, t), Vector3.Lerp(a.Scale, b.Scale, t));
}
