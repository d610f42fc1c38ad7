namespace Vendrix.Engine.Physics;

/// <summary>Which physics hooks a behaviour class overrides, so deliveries skip the behaviours that don't listen.</summary>
[Flags]
internal enum PhysicsHooks : ushort
{
    None = 0,
    Known = 1,
    TriggerEnter = 1 << 1,
    TriggerStay = 1 << 2,
    TriggerExit = 1 << 3,
    PointerDown = 1 << 4,
    PointerUp = 1 << 5,
    PointerEnter = 1 << 6,
    PointerExit = 1 << 7,
    PointerDrag = 1 << 8,
}
