using System.Buffers;
using Vendrix.Engine.Hosting;

namespace Vendrix.Engine.Core;

/// <summary>
/// Runs the behaviour hooks: wake and enable on activation, start at the start point, the per-frame steps in
/// registration order, and destruction (deferred to the destroy phase, or timed on scaled time).
/// </summary>
internal sealed class LifecycleService
{
    readonly EngineContext _ctx;
    readonly List<Behaviour?> _behaviours = new();
    // Per hook (Update, LateUpdate, FixedUpdate, OnGui), the registered behaviours whose type overrides it, in
    // registration order: a step walks only those, not every behaviour alive. Destroyed ones are skipped, and
    // dropped when the registry is compacted.
    readonly List<Behaviour>[] _stepping = { new(), new(), new(), new() };
    readonly List<Behaviour?> _pendingStart = new();
    // Waiting starts of behaviours that are disabled or on inactive objects (mostly pooled ones): kept out of the
    // start pass until switched on, then put back in wake order, so the start order is as if they had stayed.
    readonly List<Behaviour> _parked = new();
    readonly List<Behaviour> _unparked = new();
    readonly List<Behaviour?> _merge = new();
    readonly List<EngineObject> _deferred = new();
    readonly List<(EngineObject Target, float Due)> _timed = new();
    int _suspend;
    int _holes;

    public LifecycleService(EngineContext ctx) => _ctx = ctx;

    public int BehaviourCount => _behaviours.Count - _holes;

    /// <summary>While suspended, activation changes don't run hooks; the caller refreshes the roots afterwards.</summary>
    public IDisposable Suspend()
    {
        _suspend++;
        return new Resume(this);
    }

    sealed class Resume(LifecycleService owner) : IDisposable
    {
        bool _done;

        public void Dispose()
        {
            if (_done) return;
            _done = true;
            owner._suspend--;
            // Hooks did not run while suspended, so a parked start may have been switched on unseen.
            if (owner._suspend == 0) owner.UnparkAll();
        }
    }

    public bool Suspended => _suspend > 0;

    public void Refresh(GameObject go)
    {
        if (_suspend > 0 || go.IsDestroyed || !go.Scene.IsLive) return;
        RefreshTree(go);
    }

