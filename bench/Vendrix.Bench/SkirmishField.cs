/*
 * Builds the arena and both teams for the skirmish benchmark. Build lays a ground box and two
 * walls, then creates two mirrored blocks of units through Unit and hands each side the other's
 * list as its foes. Unit assembles one fighter: a body capsule, a navigation agent with avoidance,
 * and a child object whose trigger sphere reports to the fighter through a relay. The finished
 * field exposes the fighters in Units, the left team first, so the benchmark can total their
 * counters.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Navigation;
using Vendrix.Engine.Physics;

namespace Vendrix.Bench;

/// <summary>Two teams facing each other across a field with two wall boxes, every unit with a body, an agent and a reach trigger.</summary>
internal sealed class SkirmishField
{
    public readonly List<SkirmishUnit> Units = new();

    /// <summary>
    /// Units stand four to a row, and further rows sit 1.5 farther from the middle. With i = 6, row
    /// is 1 and col is 2, so the pair spawns at x -11.5 and 11.5, both at z 1.5. Left speed grows
    /// by column (3.0 here) and right speed by row (2.75), so the teams do not move in lockstep.
    /// </summary>
    public static SkirmishField Build(int perSide)
    {
        var field = new SkirmishField();
        var ground = new GameObject("ground") { layer = LayerMask.NameToLayer("Ground") };
        // Half the box's height of 1 puts its top at y 0, the height at which units spawn.
        ground.transform.position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().size = new Vector3(60, 1, 40);
        // The walls cover z 4 to 8 and -8 to -4, leaving a gap 8 wide between them. The outer
        // columns, at z -4.5 and 4.5, start level with a wall and must steer around it.
        Wall(new Vector3(0, 1, 6), new Vector3(1, 2, 4));
        Wall(new Vector3(0, 1, -6), new Vector3(1, 2, 4));

        var left = new List<SkirmishUnit>();
        var right = new List<SkirmishUnit>();
        for (var i = 0; i < perSide; i++)
        {
            var row = i / 4;
            var col = i % 4;
            left.Add(Unit($"p{i}", new Vector3(-10 - row * 1.5f, 0, -4.5f + col * 3f), 90f, 2.5f + 0.25f * col));
            right.Add(Unit($"e{i}", new Vector3(10 + row * 1.5f, 0, -4.5f + col * 3f), -90f, 2.5f + 0.25f * row));
        }
        // Each team shares one list by reference. Foes has to be set before a unit's first Update,
        // which loops over it.
        foreach (var u in left) u.Foes = right;
        foreach (var u in right) u.Foes = left;
        field.Units.AddRange(left);
        field.Units.AddRange(right);
        return field;
    }

    static void Wall(Vector3 centre, Vector3 size)
    {
        var wall = new GameObject("wall") { layer = LayerMask.NameToLayer("Wall") };
        wall.transform.position = centre;
        wall.AddComponent<BoxCollider>().size = size;
    }

    static SkirmishUnit Unit(string name, Vector3 spawn, float yaw, float speed)
    {
        var go = new GameObject(name);
        go.transform.SetPositionAndRotation(spawn, Quaternion.Euler(0, yaw, 0));
        var body = go.AddComponent<CapsuleCollider>();
        body.center = new Vector3(0, 1, 0);
        body.radius = 0.45f;
        var agent = go.AddComponent<NavAgent>();
        agent.radius = 0.45f;
        agent.maxSpeed = speed;
        agent.endReachedDistance = 0.3f;
        go.AddComponent<NavAvoidance>();

        var reachObject = new GameObject("reach");
        reachObject.transform.SetParent(go.transform, false);
        reachObject.transform.localPosition = new Vector3(0, 1, 0);
        var reach = reachObject.AddComponent<SphereCollider>();
        reach.isTrigger = true;
        reach.radius = SkirmishUnit.Reach;

        var unit = go.AddComponent<SkirmishUnit>();
        unit.Agent = agent;
        unit.ReachArea = reach;
        unit.Spawn = spawn;
        reachObject.AddComponent<ReachRelay>().Unit = unit;
        return unit;
    }
}
