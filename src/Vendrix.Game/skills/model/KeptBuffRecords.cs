using Vendrix.Battle;

namespace Vendrix.Skills.Model;

/// <summary>
/// The records of the buffs a skill instance lays, kept for its later casts. A cast by the same giver with the same
/// buffs gets the very records again: nothing in them changes, so a buff an earlier cast laid that still holds one
/// sees nothing. Another giver or other buffs get new records, and the old ones stay as they were with whoever holds
/// them. The list is the instance's own: only the part it is handed to reads it, at its start.
/// </summary>
public sealed class KeptBuffRecords
{
    readonly List<BuffData> records = new(1);
    Unit? from;
    // The text the records were read from; none for a single entry.
    string? text;
    bool made;

    /// <summary>The records an earlier cast of <paramref name="e"/> kept at this point of its composition, or new ones.</summary>
    public static KeptBuffRecords Of(SkillEntityBase? e)
        => SkillCompose.Reuse<KeptBuffRecords>(e) ?? SkillCompose.Keep(e, new KeptBuffRecords());

    /// <summary>One record of <paramref name="entry"/> from <paramref name="giver"/>.</summary>
    public List<BuffData> One(Unit? giver, in BuffSpecEntry entry)
    {
        if (made && text == null && ReferenceEquals(from, giver) && records.Count == 1 && entry.IsWrittenIn(records[0])) return records;
        Renew(giver, null);
        records.Add(entry.NewRecord(giver));
        return records;
    }

    /// <summary>A record per entry of the buff text <paramref name="spec"/> from <paramref name="giver"/>.</summary>
    public List<BuffData> Read(Unit? giver, string? spec)
    {
        var entries = BuffManager.Ins.Parse(spec);
        if (made && text != null && ReferenceEquals(from, giver) && string.Equals(text, spec ?? "", StringComparison.Ordinal)
            && Hold(entries)) return records;
        Renew(giver, spec ?? "");
        for (var i = 0; i < entries.Length; i++) records.Add(entries[i].NewRecord(giver));
        return records;
    }

    // The kept records still hold the entries, one each, in order.
    bool Hold(BuffSpecEntry[] entries)
    {
        if (records.Count != entries.Length) return false;
        for (var i = 0; i < entries.Length; i++)
            if (!entries[i].IsWrittenIn(records[i]) || !ReferenceEquals(records[i].fromUnit, from)) return false;
        return true;
    }

    void Renew(Unit? giver, string? spec)
    {
        // The records go on with the buffs that hold them; this list takes new ones.
        records.Clear();
        from = giver;
        text = spec;
        made = true;
    }
}
