/*
 * Runs the outcomes of point markers on the map. Two tests tap the P cell of a built scene and
 * follow the draw, the effect and the release of the map ban. The other two pass an outcome
 * straight to TriggerByMapPointId and look at its effect on fog or on the army. The outcome table
 * is replaced before the tap, so the draw has one possible result or none.
 */
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Mathematics;
using Vendrix.Map;

namespace Vendrix.Game.Tests.Map.Events;

public class MapPointSceneTests : MapSceneFixture
{
    /// <summary>
    /// Loads a table with a single row of weight 1, so the draw can only give the wanted outcome.
    /// LargeId has to match the marker on the P cell, or the row would not be found.
    /// </summary>
    static void Outcome(int mapPointId)
        => RefMapPointConfigList.Instance.LoadByArray(new object[]
        {
            new MapPointConfigData { Id = 1, LargeId = 502, Rate = 1, MapPointId = mapPointId, Desc = "{0}" },
        });

    MapElemPointMono PointAt(Vector2Int at) => (MapElemPointMono)Map.GetItem(at)!.GetItem(MapElemType.MapElemPointData)!;

    public static TheoryData<int> AllOutcomes()
    {
        var data = new TheoryData<int>();
        for (int id = 1; id <= 25; id++) data.Add(id);
        return data;
    }

    [Theory, MemberData(nameof(AllOutcomes))]
    public void Every_outcome_frees_the_map_and_takes_the_point_once_its_flow_completes(int mapPointId)
    {
        Outcome(mapPointId);
        Build(Picture(".P."), new Vector2Int(0, 0));
        PointAt(new Vector2Int(1, 0)).ExcuteByMouseDown();
        Engine.StepSeconds(2f);
        // Fights wait on the encounter window: its button's close is the completion.
        if (WndPopMonster.Instance.closeCallback != null)
        {
            // While the window is open the ban holds and the point stays on its cell; only closing
            // it completes the outcome.
            Assert.True(GameControl.Instance.BanMapOperating);
            Assert.NotNull(Map.GetItem(new Vector2Int(1, 0))!.MapGridData!.Point);
            WndPopMonster.Instance.OnClose();
        }
        Assert.False(GameControl.Instance.BanMapOperating);
        Assert.Null(Map.GetItem(new Vector2Int(1, 0))!.MapGridData!.Point);
    }

    [Fact]
    public void A_marker_without_outcome_frees_the_map_and_keeps_the_point()
    {
        // With an empty table the draw finds nothing, and the flow must still release the map.
        RefMapPointConfigList.Instance.LoadByArray(Array.Empty<object>());
        Build(Picture(".P."), new Vector2Int(0, 0));
        PointAt(new Vector2Int(1, 0)).ExcuteByMouseDown();
        Engine.StepSeconds(2f);
        Assert.False(GameControl.Instance.BanMapOperating);
        Assert.NotNull(Map.GetItem(new Vector2Int(1, 0))!.MapGridData!.Point);
    }

    [Fact]
    public void The_reveal_from_a_corner_opens_the_existing_cells_within_two_steps()
    {
        // Only the corner is open at first. (2,0) and (0,2) are two steps away and open; (0,3) is
        // three away, (4,0) four, and both stay under fog. Indexes beyond the corner have no cell
        // and must be skipped.
        Build(Picture(".####", "#####", "#####", "#####"), new Vector2Int(0, 0));
        MapControl.Instance.TriggerByMapPointId(new MapPointConfigData { MapPointId = 24 }, 1, new Vector2Int(0, 0), null, 0);
        Assert.True(Cell(2, 0).BaseData!.Active);
        Assert.True(Cell(0, 2).BaseData!.Active);
        Assert.False(Cell(4, 0).BaseData!.Active);
        Assert.False(Cell(0, 3).BaseData!.Active);
    }

    [Fact]
    public void Losing_a_fifth_of_the_health_leaves_a_weak_card_at_one()
    {
        foreach (var row in RefMonsterList.Instance.refList) row.GroupNum = 2;
        var card = new FightUnit(101, 1, 1, CardType.Monster);
        var strong = new FightUnit(102, 1, 1, CardType.Monster);
        FightData.Instance.Units.Add(card);
        FightData.Instance.Units.Add(strong);
        var max = card.HPs[0];
        for (int i = 0; i < card.HPs.Count; i++) card.HPs[i] = max * 0.1f;
        int done = 0;
        MapControl.Instance.TriggerByMapPointId(new MapPointConfigData { MapPointId = 18 }, 1, default, () => done++, 0);
        // The loss is a fifth of the maximum, cut to a whole number, and not of the current
        // health. With a maximum of 100, the weak card would go from 10 to -10 and is held at 1,
        // while the strong one goes from 100 to 80.
        Assert.All(card.HPs, hp => Assert.Equal(1f, hp));
        Assert.All(strong.HPs, hp => Assert.Equal(max - (int)(max * 0.2f), hp));
        Assert.Equal(1, done);
    }
}
