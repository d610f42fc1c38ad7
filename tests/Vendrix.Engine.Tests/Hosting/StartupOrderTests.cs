/*
 * Creates hosts on a temporary data folder and checks what the log and the stored preferences hold
 * afterwards. The cases are a bad save, a healthy save opened twice, and a data path that is no
 * folder. Log and Prefs are static, so the constructor clears the captured log and Dispose closes
 * the preferences.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Storage;
using Vendrix.Engine.Tests.Storage;

namespace Vendrix.Engine.Tests.Hosting;

/// <summary>A host's engine opens its log before its store, so what the store says about the save is in the log.</summary>
public sealed class StartupOrderTests : IDisposable
{
    readonly TempFolder _folder = new();

    public StartupOrderTests()
    {
        Log.ToConsole = false;
        Log.ClearCapture();
    }

    public static TheoryData<string, byte[], string> Saves => new()
    {
        { "damaged", "this is not a database, only some text that is long enough"u8.ToArray(), "is damaged or unreadable" },
        { "zero bytes", Array.Empty<byte>(), "is empty (0 bytes)" },
    };

    [Theory, MemberData(nameof(Saves))]
    public void What_the_store_says_about_a_bad_save_is_in_the_log_file(string what, byte[] save, string logged)
    {
        // Written before the host exists, so the store meets the bad file when it first opens.
        File.WriteAllBytes(_folder.File(SqlitePrefsStore.FileName), save);

        // The body is empty because creating the host is what opens the log and the store; the log
        // file is read once the host is disposed.
        using (Host(_folder.Path)) { }

        var log = File.ReadAllText(EngineContext.LogFilePath(_folder.Path));
        Assert.True(log.Contains(logged, StringComparison.Ordinal), what + ": " + log);
    }

    [Fact]
    public void A_healthy_save_opens_quietly_and_keeps_what_was_set()
    {
        using (Host(_folder.Path)) Prefs.SetInt("kept", 7);
        // A second host on the same folder, so the 7 must have been kept beyond the first one's
        // life.
        using (Host(_folder.Path)) Assert.Equal(7, Prefs.GetInt("kept"));

        Assert.DoesNotContain("prefs:", File.ReadAllText(EngineContext.LogFilePath(_folder.Path)));
        Assert.Null(Prefs.MemoryOnlyFolder);
    }

    [Fact]
    public void A_data_folder_that_is_a_file_keeps_progress_in_memory_and_says_where_it_tried()
    {
        var file = _folder.File("not-a-folder");
        // A file already sits at the data path, so no folder can be opened there.
        File.WriteAllText(file, "x");

        using (Host(file))
        {
            Assert.Equal(file, Prefs.MemoryOnlyFolder);
            // Looks in the captured log, as the log file's path is built from the same unusable
            // data path.
            Assert.True(Log.Contains("cannot open the store in " + file));
            Prefs.SetInt("still", 1);
            Assert.Equal(1, Prefs.GetInt("still"));
        }
    }

    static EngineContext Host(string dataDir)
        => EngineContext.Create(new EngineOptions { DataDir = dataDir, LogToFile = true, PersistentPrefs = true }, new HeadlessBackend());

    public void Dispose()
    {
        // Closed before the folder goes, since the static preferences may still point into it.
        Prefs.Close();
        _folder.Dispose();
    }
}
