/*
 * Builds the stage graph in two passes: RandomStage2 adds nodes day by day, then RandomLine links
 * each day to the next through NextIdList. Days must be made in ascending order, because a day's
 * node count depends on the day before. Linking needs the list sorted by day and column, since it
 * takes the first and last node of a day as its left and right edges. LinkDay adds links greedily,
 * and RemoveCrossings then thins out those that cross.
 */
using Vendrix.Data.DevSwitches;
using Vendrix.Engine.Platform;

namespace Vendrix.Data.Tables;

// The run's stage graph: one start node, days 1-19 of one to five nodes, the boss on the last day, and links
// between consecutive days that never cross. Draws come straight from the engine generator.
public partial class RefStageConfigList
{
    const int Columns = 5;

    /// <summary>A fresh graph of days 0 to <paramref name="maxDay"/> for the chapter, sorted by day and column.</summary>
    public List<StageConfigData> RandomStageDatas2(int maxDay, int chapter)
    {
        var datas = new List<StageConfigData>();
        for (var day = 0; day <= maxDay; day++)
        {
            RandomStage2(0, day, maxDay, chapter, datas);
            // Nodes are appended in the order their columns were drawn, so each day is sorted
            // before linking relies on its order.
            SortByDayAndColumn(datas);
        }
        RandomLine(chapter, datas);
        return datas;
    }

    static void SortByDayAndColumn(List<StageConfigData> datas)
    {
        // A stable sort: equal keys never occur in a generated graph, but table rows may repeat them.
        var sorted = datas.OrderBy(d => d.Day).ThenBy(d => d.IndexX).ToList();
        // The sorted copy is complete before the clear, and the same list is refilled so that the
        // caller's reference stays valid.
        datas.Clear();
        datas.AddRange(sorted);
    }

    /// <summary>Appends one day's nodes to <paramref name="datas"/>.</summary>
    public void RandomStage2(int continueBattleCount, int day, int maxDay, int chapter, List<StageConfigData> datas)
    {
        // The boss day is fixed at 20, whatever maxDay is; its single node sits in the middle
        // column.
        if (day == 20)
        {
            datas.Add(CreateData(2, day, chapter, StageType.Fight));
            return;
        }
        if (day == 1)
        {
            var pool = NewColumnPool();
            // The upper bound is exclusive, so this gives three to five nodes.
            var count = EngineRandom.Range(3, 6);
            for (var i = 0; i < count; i++)
            {
                var index = EngineRandom.Range(0, pool.Count);
                datas.Add(CreateData(pool[index], day, chapter, StageType.Fight));
                // Taking the column out of the pool keeps two nodes of a day from sharing a
                // column, and thus an id.
                pool.RemoveAt(index);
            }
            return;
        }
        if (day == 0)
        {
            datas.Add(CreateData(2, day, chapter, StageType.None));
            return;
        }

        var columns = NewColumnPool();
        // Counts the previous day's nodes already in the list, which is why that day must have
        // been added first.
        var prev = datas.Count(d => d.Day == day - 1 && d.ChapterId == chapter);
        int nodes;
        // Five nodes always shrink to four and four to three. Otherwise the count moves by at most
        // one: after 3 come 2 to 4, and after 1 a draw of 0 is raised to 1.
        if (prev == 5) nodes = 4;
        else if (prev == 4) nodes = 3;
        else nodes = Math.Clamp(EngineRandom.Range(prev - 1, prev + 2), 1, Columns);
        for (var i = 0; i < nodes; i++)
        {
            var index = EngineRandom.Range(0, columns.Count);
            var type = day switch
            {
                5 or 11 or 16 => StageType.Fight,
                9 => StageType.Chest,
                15 => StageType.Fire,
                _ => DrawType(),
            };
            datas.Add(CreateData(columns[index], day, chapter, type));
            columns.RemoveAt(index);
        }
    }

    static StageType DrawType()
    {
        // Draws 1 to 9: 1 to 5 are used directly as the stage type, while 6 to 9 become Fight,
        // which makes fights the likeliest.
        var r = EngineRandom.Range(1, 10);
        return r <= 5 ? (StageType)r : StageType.Fight;
    }

    static List<int> NewColumnPool() => new() { 0, 1, 2, 3, 4 };

    StageConfigData CreateData(int indexX, int day, int chapter, StageType stageType)
    {
        var data = new StageConfigData();
        // Chapter 3, day 7, column 4 gives 30704. The start node keeps the default id, and no link
        // ever points to it.
        if (day != 0) data.Id = chapter * 10000 + day * 100 + indexX;
        data.Day = day;
        data.ChapterId = chapter;
        data.StageType = (int)stageType;
        data.StageParam = day.ToString(System.Globalization.CultureInfo.InvariantCulture);
        data.Rate = GetRate(0, day);
        data.IndexX = indexX;
        return data;
    }

