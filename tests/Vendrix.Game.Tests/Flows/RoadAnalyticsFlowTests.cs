/*
 * Compares two records of the same reports: the entries AnalyticsLog holds in memory and the JSON
 * lines in the data folder. The road variable is set before the boot, so the game plays itself and
 * the test only steps the engine until a quit is requested. The entries are copied while the game
 * is alive, and the file is read after it is disposed.
 */
using Newtonsoft.Json.Linq;
using Vendrix.DevTools.Road;
using Vendrix.Services;

namespace Vendrix.Game.Tests.Flows;

/// <summary>
/// The main road played headless to its first win by the road switch, as a developer runs it: analytics.log in the
/// data folder then holds one JSON line for each report the game made, the first-start report among them.
/// </summary>
public sealed class RoadAnalyticsFlowTests : GameTestBase
{
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "vendrix-road-analytics-" + Guid.NewGuid().ToString("N"));

    public override void Dispose()
    {
        Environment.SetEnvironmentVariable(RoadSwitch.Variable, null);
        try
        {
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true);
        }
        catch (IOException)
        {
        }
        base.Dispose();
    }

    [Fact]
    public void The_road_to_a_win_leaves_a_json_line_in_analytics_log_for_each_report()
    {
        Environment.SetEnvironmentVariable(RoadSwitch.Variable, RoadSteps.Win);
        List<string> reported;
        using (var game = GameDriver.Boot(develop: true, dataDir: dataDir, seed: 2, tutorial: true))
        {
            game.StepUntil(() => game.Engine.Context.QuitRequested, "the road's quit after its win", 30000);
            Assert.Equal(0, game.Engine.Context.ExitCode);
            // Exit code 0 alone does not show that the win was reached; a failure prints the last
            // 40 log lines.
            Assert.True(Vendrix.Engine.Core.Log.Captured.Any(l => l.Text == "road step win"), string.Join("\n", Vendrix.Engine.Core.Log.Captured.TakeLast(40).Select(l => l.Text)));
            reported = AnalyticsLog.Entries.ToList();
        }

        var lines = File.ReadAllLines(Path.Combine(dataDir, AnalyticsFile.FileName)).Select(JObject.Parse).ToList();
        var ours = lines.Where(l => (string?)l["service"] == AnalyticsLog.ServiceName).ToList();

        // A log filled to Capacity could not be relied on to hold every report.
        Assert.True(reported.Count is > 0 and < AnalyticsLog.Capacity, "reports: " + reported.Count);
        Assert.Equal(reported.Count, ours.Count);
        // Pairing by index checks order too, and the brace makes the name match whole: "Init"
        // would not pass for "Init_Game{".
        for (var i = 0; i < reported.Count; i++)
            Assert.StartsWith((string)ours[i]["name"]! + "{", reported[i], StringComparison.Ordinal);
        Assert.True(ours.Any(l => (string?)l["name"] == nameof(ReportType.Init_Game)), string.Join(",", ours.Select(l => (string?)l["name"])));
        Assert.All(lines, l => Assert.NotNull(l["seq"]));
    }
}
