using Newtonsoft.Json.Linq;
using Vendrix.Data.Tables;

namespace Vendrix.Game.Tests.Content;

public sealed partial class ContentValidator
{
    /// <summary>
    /// Every map the generator can lay out (each pick of a group per slot, each mirroring) leads on foot from the
    /// home cell to the boss and to the port. Sea, mountains and map points never open; events open once met.
    /// Each laid plot is reduced to its walkable patches first, so a map is only a join of patches across the seams.
    /// </summary>
    void CheckMapRoutes()
    {
        var layout = new RefMapConfigList();
        int side = layout.minPlot;
        var slots = layout.plotMapLevelLst;
        var groups = Rows("MapConfig").GroupBy(r => (Level: I(r, "MapLevel"), Plot: I(r, "PlotIndex")))
            .Select(g => (g.Key.Level, Cells: g.Select(PlotCell.Of).ToArray()))
            .Where(g => g.Cells.Length == side * side).ToList();
        if (slots.Any(level => !groups.Any(g => g.Level == level))) return; // the plot rule reports it
        // Plot 2g is group g as written, 2g + 1 mirrored.
        var plots = groups.SelectMany(g => new[] { PlotPatches.Of(g.Cells, side, false), PlotPatches.Of(g.Cells, side, true) }).ToArray();
        var picks = new int[slots.Count];
        var laid = new int[slots.Count];
        var parent = new int[slots.Count * side * side];
        int broken = 0, maps = 0;
        string first = "";

        // Across a seam: a top-row cell of one plot and the cells above it in the next, as pairs of patches.
        var seams = new (int, int)[]?[plots.Length, plots.Length];
        (int, int)[] Seam(int lowerPlot, int upperPlot)
        {
            if (seams[lowerPlot, upperPlot] is { } pairs) return pairs;
            PlotPatches lower = plots[lowerPlot], upper = plots[upperPlot];
            var list = new List<(int, int)>();
            int top = side - 1;
            for (var x = 0; x < side; x++)
            {
                var below = lower.Patch[top * side + x];
                if (below < 0) continue;
                foreach (var (nx, ny) in HexNeighbours(x, top))
                {
                    if (ny != side || nx < 0 || nx >= side) continue;
                    var above = upper.Patch[nx];
                    if (above >= 0) list.Add((below, above));
                }
            }
            return seams[lowerPlot, upperPlot] = list.ToArray();
        }

        int Find(int a)
        {
            while (parent[a] != a) a = parent[a] = parent[parent[a]];
            return a;
        }

        var bases = new int[slots.Count];
        string? Walk()
        {
            var total = 0;
            for (var slot = 0; slot < slots.Count; slot++)
            {
                bases[slot] = total;
                total += plots[laid[slot]].Count;
            }
            for (var i = 0; i < total; i++) parent[i] = i;
            for (var slot = 0; slot + 1 < slots.Count; slot++)
                foreach (var (below, above) in Seam(laid[slot], laid[slot + 1]))
                    parent[Find(bases[slot] + below)] = Find(bases[slot + 1] + above);
            int home = -1;
            for (var slot = 0; slot < slots.Count && home < 0; slot++)
                if (plots[laid[slot]].Home >= 0) home = Find(bases[slot] + plots[laid[slot]].Home);
            for (var slot = 0; slot < slots.Count; slot++)
                foreach (var (patch, what) in plots[laid[slot]].Goals)
                    if (patch < 0 || Find(bases[slot] + patch) != home) return $"no way to the {what} in slot {slot}";
            return null;
        }

        void Lay(int slot, HashSet<int> used)
        {
            if (slot == slots.Count)
            {
                for (var mirrors = 0; mirrors < 1 << slots.Count; mirrors++)
                {
                    for (var s = 0; s < slots.Count; s++) laid[s] = 2 * picks[s] + (mirrors >> s & 1);
                    maps++;
                    var why = Walk();
                    if (why == null) continue;
                    broken++;
                    if (first == "") first = $"groups {string.Join(",", picks.Select(p => groups[p].Cells[0].Id))}, mirrored {Convert.ToString(mirrors, 2)}: {why}";
                }
                return;
            }
            for (var g = 0; g < groups.Count; g++)
            {
                if (groups[g].Level != slots[slot] || used.Contains(g)) continue;
                picks[slot] = g;
                used.Add(g);
                Lay(slot + 1, used);
                used.Remove(g);
            }
        }

        Lay(0, new HashSet<int>());
        if (broken > 0) Report("MapConfig", "-", "ObstacleParams", $"{broken} of {maps} maps cannot be finished, e.g. {first}");
    }

