/*
 * Turns one agent's position and destination into a ground velocity, keeping no state between
 * calls. Velocity settles the straight-line part first, which is the whole answer for an agent
 * without a body, then sums a sideways push for each body in the way. It only reads the bodies;
 * the caller does the moving.
 */
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Navigation;

/// <summary>
/// Straight-line steering: full speed towards the destination (never past it), bent sideways around avoiding bodies
/// that lie ahead close to the line. Both agents of a head-on meeting bend to their own right, so they part.
/// </summary>
internal static class NavSteering
{
    const float LookAheadSeconds = 0.6f;
    const float Clearance = 0.05f;
    const float SteerWeight = 2f;

    public static Vector3 Velocity(NavAgent agent, Vector3 p, float h, ReadOnlySpan<NavBody> bodies, int selfBody)
    {
        if (agent.isStopped || !agent.hasPath) return Vector3.zero;
        var dest = agent.DestinationUnchecked;
        float tx = dest.x - p.x, tz = dest.z - p.z;
        var dist = MathF.Sqrt(tx * tx + tz * tz);
        if (dist <= agent.endReachedDistance || dist < 1e-6f) return Vector3.zero;
        var dir = new Vector3(tx / dist, 0f, tz / dist);
        // Capping at dist / h lands a sub-step on the destination: 0.1 units away with h = 0.02
        // allows at most 5 units per second.
        var speed = MathF.Min(agent.maxSpeed, dist / h);
        if (selfBody < 0) return dir * speed;

        var radius = bodies[selfBody].Radius;
        var ahead = agent.maxSpeed * LookAheadSeconds;
        var steer = Vector3.zero;
        for (var j = 0; j < bodies.Length; j++)
        {
            if (j == selfBody) continue;
            ref readonly var other = ref bodies[j];
            float rx = other.Position.x - p.x, rz = other.Position.z - p.z;
            var along = rx * dir.x + rz * dir.z;
            if (along <= 0f || along > dist + other.Radius) continue;
            var minDist = radius + other.Radius;
            var look = minDist + ahead;
            if (along > look) continue;
            float lx = rx - dir.x * along, lz = rz - dir.z * along;
            var lateral = MathF.Sqrt(lx * lx + lz * lz);
            var clear = minDist + Clearance;
            if (lateral >= clear) continue;
            // A body dead on the line offers no side to lean from, so the agent's right is taken:
            // heading (0, 0, 1) gives (1, 0, 0).
            var away = lateral > 1e-4f ? new Vector3(-lx / lateral, 0f, -lz / lateral) : new Vector3(dir.z, 0f, -dir.x);
            var weight = (1f - lateral / clear) * (1f - along / look * 0.5f);
            steer += away * weight;
        }
        if (steer.sqrMagnitude < 1e-10f) return dir * speed;
        // The pushes are perpendicular to dir, so bending never reverses the agent.
        var bent = dir + steer * SteerWeight;
        var len = bent.magnitude;
        return len < 1e-6f ? new Vector3(dir.z, 0f, -dir.x) * speed : bent * (speed / len);
    }
}
