/*
 * Exercises the SQLite-backed key-value store under process kills, competing writers, refused
 * writes, throwing batches and damaged files. Most tests write through one store or a child
 * process, then open another store on the same folder, because the writing store also answers from
 * memory and cannot show what reached the disk. xUnit builds a new instance per test case, so each
 * gets its own temporary folder. The log capture, the Prefs facade and BusyTimeoutMs are static:
 * the constructor clears the first, Dispose closes the second, and tests that shorten the time-out
 * restore it themselves.
 */
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Vendrix.Engine.Core;
using Vendrix.Engine.Storage;

namespace Vendrix.Engine.Tests.Storage;

public class SqlitePrefsStoreTests : IDisposable
{
    readonly TempFolder _folder = new();

    public SqlitePrefsStoreTests()
    {
        Log.ToConsole = false;
        // The capture is shared by the whole process, so lines left by an earlier test would break
        // the Assert.Empty and Assert.Single checks on it.
        Log.ClearCapture();
    }

    public void Dispose()
    {
        // Prefs is closed before the folder is disposed, so that it no longer holds prefs.db open
        // at that point.
        Prefs.Close();
        _folder.Dispose();
    }

    /// <summary>
    /// The path a store uses when opened on the folder; raw connections and file writes use it to
    /// reach the database behind the store's back.
    /// </summary>
    string DbPath => _folder.File(SqlitePrefsStore.FileName);

    [Fact]
    public void A_set_survives_the_process_being_killed_right_after_it()
    {
        // 8 characters repeated 300 times give 2400, and the two Chinese ones also check that
        // non-ASCII text comes back unchanged.
        var value = string.Concat(Enumerable.Repeat("存档 data ", 300));
        using (var probe = PrefsProbeProcess.Start(_folder.Path, "set", "PlayerData", value))
        {
            // Blocks until the probe prints a line. A probe that dies first yields null, which
            // takes the failure branch and reports its error output.
            var line = probe.StandardOutput.ReadLine();
            if (line != "ready")
            {
                probe.WaitForExit(10_000);
                Assert.Fail("probe said: " + line + " " + probe.StandardError.ReadToEnd());
            }
            // Kill gives the probe no chance to dispose or flush, so whatever is read below had
            // already been committed by the set itself.
            probe.Kill();
            probe.WaitForExit();
        }

        using var store = SqlitePrefsStore.Open(_folder.Path);
        Assert.True(store.TryGetString("PlayerData", out var read));
        Assert.Equal(value, read);
        // The probe writes this second key on its own; it is not among the arguments passed above.
        Assert.True(store.TryGetInt("PlayerData.n", out var n));
        Assert.Equal(42, n);
        Assert.Empty(Log.Captured);
    }

    [Fact]
    public void Two_copies_on_the_same_folder_both_write_and_nothing_is_lost()
    {
        using (var here = SqlitePrefsStore.Open(_folder.Path))
        {
            // Three writers with separate prefixes put 300 keys each into one file, 900 in all.
            // Each value equals its index, so b17 must hold 17 and a lost or mixed-up write shows
            // under its key name.
            var a = PrefsProbeProcess.Start(_folder.Path, "many", "a", "300");
            var b = PrefsProbeProcess.Start(_folder.Path, "many", "b", "300");
            for (int i = 0; i < 300; i++) here.SetInt("c" + i, i);
            // Waiting for both "done" lines inside the using block keeps this process's store open
            // for as long as the probes write.
            Assert.Equal("done", a.StandardOutput.ReadLine());
            Assert.Equal("done", b.StandardOutput.ReadLine());
            a.WaitForExit();
            b.WaitForExit();
            a.Dispose();
            b.Dispose();
        }

        using var store = SqlitePrefsStore.Open(_folder.Path);
        foreach (var prefix in new[] { "a", "b", "c" })
            for (int i = 0; i < 300; i++)
                Assert.True(store.TryGetInt(prefix + i, out var v) && v == i, prefix + i);
        Assert.Empty(Log.Captured);
    }

    [Fact]
    public void Two_stores_in_one_process_on_the_same_folder_both_work()
    {
        // The stores are disposed in reverse order, so first closes last although its own value
        // for "shared" is the older 1. Reading 2 afterwards shows that closing does not write the
        // old value back.
        using (var first = SqlitePrefsStore.Open(_folder.Path))
        using (var second = SqlitePrefsStore.Open(_folder.Path))
        {
            first.SetString("one", "1");
            second.SetString("two", "2");
            first.SetInt("shared", 1);
            second.SetInt("shared", 2);
            Assert.True(first.TryGetString("one", out _));
            Assert.True(second.TryGetString("two", out _));
        }
        using var reopened = SqlitePrefsStore.Open(_folder.Path);
        Assert.True(reopened.TryGetString("one", out var one) && one == "1");
        Assert.True(reopened.TryGetString("two", out var two) && two == "2");
        Assert.True(reopened.TryGetInt("shared", out var shared) && shared == 2);
    }

