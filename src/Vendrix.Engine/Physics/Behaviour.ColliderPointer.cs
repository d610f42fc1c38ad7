namespace Vendrix.Engine.Core;

public partial class Behaviour
{
    /// <summary>The first button went down with the pointer over this object's collider.</summary>
    public virtual void OnColliderPointerDown() { }

    /// <summary>The button went up after a down on this object's collider, wherever the pointer is now.</summary>
    public virtual void OnColliderPointerUp() { }

    /// <summary>The pointer's ray started hitting this object's collider first.</summary>
    public virtual void OnColliderPointerEnter() { }

    /// <summary>The pointer's ray stopped hitting this object's collider first.</summary>
    public virtual void OnColliderPointerExit() { }

    /// <summary>Every frame after a down on this object's collider while the button stays held.</summary>
    public virtual void OnColliderPointerDrag() { }
}
