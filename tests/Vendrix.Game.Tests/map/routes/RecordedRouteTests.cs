/*
 * Builds each generated map as a scene, searches its routes through the cell views and compares
 * them, line by line and in order, with the recorded list.
 */
using Vendrix.Engine.Mathematics;
using Vendrix.Map;

namespace Vendrix.Game.Tests.Map.Routes;

public sealed class RecordedRouteTests : MapSceneFixture
{
    [Fact]
    public void Routes_over_the_views_match_the_recorded_list()
    {
        var found = new List<string>();
        for (var m = 0; m < RouteMaps.Maps; m++)
        {
            var picture = RouteMaps.Picture(m);
            Build(Picture(picture), new Vector2Int(0, 0));
            foreach (var (start, target, force) in RouteMaps.Requests(m, picture))
            {
                var to = Cell(target.x, target.y);
                // The target's own flag is kept and put back after the search. Requests on one map
                // share its cells, so a target left passable would change later routes.
                var flag = to.canPass();
                if (force) to.setCanPass(true);
                var route = Map.MapRouteCtrl.searchRoute(Cell(start.x, start.y), to);
                to.setCanPass(flag);
                found.Add(RouteMaps.Line(m, start, target, force, route.Select(c => c.Index)));
            }
        }
        Assert.Equal(RouteMaps.Recorded(), found);
    }
}