    [Fact]
    public void A_set_waits_for_another_writer_instead_of_failing()
    {
        using var store = SqlitePrefsStore.Open(_folder.Path);
        // With pooling off, disposing the connection really closes the file instead of parking the
        // handle in a pool.
        using var other = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        other.Open();
        // A non-deferred transaction takes SQLite's write lock at once, not at its first write.
        using var tx = other.BeginTransaction(deferred: false);
        using (var write = other.CreateCommand())
        {
            write.Transaction = tx;
            // Written with raw SQL in the store's own columns; the last assertion reads this row
            // back through TryGetInt as 7.
            write.CommandText = "INSERT INTO prefs (key, kind, value) VALUES ('theirs', 1, 7)";
            write.ExecuteNonQuery();
        }
        // The commit needs its own thread because SetInt below blocks this one while the lock is
        // held. The 300 ms hold must stay shorter than the store's busy time-out, or the set would
        // fail and log.
        var release = new Thread(() =>
        {
            Thread.Sleep(300);
            tx.Commit();
        });
        release.Start();

        store.SetInt("mine", 1);
        release.Join();

        Assert.Empty(Log.Captured);
        // Closed early so that the reopened store reads only the file. The using declaration
        // disposes it again at the end, so a second Dispose must be harmless.
        store.Dispose();
        using var reopened = SqlitePrefsStore.Open(_folder.Path);
        Assert.True(reopened.TryGetInt("mine", out _));
        Assert.True(reopened.TryGetInt("theirs", out var theirs) && theirs == 7);
    }

    [Fact]
    public void A_write_that_fails_is_logged_kept_in_memory_and_written_at_the_next_save()
    {
        var saved = SqlitePrefsStore.BusyTimeoutMs;
        // Shortened before Open so that each blocked write gives up quickly; the finally block
        // puts the static value back for other tests.
        SqlitePrefsStore.BusyTimeoutMs = 100;
        try
        {
            using var store = SqlitePrefsStore.Open(_folder.Path);
            store.SetInt("before", 1);
            using (var other = new SqliteConnection($"Data Source={DbPath};Pooling=False;Default Timeout=1"))
            {
                other.Open();
                using var tx = other.BeginTransaction(deferred: false);
                // Another writer holds the file past the busy time-out.
                store.SetInt("during", 2);
                store.SetString("during2", "x");
                // "before" is already on disk, so its absence after reopening proves that a delete
                // is kept pending just as a set is.
                store.DeleteKey("before");
                Assert.True(store.TryGetInt("during", out var during) && during == 2);
                // Three operations ran against the locked file, yet one line is expected: repeated
                // failures must not log again.
                var line = Assert.Single(Log.Captured);
                Assert.Equal(LogLevel.Error, line.Level);
                // Rolling back frees the lock without changing the file, so the Flush that follows
                // can write all three pending changes.
                tx.Rollback();
            }
            store.Flush();
        }
        finally
        {
            SqlitePrefsStore.BusyTimeoutMs = saved;
        }

        using var reopened = SqlitePrefsStore.Open(_folder.Path);
        Assert.True(reopened.TryGetInt("during", out var v) && v == 2);
        Assert.True(reopened.TryGetString("during2", out _));
        Assert.False(reopened.HasKey("before"));
    }

    [Fact]
    public void The_frame_end_writes_what_a_failed_set_left_pending()
    {
        var saved = SqlitePrefsStore.BusyTimeoutMs;
        SqlitePrefsStore.BusyTimeoutMs = 100;
        try
        {
            using var engine = Vendrix.Engine.Hosting.TestEngine.Start();
            // The result is dropped; the service only has to exist before the engine steps.
            engine.Context.Service<PrefsFlushService>();
            Prefs.Open(_folder.Path);
            using (var other = new SqliteConnection($"Data Source={DbPath};Pooling=False;Default Timeout=1"))
            {
                other.Open();
                using var tx = other.BeginTransaction(deferred: false);
                // Fails on the held lock and stays pending. Nothing calls Save or Flush
                // afterwards, so the engine step alone has to write it.
                Prefs.SetInt("Gold", 5);
                tx.Rollback();
            }
            engine.Step();

            using var reader = SqlitePrefsStore.Open(_folder.Path);
            Assert.True(reader.TryGetInt("Gold", out var gold) && gold == 5);
        }
        finally
        {
            SqlitePrefsStore.BusyTimeoutMs = saved;
        }
    }

