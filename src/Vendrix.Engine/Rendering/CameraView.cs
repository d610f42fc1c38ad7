using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Rendering;

/// <summary>Where the 3D part of a frame is seen from (world space, left-handed).</summary>
public struct CameraView
{
    public Vector3 Position;
    public Vector3 Target;
    public Vector3 Up;
    public float FieldOfView;
    public bool Orthographic;
    public float OrthographicSize;

    public static CameraView Default => new()
    {
        Position = new Vector3(0, 3, -8),
        Target = Vector3.zero,
        Up = Vector3.up,
        FieldOfView = 60f,
    };
}
