using System.Runtime.CompilerServices;
using Vendrix.Engine.Core;

namespace Vendrix.Engine.Physics;

/// <summary>
/// The behaviours of a collider's object that override a hook, gathered before a delivery so hooks may add or
/// remove components. The caller re-checks the receiver after every call: a hook that disables the collider or
/// deactivates the object stops the rest.
/// </summary>
internal sealed class HookTargets
{
    readonly List<Behaviour> _targets = new();

    public List<Behaviour> Gather(GameObject owner, PhysicsHooks hook)
    {
        _targets.Clear();
        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsBehaviour) continue;
            // A behaviour, as the component said when it was made: no type test needed.
            var b = Unsafe.As<Behaviour>(c);
            if ((b.PhysicsHookMask & hook) != 0 && !b.IsDestroyed) _targets.Add(b);
        }
        return _targets;
    }

    /// <summary>Enabled, on an active object, registered with the world, nothing pending destroy.</summary>
    public static bool ColliderLive(Collider c)
        => !c.IsDestroyed && c.WorldIndex >= 0 && !c.PendingDestroy && c.Owner.IsSteppable;

    public static bool BehaviourLive(Behaviour b) => !b.IsDestroyed && b.EnabledUnchecked && !b.PendingDestroy;
}
