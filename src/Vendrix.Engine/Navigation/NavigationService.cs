/*
 * Moves the registered agents as one batch per frame, working on copies in parallel arrays that
 * are reused between frames. Step fills the arrays, GatherBodies adds the avoiding bodies, then
 * each sub-step runs Walk, Separate and ClearWalls before WriteBack hands the result to the
 * transforms. A walking agent with a body has its position held twice, in _position and in
 * _stepBodies, linked by _bodyOf and NavBody.Agent. Each stage that moves one copy must update the
 * other, or the next stage works from an old position.
 */
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Engine.Navigation;

/// <summary>
/// Steps every enabled agent once per frame among the engine-driven updates, on scaled time: steer, move, push
/// avoiding bodies apart, then out of walls, in sub-steps short enough that no agent skips through a wall.
/// Positions are read from the transforms at the start and written back at the end.
/// </summary>
internal sealed class NavigationService : EngineService
{
    const int SeparationPasses = 4;
    const int MaxSubSteps = 32;

    readonly List<NavAgent> _agents = new();
    readonly List<NavAvoidance> _bodies = new();
    readonly NavWalls _walls = new();
    NavAgent[] _step = new NavAgent[32];
    Vector3[] _start = new Vector3[32];
    Vector3[] _position = new Vector3[32];
    Vector3[] _walked = new Vector3[32];
    Vector3[] _before = new Vector3[32];
    int[] _bodyOf = new int[32];
    NavBody[] _stepBodies = new NavBody[32];

    protected internal override void OnAttach(EngineContext context)
        => context.AddStep(FramePhase.EngineUpdates, 10, Step, "navigation agents");

    public void Add(NavAgent agent)
    {
        // The flag on the agent makes a repeated Add harmless without searching the list.
        if (agent.Registered) return;
        agent.Registered = true;
        _agents.Add(agent);
    }

    public void Remove(NavAgent agent)
    {
        if (!agent.Registered) return;
        agent.Registered = false;
        _agents.Remove(agent);
    }

    public void AddBody(NavAvoidance body)
    {
        if (!_bodies.Contains(body)) _bodies.Add(body);
    }

    public void RemoveBody(NavAvoidance body) => _bodies.Remove(body);

    void Step()
    {
        var dt = EngineTime.deltaTime;
        var n = _agents.Count;
        // Written as a negation so a NaN dt also returns; WriteBack divides by dt and relies on it
        // being positive.
        if (!(dt > 0f) || n == 0) return;
        // Agents and bodies share one array length, so the larger count decides it.
        Grow(Math.Max(n, _bodies.Count));
        var maxTravel = 0f;
        var minRadius = float.PositiveInfinity;
        for (var i = 0; i < n; i++)
        {
            var a = _agents[i];
            a.StepIndex = i;
            _step[i] = a;
            _start[i] = _position[i] = a.Owner.transform.position;
            _walked[i] = Vector3.zero;
            _bodyOf[i] = -1;
            maxTravel = MathF.Max(maxTravel, a.maxSpeed * dt);
            minRadius = MathF.Min(minRadius, a.radius);
        }
        // Runs after the loop above because it reads the StepIndex and _position values set there
        // and fills in _bodyOf.
        var m = GatherBodies();
        _walls.Gather(EngineContext.Current.Service<PhysicsWorld>().Colliders);

        // The fastest agent's stride is held to a quarter of the smallest radius, up to the cap of
        // 32. A speed of 35 over 0.02 s travels 0.7; with radius 0.5 that is 0.7 / 0.125 = 5.6, so
        // 6 sub-steps.
        var subSteps = Math.Clamp((int)MathF.Ceiling(maxTravel / (0.25f * minRadius)), 1, MaxSubSteps);
        var h = dt / subSteps;
        var bodies = _stepBodies.AsSpan(0, m);
        for (var s = 0; s < subSteps; s++)
        {
            // Keeps where each agent began this sub-step, which the wall check needs to tell which
            // face a move crossed.
            Array.Copy(_position, _before, n);
            Walk(n, h, bodies);
            Separate(bodies);
            ClearWalls(n, bodies);
        }
        WriteBack(n, dt);
    }

    int GatherBodies()
    {
        var m = 0;
        foreach (var b in _bodies)
        {
            var agent = b.Agent;
            // A body counts as walking only when its agent is registered and points back to this
            // same body, so two bodies cannot claim one agent's slot. Otherwise it gets -1 and
            // stays an obstacle at its transform's position.
            var index = agent && agent!.Registered && ReferenceEquals(agent.Avoidance, b) ? agent.StepIndex : -1;
            _stepBodies[m] = new NavBody
            {
                Position = index >= 0 ? _position[index] : b.Owner.transform.position,
                Radius = b.Radius,
                Agent = index,
            };
            if (index >= 0) _bodyOf[index] = m;
            m++;
        }
        return m;
    }

