/*
 * Lets a test see how often the game really writes a preference. Install puts a new store behind
 * the static Prefs and returns it, so game code writes through it while the test reads Writes;
 * every call is passed on to an in-memory store that holds the values.
 */
using System.Diagnostics.CodeAnalysis;
using Vendrix.Engine.Storage;

namespace Vendrix.Game.Tests.Battle.Hub;

/// <summary>An in-memory preferences store that counts the writes of each key.</summary>
public sealed class CountingPrefsStore : IPrefsStore
{
    readonly MemoryPrefsStore _inner = new();
    readonly Dictionary<string, int> _writes = new();

    public static CountingPrefsStore Install()
    {
        var store = new CountingPrefsStore();
        Prefs.Use(store);
        return store;
    }

    /// <summary>
    /// A key that was never written reads as 0, which Count relies on for its first 0 + 1.
    /// </summary>
    public int Writes(string key) => _writes.TryGetValue(key, out var n) ? n : 0;

    /// <summary>
    /// The three setters share one tally per key; deletes neither count nor reset it.
    /// </summary>
    void Count(string key) => _writes[key] = Writes(key) + 1;

    public bool TryGetInt(string key, out int value) => _inner.TryGetInt(key, out value);
    public bool TryGetFloat(string key, out float value) => _inner.TryGetFloat(key, out value);
    public bool TryGetString(string key, [NotNullWhen(true)] out string? value) => _inner.TryGetString(key, out value);

    public void SetInt(string key, int value)
    {
        Count(key);
        _inner.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        Count(key);
        _inner.SetFloat(key, value);
    }

    public void SetString(string key, string value)
    {
        Count(key);
        _inner.SetString(key, value);
    }

    public bool HasKey(string key) => _inner.HasKey(key);
    public void DeleteKey(string key) => _inner.DeleteKey(key);
    public void DeleteAll() => _inner.DeleteAll();
    public void Flush() => _inner.Flush();
    public void Dispose() => _inner.Dispose();
}
