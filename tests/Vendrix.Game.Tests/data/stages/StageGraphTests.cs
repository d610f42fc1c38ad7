/*
 * Tests the random chapter map: its days, columns, node types and the links from each day to the
 * next. Check holds the rules of a whole graph and is run over thousands of seeds, while
 * ScriptedDraws feeds chosen results to the link step so that one crossing can be settled in a
 * known way. The random source, the game settings and the stage table are shared, so the
 * constructor resets the settings and Dispose takes the scripted source out again.
 */
using Vendrix.Data.DevSwitches;
using Vendrix.Data.Tables;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Platform;

namespace Vendrix.Game.Tests.Data.Stages;

public class StageGraphTests : GameTestBase
{
    /// <summary>Gives the draws a test scripts, each as (result, span of the draw).</summary>
    sealed class ScriptedDraws : IRandomSource
    {
        readonly Queue<(int Index, int Span)> draws;
        public ScriptedDraws(params (int, int)[] draws) => this.draws = new Queue<(int, int)>(draws);
        public int Left => draws.Count;

        // The middle of the result's slice, clear of the generator's rejection band.
        public uint NextUInt()
        {
            // An empty queue throws here, so code that draws more often than the script allows
            // fails its test. Left reveals the opposite case, draws that were never asked for.
            var (index, span) = draws.Dequeue();
            // Gives (index + 0.5) x 2^32 / span, which scales back to index when multiplied by
            // span and divided by 2^32. For (1, 2) that is 3 x 2^30, three quarters of the range,
            // so the draw is 1. The ulong keeps the shift from overflowing.
            return (uint)((((ulong)index * 2 + 1) << 31) / (ulong)span);
        }
    }

    readonly TestEngine engine;

    public StageGraphTests()
    {
        GameConfig.ResetForTests();
        engine = TestEngine.Start();
    }

    public override void Dispose()
    {
        // Null removes a scripted source, which would otherwise reach later tests with its queue
        // used up.
        EngineRandom.UseSource(null);
        engine.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Returns the first broken rule as text, or an empty string for a good graph. The order of the
    /// checks matters, since later ones index days and compare lists that earlier ones have proved
    /// present and sorted.
    /// </summary>
    static string Check(List<StageConfigData> graph, int chapter)
    {
        var byDay = graph.GroupBy(n => n.Day).ToDictionary(g => g.Key, g => g.ToList());
        // 21 different days between 0 and 20 means none is missing, so the byDay lookups below
        // cannot throw.
        if (byDay.Count != 21 || byDay.Keys.Min() != 0 || byDay.Keys.Max() != 20) return "days " + string.Join(",", byDay.Keys);
        // Equal neighbours are refused too, so two nodes cannot share a day and column.
        for (var i = 1; i < graph.Count; i++)
            if ((graph[i - 1].Day, graph[i - 1].IndexX).CompareTo((graph[i].Day, graph[i].IndexX)) >= 0) return "not sorted at " + i;
        if (graph.Select(n => n.Id).Distinct().Count() != graph.Count) return "repeated id";

        var start = byDay[0];
        if (start.Count != 1 || start[0].Id != 0 || start[0].IndexX != 2 || start[0].StageType != (int)StageType.None) return "start node";
        var boss = byDay[20];
        // The boss id follows the common pattern of chapter, day and column: in chapter 3 it is
        // 30000 + 20 x 100 + 2 = 32002.
        if (boss.Count != 1 || boss[0].Id != chapter * 10000 + 2002 || boss[0].IndexX != 2 || boss[0].StageType != (int)StageType.Fight) return "boss";
        if (byDay[1].Count is < 3 or > 5 || byDay[1].Any(n => n.StageType != (int)StageType.Fight)) return "day 1";
        // Links may be stored in any order, so they are sorted first. Day 1 is already in column
        // order, and the start must link to each of its nodes exactly once.
        if (start[0].NextIdList.Order().SequenceEqual(byDay[1].Select(n => n.Id)) == false) return "start links";

        var fixedTypes = new Dictionary<int, StageType> { [5] = StageType.Fight, [9] = StageType.Chest, [11] = StageType.Fight, [15] = StageType.Fire, [16] = StageType.Fight };
        foreach (var node in graph)
        {
            // The start node is left out because its id is 0 in every chapter.
            if (node.Day != 0 && node.Id != chapter * 10000 + node.Day * 100 + node.IndexX) return "id of " + node.Id;
            if (node.IndexX is < 0 or > 4 || node.ChapterId != chapter) return "column or chapter of " + node.Id;
            var rate = node.Day is 1 or 2 ? 0.7f : 1f;
            if (node.Rate != rate) return "rate of " + node.Id;
            if (fixedTypes.TryGetValue(node.Day, out var type) && node.StageType != (int)type) return "type of " + node.Id;
            if (node.StageType is < 1 or > 5 && node.Day != 0) return "type of " + node.Id;
        }

        for (var d = 2; d <= 19; d++)
        {
            if (byDay[d].Count is < 1 or > 4) return "count of day " + d;
            var prev = byDay[d - 1].Count;
            // A full day has to narrow: five nodes are followed by exactly four, and four by
            // exactly three. Smaller days are bound only by the range above.
            if (prev == 5 && byDay[d].Count != 4 || prev == 4 && byDay[d].Count != 3) return "count after day " + (d - 1);
        }

        for (var d = 1; d <= 19; d++)
        {
            var cur = byDay[d];
            var next = byDay[d + 1];
            var links = new List<(int From, int To)>();
            foreach (var node in cur)
            {
                if (node.NextIdList.Count is < 1 or > 2) return $"links out of {node.Id}: {node.NextIdList.Count}";
                if (d == 19 && node.NextIdList.Count != 1) return "day 19 node " + node.Id;
                foreach (var id in node.NextIdList)
                {
                    var to = next.Find(n => n.Id == id);
                    // A link may reach only the day right after its own, so a skipped day or a
                    // dangling id ends up here.
                    if (to == null) return $"link {node.Id} -> {id} leaves the next day";
                    links.Add((node.IndexX, to.IndexX));
                }
            }
            // The boss is exempt, because up to four nodes of day 19 all lead to it.
            if (d < 19)
                foreach (var node in next)
                {
                    var incoming = cur.Count(n => n.NextIdList.Contains(node.Id));
                    if (incoming is < 1 or > 2) return $"links into {node.Id}: {incoming}";
                }
            // Each pair is met in both orders, so testing one direction is enough. Links that
            // share an end do not count as crossing.
            foreach (var a in links)
                foreach (var b in links)
                    if (a.From < b.From && a.To > b.To) return $"crossing on day {d}: {a} {b}";
        }
        return "";
    }

    [Fact]
    public void Generated_graphs_keep_their_shape_and_links_over_many_seeds()
    {
        var failures = new List<string>();
        for (var seed = 1; seed <= 4000; seed++)
        {
            EngineRandom.InitState(seed);
            // Cycles through chapters 1 to 5, so that ids are tested with each prefix.
            var chapter = 1 + seed % 5;
            var problem = Check(RefStageConfigList.Instance.RandomStageDatas2(20, chapter), chapter);
            if (problem != "") failures.Add($"seed {seed}: {problem}");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures.Take(20)) + $"\n({failures.Count} seeds)");
    }

