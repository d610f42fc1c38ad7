using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;

namespace Vendrix.Engine.Time;

/// <summary>Named timers that live across scene loads. Names are labels, not keys.</summary>
public static class NamedTimers
{
    public static NamedTimer Create(string name, float seconds, bool loop, bool scaled, Action? onComplete, bool startPaused = false)
        => EngineContext.Current.Timers.Add(new NamedTimer(name, seconds, loop, scaled, onComplete, startPaused));

    public static NamedTimer? Find(string name) => EngineContext.Current.Timers.Find(name);
}
