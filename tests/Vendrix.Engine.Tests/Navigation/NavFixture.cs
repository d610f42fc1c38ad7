/*
 * Builds agents and walls in the running engine and measures distances on the ground plane for the
 * navigation tests. An engine must be started first, because the helpers create live game objects
 * in it.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Navigation;
using Vendrix.Engine.Physics;

namespace Vendrix.Engine.Tests.Navigation;

internal static class NavFixture
{
    public static NavAgent Unit(Vector3 position, float radius = 0.5f, float speed = 3f, bool avoidance = true, string name = "unit")
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var agent = go.AddComponent<NavAgent>();
        agent.radius = radius;
        agent.maxSpeed = speed;
        // Avoidance is a separate component, so leaving it out gives a unit that neither dodges
        // nor is dodged.
        if (avoidance) go.AddComponent<NavAvoidance>();
        return agent;
    }

    public static BoxCollider Wall(Vector3 centre, Vector3 size, string layer = "Wall")
    {
        var go = new GameObject("wall") { layer = LayerMask.NameToLayer(layer) };
        go.transform.position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    /// <summary>
    /// Height is ignored: only x and z count.
    /// </summary>
    public static float Ground(Vector3 a, Vector3 b)
    {
        float dx = a.x - b.x, dz = a.z - b.z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>The smallest gap between summed radii and distance over all pairs (negative = overlap).</summary>
    public static float WorstGap(IReadOnlyList<NavAgent> agents)
    {
        // Two units of radius 0.5 whose centres are 0.9 apart give -0.1. With fewer than two
        // agents there is no pair and the result stays at infinity.
        var worst = float.PositiveInfinity;
        for (var i = 0; i < agents.Count; i++)
        for (var j = i + 1; j < agents.Count; j++)
            worst = MathF.Min(worst, Ground(agents[i].transform.position, agents[j].transform.position) - agents[i].radius - agents[j].radius);
        return worst;
    }
}
