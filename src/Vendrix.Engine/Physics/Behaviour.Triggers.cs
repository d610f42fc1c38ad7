using Vendrix.Engine.Physics;

namespace Vendrix.Engine.Core;

public partial class Behaviour
{
    PhysicsHooks _physicsHooks;

    /// <summary>The physics hooks this behaviour's class overrides, looked up once per instance.</summary>
    internal PhysicsHooks PhysicsHookMask
        => _physicsHooks != PhysicsHooks.None ? _physicsHooks : _physicsHooks = PhysicsHookTable.For(GetType());

    /// <summary>A collider of this object started overlapping <paramref name="other"/>, at least one of them a trigger (fixed step).</summary>
    public virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Once per fixed step while the overlap lasts, from the step after the enter on.</summary>
    public virtual void OnTriggerStay(Collider other) { }

    /// <summary>The overlap ended with both colliders still enabled; a disable or destroy ends it silently.</summary>
    public virtual void OnTriggerExit(Collider other) { }
}
