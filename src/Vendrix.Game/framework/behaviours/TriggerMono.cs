using Vendrix.Engine.Core;
using Vendrix.Engine.Physics;

namespace Vendrix.Framework;

/// <summary>
/// Hands the engine's trigger and collider-pointer notifications to whoever owns the object, through callbacks
/// the owner assigns; an unset callback is skipped.
/// </summary>
public sealed class TriggerMono : Behaviour
{
    [NotCloned] public Action<Collider>? OnTriggerEnterCallback;
    [NotCloned] public Action? OnMouseDownCallback;
    [NotCloned] public Action? OnMouseUpCallback;
    [NotCloned] public Action? OnMouseEnterCallback;
    [NotCloned] public Action? OnMouseExitCallback;
    [NotCloned] public Action? OnMouseDragCallback;

    /// <summary>Owners assign the callbacks directly; kept so callers that set one up first have a call to make.</summary>
    public void Init()
    {
    }

    public override void OnTriggerEnter(Collider other) => OnTriggerEnterCallback?.Invoke(other);

    public override void OnColliderPointerDown() => OnMouseDownCallback?.Invoke();

    public override void OnColliderPointerUp() => OnMouseUpCallback?.Invoke();

    public override void OnColliderPointerEnter() => OnMouseEnterCallback?.Invoke();

    public override void OnColliderPointerExit() => OnMouseExitCallback?.Invoke();

    public override void OnColliderPointerDrag() => OnMouseDragCallback?.Invoke();
}
