using Vendrix.Engine.Storage;

namespace Vendrix.DevTools.Explore;

/// <summary>
/// The live store's saved records, watched once a frame: tells when any record was written and checks them with
/// <see cref="SavedRecordCheck"/> whenever one was.
/// </summary>
public sealed class SavedRecords
{
    static string[]? keys;

    readonly string?[] seen;
    readonly HashSet<int> monsterIds;

    public SavedRecords(HashSet<int> monsterIds)
    {
        this.monsterIds = monsterIds;
        seen = new string?[Keys.Length];
    }

    /// <summary>Every saved record's key: the record classes' names.</summary>
    public static string[] Keys => keys ??= typeof(SavedRecords).Assembly.GetTypes()
        .Where(t => !t.IsAbstract && IsRecord(t))
        .Select(t => t.Name).Distinct().OrderBy(k => k, StringComparer.Ordinal).ToArray();

    /// <summary>Records written since the game started (each change of one record's text counts once).</summary>
    public int Writes { get; private set; }

    /// <summary>Looks at every record; when one changed, checks them all and returns what is wrong (else null).</summary>
    public string? Check()
    {
        var changed = false;
        for (var i = 0; i < Keys.Length; i++)
        {
            var text = Prefs.HasKey(Keys[i]) ? Prefs.GetString(Keys[i]) : null;
            if (ReferenceEquals(text, seen[i])) continue;
            seen[i] = text;
            changed = true;
        }
        if (!changed) return null;
        Writes++;
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < Keys.Length; i++)
        {
            if (seen[i] is { } text) texts[Keys[i]] = text;
            var aside = Keys[i] + ".corrupt";
            if (Prefs.HasKey(aside)) texts[aside] = Prefs.GetString(aside);
        }
        var check = SavedRecordCheck.Of(texts, monsterIds);
        return check.Problems.Count == 0 ? null : string.Join("; ", check.Problems);
    }

    static bool IsRecord(Type type)
    {
        for (var t = type.BaseType; t != null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Vendrix.Data.Records.BasePrefData<>)) return true;
        return false;
    }
}
