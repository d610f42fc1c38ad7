/*
 * Boots the game once, then enters and leaves the fight scene thirty times on the same engine to
 * show what visits leave behind. Each visit stores an enemy on one map cell, hands over to battle,
 * waits for placement, quits through the UI and waits for the menu. Heap and object baselines are
 * taken after the first visit, so one-time loading is not counted as growth. The waits go through
 * Until, which ticks the engine and throws if the state never comes.
 */
using System.Diagnostics;
using System.Globalization;
using Vendrix.Battle;
using Vendrix.Data.DevSwitches;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Scenes;
using Vendrix.Framework;
using Vendrix.Map;
using Vendrix.Panels;

namespace Vendrix.Bench;

/// <summary>
/// Thirty headless fight-scene visits from one boot: the map hand-over, placement, and the quit back to the menu.
/// Prints the heap growth over the visits, the objects the menu holds beyond the first visit's, and the median
/// time from the hand-over to placement.
/// </summary>
public sealed class FightVisitBench
{
    public const string Name = "fight-visit";
    public const int Visits = 30;
    const float Dt = 1f / 60f;

    /// <summary>
    /// The one cell used throughout: the enemy is stored on it, the hand-over names it and the
    /// route hook returns it.
    /// </summary>
    static readonly Vector2Int Cell = new(2, 10);

    public static void Run()
    {
        Log.ToConsole = false;
        BootToMainBench.ResetGame();
        var options = new EngineOptions { DataDir = Path.Combine(Path.GetTempPath(), "vendrix-bench-" + Guid.NewGuid().ToString("N")) };
        // A block rather than a using declaration, so the engine is disposed before its data
        // folder is deleted.
        using (var engine = EngineContext.Create(options, new HeadlessBackend()))
        {
            GameEntry.Boot();
            Until(engine, () => SceneManager.GetActiveScene().name == "Main");
            var entries = new List<double>();
            long firstHeap = 0;
            var firstObjects = 0;
            var lastObjects = 0;
            for (var visit = 0; visit < Visits; visit++)
            {
                entries.Add(Visit(engine));
                if (visit == 0)
                {
                    // Passing true makes the runtime collect before it reports, so garbage waiting
                    // for collection is largely kept out of the difference.
                    firstHeap = GC.GetTotalMemory(true);
                    firstObjects = ObjectsLoaded();
                }
                lastObjects = ObjectsLoaded();
            }
            var lastHeap = GC.GetTotalMemory(true);
            entries.Sort();
            Print("heap_growth_kb", (lastHeap - firstHeap) / 1024.0, "KB");
            Print("objects_extra", lastObjects - firstObjects, "objects");
            // With 30 sorted entries this is element 15, the upper of the two middle ones; the
            // first visit is among them.
            Print("entry_ms", entries[entries.Count / 2], "ms");
        }
        try { Directory.Delete(options.DataDir, recursive: true); } catch (IOException) { }
    }

    /// <summary>One visit; the milliseconds from the hand-over until placement is open.</summary>
    static double Visit(EngineContext engine)
    {
        GameConfig.Instance.战斗初始卡组 = "1,2,3";
        StoreEnemies();
        // Storing the enemy comes before the clock and quitting after it, so neither is in the
        // returned time.
        var clock = Stopwatch.StartNew();
        GameControl.Instance.MapMainToBattle(Cell, 0);
        Until(engine, () => GameModel.Instance.Fighting && FightSceneUI.Ins != null);
        clock.Stop();
        var ui = FightSceneUI.Ins!;
        ui.console!.goReturn!.GetComponent<Vendrix.Engine.UI.Button>()!.onClick.Invoke();
        ui.confirmPanel!.ClickOK(null);
        // Waiting for Ins to clear as well keeps the next visit's wait from seeing this visit's
        // UI.
        Until(engine, () => SceneManager.GetActiveScene().name == "Main" && FightSceneUI.Ins == null);
        // Half a second of game time for the menu to settle before the caller counts objects.
        for (var i = 0; i < 30; i++) engine.Tick(Dt);
        return clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>
    /// Finds or creates the map and the grid, so repeated visits add no duplicates, but replaces
    /// the monster data each time so that every visit starts with the same single enemy.
    /// </summary>
    static void StoreEnemies()
    {
        var maps = ChaptersMapData.Instance;
        var map = maps.GetMapData(1);
        if (map == null)
        {
            map = new MapData { ChapterId = 1 };
            maps.AllMapDatas.Add(map);
        }
        var grid = map.GetGridData(Cell);
        if (grid == null)
        {
            grid = new MapGridData { Index = Cell };
            map.Grids.Add(grid);
        }
        grid.Monster = new BattleMonsterDatas { Index = Cell, Datas = { new BattleMonsterData { Id = 1, Star = 1, Lv = 1 } } };
        MapHeroHook.GetLastRouteIndex = () => Cell;
    }

    /// <summary>
    /// Counts one Transform per object, inactive ones included, over the scenes the manager lists.
    /// </summary>
    static int ObjectsLoaded()
    {
        var count = 0;
        for (var i = 0; i < SceneManager.sceneCount; i++)
        {
            foreach (var root in SceneManager.GetSceneAt(i).GetRootGameObjects())
                count += root.GetComponentsInChildren<Transform>(true).Length;
        }
        return count;
    }

    /// <summary>
    /// Tests the condition before the first tick, so a state already reached costs no frame. It
    /// throws after 3001 ticks without success, about 50 seconds of game time.
    /// </summary>
    static void Until(EngineContext engine, Func<bool> condition)
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames > 3000) throw new InvalidOperationException("fight-visit: gave up waiting");
            engine.Tick(Dt);
        }
    }

    static void Print(string figure, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Name}.{figure}: {value:0.###} {unit}"));
}
