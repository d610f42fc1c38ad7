using System.Runtime.InteropServices;
using Vendrix.Engine.Core;
using Vendrix.Engine.Physics.Geometry;

namespace Vendrix.Engine.Physics;

/// <summary>
/// One fixed step of trigger bookkeeping: shapes from the current transforms, a sort-and-sweep along X for
/// candidates, exact overlap tests, then a merge with last step's pairs into enters, stays and exits.
/// Nothing is allocated once the buffers have grown to the scene's size.
/// </summary>
internal sealed class TriggerStep
{
    Collider[] _colliders = new Collider[64];
    WorldShape[] _shapes = new WorldShape[64];
    float[] _keys = new float[64];
    int[] _order = new int[64];
    List<TriggerPair> _previous = new();
    List<TriggerPair> _current = new();
    readonly List<TriggerPair> _enters = new();
    readonly List<TriggerPair> _stays = new();
    readonly List<TriggerPair> _exits = new();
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
        if (_colliders.Length < n)
        {
            var size = Math.Max(n, _colliders.Length * 2);
            _colliders = new Collider[size];
            _shapes = new WorldShape[size];
            _keys = new float[size];
            _order = new int[size];
        }
        for (var i = 0; i < n; i++)
        {
            var c = registered[i];
            _colliders[i] = c;
            _shapes[i] = c.ComputeShape();
            _keys[i] = _shapes[i].Min.x;
            _order[i] = i;
        }
        Array.Sort(_keys, _order, 0, n);
    }

    void FindPairs(int n)
    {
        _current.Clear();
        for (var ii = 0; ii < n; ii++)
        {
            var i = _order[ii];
            var a = _colliders[i];
            var maxX = _shapes[i].Max.x;
            for (var jj = ii + 1; jj < n; jj++)
            {
                var j = _order[jj];
                if (_shapes[j].Min.x > maxX) break;
                var b = _colliders[j];
                if (!a.isTrigger && !b.isTrigger) continue;
                if (ReferenceEquals(a.Owner, b.Owner)) continue;
                if (!OverlapTests.Shapes(_shapes[i], _shapes[j])) continue;
                _current.Add(new TriggerPair(a, b));
            }
        }
        CollectionsMarshal.AsSpan(_current).Sort();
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
        if (other.IsDestroyed || !Live(receiver, serial)) return;
        var targets = _targets.Gather(receiver.Owner);
        foreach (var b in targets)
        {
            if (!Live(receiver, serial)) return;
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
}
