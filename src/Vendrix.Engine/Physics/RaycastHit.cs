using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Physics;

/// <summary>Where a ray or sweep first touched a collider. For sweeps, <see cref="distance"/> is how far the sphere's centre travelled.</summary>
public struct RaycastHit
{
    public Vector3 point;
    public Vector3 normal;
    public float distance;
    public Collider collider;

    public readonly Transform transform => collider.transform;
}
