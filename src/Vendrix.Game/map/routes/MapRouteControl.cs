using Vendrix.Engine.Mathematics;

namespace Vendrix.Map;

/// <summary>
/// The route search over the ground views: best-first with a step cost of one cell pitch and the straight distance
/// as estimate, in a fixed neighbour order with ties re-parented to the end and a swap sort that never swaps equal
/// values. That order decides among routes of equal length, so it is kept exactly.
/// </summary>
public class MapRouteControl
{
    readonly List<MapElemBaseMono> openList = new();
    readonly List<MapElemBaseMono> closeList = new();
    List<MapElemBaseMono> allList = new();
    Dictionary<Vector2Int, MapElemBaseMono> byIndex = new();
    MapManager? manager;

    public IReadOnlyList<MapElemBaseMono> AllList => allList;

    public void Init(MapManager? map, List<MapElemBaseMono> nodes)
    {
        openList.Clear();
        closeList.Clear();
        manager = map;
        allList = nodes;
        // The first node of an index wins, as a scan of the list would find it.
        byIndex = new Dictionary<Vector2Int, MapElemBaseMono>(nodes.Count);
        foreach (var n in nodes) byIndex.TryAdd(n.Index, n);
    }

    public MapElemBaseMono? GetHexagon(int x, int y) => byIndex.TryGetValue(new Vector2Int(x, y), out var n) ? n : null;

    /// <summary>Left, right, then the next row and the previous row; odd rows sit half a cell to the right.</summary>
    public List<MapElemBaseMono> GetNeighborList(MapElemBaseMono cell)
    {
        var list = new List<MapElemBaseMono>(6);
        FillNeighbours(cell.Index, list);
        return list;
    }

    void FillNeighbours(Vector2Int at, List<MapElemBaseMono> list)
    {
        int x = at.x, y = at.y;
        var odd = y % 2 != 0;
        if (x - 1 >= 0) Add(x - 1, y, list);
        Add(x + 1, y, list);
        if (odd)
        {
            Add(x, y + 1, list);
            Add(x + 1, y + 1, list);
        }
        else
        {
            Add(x - 1, y + 1, list);
            Add(x, y + 1, list);
        }
        if (y - 1 < 0) return;
        if (odd)
        {
            Add(x, y - 1, list);
            Add(x + 1, y - 1, list);
        }
        else
        {
            Add(x - 1, y - 1, list);
            Add(x, y - 1, list);
        }
    }

    void Add(int x, int y, List<MapElemBaseMono> list)
    {
        var n = GetHexagon(x, y);
        if (n) list.Add(n!);
    }

    readonly List<MapElemBaseMono> neighbours = new(6);
    readonly List<float> fValues = new();
    int search;

    /// <summary>The route from start to target, both included; empty when the target cannot be reached.</summary>
    public List<MapElemBaseMono> searchRoute(MapElemBaseMono start, MapElemBaseMono target)
    {
        search++;
        start.setgValue(0f);
        openList.Add(start);
        start.openStamp = search;
        var current = start;
        var found = false;
        while (true)
        {
            openList.Remove(current);
            current.openStamp = 0;
            closeList.Add(current);
            current.closeStamp = search;
            neighbours.Clear();
            FillNeighbours(current.Index, neighbours);
            var g = current.getgValue() + MapUtil.MapElemLength;
            foreach (var n in neighbours)
            {
                if (n == target)
                {
                    n.setFatherHexagon(current);
                    found = true;
                }
                if (n.closeStamp == search || !n.canPass()) continue;
                if (n.openStamp != search)
                {
                    n.sethValue(n.computeHValue(target));
                    n.setgValue(g);
                    openList.Add(n);
                    n.openStamp = search;
                    n.setFatherHexagon(current);
                }
                else if (n.getgValue() >= g)
                {
                    openList.Remove(n);
                    n.setgValue(g);
                    openList.Add(n);
                    n.setFatherHexagon(current);
                }
            }
            if (openList.Count == 0) break;
            SortByF();
            current = openList[0];
            if (found) break;
        }
        openList.Clear();
        closeList.Clear();
        var route = new List<MapElemBaseMono>();
        if (!found) return route;
        // The chain ends at the start; a guard keeps a stale father loop from spinning.
        for (MapElemBaseMono? c = target; c && route.Count <= allList.Count; c = c == start ? null : c!.getFatherHexagon())
            route.Add(c!);
        route.Reverse();
        return route;
    }

    /// <summary>The swap sort by f = g + h; equal values are never swapped.</summary>
    public void SortByF()
    {
        var count = openList.Count;
        fValues.Clear();
        foreach (var n in openList) fValues.Add(n.getgValue() + n.gethValue());
        for (var i = 0; i < count; i++)
        {
            for (var j = i; j < count; j++)
            {
                if (fValues[i] <= fValues[j]) continue;
                (openList[i], openList[j]) = (openList[j], openList[i]);
                (fValues[i], fValues[j]) = (fValues[j], fValues[i]);
            }
        }
    }

    /// <summary>Steps of a plainer search (insertion order, no pass test); -1 when none. No game flow calls it.</summary>
    public int GetRouteDis(MapElemBaseMono start, MapElemBaseMono target)
    {
        var open = new List<MapElemBaseMono> { start };
        var closed = new List<MapElemBaseMono>();
        start.setgValue(0f);
        start.setFatherHexagon(null);
        var found = false;
        while (open.Count > 0 && !found)
        {
            var current = open[0];
            open.RemoveAt(0);
            closed.Add(current);
            var g = current.getgValue() + MapUtil.MapElemLength;
            foreach (var n in GetNeighborList(current))
            {
                if (n == target)
                {
                    n.setFatherHexagon(current);
                    found = true;
                    break;
                }
                if (closed.Contains(n)) continue;
                if (!open.Contains(n))
                {
                    n.setgValue(g);
                    n.setFatherHexagon(current);
                    open.Add(n);
                }
                else if (n.getgValue() > g)
                {
                    n.setgValue(g);
                }
            }
        }
        if (!found) return -1;
        var steps = 0;
        for (var c = target; c != start && steps <= allList.Count; c = c.getFatherHexagon()!) steps++;
        return steps;
    }
}
