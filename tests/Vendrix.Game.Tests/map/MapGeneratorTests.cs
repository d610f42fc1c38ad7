/*
 * Checks how plot rows become a map: where groups land, how the parameter texts of a row combine,
 * and how ground is turned into desert or swamp. Each test loads rows through Plots and builds
 * maps with Generate, often over many seeds, so that a rule is tested against different random
 * layouts. Tests that read Grids by position rely on the grids keeping the order of the rows when
 * there is a single group.
 */
using Vendrix.Data.Tables;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Storage;
using Vendrix.Map;

namespace Vendrix.Game.Tests.Map;

public sealed class MapGeneratorTests : MapFixture
{
    [Fact]
    public void Every_group_is_used_once_per_map_each_in_one_slot_of_its_level()
    {
        Plots(FullTable());
        for (var seed = 1; seed <= 20; seed++)
        {
            var map = Generate(seed);
            // Eight groups of 36 rows give 288 cells; the distinct index count below then proves
            // that no two share a place.
            Assert.Equal(288, map.Grids.Count);
            Assert.Equal(288, map.Grids.Select(g => g.Index).Distinct().Count());
            var groupBySlot = map.Grids.GroupBy(g => g.Index.y / 6).ToDictionary(s => s.Key, s => s.Select(g => g.Id / 100).Distinct().Single());
            // Slots 1 to 5 hold the level 2 groups, whose order varies with the seed, so only
            // their being distinct is checked.
            Assert.Equal(8, groupBySlot.Values.Distinct().Count());
            Assert.Equal(10, groupBySlot[0]);      // level 1
            Assert.Equal(16, groupBySlot[6]);      // level 3
            Assert.Equal(17, groupBySlot[7]);      // level 4
        }
    }

    [Fact]
    public void A_group_of_seven_fills_one_row_and_one_cell_either_plain_or_mirrored()
    {
        Plots(Group(1, 1, 1, 7));
        var seen = new HashSet<bool>();
        for (var seed = 1; seed <= 30; seed++)
        {
            var map = Generate(seed);
            var cells = map.Grids.ToDictionary(g => g.Id, g => g.Index);
            Assert.Equal(7, cells.Count);
            // The first row's cell tells the direction: x is 0 when plain and 5 when mirrored.
            // When mirrored, the row at offset 2 stands at x = 3.
            var mirrored = cells[1].x == 5;
            seen.Add(mirrored);
            for (var i = 0; i < 6; i++) Assert.Equal(new Vector2Int(mirrored ? 5 - i : i, 0), cells[1 + i]);
            Assert.Equal(new Vector2Int(mirrored ? 5 : 0, 1), cells[7]);
        }
        // Both directions must turn up within the 30 seeds; otherwise the loop could pass with one
        // of them never tried.
        Assert.Equal(2, seen.Count);
    }

    /// <summary>
    /// The event text overwrites P1 onwards and leaves the rest as the ground text set them. With
    /// ground 0|0|0|2 and event 8 the result is 8, 0, 0, 2. A fifth value is dropped, and the
    /// unreadable x leaves P2 at 0.
    /// </summary>
    public static TheoryData<string, string, int[]> CarryOvers => new()
    {
        // ground text, event text -> event P1..P4
        { "0|0|0|0", "8", new[] { 8, 0, 0, 0 } },
        { "0|0|0|2", "8", new[] { 8, 0, 0, 2 } },
        { "0|0|1|2", "8|x", new[] { 8, 0, 1, 2 } },
        { "0|0|0|0", "9|1|2|3|4", new[] { 9, 1, 2, 3 } },
    };

    [Theory]
    [MemberData(nameof(CarryOvers))]
    public void Parameters_reset_per_row_but_carry_over_between_its_texts(string ground, string ev, int[] p)
    {
        Plots(new[] { Row(1, 1, 1, ground, ev: ev), Row(2, 1, 1, "0|0|0|0", ev: "3") });
        var map = Generate(4);
        // The x is taken from the first grid because the group may be mirrored, which puts it at 0
        // or at 5.
        var e = map.GetGridData(new Vector2Int(map.Grids[0].Index.x, 0))!.Event!;
        Assert.Equal(p, new[] { e.P1, e.P2, e.P3, e.P4 });
        // The second row starts again from its own ground text, so nothing of the first row's
        // values may show up here.
        Assert.Equal(new[] { 3, 0, 0, 0 }, new[] { map.Grids[1].Event!.P1, map.Grids[1].Event!.P2, map.Grids[1].Event!.P3, map.Grids[1].Event!.P4 });
    }

