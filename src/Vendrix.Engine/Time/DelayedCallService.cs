/*
 * Finds an owner's method by name, queues it with a due time on the scaled clock, and invokes it
 * by reflection, without arguments, once RunDue sees that time reached. RunDue first moves the due
 * entries out of the pending list, so a call scheduled by a running call waits for a later RunDue.
 * The owner's PendingCallCount mirrors its entries in the pending list, which lets Cancel and
 * IsPending return without a search.
 */
using System.Reflection;
using Vendrix.Engine.Core;

namespace Vendrix.Engine.Time;

/// <summary>
/// Named delayed calls on scaled time. They keep running while their object is inactive and end with its
/// destruction or a cancel. Two calls with one name both fire.
/// </summary>
internal sealed class DelayedCallService
{
    sealed class Entry
    {
        public required Behaviour Owner;
        public required string Name;
        public required MethodInfo Method;
        public double Due;
        public bool Cancelled;
    }

    readonly TimeState _time;
    readonly List<Entry> _pending = new();
    readonly List<Entry> _due = new();

    public DelayedCallService(TimeState time) => _time = time;

    public void Schedule(Behaviour owner, string name, float seconds)
    {
        var method = MethodCache.Find(owner.GetType(), name, 0);
        if (method is null)
        {
            Log.Error($"delayed call '{name}' not found on {owner.GetType().Name}");
            return;
        }
        owner.PendingCallCount++;
        // A negative delay counts as zero, so the call is due at the next RunDue.
        _pending.Add(new Entry { Owner = owner, Name = name, Method = method, Due = _time.timeExact + Math.Max(0f, seconds) });
    }

    public void Cancel(Behaviour owner, string? name)
    {
        if (owner.PendingCallCount <= 0) return;
        // Walks backwards so that RemoveAt doesn't shift entries still to be checked; a null name
        // matches all of the owner's pending calls.
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            var e = _pending[i];
            if (!ReferenceEquals(e.Owner, owner) || (name is not null && e.Name != name)) continue;
            e.Cancelled = true;
            owner.PendingCallCount--;
            _pending.RemoveAt(i);
        }
    }

    public bool IsPending(Behaviour owner, string name)
    {
        if (owner.PendingCallCount <= 0) return false;
        foreach (var e in _pending)
            if (ReferenceEquals(e.Owner, owner) && e.Name == name) return true;
        return false;
    }

    public void RunDue()
    {
        if (_pending.Count == 0) return;
        // Absorbs rounding in the summed clock: a call due at 2.0 already runs when timeExact is
        // 1.9999995.
        const double slack = 1e-6;
        _due.Clear();
        for (var i = 0; i < _pending.Count; i++)
        {
            var e = _pending[i];
            if (e.Due - slack > _time.timeExact) continue;
            _due.Add(e);
            e.Owner.PendingCallCount--;
            // Steps the index back because the next entry has just moved into this slot.
            _pending.RemoveAt(i--);
        }
        foreach (var e in _due)
        {
            if (e.Cancelled || e.Owner.IsDestroyed) continue;
            try
            {
                e.Method.Invoke(e.Owner, null);
            }
            catch (TargetInvocationException ex)
            {
                // Invoke wraps what the method throws, so the inner exception is logged and the
                // loop goes on.
                Log.Exception(ex.InnerException ?? ex, $"delayed call {e.Name} on '{e.Owner.RawName}'");
            }
        }
        _due.Clear();
    }
}
