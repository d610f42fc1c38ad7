/*
 * Runs agents in a live test engine and checks arrival time, holding and releasing, outside
 * position writes, avoidance and turning. Each test starts its own engine, builds units through
 * NavFixture, sets destinations and then steps frames, since movement happens only while the
 * engine steps. Overlap is measured after each frame where a passing collision matters, and at the
 * end where only the settled state does. Tolerances are mostly derived from one frame of walking,
 * 0.05 units at the default speed of 3.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Navigation;
using static Vendrix.Engine.Tests.Navigation.NavFixture;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Engine.Tests.Navigation;

public class NavAgentTests
{
    /// <summary>
    /// Seconds per engine step. It turns frame counts into time, so it must agree with the step
    /// length the engine uses when a test does not set one.
    /// </summary>
    const float Frame = 1f / 60f;

    [Theory]
    [InlineData(10f, 2f, 0.2f)]
    [InlineData(6f, 5f, 1f)]
    [InlineData(3f, 0.5f, 0f)]
    public void Arrives_within_the_end_distance_after_distance_over_speed(float distance, float speed, float end)
    {
        using var engine = TestEngine.Start();
        var agent = Unit(Vector3.zero, speed: speed);
        agent.endReachedDistance = end;
        agent.SetDestination(new Vector3(distance, 0, 0));
        // Walking ends at the edge of the end distance, so that part is not travelled: (10 - 0.2)
        // / 2 = 4.9 s, or 294 frames.
        var due = (distance - end) / speed;
        var frames = 0;
        // remainingDistance is read before the first step, so it must be valid straight after
        // SetDestination. The frame cap makes a stuck agent fail the range check instead of
        // looping for ever.
        while (agent.remainingDistance > end + 1e-4f && frames < 10_000)
        {
            engine.Step();
            frames++;
        }
        Assert.InRange(frames * Frame, due - Frame, due + Frame);
        Assert.True(agent.reachedEndOfPath);
        var stop = agent.transform.position;
        engine.Step(30);
        Assert.Equal(stop, agent.transform.position);
        Assert.Equal(Vector3.zero, agent.velocity);
        Assert.Equal(0f, agent.transform.position.y);
    }

    public enum Hold
    {
        TimeScaleZero,
        Stopped,
        AgentDisabled,
        ObjectInactive,
    }

    [Theory]
    [InlineData(Hold.TimeScaleZero)]
    [InlineData(Hold.Stopped)]
    [InlineData(Hold.AgentDisabled)]
    [InlineData(Hold.ObjectInactive)]
    public void Does_not_move_while_held_and_walks_on_when_released(Hold hold)
    {
        using var engine = TestEngine.Start();
        var agent = Unit(Vector3.zero);
        agent.SetDestination(new Vector3(0, 0, 10));
        engine.Step(10);
        var before = agent.transform.position;
        Set(agent, hold, true);
        engine.Step(30);
        Assert.Equal(before, agent.transform.position);
        Set(agent, hold, false);
        engine.Step(10);
        // Ten frames at 3 units/s cover 0.5 units; asking for more than 0.4 leaves up to two
        // frames to get going again.
        Assert.True(agent.transform.position.z > before.z + 0.4f);
    }

    /// <summary>
    /// Applies or lifts one kind of hold. The flag means held, so it is inverted for enabled and
    /// SetActive, and lifting the time hold puts the scale back to 1.
    /// </summary>
    static void Set(NavAgent agent, Hold hold, bool on)
    {
        switch (hold)
        {
            case Hold.TimeScaleZero: EngineTime.timeScale = on ? 0f : 1f; break;
            case Hold.Stopped: agent.isStopped = on; break;
            case Hold.AgentDisabled: agent.enabled = !on; break;
            default: agent.gameObject.SetActive(!on); break;
        }
    }

    /// <summary>
    /// Moves its object from inside the frame, as game code would, and clears the request
    /// afterwards so that one write moves it once.
    /// </summary>
    sealed class KnockBack : Behaviour
    {
        public Vector3? Write;

        public override void Update()
        {
            if (Write is not { } p) return;
            transform.position = p;
            Write = null;
        }
    }

    [Fact]
    public void Direct_position_writes_are_kept_and_walking_continues_from_there()
    {
        using var engine = TestEngine.Start();
        var agent = Unit(Vector3.zero, speed: 3f);
        var knock = agent.gameObject.AddComponent<KnockBack>();
        agent.SetDestination(new Vector3(10, 0, 0));
        engine.Step(30);
        knock.Write = new Vector3(2, 0, 5);
        engine.Step();
        var p = agent.transform.position;
        // The agent may add one frame of walking, 0.05 units, to the written point in the same
        // step. Anything further means it returned to a position it had kept itself; x above 2
        // then shows that it did walk on.
        Assert.True(Ground(p, new Vector3(2, 0, 5)) < 3f * Frame + 1e-4f, $"snapped back to {p}");
        Assert.True(p.x > 2f);

        agent.isStopped = true;
        knock.Write = new Vector3(-4, 0, -4);
        engine.Step(20);
        Assert.Equal(new Vector3(-4, 0, -4), agent.transform.position);

        agent.isStopped = false;
        // One unit is left from here, about 20 frames at 3 units/s, so 60 are ample.
        agent.Warp(new Vector3(9, 0, 0));
        engine.Step(60);
        Assert.True(agent.reachedEndOfPath);
    }

    [Fact]
    public void Two_agents_walking_into_each_other_pass_and_stay_apart()
    {
        using var engine = TestEngine.Start();
        var west = Unit(new Vector3(-5, 0, 0), name: "west");
        var east = Unit(new Vector3(5, 0, 0), name: "east");
        west.SetDestination(new Vector3(5, 0, 0));
        east.SetDestination(new Vector3(-5, 0, 0));
        // Starts at infinity so that the first measured gap replaces it. It is updated each frame
        // because units that overlapped midway would look fine at the end.
        var worst = float.PositiveInfinity;
        for (var i = 0; i < 400; i++)
        {
            engine.Step();
            worst = MathF.Min(worst, WorstGap(new[] { west, east }));
        }
        Assert.True(worst > -0.01f, $"overlapped by {-worst}");
        Assert.True(west.reachedEndOfPath && east.reachedEndOfPath, $"west {west.transform.position}, east {east.transform.position}");
    }

    [Fact]
    public void Without_avoidance_they_walk_through_each_other()
    {
        using var engine = TestEngine.Start();
        // Only west lacks avoidance, yet neither may swerve: z stays 0 for both, so east must
        // ignore a unit that takes no part.
        var west = Unit(new Vector3(-5, 0, 0), avoidance: false);
        var east = Unit(new Vector3(5, 0, 0));
        west.SetDestination(new Vector3(5, 0, 0));
        east.SetDestination(new Vector3(-5, 0, 0));
        engine.Step(240);
        Assert.Equal(0f, west.transform.position.z, 1e-3f);
        Assert.Equal(0f, east.transform.position.z, 1e-3f);
        Assert.True(west.reachedEndOfPath);
        Assert.False(west.avoidance);
        Assert.True(east.avoidance);
    }

    [Fact]
    public void Twenty_four_agents_settle_without_overlap_both_crossing_and_crowding_one_point()
    {
        using var engine = TestEngine.Start();
        var agents = new List<NavAgent>();
        for (var i = 0; i < 12; i++)
        {
            // Each side has three rows of four. For i = 5, row 1 and column 1 put left at (-9.2,
            // 0, -1.4), and its goal is the place where right starts. Spacings of 1.2 and 1.6
            // exceed twice the largest radius, 0.55, so nobody overlaps at the start.
            var row = i / 4;
            var col = i % 4;
            var left = Unit(new Vector3(-8 - row * 1.2f, 0, -3 + col * 1.6f), radius: 0.45f + 0.05f * (i % 3), name: $"p{i}");
            var right = Unit(new Vector3(8 + row * 1.2f, 0, -3 + col * 1.6f), radius: 0.5f, name: $"e{i}");
            left.SetDestination(new Vector3(8 + row * 1.2f, 0, -3 + col * 1.6f));
            right.SetDestination(new Vector3(-8 - row * 1.2f, 0, -3 + col * 1.6f));
            agents.Add(left);
            agents.Add(right);
        }
        engine.StepSeconds(15f);
        Assert.True(WorstGap(agents) > -0.02f, $"worst overlap {-WorstGap(agents)}");
        // Crossing takes about 7 s of the 15, and up to four units may still be held up by the
        // others.
        Assert.True(agents.Count(a => a.remainingDistance < 1.5f) >= 20, "most agents got across");

        // One point cannot hold 24 bodies, so the check is how near the farthest one gets, not
        // that they arrive.
        foreach (var a in agents) a.SetDestination(new Vector3(0, 0, 20));
        engine.StepSeconds(15f);
        Assert.True(WorstGap(agents) > -0.02f, $"worst overlap in the crowd {-WorstGap(agents)}");
        Assert.True(agents.Max(a => a.remainingDistance) < 6f, "the crowd gathered round the point");
    }

    [Fact]
    public void A_body_with_its_agent_off_is_walked_around_and_not_pushed()
    {
        using var engine = TestEngine.Start();
        var frozen = Unit(Vector3.zero, name: "frozen");
        // Only the agent is switched off. The NavAvoidance component stays on the object, so
        // others must still treat it as a body in the way.
        frozen.enabled = false;
        var walker = Unit(new Vector3(-5, 0, 0), name: "walker");
        walker.SetDestination(new Vector3(5, 0, 0));
        var worst = float.PositiveInfinity;
        for (var i = 0; i < 300; i++)
        {
            engine.Step();
            worst = MathF.Min(worst, WorstGap(new[] { frozen, walker }));
        }
        Assert.Equal(Vector3.zero, frozen.transform.position);
        Assert.True(worst > -0.01f, $"walked into the frozen unit by {-worst}");
        Assert.True(walker.reachedEndOfPath);
    }

    [Fact]
    public void Faces_where_it_walks_at_its_turn_rate_and_keeps_facing_when_stopped()
    {
        using var engine = TestEngine.Start();
        var agent = Unit(Vector3.zero);
        agent.SetDestination(new Vector3(10, 0, 0));
        engine.Step(6);
        // Walking along x means a yaw of 90. 36 degrees in 6 frames is 6 per frame, or 360 per
        // second, so the full turn needs 15 frames and is over well before the next check.
        Assert.Equal(36f, agent.transform.eulerAngles.y, 1f);
        engine.Step(30);
        Assert.Equal(90f, agent.transform.eulerAngles.y, 0.5f);
        agent.isStopped = true;
        // A rotation set by hand must last while stopped, with no turning back towards the path.
        agent.transform.rotation = Quaternion.Euler(0, 200, 0);
        engine.Step(10);
        Assert.Equal(200f, agent.transform.eulerAngles.y, 0.5f);
    }
}
