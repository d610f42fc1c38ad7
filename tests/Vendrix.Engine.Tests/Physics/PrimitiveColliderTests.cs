/*
 * Checks that a primitive created with its collider is hit by a ray and that one created without
 * is not, for five kinds.
 */
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using PhysicsQueries = Vendrix.Engine.Physics.Physics;

namespace Vendrix.Engine.Tests.Physics;

public class PrimitiveColliderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each kind gets its own engine and no objects
    /// are left over.
    /// </summary>
    readonly TestEngine _engine = TestEngine.Start();

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(PrimitiveKind.Cube)]
    [InlineData(PrimitiveKind.Sphere)]
    [InlineData(PrimitiveKind.Capsule)]
    [InlineData(PrimitiveKind.Cylinder)]
    [InlineData(PrimitiveKind.HexPrism)]
    public void A_primitive_made_with_its_collider_can_be_picked_and_one_without_cannot(PrimitiveKind kind)
    {
        var solid = Primitives.Create(kind, "solid");
        solid.transform.position = new Vector3(0, 0, 5);
        var ray = new Ray(Vector3.zero, Vector3.forward);
        // No engine step comes between the move and the ray, so queries must see the new position
        // at once.
        Assert.True(PhysicsQueries.Raycast(ray, out var hit, 100f));
        Assert.Same(solid.transform, hit.transform);

        // The solid has to be hidden first, since it stands where the ghost is placed and would be
        // hit instead.
        solid.SetActive(false);
        Primitives.Create(kind, "ghost", withCollider: false).transform.position = new Vector3(0, 0, 5);
        Assert.False(PhysicsQueries.Raycast(ray, out _, 100f));
    }
}
