using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Physics;

/// <summary>
/// Pointer events on 3D colliders, after the UI's in the pointer phase and never blocked by it. Hover follows the
/// first collider the pointer's ray hits ("Ignore Raycast" excluded, triggers included), also while the button is
/// held; down goes to the hovered collider and makes it the pressed one; drag and up go to the pressed one
/// wherever the pointer is.
/// </summary>
public sealed class ColliderPointerEvents : EngineService
{
    readonly HookTargets _targets = new();
    Collider? _hovered;
    Collider? _pressed;

    /// <summary>The pointer source of this context: the main camera and the input snapshot unless replaced; none means no events.</summary>
    public IColliderPointerInput? Input { get; set; } = new MainCameraPointer();

    /// <summary>The collider under the pointer after this frame's pointer phase.</summary>
    public Collider? Hovered => _hovered;

    /// <summary>The collider that got the down, while the button is held.</summary>
    public Collider? Pressed => _pressed;

    protected internal override void OnAttach(EngineContext context)
        => context.AddStep(FramePhase.Pointer, 100, Step, "collider pointer events");

    void Step()
    {
        var input = Input;
        if (input is null) return;
        Collider? hit = null;
        if (input.TryGetPointerRay(out var ray)
            && Context.Service<PhysicsWorld>().Cast(ray.origin, 0f, ray.direction, float.PositiveInfinity,
                LayerMask.DefaultRaycastLayers, QueryTriggerInteraction.Collide, false, out var h))
            hit = h.collider;

        if (!ReferenceEquals(hit, _hovered))
        {
            var left = _hovered;
            _hovered = hit;
            if (left) Send(left!, PointerKind.Exit);
            if (hit) Send(hit!, PointerKind.Enter);
        }
        if (input.ButtonDown)
        {
            _pressed = hit;
            if (hit) Send(hit!, PointerKind.Down);
        }
        else if (input.ButtonHeld && _pressed)
        {
            Send(_pressed!, PointerKind.Drag);
        }
        if (input.ButtonUp || (!input.ButtonHeld && !input.ButtonDown))
        {
            var released = _pressed;
            _pressed = null;
            if (released && input.ButtonUp) Send(released!, PointerKind.Up);
        }
    }

    void Send(Collider receiver, PointerKind kind)
    {
        var targets = _targets.Gather(receiver.Owner, Bit(kind));
        for (var i = 0; i < targets.Count; i++)
        {
            if (!HookTargets.ColliderLive(receiver)) break;
            var b = targets[i];
            if (!HookTargets.BehaviourLive(b)) continue;
            try
            {
                switch (kind)
                {
                    case PointerKind.Down:
                        b.OnColliderPointerDown();
                        break;
                    case PointerKind.Up:
                        b.OnColliderPointerUp();
                        break;
                    case PointerKind.Enter:
                        b.OnColliderPointerEnter();
                        break;
                    case PointerKind.Exit:
                        b.OnColliderPointerExit();
                        break;
                    default:
                        b.OnColliderPointerDrag();
                        break;
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"OnColliderPointer{kind} of {b.GetType().Name} on '{b.RawName}'");
            }
        }
        targets.Clear();
    }

    static PhysicsHooks Bit(PointerKind kind) => kind switch
    {
        PointerKind.Down => PhysicsHooks.PointerDown,
        PointerKind.Up => PhysicsHooks.PointerUp,
        PointerKind.Enter => PhysicsHooks.PointerEnter,
        PointerKind.Exit => PhysicsHooks.PointerExit,
        _ => PhysicsHooks.PointerDrag,
    };

    enum PointerKind : byte
    {
        Down,
        Up,
        Enter,
        Exit,
        Drag,
    }
}
