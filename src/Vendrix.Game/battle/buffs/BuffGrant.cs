using Vendrix.Engine.Core;

namespace Vendrix.Battle;

/// <summary>One grant of a spec text: its records, shared by the buffs it gives to every target until it ends.</summary>
public sealed class BuffGrant
{
    internal readonly List<BuffData> records;
    readonly BuffManager _owner;
    bool _open = true;

    internal BuffGrant(BuffManager owner, List<BuffData> records)
    {
        _owner = owner;
        this.records = records;
    }

    public IReadOnlyList<BuffData> Records => records;

    /// <summary>Gives <paramref name="target"/> one buff per record through its container's gate.</summary>
    public void Give(Unit target, GameObject? attackGo, int curLv)
    {
        if (!_open || !target) return;
        if (target.buffSystem == null)
        {
            // A unit that has not started (or has died) has no container: the request is dropped.
            Log.Warning("buff 请求被丢弃，单位没有 buff 容器: " + target.name);
            return;
        }
        _owner.GiveBuffs(target, records, attackGo, curLv);
    }

    /// <summary>No more gives.</summary>
    public void End() => _open = false;
}
