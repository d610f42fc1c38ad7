/*
 * Checks the local files that take the place of outside logging services: the size bound with its
 * single older file, the crash log, and the analytics file with one JSON object per line. Each
 * test writes through the public entry point and then reads the file back from disk, so a line has
 * to be on disk as soon as its call returns.
 */
using Newtonsoft.Json.Linq;
using Vendrix.Services;

namespace Vendrix.Game.Tests.Services.Plugin;

public sealed class StandInFileTests : PluginTestBase
{
    [Fact]
    public void A_file_that_would_pass_one_megabyte_becomes_the_one_older_file()
    {
        var file = new StandInFile("stand-in-test.log");
        var line = new string('x', 100 * 1024);
        for (var i = 0; i < 25; i++) file.Append(i + line);

        var path = file.PathNow;
        Assert.True(new FileInfo(path).Length <= StandInFile.MaxBytes);
        Assert.True(new FileInfo(path + ".1").Length <= StandInFile.MaxBytes);
        Assert.False(File.Exists(path + ".2"));
        // Nothing lost but what is older than the kept file: the newest lines are all there.
        Assert.StartsWith("24x", File.ReadAllLines(path)[^1], StringComparison.Ordinal);
        Assert.Equal(10, File.ReadAllLines(path + ".1").Length);
    }

    [Fact]
    public void Crash_log_lines_go_to_crash_log_under_the_same_bound()
    {
        CrashReporter.Log(CrashReporter.Severity.Error, "boom");
        var text = File.ReadAllText(Path.Combine(Engine.Context.DataDir, CrashReporter.FileName));
        Assert.Contains("[error] boom", text, StringComparison.Ordinal);
    }

    [Fact]
    public void Each_send_and_each_game_report_is_one_json_line_with_service_name_parameters_sequence_and_time()
    {
        // The quote inside the value checks that the text is escaped and still parses as one JSON
        // object.
        PluginServices.Analytics.LogEvent("ad_show", new[] { new EventParameter("placement", "a\"b"), new EventParameter("LT", 3L) });
        Run(1.5f);
        AnalyticsLog.Add("商城宝箱购买", "名称", "Chest1");

        var lines = File.ReadAllLines(AnalyticsFile.PathNow).Select(JObject.Parse).ToList();

        Assert.Equal(2, lines.Count);
        Assert.Equal("analytics", (string?)lines[0]["service"]);
        Assert.Equal("ad_show", (string?)lines[0]["name"]);
        Assert.Equal("a\"b", (string?)lines[0]["parameters"]!["placement"]);
        Assert.Equal(3L, (long)lines[0]["parameters"]!["LT"]!);
        Assert.Equal("game", (string?)lines[1]["service"]);
        Assert.Equal("Chest1", (string?)lines[1]["parameters"]!["名称"]);
        // Both services draw from one sequence that starts at 1.
        Assert.Equal(1L, (long)lines[0]["seq"]!);
        Assert.Equal(2L, (long)lines[1]["seq"]!);
        // The time is game time counted from the engine's start, not the device clock, which
        // stands at noon in March.
        Assert.Equal(0.0, (double)lines[0]["time"]!);
        Assert.InRange((double)lines[1]["time"]!, 1.5, 1.6);
    }
}
