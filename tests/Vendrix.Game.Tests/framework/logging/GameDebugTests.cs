/*
 * Tests the logging helpers GameDebug and DebugGame with develop mode on and off. Restart swaps
 * the engine to choose the mode, and the tests then look at two outputs: the lines captured by Log
 * and the crash reporter's file, read through CrashLog. CloseLog and the plug-in layer's state are
 * static, so Dispose puts them back.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Framework;
using Vendrix.Services;

namespace Vendrix.Game.Tests.Framework.Logging;

public class GameDebugTests : GameTestBase
{
    /// <summary>
    /// Not readonly because Restart replaces it; Dispose ends whichever engine is current.
    /// </summary>
    TestEngine engine;

    public GameDebugTests()
    {
        engine = TestEngine.Start();
        GameDebug.CloseLog = false;
    }

    public override void Dispose()
    {
        GameDebug.CloseLog = false;
        KestrovaPlugin.ResetForTests();
        engine.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Starts a new engine, so settings such as Dt and any steps must come after this call.
    /// </summary>
    void Restart(bool develop)
    {
        engine.Dispose();
        engine = TestEngine.Start(new EngineOptions { Develop = develop });
    }

    /// <summary>
    /// Gives an empty string when no file has been written, which lets a test compare with "" to
    /// show that nothing was reported.
    /// </summary>
    string CrashLog()
    {
        var path = Path.Combine(engine.Context.DataDir, CrashReporter.FileName);
        return File.Exists(path) ? File.ReadAllText(path) : "";
    }

    [Fact]
    public void Outside_develop_mode_Log_writes_nothing_and_LogError_goes_to_the_crash_reporter_without_the_time()
    {
        Restart(develop: false);

        GameDebug.Log("Ads", "shown");
        GameDebug.LogError("Ads", "failed");

        Assert.DoesNotContain(Log.Captured, l => l.Text.Contains("<KestrovaApp>"));
        Assert.Contains("[error] <KestrovaApp><Ads>---failed", CrashLog());
    }

    [Fact]
    public void In_develop_mode_Log_writes_the_mark_the_tag_and_the_game_time_as_one_line()
    {
        Restart(develop: true);
        // Six steps of 0.25 s make the 1.5 shown in the expected lines.
        engine.Dt = 0.25f;
        engine.Step(6);

        GameDebug.Log("Ads", "shown");
        GameDebug.LogError("Ads", 3.ToString());

        Assert.Contains(Log.Captured, l => l.Level == LogLevel.Info && l.Text == "<KestrovaApp><Ads>---[1.5]---shown");
        Assert.Contains(Log.Captured, l => l.Level == LogLevel.Error && l.Text == "<KestrovaApp><Ads>---[1.5]---3");
        // In develop mode LogError goes to the captured log instead of the crash reporter.
        Assert.Equal("", CrashLog());
    }

    [Fact]
    public void The_plug_in_layer_s_own_develop_mode_also_prints()
    {
        Restart(develop: false);
        // Either switch is enough: the engine itself is outside develop mode, yet the line is
        // printed. The time reads 0 because no step has run.
        KestrovaPlugin.DevelopMode = true;

        GameDebug.Log("Ads", "shown");

        Assert.True(Log.Contains("<KestrovaApp><Ads>---[0]---shown"));
    }

    [Fact]
    public void CloseLog_silences_Log_even_in_develop_mode_but_not_LogError_or_DebugTrace()
    {
        Restart(develop: true);
        GameDebug.CloseLog = true;

        GameDebug.Log("Ads", "hidden");
        GameDebug.LogError("Ads", "still");
        GameDebug.DebugTrace("Ads", "trace");

        Assert.False(Log.Contains("hidden"));
        Assert.True(Log.Contains("<KestrovaApp><Ads>---[0]---still"));
        // DebugTrace writes to the crash reporter at info level even in develop mode, where
        // LogError does not.
        Assert.Contains("[info] <KestrovaApp><Ads>---[0]---trace", CrashLog());
    }

    /// <summary>
    /// The second column is the expected output. Unlike GameDebug.LogError, DebugGame.LogError is
    /// silent in the log outside develop mode.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void DebugGame_prints_only_in_develop_mode(bool develop, bool printed)
    {
        Restart(develop);

        DebugGame.Log("table note", DebugColor.Green);
        DebugGame.LogError("关闭了一个报错的计时器");

        Assert.Equal(printed, Log.Contains("table note"));
        Assert.Equal(printed, Log.Contains("关闭了一个报错的计时器"));
    }

    /// <summary>
    /// Red and Null come back as the name of the enum value, the other listed colours as eight hex
    /// digits ending in FF.
    /// </summary>
    [Theory]
    [InlineData(DebugColor.Red, "Red")]
    [InlineData(DebugColor.Orange, "#FF6B01FF")]
    [InlineData(DebugColor.Blue, "#7ABDFFFF")]
    [InlineData(DebugColor.Green, "#4EFB8FFF")]
    [InlineData(DebugColor.Custom_PurplePlus, "#F04AE5FF")]
    [InlineData(DebugColor.Null, "Null")]
    public void ColorCode_gives_the_colour_codes(DebugColor color, string code)
        => Assert.Equal(code, DebugGame.ColorCode(color));
}