    /// <summary>The enemy strength rate of a day: weaker on the first two days.</summary>
    public float GetRate(int chapter, int stage)
    {
        // The battle test switch overrides the weaker early days; the chapter plays no part in the
        // rate.
        if (GameConfig.Instance.战斗测试工具) return 1f;
        return stage == 1 || stage == 2 ? 0.7f : 1f;
    }

    /// <summary>Links each day's nodes to the next day's; <paramref name="datas"/> is sorted by day and column.</summary>
    public void RandomLine(int chapter, List<StageConfigData> datas)
    {
        // Sorted keys make the days link in ascending order, which also fixes the order of the
        // random draws.
        var days = new SortedDictionary<int, List<StageConfigData>>();
        foreach (var data in datas)
        {
            if (!days.TryGetValue(data.Day, out var group)) days[data.Day] = group = new List<StageConfigData>();
            group.Add(data);
        }

        foreach (var (day, cur) in days)
        {
            if (!days.TryGetValue(day + 1, out var next)) continue;
            if (day == 0)
            {
                // The single start node leads to every node of day 1, without the two-link limit
                // used on later days.
                foreach (var node in next) cur[0].NextIdList.Add(node.Id);
                continue;
            }
            LinkDay(day, cur, next);
        }
    }

    void LinkDay(int day, List<StageConfigData> cur, List<StageConfigData> next)
    {
        // Joining the left edges and then the right edges comes first, so these links exist before
        // the greedy fill uses up the limits.
        cur[0].NextIdList.Add(next[0].Id);
        var lastFrom = cur[^1];
        var lastTo = next[^1];
        // When both days have one node, the two edge links are the same, and this check prevents a
        // duplicate.
        if (!lastFrom.NextIdList.Contains(lastTo.Id)) lastFrom.NextIdList.Add(lastTo.Id);

        // A coin decides which side is served first, since earlier nodes take up the limited
        // incoming links.
        var leftToRight = EngineRandom.Range(1, 3) == 1;
        for (var a = 0; a < cur.Count; a++)
        {
            var from = cur[leftToRight ? a : cur.Count - 1 - a];
            for (var b = 0; b < next.Count; b++)
            {
                if (from.NextIdList.Count >= 2) break;
                var to = next[leftToRight ? b : next.Count - 1 - b];
                // A target takes at most two incoming links during the fill, except on day 19,
                // where all nodes must be able to reach the lone boss.
                if ((GetNextDataLineCount(cur, to) < 2 || day == 19) && !from.NextIdList.Contains(to.Id))
                    from.NextIdList.Add(to.Id);
            }
        }

        RemoveCrossings(cur, next);
    }

    readonly record struct Link(StageConfigData From, StageConfigData To);

    void RemoveCrossings(List<StageConfigData> cur, List<StageConfigData> next)
    {
        var links = new List<Link>();
        foreach (var from in cur)
            foreach (var id in from.NextIdList)
                links.Add(new Link(from, next.First(n => n.Id == id)));

        // Crossings are gathered before anything is removed, so the link lists do not change while
        // they are being compared. Starting k at j is harmless, as a link never crosses itself.
        var crossings = new List<(Link A, Link B)>();
        for (var j = 0; j < links.Count; j++)
            for (var k = j; k < links.Count; k++)
                if (Cross(links[j], links[k])) crossings.Add((links[j], links[k]));

        foreach (var (a, b) in crossings)
        {
            // At most one of the two is dropped, so a candidate always remains, even when both are
            // protected. Protection is judged on the current lists, so earlier removals count.
            var candidates = new List<Link> { a, b };
            if (IsProtected(b, cur)) candidates.Remove(b);
            else if (IsProtected(a, cur)) candidates.Remove(a);
            var chosen = candidates[EngineRandom.Range(0, candidates.Count)];
            // Removing a link that an earlier crossing already took out does nothing; either way
            // this pair no longer crosses.
            chosen.From.NextIdList.Remove(chosen.To.Id);
        }
    }

    static bool Cross(Link j, Link k)
    {
        // Links 0 to 3 and 1 to 2 cross because their order flips. The strict comparisons mean
        // links sharing a start or end column do not.
        int fj = j.From.IndexX, tj = j.To.IndexX, fk = k.From.IndexX, tk = k.To.IndexX;
        return (fj > fk && tj < tk) || (fj < fk && tj > tk);
    }

    // A link whose loss could strand a node is kept where the other link of the crossing can go.
    bool IsProtected(Link link, List<StageConfigData> cur)
        => GetNextDataLineCount(cur, link.To) != 2 || link.From.NextIdList.Count <= 1;
}
