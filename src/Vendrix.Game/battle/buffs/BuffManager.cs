using Vendrix.Engine.Core;
using Vendrix.Framework;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Battle;

/// <summary>
/// The buff factory: buff spec texts to records, records to buffs. A text is parsed once and its numbers kept, so
/// granting the same text again reads no strings. The plain forms make fresh records and buffs that callers may keep;
/// <see cref="BeginGrant"/> takes both from pools for grants that keep nothing.
/// </summary>
public class BuffManager : BaseSingleton<BuffManager>
{
    readonly Dictionary<string, BuffSpecEntry[]> _parsed = new(StringComparer.Ordinal);
    readonly Stack<BuffData> _freeData = new();
    // Room from the start: the first records to come back mid-fight grow nothing.
    readonly Stack<BuffData> _freeEffectData = new(16);
    readonly Stack<BuffBase>[] _freeBuffs = new Stack<BuffBase>[11];
    readonly Stack<BuffGrant> _freeGrants = new();
    // Room from the start (the manager is made before the fight), so the first buffs ending in it grow nothing.
    readonly List<(BuffBase Buff, int Frame)> _returning = new(16);
    readonly List<BuffBase> _batch = new();

    public BuffManager()
    {
        for (var i = 0; i < _freeBuffs.Length; i++) _freeBuffs[i] = new Stack<BuffBase>(4);
    }

    public List<BuffData> GetBuffDatas(Unit? fromU, Unit? targetU, string buffdatas)
    {
        var list = new List<BuffData>();
        foreach (var entry in Parse(buffdatas)) list.Add(entry.NewRecord(fromU));
        return list;
    }

    public List<BuffBase> GetBuffEntitys(Unit targetU, List<BuffData> datas, GameObject? attackGo, int curLv)
    {
        var list = new List<BuffBase>();
        foreach (var data in datas)
        {
            data.attackGo = attackGo;
            var buff = Create(data.buffType);
            if (buff == null) continue;
            buff.Bind(targetU, data);
            if (buff is Buff_Poison poison) poison.lv = curLv;
            list.Add(buff);
        }
        return list;
    }

    /// <summary>
    /// Gives <paramref name="target"/> one pooled buff per record of a list its caller keeps (a hit area's or a strike's
    /// records): what <see cref="GetBuffEntitys"/> and the container's add do, without allocating on every hit.
    /// Nothing for a unit without a container.
    /// </summary>
    public void GiveBuffs(Unit target, List<BuffData> datas, GameObject? attackGo, int curLv)
    {
        var system = target.buffSystem;
        if (system == null) return;
        _batch.Clear();
        foreach (var data in datas)
        {
            var buff = RentFor(target, data, attackGo, curLv);
            if (buff == null) continue;
            HoldRecord(data);
            _batch.Add(buff);
        }
        system.Add(_batch);
        _batch.Clear();
    }

    /// <summary>
    /// A pooled record for a holder that counts: it holds it once, and every other holder (a collider that copied it,
    /// each buff given with it) holds it too (<see cref="HoldRecord"/>); it goes back to the pool when the last one
    /// lets it go (<see cref="LetRecord"/>; a released buff lets its record go when it returns to its pool). Records
    /// that follow a hit's effect come from a pool of their own, so they never take one made ahead for a grant.
    /// </summary>
    internal BuffData TakeRecord(bool followsEffect = false)
    {
        var free = followsEffect ? _freeEffectData : _freeData;
        var data = free.Count > 0 ? free.Pop() : new BuffData { pooled = true, followsEffect = followsEffect };
        data.ResetFields();
        data.holders = 1;
        return data;
    }

    /// <summary>One more holder of a pooled record; nothing for a record made by hand.</summary>
    internal static void HoldRecord(BuffData data)
    {
        if (data.pooled) data.holders++;
    }

    /// <summary>A holder is done with a pooled record: back to the pool when it was the last.</summary>
    internal void LetRecord(BuffData data)
    {
        if (data.pooled && --data.holders <= 0) FreeRecord(data);
    }

    /// <summary>
    /// Pooled buffs of <paramref name="datas"/> bound to <paramref name="target"/>, added to <paramref name="into"/> in
    /// order (kinds without a class left out), with the use of each in <paramref name="uses"/>: what
    /// <see cref="GetBuffEntitys"/> makes, for a holder that ends them later and must end only its own
    /// (<see cref="BuffBase.IsUse"/>): an ended buff goes back to the pool and may be someone else's by then.
    /// </summary>
    public void RentBuffs(Unit target, List<BuffData> datas, int curLv, List<BuffBase> into, List<int> uses)
    {
        foreach (var data in datas)
        {
            var buff = RentFor(target, data, null, curLv);
            if (buff == null) continue;
            into.Add(buff);
            uses.Add(buff.Use);
        }
    }

    /// <summary>A pooled buff of the record's kind bound to the target, or none for a kind without a class.</summary>
    internal BuffBase? RentFor(Unit target, BuffData data, GameObject? attackGo, int curLv)
    {
        data.attackGo = attackGo;
        var buff = Rent(data.buffType);
        if (buff == null) return null;
        buff.Bind(target, data);
        if (buff is Buff_Poison poison) poison.lv = curLv;
        return buff;
    }