    /// <summary>
    /// Milliseconds between the probe's "ready" and the kill, spread so that the kill lands at
    /// different points of its writing.
    /// </summary>
    public static TheoryData<int> KillDelays => new() { 0, 3, 17, 45, 120 };

    [Theory, MemberData(nameof(KillDelays))]
    public void A_process_killed_while_it_writes_batches_leaves_one_whole_batch(int delayMs)
    {
        using (var probe = PrefsProbeProcess.Start(_folder.Path, "batches", "rec", "4"))
        {
            var line = probe.StandardOutput.ReadLine();
            if (line != "ready")
            {
                probe.WaitForExit(10_000);
                Assert.Fail("probe said: " + line + " " + probe.StandardError.ReadToEnd());
            }
            Thread.Sleep(delayMs);
            probe.Kill();
            probe.WaitForExit();
        }

        using var store = SqlitePrefsStore.Open(_folder.Path);
        // The probe stores a round number followed by 200 * i dots under rec0 to rec3, so in round
        // 17 rec2 is "17" and 400 dots. Stripping the digits checks the length, stripping the dots
        // leaves the round. A half-written batch would leave both "17" and "18" here, and
        // Assert.Single would fail.
        var rounds = Enumerable.Range(0, 4).Select(i =>
        {
            Assert.True(store.TryGetString("rec" + i, out var text), "rec" + i + " missing");
            Assert.Equal(new string('.', 200 * i), text!.TrimStart('0', '1', '2', '3', '4', '5', '6', '7', '8', '9'));
            return text.TrimEnd('.');
        }).Distinct().ToArray();
        Assert.Single(rounds);
        Assert.False(store.HasKey("rec.gone"), "a key the batch set and deleted was written");
        Assert.Empty(Log.Captured);
    }

    [Fact]
    public void A_batch_whose_write_fails_part_way_leaves_every_key_as_it_was_and_is_written_whole_later()
    {
        using var store = SqlitePrefsStore.Open(_folder.Path);
        store.SetString("PlayerData", "gold 10");
        store.SetString("MapRoleData", "cell 3");
        store.SetInt("Temp", 1);
        // The second key of the batch is refused by the file, after the first went in.
        Execute("CREATE TRIGGER refuse BEFORE UPDATE ON prefs WHEN NEW.key = 'MapRoleData' BEGIN SELECT RAISE(ABORT, 'refused'); END");

        // The trigger fires only on UPDATE, so the test depends on the store updating an existing
        // row rather than replacing it. ABORT undoes just the refused statement; the store must
        // roll back its transaction to take back the PlayerData write as well. Batch itself does
        // not throw here.
        store.Batch(() =>
        {
            store.SetString("PlayerData", "gold 25");
            store.SetString("MapRoleData", "cell 4");
            store.DeleteKey("Temp");
        });

        Assert.Equal(LogLevel.Error, Assert.Single(Log.Captured).Level);
        Assert.True(store.TryGetString("PlayerData", out var inMemory) && inMemory == "gold 25");
        // A second store sees only the file, which must still hold the old values and the Temp
        // key, while the first store already answers with the new ones.
        using (var file = SqlitePrefsStore.Open(_folder.Path))
        {
            Assert.True(file.TryGetString("PlayerData", out var gold) && gold == "gold 10");
            Assert.True(file.TryGetString("MapRoleData", out var cell) && cell == "cell 3");
            Assert.True(file.HasKey("Temp"));
        }

        Execute("DROP TRIGGER refuse");
        // With the trigger gone, the pending batch goes through, including its delete.
        store.Flush();
        using var after = SqlitePrefsStore.Open(_folder.Path);
        Assert.True(after.TryGetString("PlayerData", out var gold2) && gold2 == "gold 25");
        Assert.True(after.TryGetString("MapRoleData", out var cell2) && cell2 == "cell 4");
        Assert.False(after.HasKey("Temp"));
    }

