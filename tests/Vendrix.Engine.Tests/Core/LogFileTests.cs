/*
 * Tests the log's outputs: line format, choice of sinks, rotation of full files and behaviour when
 * the disk takes no more. The log is static, so the constructor and Dispose put its settings back
 * around each test, and files go to a temporary folder. Tests open a file or hand in a stream,
 * write lines, detach it by passing null and then inspect the result. FullDiskStream stands in for
 * a disk that can fill up and recover.
 */
using System.Text;
using System.Text.RegularExpressions;
using Vendrix.Engine.Core;
using Vendrix.Engine.Tests.Storage;

namespace Vendrix.Engine.Tests.Core;

public sealed class LogFileTests : IDisposable
{
    readonly TempFolder _folder = new();

    public LogFileTests()
    {
        Log.ToConsole = false;
        Log.ClearCapture();
    }

    string LogPath => _folder.File("vendrix.log");

    [Fact]
    public void Every_line_carries_the_date_and_the_time()
    {
        Log.OpenFile(LogPath);
        Log.Warning("dated");
        // Passing null closes the file before it is read back.
        Log.OpenFile(null);

        var line = Assert.Single(File.ReadAllLines(LogPath));
        Assert.Matches(new Regex(@"^\d{4}-\d{2}-\d{2} \d{2}:\d{2}:\d{2}\.\d{3} \[warn\] dated$"), line);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_line_reaches_every_sink_that_is_on_and_the_capture_always(bool toConsole, bool toFile)
    {
        var console = new StringWriter();
        // Console.Out belongs to the whole process, so it is restored in the finally block even if
        // logging throws.
        var before = Console.Out;
        Console.SetOut(console);
        try
        {
            if (toFile) Log.OpenFile(LogPath);
            Log.ToConsole = toConsole;
            Log.Info("sunk");
        }
        finally
        {
            Log.ToConsole = false;
            Log.OpenFile(null);
            Console.SetOut(before);
        }

        Assert.Equal(toConsole, console.ToString().Contains("[info] sunk", StringComparison.Ordinal));
        Assert.Equal(toFile, File.Exists(LogPath) && File.ReadAllText(LogPath).Contains("[info] sunk", StringComparison.Ordinal));
        // The in-memory capture has the line even when both other sinks are off.
        Assert.True(Log.Contains("sunk"));
    }

    [Fact]
    public void A_full_file_is_moved_aside_keeping_the_last_three()
    {
        Log.RotateBytes = 300;
        Log.OpenFile(LogPath);
        // A line takes just under 80 bytes, so about four fit before a file passes 300. Forty
        // lines fill some ten files, of which the current one and three older ones remain.
        for (var i = 0; i < 40; i++) Log.Info("line " + i + new string('x', 40));
        Log.OpenFile(null);

        var names = Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order().ToArray();
        Assert.Equal(new[] { "vendrix.log", "vendrix.log.1", "vendrix.log.2", "vendrix.log.3" }, names);
        // The extra 100 bytes leave room for one line that takes a file past the limit.
        Assert.All(names, n => Assert.True(new FileInfo(_folder.File(n!)).Length < 300 + 100));
        Assert.Contains("line 39", File.ReadAllText(LogPath));
        // Newest first: .1 holds lines just before the current file's.
        Assert.True(FirstNumber(LogPath + ".1") > FirstNumber(LogPath + ".2"));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void An_oversized_file_is_rotated_on_opening_only_by_the_folder_s_owner(bool rotate, int files)
    {
        Log.RotateBytes = 100;
        // 501 bytes already exceed the limit of 100. With rotation the old content moves to a
        // second file; without it the new line is appended to the same one.
        File.WriteAllText(LogPath, new string('x', 500) + "\n");
        Log.OpenFile(LogPath, rotate);
        Log.Info("after");
        Log.OpenFile(null);

        Assert.Equal(files, Directory.GetFiles(_folder.Path).Length);
        Assert.EndsWith("[info] after\n", File.ReadAllText(LogPath));
    }

    [Fact]
    public void Lines_the_file_cannot_take_are_dropped_and_counted_and_reported_once_when_it_takes_them_again()
    {
        var disk = new FullDiskStream();
        Log.UseFileStream(disk);

        disk.Full = true;
        Log.Info("lost 1");
        Log.Error("lost 2");
        // A failed write does not throw to the caller; it raises the counter, and the capture
        // still gets the line.
        Assert.Equal(2, Log.DroppedLines);
        Assert.True(Log.Contains("lost 2"));

        disk.Full = false;
        // The first write that succeeds puts the notice ahead of its own line and resets the
        // counter, so the stream holds three lines: notice, back, again.
        Log.Info("back");
        Log.Info("again");
        Assert.Equal(0, Log.DroppedLines);
        Log.UseFileStream(null);

        var lines = disk.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(3, lines.Length);
        Assert.Contains("2 line(s) could not be written to the log file and were dropped", lines[0]);
        Assert.EndsWith("back", lines[1]);
        Assert.EndsWith("again", lines[2]);
    }

    sealed class ChattyBehaviour : Behaviour
    {
        public int Updates;

        public override void Update()
        {
            Updates++;
            Log.Info("frame " + Updates);
        }
    }

    [Fact]
    public void A_game_that_logs_every_frame_runs_on_while_the_disk_is_full()
    {
        using var engine = Vendrix.Engine.Hosting.TestEngine.Start();
        var chatty = new GameObject("chatty").AddComponent<ChattyBehaviour>();
        var disk = new FullDiskStream { Full = true };
        Log.UseFileStream(disk);

        engine.Step(10);

        Assert.Equal(10, chatty.Updates);
        Assert.Equal(10, Log.DroppedLines);
        // An IOException escaping from Log.Info would have broken off Update and been captured as
        // an exception entry.
        Assert.DoesNotContain(Log.Captured, l => l.Level == LogLevel.Exception);
        Log.UseFileStream(null);
    }

    /// <summary>
    /// Reads the number of the first "line N" in a file, which tells how old its content is.
    /// </summary>
    static int FirstNumber(string path)
        => int.Parse(Regex.Match(File.ReadAllText(path), @"line (\d+)").Groups[1].Value);

    /// <summary>Takes writes until it is full, then throws as a full disk does.</summary>
    sealed class FullDiskStream : MemoryStream
    {
        public bool Full;

        public string Text => Encoding.UTF8.GetString(ToArray());

        public override void Write(byte[] buffer, int offset, int count)
        {
            // Throws before anything is stored, so a refused line leaves no partial text in the
            // stream.
            if (Full) throw new IOException("No space left on device");
            base.Write(buffer, offset, count);
        }
    }

    public void Dispose()
    {
        // Closes the file before its folder is removed, and the static rotation limit is reset so
        // that it does not carry over into other tests.
        Log.OpenFile(null);
        Log.RotateBytes = Log.DefaultRotateBytes;
        _folder.Dispose();
    }
}
