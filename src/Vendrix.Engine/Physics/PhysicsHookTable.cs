/*
 * Works out by reflection which physics hooks a behaviour class overrides and caches the answer as
 * a bit mask per type. HookTargets tests such a mask to skip behaviours that do not listen, so a
 * hook missing from the table here would not be found.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Vendrix.Engine.Core;

namespace Vendrix.Engine.Physics;

/// <summary>Looks up, once per behaviour class, which physics hooks it overrides.</summary>
internal static class PhysicsHookTable
{
    static readonly ConcurrentDictionary<Type, PhysicsHooks> ByType = new();

    static readonly (string Method, Type[] Args, PhysicsHooks Bit)[] Hooks =
    [
        (nameof(Behaviour.OnTriggerEnter), [typeof(Collider)], PhysicsHooks.TriggerEnter),
        (nameof(Behaviour.OnTriggerStay), [typeof(Collider)], PhysicsHooks.TriggerStay),
        (nameof(Behaviour.OnTriggerExit), [typeof(Collider)], PhysicsHooks.TriggerExit),
        (nameof(Behaviour.OnColliderPointerDown), Type.EmptyTypes, PhysicsHooks.PointerDown),
        (nameof(Behaviour.OnColliderPointerUp), Type.EmptyTypes, PhysicsHooks.PointerUp),
        (nameof(Behaviour.OnColliderPointerEnter), Type.EmptyTypes, PhysicsHooks.PointerEnter),
        (nameof(Behaviour.OnColliderPointerExit), Type.EmptyTypes, PhysicsHooks.PointerExit),
        (nameof(Behaviour.OnColliderPointerDrag), Type.EmptyTypes, PhysicsHooks.PointerDrag),
    ];

    /// <summary>
    /// Threads racing on a new type may both run the lookup, which is harmless because both get the
    /// same mask.
    /// </summary>
    public static PhysicsHooks For(Type type) => ByType.GetOrAdd(type, static t =>
    {
        // Known is set even when nothing is overridden, so a computed mask is never None. A class
        // overriding only OnTriggerEnter gets 1 | 2 = 3.
        var mask = PhysicsHooks.Known;
        foreach (var (method, args, bit) in Hooks)
        {
            var m = t.GetMethod(method, BindingFlags.Public | BindingFlags.Instance, args);
            // An inherited hook still reports Behaviour as its declaring type; an override in any
            // class below it does not.
            if (m is not null && m.DeclaringType != typeof(Behaviour)) mask |= bit;
        }
        return mask;
    });
}
