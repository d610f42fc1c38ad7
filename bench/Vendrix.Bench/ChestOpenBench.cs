using System.Diagnostics;
using System.Globalization;
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Scenes;
using Vendrix.Framework;
using Vendrix.Home;

namespace Vendrix.Bench;

/// <summary>
/// Fifty chest openings in a row on the real menu, headless, each revealed to its fade's end, with every card a
/// chest holds already owned (a first copy adds a collection tile): the objects in the
/// scenes beyond those after the first opening (the goal is none), the managed heap's growth over the fifty after the
/// first (goal under 1024 KB), and the median time of an opening's start, which pays, records, grants and counts in
/// one write to the store (goal 5 ms).
/// </summary>
public static class ChestOpenBench
{
    public const string Name = "chest-open";
    const int Openings = 50;
    const float Dt = 1f / 60f;

    public static void Run()
    {
        Log.ToConsole = false;
        var dataDir = Path.Combine(Path.GetTempPath(), "vendrix-bench-chest-" + Guid.NewGuid().ToString("N"));
        using var engine = EngineContext.Create(new EngineOptions { DataDir = dataDir }, new HeadlessBackend());
        GameEntry.Boot();
        for (var i = 0; i < 600 && !(SceneManager.GetActiveScene().name == "Main" && HomeFlights.HomeShowing()); i++) engine.Tick(Dt);
        if (!HomeFlights.HomeShowing()) throw new InvalidOperationException("the home page never showed");
        var warm = Stopwatch.StartNew();
        while (warm.ElapsedMilliseconds < 1500) engine.Tick(Dt);
        var panel = ChestOpenPanel.Live ?? throw new InvalidOperationException("no chest opening panel");
        var rows = ChestPanel.RowsFor(PlayerData.Instance.CurrentLevel);
        if (rows.Count == 0) throw new InvalidOperationException("no shelf chest to open");
        var row = rows[0];
        PlayerData.Instance.Diamond = row.CostDiamond * (Openings + 2);
        PlayerData.Instance.Save();
        // Every card a chest can hold is owned first: a newly owned card adds its tile to the collection, which is
        // the collection growing, not the opening keeping anything.
        for (var quality = 1; quality <= 5; quality++)
            foreach (var id in Vendrix.Battle.GameControl.Instance.GetAllCardIdsByQuality(quality, false)) Vendrix.Data.Cards.CardData.Instance.AddNum(id, 1);
        Vendrix.Data.Cards.CardData.Instance.Save();
        Messenger.Broadcast(MessengerEvent.RefreshCard);

        var times = new List<double>();
        Open(engine, panel, row, times);
        times.Clear();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var firstObjects = ObjectsLoaded();
        var firstHeap = GC.GetTotalMemory(true);
        for (var i = 1; i < Openings; i++) Open(engine, panel, row, times);
        var lastObjects = ObjectsLoaded();
        var lastHeap = GC.GetTotalMemory(true);

        Print("openings", Openings, "count");
        Print("objects_extra", lastObjects - firstObjects, "objects");
        Print("heap_growth_kb", (lastHeap - firstHeap) / 1024.0, "KB");
        times.Sort();
        Print("save_ms", times[times.Count / 2], "ms");
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }

    // One opening: its start timed, then every reveal closed as soon as it takes a press, to the fade's end.
    static void Open(EngineContext engine, ChestOpenPanel panel, ShopChestConfigData row, List<double> times)
    {
        var watch = Stopwatch.StartNew();
        panel.Open(row, row.Mark, null);
        watch.Stop();
        times.Add(watch.Elapsed.TotalMilliseconds);
        for (var frame = 0; panel.IsRunning; frame++)
        {
            if (frame > 6000) throw new InvalidOperationException("the opening never ended");
            var reveal = panel.ChestRewardPanel;
            if (reveal && reveal!.gameObject.activeSelf && reveal.canClick) reveal.Over();
            engine.Tick(Dt);
        }
    }

    internal static int ObjectsLoaded()
    {
        var count = 0;
        for (var i = 0; i < SceneManager.sceneCount; i++)
        {
            foreach (var root in SceneManager.GetSceneAt(i).GetRootGameObjects())
                count += root.GetComponentsInChildren<Transform>(true).Length;
        }
        return count;
    }

    static void Print(string figure, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Name}.{figure}: {value:0.###} {unit}"));
}
