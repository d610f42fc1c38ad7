/*
 * Advances timers in the order they were added, fires those that reach their duration, and drops
 * deleted ones after the loop.
 */
using Vendrix.Engine.Core;

namespace Vendrix.Engine.Time;

internal sealed class NamedTimerService
{
    readonly TimeState _time;
    readonly List<NamedTimer> _timers = new();

    public NamedTimerService(TimeState time) => _time = time;

    public NamedTimer Add(NamedTimer timer)
    {
        _timers.Add(timer);
        return timer;
    }

    public NamedTimer? Find(string name) => _timers.Find(t => t.Name == name && !t.IsDeleted);

    public void Tick()
    {
        if (_timers.Count == 0) return;
        // Taken before the loop, so a timer added by a callback is first advanced on the next
        // tick.
        var count = _timers.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _timers[i];
            if (t.IsDeleted || t.Paused) continue;
            t.Elapsed += t.Scaled ? _time.deltaTime : _time.unscaledDeltaTime;
            if (t.Elapsed < t.Duration) continue;
            // Fires once per tick however large the overshoot: duration 1 with elapsed 2.5 keeps
            // 0.5 and skips the second completion.
            if (t.Loop) t.Elapsed = t.Duration > 0f ? t.Elapsed % t.Duration : 0f;
            else t.Delete();
            try
            {
                t.OnComplete?.Invoke();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"timer {t.Name}");
            }
        }
        _timers.RemoveAll(static t => t.IsDeleted);
    }
}
