namespace Vendrix.Engine.Hosting;

/// <summary>
/// The phases of one frame, in the order they run. Every facility plugs its per-frame work into one of them,
/// so the order lives in one place (<see cref="EngineContext.Tick"/>).
/// </summary>
public enum FramePhase
{
    /// <summary>1. Window size, minimise and focus, then one input snapshot.</summary>
    Poll,
    /// <summary>2. Clocks advance.</summary>
    Clocks,
    /// <summary>3. Scene loads and unloads requested before this point, each followed by its notification.</summary>
    Scenes,
    /// <summary>4. Start of behaviours enabled since the last frame.</summary>
    Start,
    /// <summary>5. Zero or more fixed steps: FixedUpdate, then the physics step and its trigger notifications.</summary>
    Fixed,
    /// <summary>6. Pointer events: UI first, then 3D colliders.</summary>
    Pointer,
    /// <summary>7. Update of every started behaviour, in registration order.</summary>
    Update,
    /// <summary>8. Routines waiting on the next frame or on time, then due delayed calls and named timers.</summary>
    Waits,
    /// <summary>9. Tweens, navigation agents, animators, effects, the silent audio clock.</summary>
    EngineUpdates,
    /// <summary>10. LateUpdate.</summary>
    LateUpdate,
    /// <summary>11. Deferred destroys, then timed destroys that are due.</summary>
    Destroys,
    /// <summary>12. UI layout, with size-changed notifications.</summary>
    Layout,
    /// <summary>13. Drawing: cameras by depth, then canvases, then overlays (window host only).</summary>
    Draw,
    /// <summary>14. Routines waiting for the end of the frame; the frame's picture is readable here.</summary>
    EndOfFrame,
    /// <summary>15. The preferences store is written if anything is pending.</summary>
    Flush,
}
