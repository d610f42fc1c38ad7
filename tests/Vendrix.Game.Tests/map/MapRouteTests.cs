using Vendrix.Engine.Mathematics;

namespace Vendrix.Game.Tests.Map;

public sealed class MapRouteTests : MapSceneFixture
{
    public static TheoryData<int, int, string> Neighbours => new()
    {
        // cell -> neighbours in search order (a 4 x 4 block of revealed land)
        { 1, 1, "0,1 2,1 1,2 2,2 1,0 2,0" },   // odd row: shifted right
        { 1, 2, "0,2 2,2 0,3 1,3 0,1 1,1" },   // even row
        { 0, 0, "1,0 0,1" },                     // corner: no left, no row before, (-1, 1) missing
        { 3, 3, "2,3 3,2" },                     // far corner: (4, y) and row 4 missing
    };

    [Theory]
    [MemberData(nameof(Neighbours))]
    public void Neighbours_come_in_a_fixed_order_and_only_where_cells_exist(int x, int y, string expected)
    {
        Build(Picture("....", "....", "....", "...."), new Vector2Int(0, 0));
        Assert.Equal(expected, Route(Map.MapRouteCtrl.GetNeighborList(Cell(x, y))));
    }

    public static TheoryData<string[], int, int, int, int, string> Routes => new()
    {
        // picture, start, target -> route
        { new[] { "......" }, 0, 0, 1, 0, "0,0 1,0" },
        { new[] { "......" }, 0, 0, 4, 0, "0,0 1,0 2,0 3,0 4,0" },
        // enclosed by sea, mountain and fog: nothing
        { new[] { ".~.", "^.~", ".#." }, 0, 0, 1, 1, "" },
        // an event is reached but never crossed: the route goes round it
        { new[] { "..E..", "....." }, 0, 0, 2, 0, "0,0 1,0 2,0" },
        { new[] { ".E...", "....." }, 0, 0, 3, 0, "0,0 0,1 1,1 2,0 3,0" },
        // a point, sea and fog in the way are gone round too
        { new[] { ".P~#.", "....." }, 0, 0, 4, 0, "0,0 0,1 1,1 2,1 3,1 4,0" },
        // a missing cell (empty slot) has no node
        { new[] { ". ..", "...." }, 0, 0, 2, 0, "0,0 0,1 1,1 2,0" },
        // ties: the route through the next row keeps the earlier open entry
        { new[] { "....", "....", "...." }, 0, 0, 1, 2, "0,0 0,1 1,2" },
        { new[] { "....", "....", "...." }, 2, 2, 1, 0, "2,2 1,1 1,0" },
        // self: only the cell when it has a passable neighbour, else nothing
        { new[] { ".." }, 0, 0, 0, 0, "0,0" },
        { new[] { ".~" }, 0, 0, 0, 0, "" },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void Routes_cross_only_passable_cells_and_accept_the_target(string[] picture, int sx, int sy, int tx, int ty, string expected)
    {
        Build(Picture(picture), new Vector2Int(sx, sy));
        var target = Cell(tx, ty);
        var flag = target.canPass();
        target.setCanPass(true);
        var route = Map.MapRouteCtrl.searchRoute(Cell(sx, sy), target);
        target.setCanPass(flag);
        Assert.Equal(expected, Route(route));
    }

    [Fact]
    public void A_failed_walk_to_an_event_leaves_it_impassable_for_later_routes()
    {
        Build(Picture(".~E", "~~."), new Vector2Int(0, 0));
        Assert.False(Map.MapRoleCtrl.GoTo(new Vector2Int(2, 0), null, false, false));
        Assert.False(Cell(2, 0).canPass());
    }

    [Fact]
    public void Searching_twice_gives_the_same_route_and_leaves_no_lists_behind()
    {
        Build(Picture("......", "......", "......", "......"), new Vector2Int(0, 0));
        var a = Route(Map.MapRouteCtrl.searchRoute(Cell(0, 0), Cell(5, 3)));
        var b = Route(Map.MapRouteCtrl.searchRoute(Cell(0, 0), Cell(5, 3)));
        Assert.Equal(a, b);
        Assert.Equal(8, a.Split(" ").Length);   // seven steps: the hex distance
    }
}