    [Fact]
    public void The_test_switch_gives_full_strength_on_the_first_days()
    {
        // Read before the switch is set, to show that the reduced rate applies without it.
        Assert.Equal(0.7f, RefStageConfigList.Instance.GetRate(0, 1));
        GameConfig.Instance.战斗测试工具 = true;
        EngineRandom.InitState(7);
        Assert.All(RefStageConfigList.Instance.RandomStageDatas2(20, 2), n => Assert.Equal(1f, n.Rate));
    }

    /// <summary>
    /// Ids follow the pattern of chapter 3, so day 4, column 1 is 30401. RandomLine is therefore
    /// called with chapter 3.
    /// </summary>
    static StageConfigData Node(int day, int column) => new() { Id = 30000 + day * 100 + column, Day = day, ChapterId = 3, IndexX = column };

    /// <summary>
    /// Each case gives the columns of the two days, the scripted draws, and for each node of the
    /// first day the columns it must still link to, in stored order.
    /// </summary>
    public static TheoryData<int[], int[], (int, int)[], int[][]> CrossingCases => new()
    {
        // Left to right: 0->1 crosses 1->0; 0->1 is the only link into its node, so 1->0 goes.
        { new[] { 0, 1 }, new[] { 0, 1, 2 }, new[] { (0, 2), (0, 1) }, new[] { new[] { 0, 1 }, new[] { 2 } } },
        // Right to left: 0->2 crosses 1->1; 1->1 is the only link into its node, so 0->2 goes.
        { new[] { 0, 1 }, new[] { 0, 1, 2 }, new[] { (1, 2), (0, 1) }, new[] { new[] { 0 }, new[] { 2, 1 } } },
        // Neither link protected: the draw picks, the first one here...
        { new[] { 0, 1 }, new[] { 0, 1 }, new[] { (1, 2), (0, 2) }, new[] { new[] { 0 }, new[] { 1, 0 } } },
        // ...and the second one here.
        { new[] { 0, 1 }, new[] { 0, 1 }, new[] { (1, 2), (1, 2) }, new[] { new[] { 0, 1 }, new[] { 1 } } },
    };

    [Theory]
    [MemberData(nameof(CrossingCases))]
    public void A_crossing_loses_the_unprotected_link(int[] curColumns, int[] nextColumns, (int, int)[] draws, int[][] expectedColumns)
    {
        var cur = curColumns.Select(c => Node(4, c)).ToList();
        var next = nextColumns.Select(c => Node(5, c)).ToList();
        var source = new ScriptedDraws(draws);
        EngineRandom.UseSource(source);

        RefStageConfigList.Instance.RandomLine(3, cur.Concat(next).ToList());

        Assert.Equal(0, source.Left);
        for (var i = 0; i < cur.Count; i++)
            Assert.Equal(expectedColumns[i], cur[i].NextIdList.Select(id => next.Single(n => n.Id == id).IndexX));
    }

    [Fact]
    public void One_node_days_get_exactly_one_link()
    {
        var cur = Node(7, 3);
        var next = Node(8, 1);
        // Only one draw is scripted, so a second would throw.
        EngineRandom.UseSource(new ScriptedDraws((0, 2)));
        RefStageConfigList.Instance.RandomLine(3, new List<StageConfigData> { cur, next });
        Assert.Equal(new[] { next.Id }, cur.NextIdList);
    }

    [Fact]
    public void Lookups_see_a_new_graph_of_the_same_length()
    {
        var table = RefStageConfigList.Instance;
        table.refList.Clear();
        table.refList.Add(Node(4, 1));
        Assert.Equal(1, table.Get(30401)!.IndexX);
        var replacement = Node(4, 1);
        // The row count is 1 before and after, so a lookup cache that noticed only a changed
        // length would hand back the old node. Both nodes have the same values, hence the check
        // for identity.
        table.refList.Clear();
        table.refList.Add(replacement);
        Assert.Same(replacement, table.Get(30401));
    }
}
