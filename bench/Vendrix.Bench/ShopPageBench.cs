using System.Diagnostics;
using System.Globalization;
using Vendrix.Data.Profile;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Scenes;
using Vendrix.Home;

namespace Vendrix.Bench;

/// <summary>
/// The shop page on the real menu scene, headless: the median tick of its one-second ticker (free diamonds, the
/// daily counts, the deals and their countdown), the bytes allocated per frame over frames without a tick (the goal
/// is none), then the median opening of the page.
/// </summary>
public static class ShopPageBench
{
    public const string Name = "shop-page";
    const int Ticks = 2000;
    const int Frames = 3000;
    const int Openings = 60;

    public static void Run()
    {
        Log.ToConsole = false;
        var dataDir = Path.Combine(Path.GetTempPath(), "vendrix-bench-shop-" + Guid.NewGuid().ToString("N"));
        using var engine = EngineContext.Create(new EngineOptions { DataDir = dataDir }, new HeadlessBackend());
        GameEntry.Boot();
        for (var i = 0; i < 600 && SceneManager.GetActiveScene().name != "Main"; i++) engine.Tick(1f / 60f);
        if (SceneManager.GetActiveScene().name != "Main") throw new InvalidOperationException("the menu scene never loaded");
        var pager = Vendrix.UI.Pager.ScrollPanel.instance;
        if (pager == null || pager.lstBtn.Count == 0) throw new InvalidOperationException("the menu has no tab bar");
        pager.lstBtn[0].OnClick();
        var warm = Stopwatch.StartNew();
        while (warm.ElapsedMilliseconds < 1500) engine.Tick(1f / 60f);
        var shop = WndAdShop.Instance;
        if (shop.mono == null || shop.Ticker == null) throw new InvalidOperationException("the shop page never opened");

        // The ticks run on a clock half an hour before local midnight, a second a tick, so every tick rewrites the
        // free-diamond cooldown and the deals' countdown as the busiest real tick does.
        var now = Vendrix.Engine.Time.DeviceClock.UtcNow;
        var clock = new Vendrix.Engine.Time.ManualClock(now.AddSeconds(DailyDealRule.SecondsToLocalMidnight(Framework.CommonFunction.GetLongTime(now)) - 1800));
        Vendrix.Engine.Time.DeviceClock.Use(clock);
        PlayerData.Instance.DiamondChestTime = Framework.CommonFunction.GetLongTime(clock.UtcNow);
        var ticks = new List<double>();
        for (var i = 0; i < Ticks; i++)
        {
            clock.Advance(TimeSpan.FromSeconds(1));
            if (i % 100 == 0) PlayerData.Instance.DiamondChestTime = Framework.CommonFunction.GetLongTime(clock.UtcNow);
            var watch = Stopwatch.StartNew();
            shop.RefreshChestState();
            watch.Stop();
            if (i >= Ticks / 4) ticks.Add(watch.Elapsed.TotalMilliseconds * 1000.0);
        }
        Print("tick_us", Median(ticks), "us");

        shop.Ticker.Paused = true;
        for (var i = 0; i < 120; i++) engine.Tick(1f / 60f);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++) engine.Tick(1f / 60f);
        Print("bytes_per_frame", (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames, "B");
        shop.Ticker.Paused = false;

        var opens = new List<double>();
        for (var i = 0; i < Openings; i++)
        {
            shop.OnClose();
            var watch = Stopwatch.StartNew();
            shop.OnOpen();
            watch.Stop();
            engine.Tick(1f / 60f);
            if (i >= Openings / 4) opens.Add(watch.Elapsed.TotalMilliseconds);
        }
        Print("open_ms", Median(opens), "ms");
        Vendrix.Engine.Time.DeviceClock.Use(null);
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }

    static double Median(List<double> values)
    {
        values.Sort();
        return values.Count == 0 ? double.NaN : values[values.Count / 2];
    }

    static void Print(string figure, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Name}.{figure}: {value:0.###} {unit}"));
}
