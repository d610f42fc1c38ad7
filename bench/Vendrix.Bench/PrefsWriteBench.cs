using System.Diagnostics;
using System.Globalization;
using Vendrix.Engine.Storage;

namespace Vendrix.Bench;

/// <summary>
/// Write-through preference sets: 2 KB records set one by one, each its own committed transaction in the WAL
/// (normal sync: a killed process keeps every set; only a power cut can lose the last ones).
/// </summary>
public sealed class PrefsWriteBench
{
    public const string Name = "prefs-write";

    public static void Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "vendrix-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            const string unit = "{\"Name\":\"记录\",\"Gold\":1}";
            var value = string.Concat(Enumerable.Repeat(unit, 2048 / unit.Length + 1))[..2048];
            using var store = SqlitePrefsStore.Open(folder);
            for (int i = 0; i < 20; i++) store.SetString("warm" + (i % 4).ToString(CultureInfo.InvariantCulture), value);

            // Run for about two seconds whatever the disk's sync speed.
            int sets = 0;
            var clock = Stopwatch.StartNew();
            while (clock.ElapsedMilliseconds < 2000 || sets < 50)
            {
                // A value equal to the stored one costs SQLite no write at all, so every set changes its text.
                var stamp = sets.ToString("D10", CultureInfo.InvariantCulture);
                store.SetString("Record" + (sets % 16).ToString(CultureInfo.InvariantCulture), string.Concat(stamp, value.AsSpan(10)));
                sets++;
            }
            clock.Stop();

            double seconds = clock.Elapsed.TotalSeconds;
            Print("sets", sets, "sets");
            Print("mean_set_ms", seconds * 1000 / sets, "ms");
            Print("sets_per_second", sets / seconds, "sets/s");
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    static void Print(string figure, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Name}.{figure}: {value:0.###} {unit}"));
}