    [Fact]
    public void A_batch_whose_code_throws_changes_nothing_in_memory_or_on_disk()
    {
        using var store = SqlitePrefsStore.Open(_folder.Path);
        store.SetString("FightData", "two cards");
        store.SetInt("Gold", 10);

        // The exception must come out of Batch unchanged. DeleteAll is among the steps so that the
        // undo has to restore the complete contents, not just the keys set one by one.
        var error = Assert.Throws<InvalidOperationException>(() => store.Batch(() =>
        {
            store.SetString("FightData", "three cards");
            store.DeleteKey("Gold");
            store.SetInt("New", 1);
            store.DeleteAll();
            throw new InvalidOperationException("step failed");
        }));

        Assert.Equal("step failed", error.Message);
        // The live store shows memory and the freshly opened one shows the disk. Only the latter
        // is disposed in the loop, since the former is needed below.
        foreach (var view in new[] { store, SqlitePrefsStore.Open(_folder.Path) })
        {
            Assert.True(view.TryGetString("FightData", out var cards) && cards == "two cards");
            Assert.True(view.TryGetInt("Gold", out var gold) && gold == 10);
            Assert.False(view.HasKey("New"));
            if (view != store) view.Dispose();
        }
        // If the store still believed it was inside the failed batch, this set would never reach
        // the file.
        store.SetInt("Later", 1);
        using var reopened = SqlitePrefsStore.Open(_folder.Path);
        Assert.True(reopened.HasKey("Later"));
    }

    [Fact]
    public void A_batch_reads_its_own_sets_a_nested_batch_joins_it_and_nothing_reaches_the_file_before_the_end()
    {
        Prefs.Open(_folder.Path);
        Prefs.SetInt("Gold", 1);
        Prefs.SetInt("Diamond", 1);

        Prefs.Batch(() =>
        {
            Prefs.SetInt("Gold", 2);
            // The inner batch ends here, but its delete must wait for the outer one: the file
            // still has Diamond below.
            Prefs.Batch(() => Prefs.DeleteKey("Diamond"));
            // Save inside a batch must not write early either; the file is read right after it and
            // still has Gold at 1.
            Prefs.Save();
            Assert.Equal(2, Prefs.GetInt("Gold"));
            Assert.False(Prefs.HasKey("Diamond"));
            using var file = SqlitePrefsStore.Open(_folder.Path);
            Assert.True(file.TryGetInt("Gold", out var gold) && gold == 1);
            Assert.True(file.HasKey("Diamond"));
        });

        using var after = SqlitePrefsStore.Open(_folder.Path);
        Assert.True(after.TryGetInt("Gold", out var g) && g == 2);
        Assert.False(after.HasKey("Diamond"));
        Assert.Empty(Log.Captured);
    }

