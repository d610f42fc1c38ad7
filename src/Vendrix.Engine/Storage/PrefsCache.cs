/*
 * Holds preference values in a dictionary keyed by exact, case-sensitive name, each entry carrying
 * its own kind. The typed getters succeed when the key exists and the stored kind matches, with no
 * conversion between kinds, while TryGet hands back the entry whatever its kind. Nothing here
 * locks or writes to storage.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vendrix.Engine.Storage;

/// <summary>The typed in-memory map both stores read from.</summary>
internal sealed class PrefsCache
{
    readonly Dictionary<string, PrefEntry> _entries = new(StringComparer.Ordinal);

    /// <summary>
    /// A live view, not a copy: adding a key during enumeration invalidates the enumerator.
    /// </summary>
    public IEnumerable<KeyValuePair<string, PrefEntry>> Entries => _entries;

    public bool TryGetInt(string key, out int value)
    {
        if (_entries.TryGetValue(key, out var e) && e.Kind == PrefKind.Int)
        {
            value = (int)e.Number;
            return true;
        }
        value = 0;
        return false;
    }

    public bool TryGetFloat(string key, out float value)
    {
        if (_entries.TryGetValue(key, out var e) && e.Kind == PrefKind.Float)
        {
            value = (float)e.Real;
            return true;
        }
        value = 0;
        return false;
    }

    public bool TryGetString(string key, [NotNullWhen(true)] out string? value)
    {
        if (_entries.TryGetValue(key, out var e) && e.Kind == PrefKind.String)
        {
            value = e.Text!;
            return true;
        }
        value = null;
        return false;
    }

    public bool TryGet(string key, out PrefEntry entry) => _entries.TryGetValue(key, out entry);

    /// <summary>
    /// Replaces the kind along with the value, so a getter for the former kind then reports false.
    /// </summary>
    public void Set(string key, PrefEntry entry) => _entries[key] = entry;
    public bool Has(string key) => _entries.ContainsKey(key);
    public void Remove(string key) => _entries.Remove(key);
    public void Clear() => _entries.Clear();
}
