using System.Diagnostics;
using Vendrix.Assets.Art;
using Vendrix.Assets.Templates.Home;
using Vendrix.Data.Season;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.UI;
using Vendrix.Home;

namespace Vendrix.Bench;

/// <summary>
/// The season pass page's reward tab over the shipped 36 levels, headless: the longest frame while the rows are
/// first made (one a frame), then 200 refreshes of every row after a warm-up, a frame between them: bytes per
/// refresh and the median time of the last half.
/// </summary>
public static class PassRewardsBench
{
    public const string Name = "pass-rewards";

    // Network time that never answers: the page shows "N/A" and nothing goes to the network.
    sealed class NoNetwork : INetworkTimeSource
    {
        public void GetNetworkTime(Action<DateTime>? receiver, bool isAsync) { }
        public bool IsConnected => false;
        public DateTime NtpDateTime => default;
        public double GetSeconds(long stamp) => -1;
        public int GetDays(DateTime date) => 0;
    }

    static (double Longest, int Frames, WndSeasonPassMono View) Fill(TestEngine engine, GameObject canvas, WndSeasonPass screen)
    {
        var (node, view) = SeasonPassPageTemplate.Build("WndSeasonPass");
        node.go.transform.SetParent(canvas.transform, false);
        engine.Step();
        screen.OnInit(view);
        view.OpenAsMdiWnd();
        engine.Step();
        view.toggleReward!.isOn = true;
        var watch = new Stopwatch();
        double longest = 0;
        var frames = 0;
        while (!screen.HasRewardLoaded && frames < 200)
        {
            watch.Restart();
            engine.Step();
            longest = Math.Max(longest, watch.Elapsed.TotalMilliseconds);
            frames++;
        }
        return (longest, frames, view);
    }

    public static void Run()
    {
        Log.ToConsole = false;
        using var engine = TestEngine.Start();
        GameEntry.RegisterAssets();
        ArtAtlases.Register();
        RefLanguageList.Instance.Init();
        RefRewardList.Instance.Init();
        RefSeasonPassList.Instance.Init();
        RefTaskList.Instance.Init();
        SeasonPass.NetworkTime = () => new NoNetwork();
        var pass = SeasonPass.Instance;
        pass.Init();
        pass.Lv = 12;
        pass.FreeRcv.AddRange(new[] { 0, 1, 2 });
        var canvas = Ui.Canvas("Canvas").go;
        var screen = WndSeasonPass.Instance;
        // The first fill of the process runs cold (code compiled as it goes); a second binding, as the next menu
        // scene makes, fills on compiled code.
        var (cold, _, first) = Fill(engine, canvas, screen);
        EngineObject.Destroy(first.gameObject);
        engine.Step();
        var (longest, frames, _) = Fill(engine, canvas, screen);
        var watch = new Stopwatch();

        const int rounds = 200;
        BenchBattle.WarmUp(() =>
        {
            screen.RefreshSeasonReward();
            engine.Step();
        }, rounds);
        var times = new double[rounds];
        GC.Collect();
        long bytes = 0;
        for (var i = 0; i < rounds; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            screen.RefreshSeasonReward();
            times[i] = watch.Elapsed.TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            engine.Step();
        }
        var last = times.Skip(rounds / 2).OrderBy(t => t).ToArray();
        BenchBattle.Print(Name, "levels", RefSeasonPassList.Instance.refList.Count, "count");
        BenchBattle.Print(Name, "fill_frames", frames, "count");
        BenchBattle.Print(Name, "fill_frame_cold_ms", cold, "ms");
        BenchBattle.Print(Name, "fill_frame_ms", longest, "ms");
        BenchBattle.Print(Name, "bytes_per_refresh", bytes / (double)rounds, "bytes");
        BenchBattle.Print(Name, "refresh_ms", last[last.Length / 2], "ms");
    }
}
