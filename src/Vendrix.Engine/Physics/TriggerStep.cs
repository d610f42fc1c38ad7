using Vendrix.Engine.Core;
using Vendrix.Engine.Physics.Geometry;

namespace Vendrix.Engine.Physics;

/// <summary>
/// One fixed step of trigger bookkeeping: shapes from the current transforms, a sort-and-sweep along the wider ground axis for
/// candidates, exact overlap tests, then a merge with last step's pairs into enters, stays and exits.
/// Nothing is allocated once the buffers have grown to the scene's size.
/// </summary>
internal sealed class TriggerStep
{
    // Wrapped, so a store is a plain write: an array of a class that has subclasses checks each store's type.
    ColliderSlot[] _colliders = new ColliderSlot[64];
    WorldShape[] _shapes = new WorldShape[64];
    float[] _keys = new float[64];
    int[] _order = new int[64];
    // The sweep reads these in sorted order: bounds on the sweep axis (s) and the two others (u, v).
    float[] _sMax = new float[64];
    float[] _uMin = new float[64], _uMax = new float[64], _vMin = new float[64], _vMax = new float[64];
    bool[] _trigger = new bool[64];
    // Sized for a busy battle up front, so a burst of enters mid-fight doesn't grow them.
    List<TriggerPair> _previous = new(256);
    List<TriggerPair> _current = new(256);
    readonly List<TriggerPair> _found = new(256);
    ulong[] _pairKeys = new ulong[256];
    int[] _pairIndex = new int[256];
    readonly List<TriggerPair> _enters = new(64);
    readonly List<TriggerPair> _stays = new(256);
    readonly List<TriggerPair> _exits = new(64);
    readonly HookTargets _targets = new();

    /// <summary>Pairs alive after the last step (for tests and diagnostics).</summary>
    public int PairCount => _previous.Count;

    public void Run(List<Collider> registered)
    {
        var n = registered.Count;
        Gather(registered, n);
        FindPairs(n);
        Merge();
        (_previous, _current) = (_current, _previous);
        Array.Clear(_colliders, 0, n);
        Deliver(_enters, TriggerKind.Enter);
        Deliver(_stays, TriggerKind.Stay);
        Deliver(_exits, TriggerKind.Exit);
        _enters.Clear();
        _stays.Clear();
        _exits.Clear();
    }

    /// <summary>A collider left the world (disabled, deactivated, destroyed): its pairs end without an exit.</summary>
    public void Forget(Collider c)
    {
        var write = 0;
        for (var read = 0; read < _previous.Count; read++)
        {
            var p = _previous[read];
            if (!p.Involves(c)) _previous[write++] = p;
        }
        _previous.RemoveRange(write, _previous.Count - write);
    }

    void Gather(List<Collider> registered, int n)
    {
        if (_colliders.Length < n) Grow(Math.Max(n, _colliders.Length * 2));
        float sumX = 0f, sumZ = 0f, sumXX = 0f, sumZZ = 0f;
        for (var i = 0; i < n; i++)
        {
            var c = registered[i];
            _colliders[i].Collider = c;
            _shapes[i] = c.ComputeShape();
            float cx = _shapes[i].Center.x, cz = _shapes[i].Center.z;
            sumX += cx;
            sumZ += cz;
            sumXX += cx * cx;
            sumZZ += cz * cz;
            _order[i] = i;
        }
        // Sweep along whichever ground axis the colliders spread over more.
        var alongX = sumXX - sumX * sumX / Math.Max(1, n) >= sumZZ - sumZ * sumZ / Math.Max(1, n);
        for (var i = 0; i < n; i++) _keys[i] = alongX ? _shapes[i].Min.x : _shapes[i].Min.z;
        Array.Sort(_keys, _order, 0, n);
        for (var k = 0; k < n; k++)
        {
            ref readonly var sh = ref _shapes[_order[k]];
            _sMax[k] = alongX ? sh.Max.x : sh.Max.z;
            _uMin[k] = sh.Min.y;
            _uMax[k] = sh.Max.y;
            _vMin[k] = alongX ? sh.Min.z : sh.Min.x;
            _vMax[k] = alongX ? sh.Max.z : sh.Max.x;
            _trigger[k] = _colliders[_order[k]].Collider.isTrigger;
        }
    }

