using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Vendrix.Engine.Core;

namespace Vendrix.Engine.Storage;

/// <summary>
/// Preferences in <c>&lt;data folder&gt;/prefs.db</c> (SQLite, WAL). Every set is its own committed, synced
/// transaction, so a crash or kill right after a set keeps it. Reads come from memory. A second copy of the game on
/// the same folder waits for the lock instead of failing. A damaged file is moved aside and the store starts empty;
/// a write that fails is logged, kept in memory and written again at the next set or <see cref="Flush"/>.
/// A <see cref="Batch"/> holds its sets back and writes them in one transaction at its end.
/// </summary>
public sealed class SqlitePrefsStore : IPrefsStore
{
    public const string FileName = "prefs.db";

    /// <summary>How long a write waits for another copy of the game to let go of the file (tests shorten it).</summary>
    internal static int BusyTimeoutMs = 5000;

    const int SqliteError = 1, SqliteCorrupt = 11, SqliteCantOpen = 14, SqliteNotADatabase = 26;

    readonly object _gate = new();
    readonly PrefsCache _cache = new();
    readonly SqliteConnection _connection;
    readonly SqliteCommand _upsert;
    readonly SqliteCommand _delete;
    readonly SqliteCommand _deleteAll;
    bool _needsFullWrite;
    bool _disposed;

    // The open batch: its depth, the keys it touched in first-touch order, and what each held before, so a batch
    // whose code throws leaves the store as it found it.
    int _batchDepth;
    bool _batchDeletedAll;
    readonly List<string> _batchKeys = new();
    readonly Dictionary<string, PrefEntry?> _batchBefore = new(StringComparer.Ordinal);

    SqlitePrefsStore(string path, SqliteConnection connection)
    {
        FilePath = path;
        _connection = connection;
        _upsert = Command("INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) "
                          + "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value",
            "$key", "$kind", "$value");
        _delete = Command("DELETE FROM prefs WHERE key = $key", "$key");
        _deleteAll = Command("DELETE FROM prefs");
    }

    public string FilePath { get; }

    /// <summary>Where a damaged file found at the open was moved; null when the file was sound.</summary>
    public string? DamagedFileKeptAs { get; private set; }

    public bool WriteHasFailed { get { lock (_gate) return _writeHasFailed; } }

    bool _writeHasFailed;