    /// <summary>A laid plot's walkable patches: each cell's patch (-1 blocked), the home's, and the boss's and port's.</summary>
    sealed record PlotPatches(int[] Patch, int Count, int Home, (int Patch, string What)[] Goals)
    {
        public static PlotPatches Of(PlotCell[] cells, int side, bool mirrored)
        {
            var at = new PlotCell[cells.Length];
            for (var i = 0; i < cells.Length; i++)
            {
                int col = i % side, x = mirrored ? side - 1 - col : col;
                at[i / side * side + x] = cells[i];
            }
            var patch = Enumerable.Repeat(-1, at.Length).ToArray();
            var count = 0;
            for (var start = 0; start < at.Length; start++)
            {
                if (at[start].Blocked || patch[start] >= 0) continue;
                var queue = new Queue<int>();
                queue.Enqueue(start);
                patch[start] = count;
                while (queue.Count > 0)
                {
                    var c = queue.Dequeue();
                    // Plots sit on even rows, so a cell's neighbours follow its row within the plot.
                    foreach (var (nx, ny) in HexNeighbours(c % side, c / side))
                    {
                        if (nx < 0 || nx >= side || ny < 0 || ny >= side) continue;
                        var n = ny * side + nx;
                        if (at[n].Blocked || patch[n] >= 0) continue;
                        patch[n] = count;
                        queue.Enqueue(n);
                    }
                }
                count++;
            }
            var home = Array.FindIndex(at, c => c.Home);
            var goals = at.Select((c, i) => (c, i)).Where(t => t.c.Event is BossEvent or PortEvent)
                .Select(t => (patch[t.i], t.c.Event == BossEvent ? "boss" : "port")).ToArray();
            return new PlotPatches(patch, count, home >= 0 ? patch[home] : -1, goals);
        }
    }

    const int BossEvent = 1;
    const int PortEvent = 12;

    /// <summary>The six cells around a cell of the map's offset rows (odd rows shifted right).</summary>
    static IEnumerable<(int X, int Y)> HexNeighbours(int x, int y)
    {
        var odd = y % 2 != 0;
        yield return (x - 1, y);
        yield return (x + 1, y);
        yield return odd ? (x, y + 1) : (x - 1, y + 1);
        yield return odd ? (x + 1, y + 1) : (x, y + 1);
        yield return odd ? (x, y - 1) : (x - 1, y - 1);
        yield return odd ? (x + 1, y - 1) : (x, y - 1);
    }

    /// <summary>What the route check needs of a plot row.</summary>
    readonly record struct PlotCell(int Id, bool Blocked, int Event, bool Home)
    {
        public static PlotCell Of(JObject r)
        {
            var ground = S(r, "BaseParams").Split('|');
            var sea = ground.Length > 1 && ground[1] == ((int)Vendrix.Map.MapElemBaseType.Sea).ToString();
            var blocked = sea || S(r, "ObstacleParams") != "" || S(r, "PointParams") != "";
            var ev = S(r, "EventParams").Split('|')[0];
            return new PlotCell(I(r, "Id"), blocked, int.TryParse(ev, out var e) ? e : -1, I(r, "IsRoleInitPos") == 1);
        }
    }
}
