using Microsoft.Data.Sqlite;
using Vendrix.Engine.Core;

namespace Vendrix.Engine.Storage;

/// <summary>
/// The preferences store: int, float and string values by key. A missing key, or one holding another kind of value,
/// reads as the given default. Until <see cref="Open"/> or <see cref="Use"/> runs, values live in memory only.
/// </summary>
public static class Prefs
{
    static IPrefsStore? _store;

    static IPrefsStore Store
    {
        get
        {
            var store = Volatile.Read(ref _store);
            if (store is not null) return store;
            var created = new MemoryPrefsStore();
            return Interlocked.CompareExchange(ref _store, created, null) ?? created;
        }
    }

    /// <summary>
    /// The folder <see cref="Open"/> could not keep a store in, so values live in memory only and are lost at quit;
    /// null when the store is on disk (or was never asked to be).
    /// </summary>
    public static string? MemoryOnlyFolder { get; private set; }

    /// <summary>The data folder <see cref="Open"/> was given, whether or not it could hold the store; null before.</summary>
    public static string? OpenedFolder { get; private set; }

    /// <summary>With <see cref="MemoryOnlyFolder"/> set: the save there was read, so the player goes on from it.</summary>
    public static bool SaveIsReadOnly { get; private set; }

    /// <summary>Where <see cref="Open"/> moved a damaged <c>prefs.db</c> before starting a new one; null when none was.</summary>
    public static string? DamagedStoreKeptAs { get; private set; }

    /// <summary>Whether a write of the store in use has failed since it opened; its values stay in memory and are written again.</summary>
    public static bool WriteHasFailed => Store.WriteHasFailed;

    /// <summary>Opens the store for writing; tests stand in a folder that refuses writes (a full or read-only disk).</summary>
    internal static Func<string, SqlitePrefsStore> OpenForWriting = SqlitePrefsStore.Open;

    /// <summary>Opens <c>prefs.db</c> in the data folder; if the folder cannot hold one, logs it and keeps values in memory.</summary>
    public static void Open(string dataFolder)
    {
        IPrefsStore store;
        string? failed = null;
        string? keptAs = null;
        var readOnly = false;
        try
        {
            var disk = OpenForWriting(dataFolder);
            keptAs = disk.DamagedFileKeptAs;
            store = disk;
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            failed = Path.GetFullPath(dataFolder);
            // A save that can still be read is the player's progress: play on from it, in memory.
            var readable = SqlitePrefsStore.ReadWithoutWriting(failed);
            Log.Error($"prefs: cannot open the store in {failed} ({ex.Message}); "
                + (readable is null ? "preferences are kept in memory only" : "the save is read and changes are kept in memory only"));
            store = readable ?? new MemoryPrefsStore();
            readOnly = readable is not null;
        }
        Use(store);
        MemoryOnlyFolder = failed;
        OpenedFolder = Path.GetFullPath(dataFolder);
        SaveIsReadOnly = readOnly;
        DamagedStoreKeptAs = keptAs;
    }

    /// <summary>Makes <paramref name="store"/> the store; the previous one is flushed and disposed.</summary>
    public static void Use(IPrefsStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        MemoryOnlyFolder = null;
        OpenedFolder = null;
        SaveIsReadOnly = false;
        DamagedStoreKeptAs = null;
        var previous = Interlocked.Exchange(ref _store, store);
        if (previous is not null && previous != store) Retire(previous);
    }

    /// <summary>Flushes and closes the store. Later calls use a fresh in-memory store.</summary>
    public static void Close()
    {
        MemoryOnlyFolder = null;
        OpenedFolder = null;
        SaveIsReadOnly = false;
        DamagedStoreKeptAs = null;
        var previous = Interlocked.Exchange(ref _store, null);
        if (previous is not null) Retire(previous);
    }

    public static int GetInt(string key, int defaultValue = 0) => Store.TryGetInt(key, out var v) ? v : defaultValue;
    public static float GetFloat(string key, float defaultValue = 0f) => Store.TryGetFloat(key, out var v) ? v : defaultValue;
    public static string GetString(string key, string defaultValue = "") => Store.TryGetString(key, out var v) ? v : defaultValue;

    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>
    /// The sets and deletes made inside <paramref name="sets"/> are written together, in one transaction, so a step
    /// that changes several records is never found half written. Batches inside a batch join it.
    /// </summary>
    public static void Batch(Action sets)
    {
        ArgumentNullException.ThrowIfNull(sets);
        Store.Batch(sets);
    }

    /// <summary>Every set is already written through; this only makes sure nothing is pending.</summary>
    public static void Save() => Store.Flush();

    static void Retire(IPrefsStore store)
    {
        store.Flush();
        store.Dispose();
    }
}
