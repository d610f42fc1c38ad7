using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics.Geometry;

namespace Vendrix.Engine.Physics;

/// <summary>
/// A solid shape on its object's layer. Only enabled colliders on active objects take part in queries, triggers and
/// pointer events; the shape follows the transform as it is at the moment of use.
/// </summary>
public abstract class Collider : Behaviour
{
    [Cloned] bool _isTrigger;
    [Cloned] Vector3 _center;

    /// <summary>Slot in the physics world while enabled and active, else -1.</summary>
    internal int WorldIndex { get; set; } = -1;

    /// <summary>Renewed at every registration, so a pair from before a disable never matches the collider again.</summary>
    internal int Serial { get; set; }

    public bool isTrigger
    {
        get => _isTrigger;
        set => _isTrigger = value;
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 center
    {
        get => _center;
        set => _center = value;
    }

    /// <summary>World-space box around the shape.</summary>
    public Bounds bounds => ComputeShape().ToBounds();

    /// <summary>The point of the solid shape nearest to <paramref name="position"/> (the position itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 position) => ClosestPoints.OnShape(ComputeShape(), position);

    /// <summary>This collider alone against a ray; enabled or not.</summary>
    public bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance)
    {
        hitInfo = default;
        var shape = ComputeShape();
        if (!RayTests.Shape(shape, ray.origin, ray.direction, maxDistance, out var t, out var normal)) return false;
        hitInfo = new RaycastHit { point = ray.GetPoint(t), normal = normal, distance = t, collider = this };
        return true;
    }

    internal WorldShape ComputeShape()
    {
        var pose = WorldPose.Of(Owner.transform);
        BuildShape(pose, out var shape);
        shape.ComputeBounds();
        return shape;
    }

    /// <summary>The shape in world space for the object's pose (bounds are filled in afterwards).</summary>
    internal abstract void BuildShape(in WorldPose pose, out WorldShape shape);

    public sealed override void OnEnable() => EngineContext.Current.Service<PhysicsWorld>().Register(this);

    public sealed override void OnDisable() => EngineContext.Current.TryService<PhysicsWorld>()?.Unregister(this);
}
