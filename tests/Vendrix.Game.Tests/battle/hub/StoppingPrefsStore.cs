using System.Diagnostics.CodeAnalysis;
using Vendrix.Engine.Storage;

namespace Vendrix.Game.Tests.Battle.Hub;

/// <summary>
/// A store that dies as a killed game would: it commits its first <c>k</c> sets and drops every later one. A batch
/// is held until it ends and then commits whole or, when it would pass the k-th set, not at all, as the SQLite
/// store's transaction does. The game reads what it set either way; <see cref="Reopen"/> leaves only what was
/// committed, as the next start finds it.
/// </summary>
public sealed class StoppingPrefsStore : IPrefsStore
{
    readonly MemoryPrefsStore committed;
    readonly MemoryPrefsStore seen = new();
    readonly List<Action<IPrefsStore>> pending = new();
    readonly int limit;
    int sets;
    int batchDepth;

    public StoppingPrefsStore(MemoryPrefsStore committed, int limit)
    {
        this.committed = committed;
        this.limit = limit;
    }

    /// <summary>Sets made so far, committed or not (a step run on an unlimited store tells how many it makes).</summary>
    public int Sets => sets;

    public static StoppingPrefsStore Install(MemoryPrefsStore committed, int limit)
    {
        var store = new StoppingPrefsStore(committed, limit);
        Prefs.Use(store);
        return store;
    }

    /// <summary>The next start: the committed values in a plain store.</summary>
    public void Reopen() => Prefs.Use(committed);

    void Write(Action<IPrefsStore> set)
    {
        set(seen);
        if (batchDepth > 0)
        {
            pending.Add(set);
            return;
        }
        if (++sets <= limit) set(committed);
    }

    public void Batch(Action body)
    {
        batchDepth++;
        try
        {
            body();
        }
        finally
        {
            batchDepth--;
            if (batchDepth == 0)
            {
                var fits = sets + pending.Count <= limit;
                sets += pending.Count;
                if (fits) foreach (var set in pending) set(committed);
                pending.Clear();
            }
        }
    }

    bool Read<T>(string key, Func<IPrefsStore, (bool, T)> get, out T value)
    {
        // What the game set in this life wins over what was there before it.
        var (found, v) = seen.HasKey(key) ? get(seen) : get(committed);
        value = v;
        return found;
    }

    public bool TryGetInt(string key, out int value) => Read(key, s => (s.TryGetInt(key, out var v), v), out value);
    public bool TryGetFloat(string key, out float value) => Read(key, s => (s.TryGetFloat(key, out var v), v), out value);

    public bool TryGetString(string key, [NotNullWhen(true)] out string? value)
    {
        var found = Read(key, s => (s.TryGetString(key, out var v), v), out var text);
        value = found ? text : null;
        return found;
    }

    public void SetInt(string key, int value) => Write(s => s.SetInt(key, value));
    public void SetFloat(string key, float value) => Write(s => s.SetFloat(key, value));
    public void SetString(string key, string value) => Write(s => s.SetString(key, value));
    public bool HasKey(string key) => seen.HasKey(key) || committed.HasKey(key);
    public void DeleteKey(string key) => Write(s => s.DeleteKey(key));
    public void DeleteAll() => Write(s => s.DeleteAll());
    public void Flush() { }
    public void Dispose() { }
}
