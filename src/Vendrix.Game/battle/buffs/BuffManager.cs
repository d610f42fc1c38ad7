using Vendrix.Engine.Core;
using Vendrix.Framework;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Battle;

/// <summary>
/// The buff factory: buff spec texts to records, records to buffs. A text is parsed once and its numbers kept, so
/// granting the same text again reads no strings. Every record and buff is new, and dies with whoever holds it.
/// </summary>
public class BuffManager : BaseSingleton<BuffManager>
{
    readonly Dictionary<string, BuffSpecEntry[]> _parsed = new(StringComparer.Ordinal);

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
    /// Gives <paramref name="target"/> one new buff per record of a list its caller keeps (a hit area's or a strike's
    /// records), through its container's gate. Nothing for a unit without a container.
    /// </summary>
    public void GiveBuffs(Unit target, List<BuffData> datas, GameObject? attackGo, int curLv)
    {
        var system = target.buffSystem;
        if (system == null) return;
        system.Add(GetBuffEntitys(target, datas, attackGo, curLv));
    }

    /// <summary>
    /// Starts a grant of a spec text from <paramref name="fromU"/>: one record per entry, shared by the buffs the grant
    /// gives to each target. End the grant when every target has been given its buffs.
    /// </summary>
    public BuffGrant BeginGrant(Unit? fromU, string buffdatas) => new(this, GetBuffDatas(fromU, null, buffdatas));

    /// <summary>Whether every entry of a spec text parses, so reading it says nothing (checked without keeping it).</summary>
    public static bool ParsesCleanly(string? text)
    {
        if (string.IsNullOrEmpty(text)) return true;
        foreach (var raw in text.Split('|'))
            if (!BuffSpecEntry.TryParse(raw, out _)) return false;
        return true;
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
