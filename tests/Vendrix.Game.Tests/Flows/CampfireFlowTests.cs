/*
 * Drives the campfire from the running menu scene: it starts a run, wounds the army, plants a hot
 * spring next to the hero and clicks it. The heal is then checked twice, in the unit data and in
 * the tiles of the overview that opens. The map ban is followed throughout, since it has to hold
 * from the campfire until the overview is closed.
 */
using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Home;
using Vendrix.Map;
using Vendrix.Panels;

namespace Vendrix.Game.Tests.Flows;

/// <summary>The real menu scene: a hot spring beside the hero, its campfire, and the heal shown in the home army overview.</summary>
public class CampfireFlowTests : GameTestBase
{
    [Fact]
    public void A_hot_spring_heals_the_army_in_the_home_overview_and_leaves_the_hero_on_its_cell_with_the_map_free()
    {
        using var game = GameDriver.Boot();
        game.WaitForScene("Main");
        game.StepUntil(() => MapManager.Instance && MapManager.Instance!.Inited, "the map set up");
        var map = MapManager.Instance!;
        DeckShow.FillDeck();
        SelectGoToWarPanel.Instance!.Invoke_Start();
        game.StepUntil(() => !GameControl.Instance.BanMapOperating && !map.MapAnimCtrl.Playing, "the sweep and the drop-in", 2000);
        game.Engine.StepSeconds(1.3f);

        var run = FightData.Instance;
        var units = run.AllUnits.Where(u => u.CardType == CardType.Monster).ToList();
        Assert.NotEmpty(units);
        // The HP lists are copied by unit id before the wounding, as the heal must bring back
        // these exact values.
        var full = units.ToDictionary(u => u.uid, u => u.HPs.ToList());
        // Each HP entry drops to 1, so a heal that did nothing would show up in the comparison
        // below.
        foreach (var card in units) card.HPs = card.HPs.Select(_ => 1f).ToList();
        var day = run.Day;

        // A hot spring on a free, passable cell next to the hero.
        var hero = map.MapRoleCtrl.Role!;
        // The cell must carry no event yet, because the spring is added under the same element
        // type. First throws if no neighbour qualifies.
        var spring = map.MapRouteCtrl.GetNeighborList(map.GetItem(hero.RolePos)!.Ground!)
            .First(n => n.canPass() && map.GetItem(n.Index)!.MapGridData!.GetData(MapElemType.MapElemEventData) == null).Index;
        var cell = map.GetItem(spring)!;
        ChaptersMapData.Instance.GetMapData(MapRoleData.Instance.RoleChapter)!
            .AddData(MapElemType.MapElemEventData, spring, (int)MapElemEventType.MapElemEventHotSpring, 0, 0, 0);
        // The event was added to the chapter data alone; the cell is set again so that GetItem on
        // the next line finds an element to click.
        cell.SetData(map, cell.MapGridData!, true);
        ((MapElemEventMono)cell.GetItem(MapElemType.MapElemEventData)!).ExcuteByMouseDown();
        game.StepUntil(() => WndFire.Instance.IsShow, "the campfire", 600);
        Assert.True(GameControl.Instance.BanMapOperating);

        WndFire.Instance.Invoke_Btn1();
        var overview = WndNewMainMono.Panels!.AllAliveCardPanel!;
        Assert.True(overview.gameObject.activeSelf);
        game.Engine.StepSeconds(1.5f);

        Assert.All(units, u => Assert.Equal(full[u.uid], u.HPs));
        foreach (var card in units)
        {
            // The tile's HP strip is drawn full.
            var tile = Assert.IsType<CardItemMonster2>(overview.FindItemByUId(card.uid));
            Assert.Equal(1f, tile.HpItem2!.barImage!.fillAmount, 3);
        }
        Assert.Equal(day, run.Day);
        // Choosing the heal does not free the map: the ban lasts while the overview is open and
        // ends after OnClose.
        Assert.True(GameControl.Instance.BanMapOperating);

        overview.OnClose(0f, null);
        game.Step(2);
        Assert.False(GameControl.Instance.BanMapOperating);
        Assert.Equal(spring, MapRoleData.Instance.RolePos);
        Assert.Equal(spring, map.MapRoleCtrl.Role!.RolePos);
        Assert.Null(cell.MapGridData!.GetData(MapElemType.MapElemEventData));
    }
}
