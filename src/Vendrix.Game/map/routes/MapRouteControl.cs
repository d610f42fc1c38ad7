namespace Vendrix.Map;

/// <summary>
/// The route search over the ground views of the shown map. The search and its per-cell values live in a
/// <see cref="MapRouteSearch"/> made once per node list; the views only answer whether a walk may cross them and
/// where they stand.
/// </summary>
public class MapRouteControl
{
    List<MapElemBaseMono> allList = new();
    Dictionary<MapElemBaseMono, int> slotOf = new(ReferenceEqualityComparer.Instance);
    MapRouteSearch search = new(new MapViewRouteCells(Array.Empty<MapElemBaseMono>()));
    readonly List<int> found = new();
    readonly List<int> neighbours = new(6);
    MapManager? manager;

    public IReadOnlyList<MapElemBaseMono> AllList => allList;

    public void Init(MapManager? map, List<MapElemBaseMono> nodes)
    {
        manager = map;
        allList = nodes;
        search = new MapRouteSearch(new MapViewRouteCells(nodes));
        slotOf = new Dictionary<MapElemBaseMono, int>(nodes.Count, ReferenceEqualityComparer.Instance);
        for (var i = 0; i < nodes.Count; i++) slotOf.TryAdd(nodes[i], i);
    }

    public MapElemBaseMono? GetHexagon(int x, int y)
    {
        var slot = search.Find(x, y);
        return slot >= 0 ? allList[slot] : null;
    }

    /// <summary>Left, right, then the next row and the previous row; odd rows sit half a cell to the right.</summary>
    public List<MapElemBaseMono> GetNeighborList(MapElemBaseMono cell)
    {
        neighbours.Clear();
        search.FillNeighbours(cell.Index, neighbours);
        var list = new List<MapElemBaseMono>(6);
        foreach (var n in neighbours) list.Add(allList[n]);
        return list;
    }

    /// <summary>The route from start to target, both included; empty when the target cannot be reached.</summary>
    public List<MapElemBaseMono> searchRoute(MapElemBaseMono start, MapElemBaseMono target)
    {
        var route = new List<MapElemBaseMono>();
        if (!search.FindRoute(start.Index, Slot(start), target ? Slot(target) : -1, found)) return route;
        foreach (var c in found) route.Add(c >= 0 ? allList[c] : start);
        return route;
    }

    /// <summary>Steps of a plainer search (insertion order, no pass test); -1 when none. No game flow calls it.</summary>
    public int GetRouteDis(MapElemBaseMono start, MapElemBaseMono target)
        => search.RouteDis(start.Index, Slot(start), target ? Slot(target) : -1);

    int Slot(MapElemBaseMono view) => slotOf.TryGetValue(view, out var slot) ? slot : MapRouteSearch.Outside;
}
