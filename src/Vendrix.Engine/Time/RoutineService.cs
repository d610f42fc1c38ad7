using System.Collections;
using Vendrix.Engine.Core;

namespace Vendrix.Engine.Time;

/// <summary>Resumes routines: time and frame waits after the updates, end-of-frame waits after drawing.</summary>
internal sealed class RoutineService
{
    readonly TimeState _time;
    readonly List<Routine> _running = new();
    readonly List<Routine> _scratch = new();
    // Ended unheld routines, handed out again to the next unheld start (never inside a batch, which may still hold them).
    readonly Stack<Routine> _free = new();

    public RoutineService(TimeState time) => _time = time;

    public int Count => _running.Count;

    public Routine? Start(Behaviour owner, IEnumerator body, string? name)
    {
        if (!owner.Owner.activeInHierarchy)
        {
            Log.Error($"routine {name ?? body.GetType().Name} not started: '{owner.RawName}' is inactive");
            return null;
        }
        return Begin(owner, new Routine(owner, body, name));
    }

    /// <summary>As <see cref="Start"/> for a routine nobody keeps: an ended one's runner is used again.</summary>
    public void StartUnheld(Behaviour owner, IEnumerator body)
    {
        if (!owner.Owner.activeInHierarchy)
        {
            Log.Error($"routine {body.GetType().Name} not started: '{owner.RawName}' is inactive");
            return;
        }
        var routine = _scratch.Count == 0 && _free.Count > 0 ? _free.Pop().Renew(owner, body) : new Routine(owner, body, null) { Unheld = true };
        Begin(owner, routine);
    }

    /// <summary>Runners for <paramref name="count"/> unheld routines waiting, and room for that many more at once.</summary>
    public void PrepareUnheld(Behaviour owner, int count)
    {
        if (count <= 0) return;
        _running.EnsureCapacity(_running.Count + count);
        _scratch.EnsureCapacity(_running.Count + count);
        for (var more = count - _free.Count; more > 0; more--)
        {
            // Never started: ended at once, as a runner back from a finished routine is.
            var spare = new Routine(owner, Array.Empty<object>().GetEnumerator(), null) { Unheld = true };
            spare.Stop();
            _free.Push(spare);
        }
    }

    Routine Begin(Behaviour owner, Routine routine)
    {
        owner.RoutineCount++;
        _running.Add(routine);
        if (!routine.Advance(_time)) Finish(routine);
        return routine;
    }

    void Finish(Routine routine)
    {
        routine.Stop();
        routine.Owner.RoutineCount--;
        _running.Remove(routine);
        if (routine.Unheld) _free.Push(routine);
    }

    /// <summary>Resumes every routine whose frame or time wait is over.</summary>
    public void ResumeWaits()
    {
        _scratch.Clear();
        foreach (var r in _running)
            if (r.Kind != WaitKind.EndOfFrame) _scratch.Add(r);
        RunBatch(checkReady: true);
    }

    /// <summary>Resumes the routines that waited for the end of this frame (not those that yield it again now).</summary>
    public void ResumeEndOfFrame()
    {
        _scratch.Clear();
        foreach (var r in _running)
            if (r.Kind == WaitKind.EndOfFrame && r.IsRunning) _scratch.Add(r);
        RunBatch(checkReady: false);
    }

    void RunBatch(bool checkReady)
    {
        if (_scratch.Count == 0) return;
        var dead = false;
        for (var i = 0; i < _scratch.Count; i++)
        {
            var r = _scratch[i];
            if (!r.IsRunning)
            {
                dead = true;
                continue;
            }
            if (r.Owner.IsDestroyed || !r.Owner.Owner.activeInHierarchy)
            {
                r.Stop();
                dead = true;
                continue;
            }
            if (checkReady && !r.IsReady(_time)) continue;
            if (!r.Advance(_time))
            {
                r.Stop();
                dead = true;
            }
        }
        _scratch.Clear();
        if (dead) Sweep();
    }

    void Sweep()
    {
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            var r = _running[i];
            if (r.IsRunning) continue;
            r.Owner.RoutineCount--;
            _running.RemoveAt(i);
            if (r.Unheld) _free.Push(r);
        }
    }

    public void StopAll(Behaviour owner)
    {
        if (owner.RoutineCount <= 0) return;
        foreach (var r in _running)
            if (ReferenceEquals(r.Owner, owner)) r.Stop();
        Sweep();
    }

    public void StopByName(Behaviour owner, string name)
    {
        if (owner.RoutineCount <= 0) return;
        foreach (var r in _running)
            if (ReferenceEquals(r.Owner, owner) && r.Name == name) r.Stop();
        Sweep();
    }
}
