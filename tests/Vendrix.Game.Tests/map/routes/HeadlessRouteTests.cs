/*
 * Searches routes directly on a map's grid records and checks them against a recorded list and a
 * few hand-drawn cases. Each test turns a picture into map data, wraps its grids in a
 * MapRouteSearch and compares the cells found as text.
 */
using Vendrix.Data.DevSwitches;
using Vendrix.Engine.Mathematics;
using Vendrix.Map;

namespace Vendrix.Game.Tests.Map.Routes;

/// <summary>The search over the cell records alone: no map scene, no ground view.</summary>
public sealed class HeadlessRouteTests : MapFixture
{
    static MapRouteSearch Search(MapData map) => new(new MapGridRouteCells(map.Grids));

    [Fact]
    public void Routes_over_the_records_match_the_routes_recorded_over_the_views()
    {
        var found = new List<string>();
        for (var m = 0; m < RouteMaps.Maps; m++)
        {
            var picture = RouteMaps.Picture(m);
            // One search serves all requests of a map, so anything left over from one route would
            // spoil the next.
            var search = Search(MapSceneFixture.Picture(picture));
            foreach (var (start, target, force) in RouteMaps.Requests(m, picture))
                found.Add(RouteMaps.Line(m, start, target, force, search.FindRoute(start, target)));
        }
        // Proves that no map manager was alive, so the routes cannot have come from the views.
        Assert.False(MapManager.Instance);
        Assert.Equal(RouteMaps.Recorded(), found);
    }

    /// <summary>
    /// Water (~) blocks the way unless walking anywhere is on, and E is walked around. In the last
    /// row the step from 1,1 to 2,0 changes both indexes, so such cells count as neighbours.
    /// </summary>
    public static TheoryData<string[], int, int, int, int, bool, string> Requests => new()
    {
        // picture, start, target, walk anywhere -> route
        { new[] { ".~.", "~~~" }, 0, 0, 2, 0, false, "" },
        { new[] { ".~.", "~~~" }, 0, 0, 2, 0, true, "0,0 1,0 2,0" },
        // an index with no cell, at either end, has no route
        { new[] { ". .", "..." }, 0, 0, 1, 0, false, "" },
        { new[] { ". .", "..." }, 0, 0, 9, 9, false, "" },
        { new[] { ".E.", "..." }, 0, 0, 2, 0, false, "0,0 0,1 1,1 2,0" },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void A_route_is_found_with_no_view_in_the_scene(string[] rows, int sx, int sy, int tx, int ty, bool anywhere, string expected)
    {
        // Set by each row before its search, because the switch sits in a shared instance and
        // would otherwise carry over.
        GameConfig.Instance.地图随意行走 = anywhere;
        var map = MapSceneFixture.Picture(rows);
        var route = Search(map).FindRoute(new Vector2Int(sx, sy), new Vector2Int(tx, ty));
        Assert.Equal(expected, string.Join(" ", route.Select(c => c.x + "," + c.y)));
    }
}