    /// <summary>
    /// Opens or creates the store in <paramref name="dataFolder"/>. A damaged or unreadable file is renamed
    /// <c>prefs.db.corrupt-&lt;UTC time&gt;</c>, logged once, and replaced by an empty store. Throws
    /// <see cref="SqliteException"/> or <see cref="IOException"/> when the folder itself cannot hold a store, or when
    /// another copy keeps the file locked past the busy time-out (a healthy file is never moved aside).
    /// </summary>
    public static SqlitePrefsStore Open(string dataFolder)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        var folder = Path.GetFullPath(dataFolder);
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        // SQLite takes an empty file for a new store; it is more likely a save cut short, so say so.
        if (IsEmptyFile(path) && (!File.Exists(path + "-wal") || IsEmptyFile(path + "-wal")))
            Log.Warning($"prefs: {FileName} in {folder} is empty (0 bytes); starting with empty preferences");
        try
        {
            return OpenFile(path);
        }
        catch (Exception ex) when (IsDamage(ex, path))
        {
            var aside = MoveAside(path);
            Log.Error($"prefs: {FileName} is damaged or unreadable ({ex.Message}); moved aside as {Path.GetFileName(aside)}, starting with empty preferences");
            var store = OpenFile(path);
            store.DamagedFileKeptAs = aside;
            return store;
        }
    }

    /// <summary>
    /// The values of <c>prefs.db</c> in <paramref name="dataFolder"/>, read without writing anything there (the folder
    /// or the disk takes no writes), in a store that keeps them in memory; null when there is no file or it cannot be
    /// read either. A copy in the temporary folder is read when the file itself cannot be opened read-only.
    /// </summary>
    public static MemoryPrefsStore? ReadWithoutWriting(string dataFolder)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        var path = Path.Combine(Path.GetFullPath(dataFolder), FileName);
        if (!File.Exists(path)) return null;
        try
        {
            return ReadOnlyCopy(path);
        }
        catch (SqliteException)
        {
        }
        var scratch = Path.Combine(Path.GetTempPath(), "vendrix-prefs-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(scratch);
            var copy = Path.Combine(scratch, FileName);
            File.Copy(path, copy);
            if (File.Exists(path + "-wal")) File.Copy(path + "-wal", copy + "-wal");
            return ReadOnlyCopy(copy);
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"prefs: could not read {path} either ({ex.Message})");
            return null;
        }
        finally
        {
            try
            {
                if (Directory.Exists(scratch)) Directory.Delete(scratch, true);
            }
            catch (IOException)
            {
            }
        }
    }

    static MemoryPrefsStore ReadOnlyCopy(string path)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        connection.Open();
        var cache = new PrefsCache();
        Load(connection, cache);
        return new MemoryPrefsStore(cache);
    }

    public bool TryGetInt(string key, out int value) { lock (_gate) return _cache.TryGetInt(Checked(key), out value); }
    public bool TryGetFloat(string key, out float value) { lock (_gate) return _cache.TryGetFloat(Checked(key), out value); }
    public bool TryGetString(string key, [NotNullWhen(true)] out string? value) { lock (_gate) return _cache.TryGetString(Checked(key), out value); }

    public void SetInt(string key, int value) => Set(key, PrefEntry.Of(value));
    public void SetFloat(string key, float value) => Set(key, PrefEntry.Of(value));
    public void SetString(string key, string value) => Set(key, PrefEntry.Of(value ?? ""));

    public bool HasKey(string key) { lock (_gate) return _cache.Has(Checked(key)); }

    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            ThrowIfDisposed();
            if (Held(Checked(key)))
            {
                _cache.Remove(key);
                return;
            }
            _cache.Remove(key);
            Write(() =>
            {
                _delete.Parameters[0].Value = key;
                _delete.ExecuteNonQuery();
            });
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            ThrowIfDisposed();
            if (_batchDepth > 0)
            {
                foreach (var (key, _) in _cache.Entries) Remember(key);
                _batchDeletedAll = true;
                _cache.Clear();
                return;
            }
            _cache.Clear();
            Write(() => _deleteAll.ExecuteNonQuery());
        }
    }

    public void Flush()
    {
        lock (_gate)
        {
            // A batch still running writes at its end, never in part.
            if (_disposed || !_needsFullWrite || _batchDepth > 0) return;
            Write(null);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            if (_needsFullWrite) Write(null);
            _disposed = true;
            _upsert.Dispose();
            _delete.Dispose();
            _deleteAll.Dispose();
            // The last connection to close checkpoints the WAL into the main file.
            _connection.Dispose();
        }
    }

    void Set(string key, PrefEntry entry)
    {
        lock (_gate)
        {
            ThrowIfDisposed();
            var held = Held(Checked(key));
            _cache.Set(key, entry);
            if (!held) Write(() => Upsert(key, entry));
        }
    }

    public void Batch(Action sets)
    {
        ArgumentNullException.ThrowIfNull(sets);
        lock (_gate)
        {
            ThrowIfDisposed();
            // A batch inside a batch is part of it: the outer one writes, or undoes, everything.
            if (_batchDepth > 0)
            {
                sets();
                return;
            }
            _batchDepth = 1;
            var finished = false;
            try
            {
                sets();
                finished = true;
            }
            finally
            {
                _batchDepth = 0;
                if (!finished) UndoBatch();
                else if (_batchKeys.Count > 0 || _batchDeletedAll) Write(WriteBatch);
                _batchKeys.Clear();
                _batchBefore.Clear();
                _batchDeletedAll = false;
            }
        }
    }

    /// <summary>Inside a batch: notes the key's value before its first change there and holds the write back.</summary>
    bool Held(string key)
    {
        if (_batchDepth == 0) return false;
        Remember(key);
        return true;
    }

    void Remember(string key)
    {
        if (_batchBefore.ContainsKey(key)) return;
        _batchBefore[key] = _cache.TryGet(key, out var before) ? before : null;
        _batchKeys.Add(key);
    }

    void UndoBatch()
    {
        foreach (var (key, before) in _batchBefore)
        {
            if (before is { } entry) _cache.Set(key, entry);
            else _cache.Remove(key);
        }
    }

    void WriteBatch()
    {
        using var tx = _connection.BeginTransaction();
        _deleteAll.Transaction = tx;
        _upsert.Transaction = tx;
        _delete.Transaction = tx;
        try
        {
            if (_batchDeletedAll) _deleteAll.ExecuteNonQuery();
            foreach (var key in _batchKeys)
            {
                if (_cache.TryGet(key, out var entry)) Upsert(key, entry);
                else if (!_batchDeletedAll)
                {
                    _delete.Parameters[0].Value = key;
                    _delete.ExecuteNonQuery();
                }
            }
            tx.Commit();
        }
        finally
        {
            _deleteAll.Transaction = null;
            _upsert.Transaction = null;
            _delete.Transaction = null;
        }
    }

    void Upsert(string key, PrefEntry entry)
    {
        _upsert.Parameters[0].Value = key;
        _upsert.Parameters[1].Value = (int)entry.Kind;
        _upsert.Parameters[2].Value = entry.Kind switch
        {
            PrefKind.Int => entry.Number,
            PrefKind.Float => entry.Real,
            _ => entry.Text!,
        };
        _upsert.ExecuteNonQuery();
    }

    // One statement (or one batch) is one transaction. After a failed write the file may lack earlier changes too,
    // so the next attempt rewrites everything this process holds, in one transaction.
    void Write(Action? change)
    {
        try
        {
            if (_needsFullWrite || change is null) WriteAll();
            else change();
            _needsFullWrite = false;
        }
        catch (SqliteException ex)
        {
            _needsFullWrite = true;
            _writeHasFailed = true;
            Log.Once(LogLevel.Error, "prefs-write:" + FilePath,
                $"prefs: could not write {FileName} ({ex.Message}); changes stay in memory and are written again at the next save");
        }
    }

    void WriteAll()
    {
        using var tx = _connection.BeginTransaction();
        _deleteAll.Transaction = tx;
        _upsert.Transaction = tx;
        try
        {
            _deleteAll.ExecuteNonQuery();
            foreach (var (key, entry) in _cache.Entries) Upsert(key, entry);
            tx.Commit();
        }
        finally
        {
            _deleteAll.Transaction = null;
            _upsert.Transaction = null;
        }
    }

    void Load() => Load(_connection, _cache);

    static void Load(SqliteConnection connection, PrefsCache cache)
    {
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, kind, value FROM prefs";
        using var rows = select.ExecuteReader();
        while (rows.Read())
        {
            if (rows.IsDBNull(0) || rows.IsDBNull(2)) continue;
            var key = rows.GetString(0);
            // Rows of a kind this build does not know (or out of range) are left alone, not misread.
            switch ((PrefKind)rows.GetInt64(1))
            {
                case PrefKind.Int:
                    long n = rows.GetInt64(2);
                    if (n is >= int.MinValue and <= int.MaxValue) cache.Set(key, PrefEntry.Of((int)n));
                    break;
                case PrefKind.Float:
                    cache.Set(key, PrefEntry.Of((float)rows.GetDouble(2)));
                    break;
                case PrefKind.String:
                    cache.Set(key, PrefEntry.Of(rows.GetString(2)));
                    break;
            }
        }
    }

    SqliteCommand Command(string sql, params string[] parameters)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (var p in parameters) command.Parameters.Add(new SqliteParameter(p, DBNull.Value));
        return command;
    }

    static SqlitePrefsStore OpenFile(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // No pooling: closing must release the file, or a damaged one could not be moved aside.
            Pooling = false,
            // The driver's own retry budget, in whole seconds (0 would mean forever).
            DefaultTimeout = Math.Max(1, BusyTimeoutMs / 1000),
        }.ToString());
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA busy_timeout = " + BusyTimeoutMs.ToString(CultureInfo.InvariantCulture));
            var mode = Scalar(connection, "PRAGMA journal_mode = WAL");
            if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
                Log.Warning($"prefs: journal mode is {mode}, not WAL");
            // In WAL mode NORMAL keeps every committed set through a killed or crashed process (the commit is in the
            // log before the call returns); only a power cut can lose the last sets. FULL would also sync the log on
            // every commit and halve the write rate for a game's preferences.
            Execute(connection, "PRAGMA synchronous = NORMAL");
            var check = Scalar(connection, "PRAGMA quick_check(1)");
            if (!string.Equals(check, "ok", StringComparison.Ordinal))
                throw new DamagedStoreException("integrity check: " + check);
            var store = new SqlitePrefsStore(path, connection);
            try
            {
                Execute(connection, "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID");
                store.Load();
            }
            catch (SqliteException ex) when (ex.SqliteErrorCode == SqliteError)
            {
                // Not our schema (another program's file, or a table mangled by hand).
                throw new DamagedStoreException(ex.Message, ex);
            }
            catch (InvalidCastException ex)
            {
                throw new DamagedStoreException("unreadable row: " + ex.Message, ex);
            }
            return store;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    static bool IsEmptyFile(string path) => File.Exists(path) && new FileInfo(path).Length == 0;

    static bool IsDamage(Exception ex, string path)
    {
        if (ex is DamagedStoreException) return true;
        if (ex is not SqliteException sqlite) return false;
        int code = sqlite.SqliteErrorCode & 0xFF;
        if (code is SqliteCorrupt or SqliteNotADatabase) return true;
        // A file (or folder) that exists but cannot be opened; a missing file in an unwritable folder is not damage.
        return code == SqliteCantOpen && (File.Exists(path) || Directory.Exists(path));
    }

    static string MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = path + ".corrupt-" + stamp;
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
            aside = path + ".corrupt-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        if (Directory.Exists(path)) Directory.Move(path, aside);
        else File.Move(path, aside, overwrite: false);
        // The log belongs to the damaged file; replayed into a fresh one it would do harm.
        if (File.Exists(path + "-wal")) File.Move(path + "-wal", aside + "-wal", overwrite: false);
        if (File.Exists(path + "-shm")) File.Delete(path + "-shm");
        return aside;
    }

    static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    static string? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);

    static string Checked(string key) => key ?? throw new ArgumentNullException(nameof(key));

    sealed class DamagedStoreException : Exception
    {
        public DamagedStoreException(string message, Exception? inner = null) : base(message, inner) { }
    }
}