    /// <summary>
    /// Starts a pooled grant of a spec text from <paramref name="fromU"/>: one record per entry, shared by the buffs
    /// the grant gives to each target. End the grant when every target has been given its buffs.
    /// </summary>
    public BuffGrant BeginGrant(Unit? fromU, string buffdatas)
    {
        var grant = _freeGrants.Count > 0 ? _freeGrants.Pop() : new BuffGrant();
        grant.Open(this);
        foreach (var entry in Parse(buffdatas)) grant.records.Add(entry.WriteTo(TakeRecord(), fromU));
        return grant;
    }

    /// <summary>Whether every entry of a spec text parses, so reading it says nothing (checked without keeping it).</summary>
    public static bool ParsesCleanly(string? text)
    {
        if (string.IsNullOrEmpty(text)) return true;
        foreach (var raw in text.Split('|'))
            if (!BuffSpecEntry.TryParse(raw, out _)) return false;
        return true;
    }

    /// <summary>
    /// Makes ahead what a grant of <paramref name="spec"/> takes, idle in the pools grants take from: the text read, a
    /// grant with room for its records and buffs, a record and a buff of its kind for each entry. A text that would
    /// complain when read is left to its first grant, which says so as before.
    /// </summary>
    public void PrepareGrant(string spec)
    {
        if (string.IsNullOrEmpty(spec) || !ParsesCleanly(spec)) return;
        var entries = Parse(spec);
        if (_freeGrants.Count == 0)
        {
            var grant = new BuffGrant();
            grant.MakeRoom(entries.Length);
            _freeGrants.Push(grant);
        }
        while (_freeData.Count < entries.Length) _freeData.Push(new BuffData { pooled = true });
        foreach (var entry in entries)
        {
            var index = (int)entry.Type;
            if (index <= 0 || index >= _freeBuffs.Length) continue;
            var of = 0;
            foreach (var other in entries)
                if (other.Type == entry.Type) of++;
            var free = _freeBuffs[index];
            while (free.Count < of)
            {
                var buff = Create(entry.Type);
                if (buff == null) break;
                free.Push(buff);
            }
        }
    }

    /// <summary>The parsed entries of a spec text; entries that do not parse are left out, logged once per text.</summary>
    public BuffSpecEntry[] Parse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return Array.Empty<BuffSpecEntry>();
        if (_parsed.TryGetValue(text, out var cached)) return cached;
        var entries = new List<BuffSpecEntry>();
        var bad = new List<string>();
        foreach (var raw in text.Split('|'))
        {
            if (BuffSpecEntry.TryParse(raw, out var entry)) entries.Add(entry);
            else bad.Add(raw);
        }
        if (bad.Count > 0) Log.Error("buff 配置无法解析，已跳过: \"" + text + "\" 条目 \"" + string.Join("\", \"", bad) + "\"");
        var result = entries.ToArray();
        _parsed[text] = result;
        return result;
    }

    internal BuffBase? Rent(BuffType type)
    {
        DrainReturning();
        var index = (int)type;
        if (index <= 0 || index >= _freeBuffs.Length) return null;
        var free = _freeBuffs[index];
        var buff = free.Count > 0 ? free.Pop() : Create(type);
        if (buff != null)
        {
            buff.pooled = true;
            buff.kind = type;
        }
        return buff;
    }

    internal void FreeRecord(BuffData data)
    {
        if (!data.pooled) return;
        data.ResetFields();
        (data.followsEffect ? _freeEffectData : _freeData).Push(data);
    }

    internal void FreeGrant(BuffGrant grant) => _freeGrants.Push(grant);

    /// <summary>A buff has ended and left its lists.</summary>
    internal void Released(BuffBase buff) => Let(buff);

    /// <summary>The gate dropped a buff before it joined any list.</summary>
    internal void Refused(BuffBase buff)
    {
        buff.Refuse();
        Let(buff);
    }

    void Let(BuffBase buff)
    {
        if (!buff.pooled) return;
        // Back to the pool only from the next frame on: the pass that ended it may still hold it.
        _returning.Add((buff, EngineTime.frameCount));
    }

    void DrainReturning()
    {
        if (_returning.Count == 0) return;
        var now = EngineTime.frameCount;
        var kept = 0;
        for (var i = 0; i < _returning.Count; i++)
        {
            var (buff, frame) = _returning[i];
            if (frame == now)
            {
                _returning[kept++] = _returning[i];
                continue;
            }
            var data = buff.buffData;
            if (data != null) LetRecord(data);
            buff.belongUnit = null!;
            buff.buffData = null!;
            _freeBuffs[(int)buff.kind].Push(buff);
        }
        _returning.RemoveRange(kept, _returning.Count - kept);
    }

    static BuffBase? Create(BuffType type) => type switch
    {
        BuffType.Push => new Buff_Push(),
        BuffType.SlowDown => new Buff_SlowDown(),
        BuffType.Freeze => new Buff_Freeze(),
        BuffType.Unstoppable => new Buff_Unstoppable(),
        BuffType.Numbness => new Buff_Numbness(),
        BuffType.Recover => new Buff_Recover(),
        BuffType.Invincible => new Buff_Invincible(),
        BuffType.Rage => new Buff_Rage(),
        BuffType.Tornado => new Buff_Tornado(),
        BuffType.Poison => new Buff_Poison(),
        _ => null,
    };
}
