using Vendrix.Engine.Hosting;

namespace Vendrix.Engine.Physics;

/// <summary>
/// The colliders of one engine context that are enabled on active objects, the trigger step that runs in every
/// fixed step after FixedUpdate, and the queries over them.
/// </summary>
internal sealed partial class PhysicsWorld : EngineService
{
    readonly List<Collider> _colliders = new();
    readonly TriggerStep _triggers = new();
    int _nextSerial;

    /// <summary>Whether queries that don't say otherwise see trigger colliders.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    public List<Collider> Colliders => _colliders;

    public int TriggerPairCount => _triggers.PairCount;

    protected internal override void OnAttach(EngineContext context)
    {
        context.AddStep(FramePhase.Fixed, 0, Step, "physics triggers");
        context.Service<ColliderPointerEvents>();
    }

    public void Step() => _triggers.Run(_colliders);

    public void Register(Collider c)
    {
        if (c.WorldIndex >= 0) return;
        c.Serial = ++_nextSerial;
        c.WorldIndex = _colliders.Count;
        _colliders.Add(c);
    }

    public void Unregister(Collider c)
    {
        var index = c.WorldIndex;
        if (index < 0 || index >= _colliders.Count || !ReferenceEquals(_colliders[index], c)) return;
        var last = _colliders[^1];
        _colliders[index] = last;
        last.WorldIndex = index;
        _colliders.RemoveAt(_colliders.Count - 1);
        c.WorldIndex = -1;
        _triggers.Forget(c);
    }

    bool SeesTriggers(QueryTriggerInteraction interaction) => interaction switch
    {
        QueryTriggerInteraction.Collide => true,
        QueryTriggerInteraction.Ignore => false,
        _ => QueriesHitTriggers,
    };

    bool Accepts(Collider c, int layerMask, bool triggers)
        => LayerMask.Contains(layerMask, c.Owner.layer) && (triggers || !c.isTrigger);
}
