using Vendrix.Engine.Tweening;
using Vendrix.Framework;

namespace Vendrix.Skills.Model;

/// <summary>
/// The tweens and wall-clock timers a cast started whose callbacks could land after the cast ended; the cast's end
/// stops them all at once, so no part has to ask in each callback whether its cast is still running.
/// </summary>
public sealed class CastOwned
{
    readonly List<Tween> tweens = new();
    readonly List<TimerSystem.TimerBase> timers = new();

    public int Count => tweens.Count + timers.Count;

    public Tween Add(Tween tween)
    {
        tweens.Add(tween);
        return tween;
    }

    public TimerSystem.TimerBase Add(TimerSystem.TimerBase timer)
    {
        timers.Add(timer);
        return timer;
    }

    /// <summary>Whether something of the cast still runs: a live tween or a timer not yet fired.</summary>
    public bool Running
    {
        get
        {
            foreach (var t in tweens)
                if (t.IsActive()) return true;
            foreach (var t in timers)
                if (!t.isComplete) return true;
            return false;
        }
    }

    public void Stop()
    {
        foreach (var t in tweens)
            if (t.IsActive()) t.Kill();
        tweens.Clear();
        var system = TimerSystem.Inst;
        foreach (var t in timers)
        {
            if (system != null) system.Remove(t);
            t.isComplete = true;
        }
        timers.Clear();
    }
}