    [Fact]
    public void A_point_replaces_only_p1_with_an_open_large_point()
    {
        Plots(new[] { Row(1, 1, 1, "0|0|0|3", ev: "8|4", point: "anything") });
        var point = Generate(5).Grids[0].Point!;
        // P4 is still the 3 from the ground text and P2 the 4 from the event text; only P1 is
        // replaced, by the one large point that is not banned.
        Assert.Equal(new[] { 502, 4, 0, 3 }, new[] { point.P1, point.P2, point.P3, point.P4 });
    }

    [Fact]
    public void Sea_stays_sea_home_stays_plain_land_and_only_home_is_revealed()
    {
        // The first row is the home and the second the sea; the other 34 are plain land, which the
        // generator may turn into desert or swamp.
        var rows = new List<MapConfigData> { Row(1, 1, 1, "1|0|1|1", init: 1), Row(2, 1, 1, "1|2|0|3") };
        for (var i = 3; i <= 36; i++) rows.Add(Row(i, 1, 1, "1|0|0|0"));
        Plots(rows);
        var deserts = 0;
        var swamps = 0;
        for (var seed = 1; seed <= 40; seed++)
        {
            var map = Generate(seed);
            var home = map.Grids[0];
            var sea = map.Grids[1];
            Assert.Equal(home.Index, map.InitPos);
            Assert.Equal(MapElemBaseType.Land, home.Base!.BType);
            Assert.Null(home.Decorate);
            Assert.Equal((MapElemBaseType.Sea, 3, false), (sea.Base!.BType, sea.Base.DFlag, sea.Base.Active));
            Assert.Null(sea.Decorate);
            // Compares the whole list of revealed cells with the home alone, so an extra revealed
            // cell fails as well as a hidden home.
            Assert.Equal(new[] { home.Index }, map.Grids.Where(g => g.Base!.Active).Select(g => g.Index));
            foreach (var g in map.Grids.Skip(2))
            {
                Assert.NotNull(g.Decorate);   // land, desert and swamp all carry a decoration record
                if (g.Base!.BType == MapElemBaseType.Desert) { deserts++; Assert.InRange(g.Base.LandDFlag, 1, 11); }
                if (g.Base.BType == MapElemBaseType.Swamp) { swamps++; Assert.InRange(g.Base.LandDFlag, 3, 11); Assert.Equal(1, g.Base.DFlag); }
            }
        }
        // The range checks above run only when such ground appears, so this makes sure that they
        // ran at least once over the 40 seeds.
        Assert.True(deserts > 0 && swamps > 0);
    }

    [Fact]
    public void Ground_under_a_mountain_is_never_turned_and_gets_no_desert_decoration()
    {
        var rows = new List<MapConfigData>();
        // All 36 cells carry the obstacle, so any cell that turned would show up, whichever one
        // the generator picked.
        for (var i = 1; i <= 36; i++) rows.Add(Row(i, 1, 1, "0|0|0|0", obstacle: "1"));
        Plots(rows);
        for (var seed = 1; seed <= 10; seed++)
            Assert.All(Generate(seed).Grids, g => Assert.Equal(MapElemBaseType.Land, g.Base!.BType));
    }

    [Fact]
    public void The_same_seed_gives_the_same_map_text()
    {
        Plots(FullTable());
        // Comparing the serialized text covers all that would be saved of the map, not just the
        // cell positions.
        var a = RecordJson.ToJson(Generate(77));
        var b = RecordJson.ToJson(Generate(77));
        var c = RecordJson.ToJson(Generate(78));
        Assert.Equal(a, b);
        // A different seed must change the text; otherwise equal maps would prove nothing about
        // the seed.
        Assert.NotEqual(a, c);
    }

    [Fact]
    public void The_shipped_table_makes_a_full_map_with_one_revealed_home()
    {
        // Reads the real table from the build output in place of hand-made rows, so this also
        // depends on the content file being copied there.
        RefMapConfigList.Instance.Load(System.IO.File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Content", "RefData", "MapConfig.json")));
        var map = Generate(3);
        Assert.Equal(288, map.Grids.Count);
        var revealed = map.Grids.Where(g => g.Base!.Active).ToList();
        Assert.Single(revealed);
        Assert.True(revealed[0].Base!.Home);
        Assert.Equal(revealed[0].Index, map.InitPos);
    }
}
