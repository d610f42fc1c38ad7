using System.Diagnostics;
using System.Globalization;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Map;

namespace Vendrix.Bench;

/// <summary>
/// The chapter map's generation from the shipped plot table, each map saved as the menu scene saves it, and the
/// corner-to-corner route search on a fully revealed 6 x 48 map, first as a session's first searches run, then warm.
/// </summary>
public static class MapGenBench
{
    public const string Name = "map-gen";

    const int Runs = 200;
    const int Searches = 200;

    public static void Run()
    {
        using var engine = TestEngine.Start();
        MgrRefData.ResetForTests();
        MgrRefData.Ins.Init();
        MgrRefData.Ins.StartLoad2(null);
        EngineRandom.InitState(12345);

        var times = new List<double>(Runs);
        MapData? last = null;
        for (var run = 0; run <= Runs; run++)
        {
            var clock = Stopwatch.StartNew();
            last = RefMapConfigList.Instance.CreateMapData(1);
            ChaptersMapData.Instance.AddMapDataAndSave(last);
            clock.Stop();
            // The first run pays for JIT; it is left out.
            if (run > 0) times.Add(clock.Elapsed.TotalMilliseconds);
        }
        times.Sort();

        foreach (var grid in last!.Grids)
        {
            grid.Base!.Active = true;
            grid.RemoveData(MapElemType.MapElemEventData);
            grid.RemoveData(MapElemType.MapElemObstacleData);
            grid.RemoveData(MapElemType.MapElemPointData);
            grid.Base.BType = MapElemBaseType.Land;
        }
        var manager = new GameObject("MapManager").AddComponent<MapManager>();
        manager.MapRoot = new GameObject("MapRoot").transform;
        Vendrix.Map.MapRoleData.Instance.RolePos = new Vector2Int(0, 0);
        manager.CreateMap(1);
        var from = manager.GetItem(new Vector2Int(0, 0))!.Ground!;
        var to = manager.GetItem(new Vector2Int(5, 47))!.Ground!;
        var routes = new List<double>(Searches);
        var steps = 0;
        for (var i = 0; i <= Searches; i++)
        {
            var clock = Stopwatch.StartNew();
            steps = manager.MapRouteCtrl.searchRoute(from, to).Count - 1;
            clock.Stop();
            if (i > 0) routes.Add(clock.Elapsed.TotalMilliseconds);
        }
        routes.Sort();
        // The same search once the optimised compilation has had time to replace the first code: the searches above
        // end before it does, as a session's first walks do.
        var warm = Stopwatch.StartNew();
        while (warm.ElapsedMilliseconds < 1500) manager.MapRouteCtrl.searchRoute(from, to);
        var warmRoutes = new List<double>(Searches);
        for (var i = 0; i < Searches; i++)
        {
            var clock = Stopwatch.StartNew();
            manager.MapRouteCtrl.searchRoute(from, to);
            clock.Stop();
            warmRoutes.Add(clock.Elapsed.TotalMilliseconds);
        }
        warmRoutes.Sort();
        MgrRefData.ResetForTests();

        Print("cells", last.Grids.Count.ToString(CultureInfo.InvariantCulture), "cells");
        Print("route_steps", steps.ToString(CultureInfo.InvariantCulture), "steps");
        Print("max_ms", times[^1].ToString("0.00", CultureInfo.InvariantCulture), "ms");
        Print("route_ms", routes[routes.Count / 2].ToString("0.000", CultureInfo.InvariantCulture), "ms");
        Print("route_warm_ms", warmRoutes[warmRoutes.Count / 2].ToString("0.000", CultureInfo.InvariantCulture), "ms");
        Print("median_ms", times[times.Count / 2].ToString("0.00", CultureInfo.InvariantCulture), "ms");
    }

    static void Print(string figure, string value, string unit) => Console.WriteLine($"{Name}.{figure}: {value} {unit}");
}