    /// <summary>
    /// Runs SQL on a separate connection, so the open store is not told about the trigger being
    /// added or dropped.
    /// </summary>
    void Execute(string sql)
    {
        using var other = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        other.Open();
        using var command = other.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Each name selects a case in Damage. A name without a case there reaches the final read with
    /// no file present, which throws.
    /// </summary>
    public static TheoryData<string> Damages => new() { "garbage", "garbage with a stray log", "torn pages", "foreign schema", "a folder", "empty header" };

    [Theory, MemberData(nameof(Damages))]
    public void A_damaged_file_is_moved_aside_logged_once_and_replaced_by_an_empty_store(string damage)
    {
        byte[]? original = Damage(damage);

        using (var store = SqlitePrefsStore.Open(_folder.Path))
        {
            Assert.False(store.HasKey("Gold"));
            store.SetInt("Fresh", 1);
        }

        // Entries rather than files are listed because the "a folder" case moves a directory. A
        // log file moved along with the database ends in -wal and is not counted as a second copy.
        var aside = Directory.GetFileSystemEntries(_folder.Path, "prefs.db.corrupt-*")
            .Where(p => !p.EndsWith("-wal", StringComparison.Ordinal)).ToArray();
        var only = Assert.Single(aside);
        Assert.Matches(new Regex(@"prefs\.db\.corrupt-\d{8}T\d{6}Z$"), only);
        // The moved file must be byte for byte what was damaged, so that its data can still be
        // examined; cases that return null skip this.
        if (original is not null) Assert.Equal(original, File.ReadAllBytes(only));

        var line = Assert.Single(Log.Captured);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(Path.GetFileName(only), line.Text);

        using var reopened = SqlitePrefsStore.Open(_folder.Path);
        Assert.True(reopened.TryGetInt("Fresh", out _));
        // Still one line after reopening: the replacement is a valid store and is not reported or
        // moved again.
        Assert.Single(Log.Captured);
    }

    /// <summary>
    /// The names of moved files carry a UTC-style stamp down to the second, so two moves within one
    /// second want the same name and the second must choose another. The fill bytes 1 and 2 tell
    /// the copies apart.
    /// </summary>
    [Fact]
    public void A_second_damage_in_the_same_second_keeps_both_copies()
    {
        File.WriteAllBytes(DbPath, Enumerable.Repeat((byte)1, 5000).ToArray());
        SqlitePrefsStore.Open(_folder.Path).Dispose();
        // The first Open left a fresh database here; it is removed to make room for the second
        // damaged file.
        File.Delete(DbPath);
        File.WriteAllBytes(DbPath, Enumerable.Repeat((byte)2, 5000).ToArray());
        SqlitePrefsStore.Open(_folder.Path).Dispose();

        var copies = Directory.GetFiles(_folder.Path, "prefs.db.corrupt-*").Select(File.ReadAllBytes).ToArray();
        Assert.Equal(2, copies.Length);
        Assert.Contains(copies, c => c[0] == 1);
        Assert.Contains(copies, c => c[0] == 2);
    }

    [Fact]
    public void Prefs_open_on_an_unusable_folder_keeps_values_in_memory_and_says_so()
    {
        // A plain file stands where the folder should be, so no database can be created beneath
        // it. Open must not throw, and the later set must add no second log line.
        var notAFolder = _folder.File("plain-file");
        File.WriteAllText(notAFolder, "x");

        Prefs.Open(notAFolder);
        Prefs.SetInt("Gold", 5);

        Assert.Equal(5, Prefs.GetInt("Gold"));
        Assert.Single(Log.Captured);
    }

    [Fact]
    public void Use_retires_the_previous_store_and_close_falls_back_to_memory()
    {
        Prefs.Open(_folder.Path);
        Prefs.SetInt("Gold", 5);
        Prefs.Use(new MemoryPrefsStore());
        // The default of -1 comes back because the new store starts empty; values are not copied
        // over from the old one.
        Assert.Equal(-1, Prefs.GetInt("Gold", -1));
        Prefs.Close();
        // Set after Close, so it lives in memory only and must not turn up in the file opened
        // next.
        Prefs.SetInt("Temp", 1);
        Prefs.Open(_folder.Path);
        Assert.Equal(5, Prefs.GetInt("Gold"));
        Assert.False(Prefs.HasKey("Temp"));
    }

    /// <summary>
    /// Puts the named damage at DbPath and returns the resulting bytes for comparison with the
    /// moved copy, or null where they are not compared.
    /// </summary>
    byte[]? Damage(string damage)
    {
        switch (damage)
        {
            case "garbage":
                // The cast keeps the low byte, so the values run 0, 7, 14 and wrap at i = 37,
                // where 259 becomes 3. The file therefore does not begin with SQLite's signature.
                File.WriteAllBytes(DbPath, Enumerable.Range(0, 8192).Select(i => (byte)(i * 7)).ToArray());
                break;
            case "garbage with a stray log":
                File.WriteAllBytes(DbPath, Enumerable.Range(0, 8192).Select(i => (byte)(i * 7)).ToArray());
                File.WriteAllBytes(DbPath + "-wal", new byte[] { 1, 2, 3 });
                break;
            case "empty header":
                File.WriteAllBytes(DbPath, new byte[100]);
                break;
            case "torn pages":
            {
                // A real store with many pages, then the middle of the file overwritten.
                using (var store = SqlitePrefsStore.Open(_folder.Path))
                    for (int i = 0; i < 400; i++) store.SetString("k" + i, new string((char)('a' + i % 26), 500));
                var bytes = File.ReadAllBytes(DbPath);
                // The first and last 4096 bytes stay intact, so the header still looks valid and
                // the damage lies only in the pages between.
                for (int i = 4096; i < bytes.Length - 4096; i++) bytes[i] = 0xA5;
                File.WriteAllBytes(DbPath, bytes);
                break;
            }
            case "foreign schema":
            {
                using var other = new SqliteConnection($"Data Source={DbPath};Pooling=False");
                other.Open();
                using var create = other.CreateCommand();
                // A sound SQLite file whose prefs table lacks the key, kind and value columns. Its
                // Gold row must not show up in the new store.
                create.CommandText = "CREATE TABLE prefs (name TEXT, data BLOB); INSERT INTO prefs VALUES ('Gold', x'01');";
                create.ExecuteNonQuery();
                return null;
            }
            case "a folder":
                Directory.CreateDirectory(DbPath);
                return null;
        }
        return File.ReadAllBytes(DbPath);
    }
}
