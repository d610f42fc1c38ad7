/*
 * Gives map tests a running engine, small reference tables and helpers for building plot rows. The
 * constructor starts the engine and fills the monster, fetter and large point tables; a test then
 * loads its own rows through Plots and calls Generate, which seeds the shared random generator and
 * builds the map from those tables. The tables are singletons, so Plots has to come before
 * Generate in each test that uses it.
 */
using Vendrix.Data.Tables;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Platform;
using Vendrix.Map;

namespace Vendrix.Game.Tests.Map;

/// <summary>A fresh engine with small monster, fetter, large point and plot tables made in place.</summary>
public abstract class MapFixture : GameTestBase
{
    protected readonly TestEngine Engine;

    protected MapFixture()
    {
        Engine = TestEngine.Start();
        var monsters = new List<object>();
        // One monster for each quality from 1 to 5, with ids 101 to 105.
        for (var q = 1; q <= 5; q++) monsters.Add(new MonsterData { ID = 100 + q, Quality = q, RaceInt = 1, Hp = 100 });
        RefMonsterList.Instance.LoadByArray(monsters.ToArray());
        RefMonsterList.Instance.OnLoaded();
        RefFettersConfigList.Instance.LoadByArray(new object[] { new FettersConfigData { ID = 71 }, new FettersConfigData { ID = 72 } });
        // Only 502 is not banned, so a test can expect exactly that id wherever a large point is
        // drawn.
        RefMapLargePointConfigList.Instance.LoadByArray(new object[]
        {
            new MapLargePointConfigData { Id = 501, Ban = 1, Model = "Point_A" },
            new MapLargePointConfigData { Id = 502, Ban = 0, Model = "Point_B" },
        });
    }

    public override void Dispose()
    {
        // The random source is shared by the whole process, so one set by a test is removed before
        // the next test runs.
        EngineRandom.UseSource(null);
        Engine.Dispose();
        base.Dispose();
    }

    /// <summary>A plot row; the layout step places it.</summary>
    protected static MapConfigData Row(int id, int level, int plot, string baseParams = "0|0|0|0", string obstacle = "", string ev = "", string point = "", int init = 0)
        => new() { Id = id, MapLevel = level, PlotIndex = plot, BaseParams = baseParams, ObstacleParams = obstacle, EventParams = ev, PointParams = point, IsRoleInitPos = init };

    /// <summary>One group of <paramref name="count"/> plain rows, ids from <paramref name="firstId"/>.</summary>
    protected static IEnumerable<MapConfigData> Group(int firstId, int level, int plot, int count)
    {
        for (var i = 0; i < count; i++) yield return Row(firstId + i, level, plot);
    }

    protected static void Plots(IEnumerable<MapConfigData> rows) =>
        RefMapConfigList.Instance.LoadByArray(rows.Cast<object>().ToArray());

    /// <summary>One full group per level 1, 3, 4 and five of level 2: the shape of the shipped table.</summary>
    protected static List<MapConfigData> FullTable()
    {
        // Each group's ids start at their own hundred: 1000 for level 1, 1100 to 1500 for level 2,
        // 1600 for level 3 and 1700 for level 4. Id / 100 therefore names the group, which the
        // generator tests rely on. Row 1014 becomes the home.
        var rows = new List<MapConfigData>();
        var id = 1000;
        rows.AddRange(Group(id, 1, 1, 36).Select((r, i) => i == 14 ? Home(r) : r));
        id += 100;
        for (var p = 1; p <= 5; p++, id += 100) rows.AddRange(Group(id, 2, p, 36));
        rows.AddRange(Group(id, 3, 1, 36));
        id += 100;
        rows.AddRange(Group(id, 4, 1, 36));
        return rows;
    }

    static MapConfigData Home(MapConfigData r)
    {
        r.BaseParams = "1|0|1|1";
        r.IsRoleInitPos = 1;
        return r;
    }

    protected static MapData Generate(int seed, int chapter = 1)
    {
        // Seeding immediately before the build makes the map depend only on the seed, the chapter
        // and the loaded tables.
        EngineRandom.InitState(seed);
        return RefMapConfigList.Instance.CreateMapData(chapter);
    }
}
