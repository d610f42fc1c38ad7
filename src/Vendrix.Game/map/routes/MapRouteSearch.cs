using Vendrix.Engine.Mathematics;

namespace Vendrix.Map;

/// <summary>
/// The route search and the values it keeps per cell (cost so far, estimate, predecessor, which search listed it),
/// in arrays sized once for the map's cells. Best-first with a step cost of one cell pitch and the straight distance
/// as estimate, in a fixed neighbour order with ties re-parented to the end and a swap sort that never swaps equal
/// values: that order decides among routes of equal length, so it is kept exactly. A search from outside the cells
/// (a start that is no cell of them) is cell <see cref="Outside"/>.
/// </summary>
public sealed class MapRouteSearch
{
    public const int Outside = -1;

    readonly IMapRouteCells cells;
    readonly Vector2Int[] indices;
    // Grid index -> the first cell with that index, as a scan of the cells would find it; -1 for none.
    readonly int[] byIndex;
    readonly int minX, minY, width, height;

    readonly float[] gValue;
    readonly float[] hValue;
    readonly int[] father;
    // Which search last put the cell in the open or the closed list: membership tests without a list scan.
    readonly int[] openStamp;
    readonly int[] closeStamp;
    int search;

    // The open list in search order, and its f values while sorting; a start from outside takes one more place.
    readonly int[] openList;
    readonly float[] fValues;
    int openCount;
    readonly List<int> neighbours = new(6);

    public MapRouteSearch(IMapRouteCells cells)
    {
        this.cells = cells;
        var count = cells.CellCount;
        indices = new Vector2Int[count];
        gValue = new float[count];
        hValue = new float[count];
        father = new int[count];
        openStamp = new int[count];
        closeStamp = new int[count];
        openList = new int[count + 1];
        fValues = new float[count + 1];
        if (count == 0)
        {
            byIndex = Array.Empty<int>();
            return;
        }
        int maxX = int.MinValue, maxY = int.MinValue;
        minX = minY = int.MaxValue;
        for (var i = 0; i < count; i++)
        {
            var at = indices[i] = cells.IndexOf(i);
            minX = Math.Min(minX, at.x);
            minY = Math.Min(minY, at.y);
            maxX = Math.Max(maxX, at.x);
            maxY = Math.Max(maxY, at.y);
        }
        width = maxX - minX + 1;
        height = maxY - minY + 1;
        byIndex = new int[width * height];
        Array.Fill(byIndex, -1);
        for (var i = count - 1; i >= 0; i--) byIndex[Slot(indices[i])] = i;
    }

    public int CellCount => indices.Length;

    int Slot(Vector2Int at) => (at.x - minX) + (at.y - minY) * width;

    /// <summary>The first cell with that index, or -1.</summary>
    public int Find(int x, int y)
    {
        if (x < minX || y < minY || x - minX >= width || y - minY >= height) return -1;
        return byIndex[(x - minX) + (y - minY) * width];
    }

    /// <summary>Left, right, then the next row and the previous row; odd rows sit half a cell to the right.</summary>
    public void FillNeighbours(Vector2Int at, List<int> list)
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

    void Add(int x, int y, List<int> list)
    {
        var n = Find(x, y);
        if (n >= 0 && cells.Exists(n)) list.Add(n);
    }

    /// <summary>The route between two indices, both included; empty when either is no cell or the target cannot be reached.</summary>
    public List<Vector2Int> FindRoute(Vector2Int from, Vector2Int to)
    {
        var route = new List<Vector2Int>();
        int start = Find(from.x, from.y), target = Find(to.x, to.y);
        if (start < 0 || target < 0) return route;
        var cellsOnRoute = new List<int>();
        FindRoute(from, start, target, cellsOnRoute);
        foreach (var c in cellsOnRoute) route.Add(indices[c]);
        return route;
    }

    /// <summary>
    /// Fills <paramref name="route"/> (cleared first) from start to target, both included; empty when the target
    /// cannot be reached. <paramref name="from"/> is the start's index, which an <see cref="Outside"/> start needs.
    /// </summary>
    public bool FindRoute(Vector2Int from, int start, int target, List<int> route)
    {
        route.Clear();
        search++;
        var targetAt = target >= 0 ? cells.PositionOf(target) : default;
        if (start >= 0)
        {
            gValue[start] = 0f;
            openStamp[start] = search;
        }
        OpenAdd(start);
        var current = start;
        var found = false;
        while (true)
        {
            OpenRemove(current);
            neighbours.Clear();
            if (current >= 0)
            {
                openStamp[current] = 0;
                closeStamp[current] = search;
                FillNeighbours(indices[current], neighbours);
            }
            else FillNeighbours(from, neighbours);
            var g = (current >= 0 ? gValue[current] : 0f) + MapUtil.MapElemLength;
            foreach (var n in neighbours)
            {
                if (n == target)
                {
                    father[n] = current;
                    found = true;
                }
                if (closeStamp[n] == search || !cells.CanPass(n)) continue;
                if (openStamp[n] != search)
                {
                    hValue[n] = Vector3.Distance(cells.PositionOf(n), targetAt);
                    gValue[n] = g;
                    OpenAdd(n);
                    openStamp[n] = search;
                    father[n] = current;
                }
                else if (gValue[n] >= g)
                {
                    OpenRemove(n);
                    gValue[n] = g;
                    OpenAdd(n);
                    father[n] = current;
                }
            }
            if (openCount == 0) break;
            SortByF();
            current = openList[0];
            if (found) break;
        }
        openCount = 0;
        if (!found) return false;
        // Every cell on the chain was listed by this search, so it ends at the start.
        for (var c = target; ; c = father[c])
        {
            route.Add(c);
            if (c == start) break;
        }
        route.Reverse();
        return true;
    }

    /// <summary>The swap sort of the open list by f = g + h; equal values are never swapped.</summary>
    public void SortByF()
    {
        var count = openCount;
        for (var i = 0; i < count; i++) fValues[i] = gValue[openList[i]] + hValue[openList[i]];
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

    void OpenAdd(int cell) => openList[openCount++] = cell;

    void OpenRemove(int cell)
    {
        var at = Array.IndexOf(openList, cell, 0, openCount);
        if (at < 0) return;
        openCount--;
        Array.Copy(openList, at + 1, openList, at, openCount - at);
    }

    /// <summary>Steps of a plainer search (insertion order, no pass test); -1 when none.</summary>
    public int RouteDis(Vector2Int from, int start, int target)
    {
        var open = new List<int> { start };
        var closed = new List<int>();
        if (start >= 0) gValue[start] = 0f;
        var found = false;
        var list = new List<int>(6);
        while (open.Count > 0 && !found)
        {
            var current = open[0];
            open.RemoveAt(0);
            closed.Add(current);
            var g = (current >= 0 ? gValue[current] : 0f) + MapUtil.MapElemLength;
            list.Clear();
            FillNeighbours(current >= 0 ? indices[current] : from, list);
            foreach (var n in list)
            {
                if (n == target)
                {
                    father[n] = current;
                    found = true;
                    break;
                }
                if (closed.Contains(n)) continue;
                if (!open.Contains(n))
                {
                    gValue[n] = g;
                    father[n] = current;
                    open.Add(n);
                }
                else if (gValue[n] > g)
                {
                    gValue[n] = g;
                }
            }
        }
        if (!found) return -1;
        var steps = 0;
        for (var c = target; c != start; c = father[c]) steps++;
        return steps;
    }
}