    void Walk(int n, float h, Span<NavBody> bodies)
    {
        for (var i = 0; i < n; i++)
        {
            var v = NavSteering.Velocity(_step[i], _position[i], h, bodies, _bodyOf[i]);
            if (v.sqrMagnitude == 0f) continue;
            var move = v * h;
            _position[i] += move;
            // Counts steering alone, without pushes from bodies or walls, so that WriteBack can
            // turn the agent by its own walking.
            _walked[i] += move;
            // Written at once, so agents later in this loop steer around the new position.
            if (_bodyOf[i] >= 0) bodies[_bodyOf[i]].Position = _position[i];
        }
    }

    /// <summary>Gauss-Seidel passes over overlapping pairs; bodies without a walking agent hold still.</summary>
    void Separate(Span<NavBody> bodies)
    {
        // Parting one pair can press a body into a third, hence repeated passes until one moves
        // nothing or the limit is reached.
        for (var pass = 0; pass < SeparationPasses; pass++)
        {
            var moved = false;
            for (var i = 0; i < bodies.Length; i++)
            for (var j = i + 1; j < bodies.Length; j++)
            {
                ref var a = ref bodies[i];
                ref var b = ref bodies[j];
                if (a.Agent < 0 && b.Agent < 0) continue;
                var minDist = a.Radius + b.Radius;
                var dx = b.Position.x - a.Position.x;
                // Apart along x alone: the full test below would find them apart too (squares and sums of
                // non-negative numbers round monotonically), so the answer is the same, only sooner.
                if (minDist >= 0f && MathF.Abs(dx) >= minDist) continue;
                var dz = b.Position.z - a.Position.z;
                var d2 = dx * dx + dz * dz;
                if (d2 >= minDist * minDist) continue;
                var d = MathF.Sqrt(d2);
                Vector3 normal;
                if (d > 1e-6f)
                {
                    normal = new Vector3(dx / d, 0f, dz / d);
                }
                else
                {
                    // Stacked exactly: part them along a direction fixed by their order.
                    var angle = (i * 7 + j * 13) * 0.7f;
                    normal = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
                }
                var overlap = minDist - d;
                // Two walkers halve the overlap, while a still body leaves all of it to the
                // walker. With radii of 0.5 at distance 0.8 the overlap is 0.2: 0.1 each, or 0.2
                // for a lone walker.
                var shareA = a.Agent < 0 ? 0f : b.Agent < 0 ? 1f : 0.5f;
                a.Position -= normal * (overlap * shareA);
                b.Position += normal * (overlap * (1f - shareA));
                moved = true;
            }
            if (!moved) break;
        }
        foreach (ref readonly var body in bodies)
            if (body.Agent >= 0) _position[body.Agent] = body.Position;
    }

    void ClearWalls(int n, Span<NavBody> bodies)
    {
        for (var i = 0; i < n; i++)
        {
            var a = _step[i];
            // Comes after separation so that pushes from neighbours are checked against the walls
            // too.
            _position[i] = _walls.Resolve(_before[i], _position[i], a.radius, a.height);
            if (_bodyOf[i] >= 0) bodies[_bodyOf[i]].Position = _position[i];
        }
    }

    void WriteBack(int n, float dt)
    {
        for (var i = 0; i < n; i++)
        {
            var a = _step[i];
            a.StepIndex = -1;
            // Dropping the reference keeps the reused array from holding on to an agent that is
            // later removed.
            _step[i] = null!;
            var p = _position[i];
            var start = _start[i];
            var t = a.Owner.transform;
            // The height stays as it was read, and an agent that did not move causes no transform
            // write.
            if (p != start) t.position = new Vector3(p.x, start.y, p.z);
            a.velocity = new Vector3(p.x - start.x, 0f, p.z - start.z) / dt;
            var walked = _walked[i];
            // An agent that is only shoved keeps its facing. At 360 degrees per second, a 0.02 s
            // frame turns it by at most 7.2 degrees.
            if (a.updateRotation && walked.sqrMagnitude > 1e-8f)
                t.rotation = Quaternion.RotateTowards(t.rotation, Quaternion.LookRotation(walked), a.rotationSpeed * dt);
        }
    }

    void Grow(int size)
    {
        // One length speaks for all the arrays, so they must be resized together. From 32, a need
        // of 33 gives 64 and a need of 100 gives 100.
        if (_step.Length >= size) return;
        var n = Math.Max(size, _step.Length * 2);
        Array.Resize(ref _step, n);
        Array.Resize(ref _start, n);
        Array.Resize(ref _position, n);
        Array.Resize(ref _walked, n);
        Array.Resize(ref _before, n);
        Array.Resize(ref _bodyOf, n);
        Array.Resize(ref _stepBodies, n);
    }
}