    void Grow(int size)
    {
        _colliders = new ColliderSlot[size];
        _shapes = new WorldShape[size];
        _keys = new float[size];
        _order = new int[size];
        _sMax = new float[size];
        _uMin = new float[size];
        _uMax = new float[size];
        _vMin = new float[size];
        _vMax = new float[size];
        _trigger = new bool[size];
    }

    void FindPairs(int n)
    {
        _found.Clear();
        for (var ii = 0; ii < n; ii++)
        {
            var maxS = _sMax[ii];
            float uMin = _uMin[ii], uMax = _uMax[ii], vMin = _vMin[ii], vMax = _vMax[ii];
            var trigger = _trigger[ii];
            for (var jj = ii + 1; jj < n; jj++)
            {
                if (_keys[jj] > maxS) break;
                if (!trigger && !_trigger[jj]) continue;
                if (_uMin[jj] > uMax || _uMax[jj] < uMin || _vMin[jj] > vMax || _vMax[jj] < vMin) continue;
                int i = _order[ii], j = _order[jj];
                var a = _colliders[i].Collider;
                var b = _colliders[j].Collider;
                if (ReferenceEquals(a.Owner, b.Owner)) continue;
                if (!OverlapTests.Shapes(_shapes[i], _shapes[j])) continue;
                _found.Add(new TriggerPair(a, b));
            }
        }
        SortFound();
    }

    /// <summary>Pairs into <see cref="_current"/> by key; sorting bare keys is far cheaper than sorting the pairs.</summary>
    void SortFound()
    {
        var count = _found.Count;
        if (_pairKeys.Length < count)
        {
            _pairKeys = new ulong[count * 2];
            _pairIndex = new int[count * 2];
        }
        for (var i = 0; i < count; i++)
        {
            _pairKeys[i] = _found[i].Key;
            _pairIndex[i] = i;
        }
        Array.Sort(_pairKeys, _pairIndex, 0, count);
        _current.Clear();
        for (var i = 0; i < count; i++) _current.Add(_found[_pairIndex[i]]);
        _found.Clear();
    }

    void Merge()
    {
        int i = 0, j = 0;
        while (i < _previous.Count || j < _current.Count)
        {
            if (j >= _current.Count || (i < _previous.Count && _previous[i].Key < _current[j].Key))
            {
                _exits.Add(_previous[i++]);
            }
            else if (i >= _previous.Count || _current[j].Key < _previous[i].Key)
            {
                _enters.Add(_current[j++]);
            }
            else
            {
                _stays.Add(_current[j]);
                i++;
                j++;
            }
        }
    }

    void Deliver(List<TriggerPair> pairs, TriggerKind kind)
    {
        foreach (var p in pairs)
        {
            DeliverTo(p.A, p.SerialA, p.B, kind);
            DeliverTo(p.B, p.SerialB, p.A, kind);
        }
    }

    void DeliverTo(Collider receiver, int serial, Collider other, TriggerKind kind)
    {
        if (other.IsDestroyed) return;
        var bit = kind switch
        {
            TriggerKind.Enter => PhysicsHooks.TriggerEnter,
            TriggerKind.Stay => PhysicsHooks.TriggerStay,
            _ => PhysicsHooks.TriggerExit,
        };
        var targets = _targets.Gather(receiver.Owner, bit);
        for (var i = 0; i < targets.Count; i++)
        {
            if (!Live(receiver, serial)) break;
            var b = targets[i];
            if (!HookTargets.BehaviourLive(b)) continue;
            try
            {
                switch (kind)
                {
                    case TriggerKind.Enter:
                        b.OnTriggerEnter(other);
                        break;
                    case TriggerKind.Stay:
                        b.OnTriggerStay(other);
                        break;
                    default:
                        b.OnTriggerExit(other);
                        break;
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"OnTrigger{kind} of {b.GetType().Name} on '{b.RawName}'");
            }
        }
        targets.Clear();
    }

    static bool Live(Collider c, int serial) => c.Serial == serial && HookTargets.ColliderLive(c);

    struct ColliderSlot
    {
        public Collider Collider;
    }
}
