/*
 * Forwards static queries to the PhysicsWorld of the current engine context, which loops over its
 * registered colliders. Rays are sent as casts of radius 0 and sphere casts with their own radius,
 * while overlap and check queries first build a WorldShape. Plain casts keep only the nearest hit,
 * the All forms return a new array, the NonAlloc forms fill the caller's array and the Check forms
 * stop at the first match. By default casts skip the Ignore Raycast layer, but overlaps and checks
 * take in all layers.
 */
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics.Geometry;

namespace Vendrix.Engine.Physics;

/// <summary>
/// Queries against the enabled colliders on active objects, using their transforms as they are now. Casts return the
/// nearest hit and ignore colliders they start inside. Every query sees trigger colliders unless its
/// <see cref="QueryTriggerInteraction"/> (or <see cref="queriesHitTriggers"/>) says otherwise.
/// </summary>
public static class Physics
{
    /// <summary>
    /// Infinity passes the world's test that the reach is at least zero, so a cast without a
    /// distance has no limit.
    /// </summary>
    const float Far = float.PositiveInfinity;
    const int CastMask = LayerMask.DefaultRaycastLayers;
    const int OverlapMask = LayerMask.AllLayers;
    const QueryTriggerInteraction Global = QueryTriggerInteraction.UseGlobal;

    /// <summary>
    /// Looked up on every call, so a query goes to the context that is current at that moment;
    /// caching it would tie queries to one context.
    /// </summary>
    static PhysicsWorld World => EngineContext.Current.Service<PhysicsWorld>();

    /// <summary>Whether queries with <see cref="QueryTriggerInteraction.UseGlobal"/> see trigger colliders (default true).</summary>
    public static bool queriesHitTriggers
    {
        // The setting is stored on the current world, so changing it affects that context only.
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    /// <summary>
    /// The world normalises the direction, so its length does not scale the reach: (0, 0, 5) with a
    /// maxDistance of 10 reaches 10 units, not 50. A zero direction, or a negative or NaN distance,
    /// returns false.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = Far, int layerMask = CastMask, QueryTriggerInteraction triggers = Global)
        => World.Cast(origin, 0f, direction, maxDistance, layerMask, triggers, false, out _);

    /// <summary>
    /// On a miss hitInfo is default and its collider is null, so check the return value before
    /// reading its transform.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = Far, int layerMask = CastMask, QueryTriggerInteraction triggers = Global)
        => World.Cast(origin, 0f, direction, maxDistance, layerMask, triggers, false, out hitInfo);

    public static bool Raycast(Ray ray, float maxDistance = Far, int layerMask = CastMask, QueryTriggerInteraction triggers = Global)
        => World.Cast(ray.origin, 0f, ray.direction, maxDistance, layerMask, triggers, false, out _);

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = Far, int layerMask = CastMask, QueryTriggerInteraction triggers = Global)
        => World.Cast(ray.origin, 0f, ray.direction, maxDistance, layerMask, triggers, false, out hitInfo);

    /// <summary>Every hit along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = Far, int layerMask = CastMask, QueryTriggerInteraction triggers = Global)
        => World.CastAll(ray.origin, 0f, ray.direction, maxDistance, layerMask, triggers);

    /// <summary>
    /// Holds at most one hit per registered collider, and is empty when nothing is hit or the
    /// direction or distance is unusable.
    /// </summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = Far, int layerMask = CastMask, QueryTriggerInteraction triggers = Global)
        => World.CastAll(origin, 0f, direction, maxDistance, layerMask, triggers);

    /// <summary>The nearest hits, as many as fit; returns how many were written.</summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = Far, int layerMask = CastMask, QueryTriggerInteraction triggers = Global)
        => World.CastNonAlloc(ray.origin, 0f, ray.direction, results, maxDistance, layerMask, triggers);

