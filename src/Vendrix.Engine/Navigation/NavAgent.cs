using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Navigation;

/// <summary>
/// Walks its object in a straight line over flat ground towards <see cref="destination"/> at <see cref="maxSpeed"/>
/// (scaled time), stopping within <see cref="endReachedDistance"/>. It reads the position from the transform at
/// every step, so knock-backs, pulls and tweens written by game code are kept. With an enabled
/// <see cref="NavAvoidance"/> beside it, it steers around other avoiding bodies and keeps their summed radii apart.
/// Colliders on the layer "Wall" block it.
/// </summary>
public class NavAgent : Behaviour
{
    [Cloned] float _maxSpeed = 3.5f;
    [Cloned] float _endReachedDistance = 0.2f;
    [Cloned] float _radius = 0.5f;
    [Cloned] float _height = 2f;
    [Cloned] float _rotationSpeed = 360f;
    [Cloned] bool _updateRotation = true;
    [Cloned] bool _isStopped;
    Vector3 _destination;
    bool _hasPath;

    internal bool Registered { get; set; }

    /// <summary>Index in the current navigation step, -1 outside it.</summary>
    internal int StepIndex { get; set; } = -1;
    internal NavAvoidance? Avoidance { get; set; }

    /// <summary>Units per second of scaled time.</summary>
    public float maxSpeed
    {
        get => _maxSpeed;
        set => _maxSpeed = MathF.Max(0f, value);
    }

    /// <summary>The agent stops once its ground distance to the destination is at most this.</summary>
    public float endReachedDistance
    {
        get => _endReachedDistance;
        set => _endReachedDistance = MathF.Max(0f, value);
    }

    /// <summary>Half the agent's width, for avoidance and walls.</summary>
    public float radius
    {
        get => _radius;
        set => _radius = MathF.Max(0.01f, value);
    }

    /// <summary>How tall the agent stands: walls entirely above or below it don't block it.</summary>
    public float height
    {
        get => _height;
        set => _height = MathF.Max(0f, value);
    }

    /// <summary>Degrees per second the yaw turns towards the walking direction.</summary>
    public float rotationSpeed
    {
        get => _rotationSpeed;
        set => _rotationSpeed = MathF.Max(0f, value);
    }

    /// <summary>Whether walking turns the object to face where it goes; standing still leaves the facing alone.</summary>
    public bool updateRotation
    {
        get => _updateRotation;
        set => _updateRotation = value;
    }

    /// <summary>A stopped agent keeps its destination but does not walk.</summary>
    public bool isStopped
    {
        get => _isStopped;
        set => _isStopped = value;
    }

    /// <summary>Where the agent walks to; its own position until a destination is set.</summary>
    public Vector3 destination
    {
        get => _hasPath ? _destination : transform.position;
        set
        {
            _destination = value;
            _hasPath = true;
        }
    }

    public bool hasPath => _hasPath;

    /// <summary>Ground distance to the destination; 0 without one.</summary>
    public float remainingDistance
    {
        get
        {
            if (!_hasPath) return 0f;
            var p = transform.position;
            float dx = _destination.x - p.x, dz = _destination.z - p.z;
            return MathF.Sqrt(dx * dx + dz * dz);
        }
    }

    /// <summary>Whether it has a destination and stands within the end-reached distance of it.</summary>
    public bool reachedEndOfPath => _hasPath && remainingDistance <= _endReachedDistance;

    /// <summary>Ground velocity of the last step (steering and avoidance pushes, not outside writes).</summary>
    public Vector3 velocity { get; internal set; }

    /// <summary>Whether an enabled avoidance controller sits beside this agent.</summary>
    public bool avoidance => Avoidance && Avoidance!.EnabledState;

    public void SetDestination(Vector3 target) => destination = target;

    /// <summary>Forgets the destination; the agent stands until given a new one.</summary>
    public void ResetPath() => _hasPath = false;

    /// <summary>Moves the agent at once; it walks on from there.</summary>
    public void Warp(Vector3 position)
    {
        transform.position = position;
        velocity = Vector3.zero;
    }

    internal Vector3 DestinationUnchecked => _destination;

    public sealed override void OnEnable()
    {
        if (!Avoidance) Avoidance = gameObject.GetComponent<NavAvoidance>();
        if (Avoidance) Avoidance!.Agent = this;
        EngineContext.Current.Service<NavigationService>().Add(this);
    }

    public sealed override void OnDisable()
    {
        velocity = Vector3.zero;
        EngineContext.Current.TryService<NavigationService>()?.Remove(this);
    }
}
