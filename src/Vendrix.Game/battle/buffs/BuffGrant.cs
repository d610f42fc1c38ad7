using Vendrix.Engine.Core;

namespace Vendrix.Battle;

/// <summary>
/// One pooled grant of a spec text: its records, shared by the buffs it gives to every target. Records go back to the
/// pool once the grant has ended and their last buff has ended and left every list.
/// </summary>
public sealed class BuffGrant
{
    internal readonly List<BuffData> records = new();
    readonly List<BuffBase> _batch = new();
    BuffManager _owner = null!;
    bool _open;

    public IReadOnlyList<BuffData> Records => records;

    /// <summary>Room for the records and buffs of a text of <paramref name="entries"/> entries.</summary>
    internal void MakeRoom(int entries)
    {
        records.EnsureCapacity(entries);
        _batch.EnsureCapacity(entries);
    }

    internal void Open(BuffManager owner)
    {
        _owner = owner;
        _open = true;
    }

    /// <summary>Gives <paramref name="target"/> one buff per record through its container's gate.</summary>
    public void Give(Unit target, GameObject? attackGo, int curLv)
    {
        if (!_open || !target) return;
        var system = target.buffSystem;
        if (system == null)
        {
            // A unit that has not started (or has died) has no container: the request is dropped.
            Log.Warning("buff 请求被丢弃，单位没有 buff 容器: " + target.name);
            return;
        }
        _batch.Clear();
        foreach (var data in records)
        {
            var buff = _owner.RentFor(target, data, attackGo, curLv);
            if (buff == null) continue;
            BuffManager.HoldRecord(data);
            _batch.Add(buff);
        }
        system.Add(_batch);
        _batch.Clear();
    }

    public void End()
    {
        if (!_open) return;
        _open = false;
        foreach (var data in records) _owner.LetRecord(data);
        records.Clear();
        _owner.FreeGrant(this);
    }
}