    /// <summary>A ball of <paramref name="radius"/> moved from <paramref name="origin"/>; the distance is how far its centre went.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo, float maxDistance = Far, int layerMask = CastMask, QueryTriggerInteraction triggers = Global)
        => World.Cast(origin, radius, direction, maxDistance, layerMask, triggers, false, out hitInfo);

    /// <summary>
    /// A radius of 0 runs the same exact ray tests as Raycast; a negative or NaN radius returns
    /// false.
    /// </summary>
    public static bool SphereCast(Ray ray, float radius, float maxDistance = Far, int layerMask = CastMask, QueryTriggerInteraction triggers = Global)
        => World.Cast(ray.origin, radius, ray.direction, maxDistance, layerMask, triggers, false, out _);

    public static bool SphereCast(Ray ray, float radius, out RaycastHit hitInfo, float maxDistance = Far, int layerMask = CastMask, QueryTriggerInteraction triggers = Global)
        => World.Cast(ray.origin, radius, ray.direction, maxDistance, layerMask, triggers, false, out hitInfo);

    /// <summary>
    /// Sorted by how far the ball's centre travelled, not by how far the touched points lie from
    /// the origin.
    /// </summary>
    public static RaycastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance = Far, int layerMask = CastMask, QueryTriggerInteraction triggers = Global)
        => World.CastAll(origin, radius, direction, maxDistance, layerMask, triggers);

    public static RaycastHit[] SphereCastAll(Ray ray, float radius, float maxDistance = Far, int layerMask = CastMask, QueryTriggerInteraction triggers = Global)
        => World.CastAll(ray.origin, radius, ray.direction, maxDistance, layerMask, triggers);

    /// <summary>
    /// All hits are gathered and sorted before any are copied, so a short array still gets the
    /// nearest ones. Entries past the returned count keep their old contents.
    /// </summary>
    public static int SphereCastNonAlloc(Ray ray, float radius, RaycastHit[] results, float maxDistance = Far, int layerMask = CastMask, QueryTriggerInteraction triggers = Global)
        => World.CastNonAlloc(ray.origin, radius, ray.direction, results, maxDistance, layerMask, triggers);

    /// <summary>Colliders touching or inside the ball.</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = OverlapMask, QueryTriggerInteraction triggers = Global)
        => World.OverlapAll(WorldShape.Sphere(position, MathF.Max(0f, radius)), layerMask, triggers);

    /// <summary>
    /// Colliders come in the world's list order, not by distance, so a short array may leave out
    /// nearer ones. A negative radius is treated as 0, which tests a single point.
    /// </summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = OverlapMask, QueryTriggerInteraction triggers = Global)
        => World.OverlapNonAlloc(WorldShape.Sphere(position, MathF.Max(0f, radius)), results, layerMask, triggers);

    /// <summary>
    /// Stops at the first match and builds no result array, so it does less work than OverlapSphere
    /// when only a yes or no is needed.
    /// </summary>
    public static bool CheckSphere(Vector3 position, float radius, int layerMask = OverlapMask, QueryTriggerInteraction triggers = Global)
        => World.OverlapAny(WorldShape.Sphere(position, MathF.Max(0f, radius)), layerMask, triggers);

    /// <summary>
    /// A struct value such as Quaternion.identity cannot be a default argument, so the unturned box
    /// needs its own overload; it takes all layers and the global trigger setting.
    /// </summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents)
        => OverlapBox(center, halfExtents, Quaternion.identity);

    /// <summary>Colliders touching or inside the turned box.</summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = OverlapMask, QueryTriggerInteraction triggers = Global)
        => World.OverlapAll(WorldShape.Box(center, orientation, halfExtents), layerMask, triggers);

    /// <summary>
    /// The signs of halfExtents do not matter, because WorldShape.Box takes their absolute values.
    /// </summary>
    public static bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = OverlapMask, QueryTriggerInteraction triggers = Global)
        => World.OverlapAny(WorldShape.Box(center, orientation, halfExtents), layerMask, triggers);
}
