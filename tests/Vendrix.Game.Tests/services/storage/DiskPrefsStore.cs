using Microsoft.Data.Sqlite;
using Vendrix.Engine.Storage;

namespace Vendrix.Game.Tests.Services.Storage;

/// <summary>
/// The real preferences store in a temporary folder, made the game's store; it can make the file refuse writes of
/// one key (as a full disk or a failing sector would), and reads back what the file holds, as a restart would.
/// </summary>
public sealed class DiskPrefsStore : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "vendrix-store-" + Guid.NewGuid().ToString("N"));

    DiskPrefsStore()
    {
        Directory.CreateDirectory(folder);
        Prefs.Open(folder);
    }

    /// <summary>Opens the store; <paramref name="keys"/> are copied over from the store in use before it.</summary>
    public static DiskPrefsStore Install(params string[] keys)
    {
        var texts = keys.Where(k => Prefs.HasKey(k)).ToDictionary(k => k, k => Prefs.GetString(k));
        var store = new DiskPrefsStore();
        foreach (var (key, text) in texts) Prefs.SetString(key, text);
        return store;
    }

    /// <summary>From now on the file refuses to take a new value for <paramref name="key"/>.</summary>
    public void Refuse(string key)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(folder, SqlitePrefsStore.FileName)};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        var quoted = "'" + key.Replace("'", "''", StringComparison.Ordinal) + "'";
        command.CommandText = $"CREATE TRIGGER refuse_update BEFORE UPDATE ON prefs WHEN NEW.key = {quoted} BEGIN SELECT RAISE(ABORT, 'refused'); END;"
            + $"CREATE TRIGGER refuse_insert BEFORE INSERT ON prefs WHEN NEW.key = {quoted} BEGIN SELECT RAISE(ABORT, 'refused'); END;";
        command.ExecuteNonQuery();
    }

    /// <summary>The text the file holds for <paramref name="key"/>, or null.</summary>
    public string? Saved(string key)
    {
        using var file = SqlitePrefsStore.Open(folder);
        return file.TryGetString(key, out var text) ? text : null;
    }

    public void Dispose()
    {
        Prefs.Close();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
