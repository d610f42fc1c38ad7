/*
 * Checks how agents meet box colliders: blocked head-on, sliding past an end, passing other layers
 * and triggers, and being pushed out from inside. Each test starts an engine, places walls and
 * units through NavFixture, steps, and compares positions with the wall's faces and the agent's
 * radius.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Navigation;
using static Vendrix.Engine.Tests.Navigation.NavFixture;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Engine.Tests.Navigation;

public class NavWallTests
{
    /// <summary>The ground distance from a point to the wall box of half size (hx, hz) at the origin, outside positive.</summary>
    static float Clearance(Vector3 p, float hx, float hz)
    {
        // Each axis counts only what lies beyond the half size, so a point inside gives 0. With hx
        // = 0.1, a point at x = -0.6 level with the wall is 0.5 away.
        float dx = MathF.Max(MathF.Abs(p.x) - hx, 0f), dz = MathF.Max(MathF.Abs(p.z) - hz, 0f);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    [Theory]
    [InlineData(1f / 60f, 1f)]
    [InlineData(1f / 3f, 2f)]
    public void Walls_block_every_agent_even_at_long_frames(float frame, float scale)
    {
        using var engine = TestEngine.Start();
        engine.Dt = frame;
        // In the second case a step lasts 1/3 s at double scale, so a speed of 6 covers 4 units,
        // twenty times the wall's thickness. A check of the end position alone would miss the
        // wall.
        EngineTime.timeScale = scale;
        Wall(Vector3.zero, new Vector3(0.2f, 2f, 40f));
        var agents = new List<NavAgent>();
        for (var i = 0; i < 24; i++)
        {
            // Eight rows of three, 0.9 apart and one unit wide, start tightly packed, so the units
            // press on each other as well as on the wall.
            var a = Unit(new Vector3(-4 - (i % 3), 0, -3 + (i / 3) * 0.9f), speed: 6f, name: $"u{i}");
            a.SetDestination(new Vector3(4, 0, -3 + (i / 3) * 0.9f));
            agents.Add(a);
        }
        var worst = float.PositiveInfinity;
        for (var f = 0; f < 240; f++)
        {
            engine.Step();
            foreach (var a in agents)
            {
                var p = a.transform.position;
                Assert.True(p.x < 0f, $"{a.name} went through the wall to {p}");
                // Clearance runs from the agent's centre, so a negative value after taking off the
                // radius is how deep the body has sunk in.
                worst = MathF.Min(worst, Clearance(p, 0.1f, 20f) - a.radius);
            }
        }
        Assert.True(worst > -0.05f, $"an agent sank {-worst} into the wall");
    }

    [Fact]
    public void Agents_slide_along_a_wall_and_other_layers_or_triggers_do_not_block()
    {
        using var engine = TestEngine.Start();
        Wall(Vector3.zero, new Vector3(0.5f, 2f, 3f));
        var agent = Unit(new Vector3(-3, 0, 0), speed: 2f);
        // The goal lies off to the side, so the blocked walk still has a part along the face that
        // carries the agent past the wall's end at z = 1.5.
        agent.SetDestination(new Vector3(3, 0, 3f));
        engine.StepSeconds(10f);
        Assert.True(agent.reachedEndOfPath, $"stuck at {agent.transform.position}");

        // Head-on it stops at the face: getting round is the game's stuck check.
        var blocked = Unit(new Vector3(-3, 0, -0.5f), avoidance: false);
        blocked.SetDestination(new Vector3(3, 0, -0.5f));
        engine.StepSeconds(4f);
        // The face is at -0.25 and the radius is 0.5, so the centre rests at -0.75.
        Assert.Equal(-0.25f - blocked.radius, blocked.transform.position.x, 1e-3f);

        // Each box differs from a blocking wall in one way: the first by its layer, the second by
        // being a trigger. An unchanged z shows that the runner went through and not round.
        var ghost = Wall(new Vector3(10, 0, 0), new Vector3(0.5f, 2f, 3f), "Default");
        var trigger = Wall(new Vector3(14, 0, 0), new Vector3(0.5f, 2f, 3f));
        trigger.isTrigger = true;
        var runner = Unit(new Vector3(8, 0, 0), avoidance: false);
        runner.SetDestination(new Vector3(16, 0, 0));
        engine.StepSeconds(4f);
        Assert.True(runner.reachedEndOfPath);
        Assert.Equal(0f, runner.transform.position.z, 1e-3f);
        Assert.True(ghost);
    }

    [Fact]
    public void A_unit_knocked_inside_a_wall_leaves_by_the_nearest_side()
    {
        using var engine = TestEngine.Start();
        Wall(Vector3.zero, new Vector3(2f, 2f, 6f));
        var agent = Unit(new Vector3(-5, 0, 0));
        engine.Step();
        agent.transform.position = new Vector3(0.6f, 0, 0.2f);
        engine.Step();
        // From x = 0.6 the right face is 0.4 away, the left 1.6 and the nearer end 2.8, so it
        // leaves to the right and its centre lands at 1 + 0.5.
        Assert.Equal(1f + agent.radius, agent.transform.position.x, 1e-3f);
    }
}