    void RefreshTree(GameObject go)
    {
        if (go.IsDestroyed) return;
        var active = go.activeInHierarchy;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b && !b.IsDestroyed) RefreshOne(b, active);
            if (go.IsDestroyed) return;
        }
        var children = go.Tr.Children;
        if (children.Count == 0) return;
        var copy = Snapshot(children, out var count);
        try
        {
            for (var i = 0; i < count; i++)
                if (ReferenceEquals(copy[i].ParentUnchecked, go.Tr)) RefreshTree(copy[i].Owner);
        }
        finally
        {
            Release(copy, count);
        }
    }

    /// <summary>
    /// A copy of a list to walk while callbacks may change it, in a rented array (parenting and activation run often,
    /// on every pool take and return, and must not allocate); give it back with <see cref="Release{T}"/>.
    /// </summary>
    static T[] Snapshot<T>(ReadOnlyNodeList<T> list, out int count)
    {
        count = list.Count;
        var copy = ArrayPool<T>.Shared.Rent(count);
        list.CopyTo(copy);
        return copy;
    }

    static void Release<T>(T[] copy, int count)
    {
        Array.Clear(copy, 0, count);
        ArrayPool<T>.Shared.Return(copy);
    }

    public void RefreshBehaviour(Behaviour b)
    {
        if (_suspend > 0 || !b.Owner.Scene.IsLive) return;
        RefreshOne(b, b.Owner.activeInHierarchy);
    }

    public void OnComponentAdded(Component c)
    {
        if (_suspend > 0 || c is not Behaviour b || !c.Owner.Scene.IsLive) return;
        RefreshOne(b, b.Owner.activeInHierarchy);
    }

    void RefreshOne(Behaviour b, bool active)
    {
        if (active && !b.Woken)
        {
            b.Woken = true;
            b.RegistrationIndex = _behaviours.Count;
            b.Hooks = StepHookScan.Of(b.GetType());
            _behaviours.Add(b);
            for (var slot = 0; slot < _stepping.Length; slot++)
                if (((int)b.Hooks & (1 << slot)) != 0) _stepping[slot].Add(b);
            _pendingStart.Add(b);
            Call(b, static x => x.Awake(), "Awake");
            if (b.IsDestroyed) return;
            active = b.Owner.activeInHierarchy;
        }
        var on = active && b.EnabledUnchecked && !b.IsDestroyed;
        if (on && b.ParkSlot >= 0) Unpark(b);
        if (on && !b.EnabledState)
        {
            b.EnabledState = true;
            Call(b, static x => x.OnEnable(), "OnEnable");
        }
        else if (!on && b.EnabledState)
        {
            b.EnabledState = false;
            Call(b, static x => x.OnDisable(), "OnDisable");
        }
        if (!active && !b.IsDestroyed) _ctx.Routines.StopAll(b);
    }

    static void Call(Behaviour b, Action<Behaviour> hook, string what)
    {
        try
        {
            hook(b);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{what} of {b.GetType().Name} on '{b.RawName}'");
        }
    }

    public void NotifyParentChanged(Transform t, Transform? oldParent, Transform? newParent)
    {
        if (_suspend > 0) return;
        NotifyParentChangedTree(t.Owner);
        if (oldParent is not null) NotifyChildrenChanged(oldParent);
        if (newParent is not null) NotifyChildrenChanged(newParent);
    }

    void NotifyParentChangedTree(GameObject go)
    {
        var components = Snapshot(go.Components, out var count);
        try
        {
            for (var i = 0; i < count; i++)
                if (components[i] is Behaviour { Woken: true, IsDestroyed: false } b) Call(b, static x => x.OnTransformParentChanged(), "OnTransformParentChanged");
        }
        finally
        {
            Release(components, count);
        }
        if (go.Tr.Children.Count == 0) return;
        var children = Snapshot(go.Tr.Children, out var childCount);
        try
        {
            for (var i = 0; i < childCount; i++) NotifyParentChangedTree(children[i].Owner);
        }
        finally
        {
            Release(children, childCount);
        }
    }

    public void NotifyChildrenChanged(Transform parent)
    {
        if (_suspend > 0 || parent.IsDestroyed) return;
        var components = Snapshot(parent.Owner.Components, out var count);
        try
        {
            for (var i = 0; i < count; i++)
                if (components[i] is Behaviour { Woken: true, IsDestroyed: false } b) Call(b, static x => x.OnTransformChildrenChanged(), "OnTransformChildrenChanged");
        }
        finally
        {
            Release(components, count);
        }
    }

    /// <summary>The start point: every enabled, active, not-yet-started behaviour that is not pending destroy.</summary>
    public void RunStart()
    {
        // One pass that also packs the list: behaviours still waiting (disabled, or on pooled inactive objects) move
        // up over the started and destroyed ones. Starts that wake new behaviours append them; they are seen here too.
        // Disabled or inactive ones are parked until switched on; those switched on since the last pass come back
        // first, in wake order.
        MergeUnparked();
        var kept = 0;
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var b = _pendingStart[i];
            if (b is null || b.IsDestroyed) continue;
            if (b.Started || b.PendingDestroy)
            {
                _pendingStart[kept++] = b;
                continue;
            }
            if (!b.EnabledUnchecked || !b.Owner.IsSteppable)
            {
                Park(b);
                continue;
            }
            b.Started = true;
            _pendingStart[i] = null;
            Call(b, static x => x.Start(), "Start");
            // A start that switched on parked behaviours woken after this one: they start later in this pass, where
            // they would have stood in the list; those woken before wait for the next pass.
            if (_unparked.Count > 0) TakeUnparkedAfter(i, b.RegistrationIndex);
        }
        _pendingStart.RemoveRange(kept, _pendingStart.Count - kept);
    }

    void Park(Behaviour b)
    {
        b.ParkSlot = _parked.Count;
        _parked.Add(b);
    }

    void Unpark(Behaviour b)
    {
        var slot = b.ParkSlot;
        if (slot < 0) return;
        var last = _parked[^1];
        _parked[slot] = last;
        last.ParkSlot = slot;
        _parked.RemoveAt(_parked.Count - 1);
        b.ParkSlot = -1;
        _unparked.Add(b);
    }

    void UnparkAll()
    {
        while (_parked.Count > 0) Unpark(_parked[^1]);
    }

    /// <summary>Merges the switched-on starts into the waiting list, both in wake order (registration order).</summary>
    void MergeUnparked()
    {
        // Those switched off again since go straight back aside, as the pass would put them (a pooled panel is
        // often switched on and off within a frame). A start in the pass that switches one on brings it back where
        // it would have stood, as for any parked one.
        var write = 0;
        for (var i = 0; i < _unparked.Count; i++)
        {
            var b = _unparked[i];
            if (b.IsDestroyed) continue;
            if (!b.Started && !b.PendingDestroy && (!b.EnabledUnchecked || !b.Owner.IsSteppable))
            {
                Park(b);
                continue;
            }
            _unparked[write++] = b;
        }
        _unparked.RemoveRange(write, _unparked.Count - write);
        if (_unparked.Count == 0) return;
        _unparked.Sort(static (a, b) => a.RegistrationIndex.CompareTo(b.RegistrationIndex));
        _merge.Clear();
        var u = 0;
        foreach (var b in _pendingStart)
        {
            // Destroyed ones would be skipped by the pass anyway, and their index is no longer kept in order.
            if (b is null || b.IsDestroyed) continue;
            while (u < _unparked.Count && _unparked[u].RegistrationIndex < b.RegistrationIndex) _merge.Add(_unparked[u++]);
            _merge.Add(b);
        }
        while (u < _unparked.Count) _merge.Add(_unparked[u++]);
        _unparked.Clear();
        _pendingStart.Clear();
        _pendingStart.AddRange(_merge);
        _merge.Clear();
    }

    void TakeUnparkedAfter(int position, int registration)
    {
        for (var k = _unparked.Count - 1; k >= 0; k--)
        {
            var b = _unparked[k];
            if (b.IsDestroyed)
            {
                _unparked.RemoveAt(k);
                continue;
            }
            if (b.RegistrationIndex <= registration) continue;
            var at = position + 1;
            for (; at < _pendingStart.Count; at++)
            {
                var other = _pendingStart[at];
                if (other is not null && !other.IsDestroyed && other.RegistrationIndex > b.RegistrationIndex) break;
            }
            _pendingStart.Insert(at, b);
            _unparked.RemoveAt(k);
        }
    }

    public void RunUpdate() => RunStep<UpdateHook>();
    public void RunLateUpdate() => RunStep<LateUpdateHook>();
    public void RunFixedUpdate() => RunStep<FixedUpdateHook>();
    public void RunGui() => RunStep<GuiHook>();

    // The hook is a struct type argument, so each step gets its own compiled loop that calls the virtual directly;
    // a behaviour that does not override the hook is skipped before anything else is read.
    void RunStep<THook>() where THook : struct, IStepHook
    {
        var hook = default(THook);
        var list = _stepping[hook.Slot];
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (!Steppable(b)) continue;
            try { hook.Call(b); }
            catch (Exception ex) { StepFailed(ex, hook.Name, b); }
        }
    }

    interface IStepHook
    {
        /// <summary>The hook's bit position in <see cref="StepHooks"/>: its list in <see cref="_stepping"/>.</summary>
        int Slot { get; }
        string Name { get; }
        void Call(Behaviour b);
    }

    readonly struct UpdateHook : IStepHook
    {
        public int Slot => 0;
        public string Name => "Update";
        public void Call(Behaviour b) => b.Update();
    }

    readonly struct LateUpdateHook : IStepHook
    {
        public int Slot => 1;
        public string Name => "LateUpdate";
        public void Call(Behaviour b) => b.LateUpdate();
    }

    readonly struct FixedUpdateHook : IStepHook
    {
        public int Slot => 2;
        public string Name => "FixedUpdate";
        public void Call(Behaviour b) => b.FixedUpdate();
    }

    readonly struct GuiHook : IStepHook
    {
        public int Slot => 3;
        public string Name => "OnGui";
        public void Call(Behaviour b) => b.OnGui();
    }

    static bool Steppable(Behaviour b)
        => b.Started && b.EnabledUnchecked && !b.PendingDestroy && !b.IsDestroyed && b.Owner.IsSteppable;

    static void StepFailed(Exception ex, string what, Behaviour b)
        => Log.Exception(ex, $"{what} of {b.GetType().Name} on '{b.RawName}'");

    /// <summary>Delivers an application event to every enabled behaviour on an active object.</summary>
    public void Broadcast(Action<Behaviour> hook, string what)
    {
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (b is null || b.IsDestroyed || !b.EnabledUnchecked || !b.Owner.IsSteppable) continue;
            Call(b, hook, what);
        }
    }

    public void Destroy(EngineObject target, float seconds)
    {
        if (seconds > 0f)
        {
            _timed.Add((target, _ctx.Time.time + seconds));
            return;
        }
        switch (target)
        {
            case GameObject go:
                if (go.PendingDestroy) return;
                go.PendingDestroy = true;
                break;
            case Component c:
                if (c.PendingDestroy) return;
                c.PendingDestroy = true;
                break;
        }
        _deferred.Add(target);
    }

    /// <summary>The destroy phase: deferred destroys (including those their hooks request), then timed ones due.</summary>
    public void RunDestroys()
    {
        FlushDeferredDestroys();
        if (_timed.Count > 0)
        {
            var now = _ctx.Time.time;
            for (var i = 0; i < _timed.Count; i++)
            {
                var (target, due) = _timed[i];
                if (due > now) continue;
                _timed.RemoveAt(i--);
                if (EngineObject.Alive(target)) DestroyNow(target);
            }
        }
        Compact();
    }

    public void FlushDeferredDestroys()
    {
        while (_deferred.Count > 0)
        {
            var batch = _deferred.ToArray();
            _deferred.Clear();
            foreach (var target in batch)
                if (!target.IsDestroyed) DestroyNow(target);
        }
    }

    public void DestroyNow(EngineObject target)
    {
        switch (target)
        {
            case GameObject go:
                DestroyObject(go);
                break;
            case Transform t:
                Log.Error($"a transform can't be destroyed on its own; destroy '{t.RawName}' instead");
                break;
            case Component c:
                DestroyComponent(c);
                break;
            default:
                target.IsDestroyed = true;
                break;
        }
    }

    void DestroyObject(GameObject go)
    {
        if (go.IsDestroyed) return;
        var tree = new List<GameObject>();
        Collect(go, tree);
        foreach (var node in tree)
            foreach (var c in node.Components.ToArray())
                if (c is Behaviour { EnabledState: true } b)
                {
                    b.EnabledState = false;
                    Call(b, static x => x.OnDisable(), "OnDisable");
                }
        foreach (var node in tree)
            foreach (var c in node.Components.ToArray())
                if (c is Behaviour { Woken: true, IsDestroyed: false } b)
                    Call(b, static x => x.OnDestroy(), "OnDestroy");
        if (go.IsDestroyed) return;
        var parent = go.Tr.ParentUnchecked;
        if (parent is not null) go.Tr.DetachFromParentUnchecked();
        else go.Scene.RemoveRoot(go);
        foreach (var node in tree)
        {
            foreach (var c in node.Components) Forget(c);
            node.IsDestroyed = true;
        }
        if (parent is not null && !parent.IsDestroyed) NotifyChildrenChanged(parent);
    }

    static void Collect(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        foreach (var child in go.Tr.Children) Collect(child.Owner, into);
    }

    void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            if (b.EnabledState)
            {
                b.EnabledState = false;
                Call(b, static x => x.OnDisable(), "OnDisable");
            }
            if (b.Woken && !b.IsDestroyed) Call(b, static x => x.OnDestroy(), "OnDestroy");
        }
        c.Owner.DetachComponent(c);
        Forget(c);
    }

    void Forget(Component c)
    {
        c.IsDestroyed = true;
        if (c is not Behaviour b) return;
        if (b.ParkSlot >= 0)
        {
            Unpark(b);
            _unparked.Remove(b);
        }
        _ctx.Routines.StopAll(b);
        _ctx.DelayedCalls.Cancel(b, null);
        if (b.RegistrationIndex >= 0 && b.RegistrationIndex < _behaviours.Count && ReferenceEquals(_behaviours[b.RegistrationIndex], b))
        {
            _behaviours[b.RegistrationIndex] = null;
            _holes++;
        }
    }

    void Compact()
    {
        if (_holes < 64 || _holes * 4 < _behaviours.Count) return;
        var write = 0;
        for (var read = 0; read < _behaviours.Count; read++)
        {
            var b = _behaviours[read];
            if (b is null) continue;
            b.RegistrationIndex = write;
            _behaviours[write++] = b;
        }
        _behaviours.RemoveRange(write, _behaviours.Count - write);
        _holes = 0;
        foreach (var list in _stepping) list.RemoveAll(static b => b.IsDestroyed);
    }
}
