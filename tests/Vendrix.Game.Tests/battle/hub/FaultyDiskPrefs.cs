using Microsoft.Data.Sqlite;
using Vendrix.Engine.Storage;

namespace Vendrix.Game.Tests.Battle.Hub;

/// <summary>
/// Faults for the real store's file in a data folder, made inside SQLite so the game's own store meets them: a disk
/// that fills up from the k-th write on, or one that turns read-only, until <see cref="Recover"/>.
/// </summary>
public sealed class FaultyDiskPrefs
{
    readonly string path;

    public FaultyDiskPrefs(string dataFolder) => path = Path.Combine(dataFolder, SqlitePrefsStore.FileName);

    /// <summary>Row writes from now on: the first <paramref name="k"/> - 1 pass, then every one fails.</summary>
    public void FillUpFrom(int k) => Run(
        "CREATE TABLE IF NOT EXISTS fault_writes (n INTEGER NOT NULL); DELETE FROM fault_writes; INSERT INTO fault_writes VALUES (0);"
        + Trigger("INSERT", k) + Trigger("UPDATE", k) + Trigger("DELETE", k));

    /// <summary>Every write fails from now on.</summary>
    public void TurnReadOnly() => FillUpFrom(1);

    public void Recover() => Run(
        "DROP TRIGGER IF EXISTS fault_insert; DROP TRIGGER IF EXISTS fault_update; DROP TRIGGER IF EXISTS fault_delete;"
        + "DROP TABLE IF EXISTS fault_writes;");

    /// <summary>What the file holds, read as the next start would.</summary>
    public static IPrefsStore Reopen(string dataFolder) => SqlitePrefsStore.Open(dataFolder);

    static string Trigger(string op, int k) =>
        $"DROP TRIGGER IF EXISTS fault_{op.ToLowerInvariant()};"
        + $"CREATE TRIGGER fault_{op.ToLowerInvariant()} BEFORE {op} ON prefs BEGIN "
        + "UPDATE fault_writes SET n = n + 1; "
        + $"SELECT RAISE(ABORT, 'database or disk is full') WHERE (SELECT n FROM fault_writes) >= {k}; END;";

    void Run(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
