using System.Diagnostics.CodeAnalysis;

namespace Vendrix.Engine.Storage;

/// <summary>A store that keeps nothing past the process: tests, and the fallback when the data folder is unusable.</summary>
public sealed class MemoryPrefsStore : IPrefsStore
{
    readonly PrefsCache _cache = new();
    readonly object _gate = new();

    public MemoryPrefsStore()
    {
    }

    /// <summary>A store that starts with the values of <paramref name="entries"/> (a save that can be read but not written).</summary>
    internal MemoryPrefsStore(PrefsCache entries)
    {
        foreach (var (key, entry) in entries.Entries) _cache.Set(key, entry);
    }

    public bool TryGetInt(string key, out int value) { lock (_gate) return _cache.TryGetInt(Checked(key), out value); }
    public bool TryGetFloat(string key, out float value) { lock (_gate) return _cache.TryGetFloat(Checked(key), out value); }
    public bool TryGetString(string key, [NotNullWhen(true)] out string? value) { lock (_gate) return _cache.TryGetString(Checked(key), out value); }

    public void SetInt(string key, int value) { lock (_gate) _cache.Set(Checked(key), PrefEntry.Of(value)); }
    public void SetFloat(string key, float value) { lock (_gate) _cache.Set(Checked(key), PrefEntry.Of(value)); }
    public void SetString(string key, string value) { lock (_gate) _cache.Set(Checked(key), PrefEntry.Of(value ?? "")); }

    public bool HasKey(string key) { lock (_gate) return _cache.Has(Checked(key)); }
    public void DeleteKey(string key) { lock (_gate) _cache.Remove(Checked(key)); }
    public void DeleteAll() { lock (_gate) _cache.Clear(); }

    public void Flush() { }
    public void Dispose() { }

    static string Checked(string key) => key ?? throw new ArgumentNullException(nameof(key));
}
