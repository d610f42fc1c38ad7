/*
 * Enters fight placement with a fixed random seed and checks that the stage table then holds days
 * 0 to 20, with unique ids, for the run's level.
 */
using Vendrix.Data.Tables;
using Vendrix.Engine.Platform;
using Vendrix.Game.Tests.Panels;

namespace Vendrix.Game.Tests.Flows;

public class StageGraphFlowTests : FightSceneFixture
{
    [Fact]
    public void Every_fight_scene_start_stores_a_fresh_twenty_one_day_graph_as_the_stage_rows()
    {
        EngineRandom.InitState(30);
        EnterPlacement("1,2", (1, 1));

        var table = RefStageConfigList.Instance;
        var rows = table.refList;
        Assert.Equal(Enumerable.Range(0, 21), rows.Select(r => r.Day).Distinct());
        Assert.All(rows, r => Assert.Equal(Run.Level, r.ChapterId));
        Assert.NotNull(table.Get(Run.Level * 10000 + 2002));
        // Row 0 must link to as many rows as day 1 has.
        Assert.Equal(rows.Count(r => r.Day == 1), table.Get(0)!.NextIdList.Count);
        Assert.Equal(rows.Count, rows.Select(r => r.Id).Distinct().Count());
    }
}
