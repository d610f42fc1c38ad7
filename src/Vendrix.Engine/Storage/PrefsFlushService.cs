using Vendrix.Engine.Hosting;

namespace Vendrix.Engine.Storage;

/// <summary>
/// Frame step 15: makes sure no preference write is pending at the end of each frame and when the engine shuts down.
/// Sets are written through already, so this only matters after a write had failed.
/// </summary>
public sealed class PrefsFlushService : EngineService
{
    protected internal override void OnAttach(EngineContext context) =>
        context.AddStep(FramePhase.Flush, 0, Prefs.Save, "prefs flush");

    protected internal override void OnDetach() => Prefs.Save();
}
