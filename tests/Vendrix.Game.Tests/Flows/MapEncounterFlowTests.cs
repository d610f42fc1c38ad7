using Vendrix.Battle;
using Vendrix.Data.Profile;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Game.Tests.Battle;
using Vendrix.Map;
using Vendrix.Panels;
using Vendrix.Data.DevSwitches;

namespace Vendrix.Game.Tests.Flows;

public class MapEncounterFlowTests : GameTestBase
{
    /// <summary>A passable cell next to <paramref name="from"/> that is none of <paramref name="skip"/>.</summary>
    static MapElemBaseMono? Next(MapManager map, Vector2Int from, HashSet<Vector2Int> skip)
    {
        foreach (var n in map.MapRouteCtrl.GetNeighborList(map.GetItem(from)!.Ground!))
        {
            var grid = map.GetItem(n.Index)!.MapGridData;
            if (skip.Contains(n.Index) || !n.canPass() || grid == null || grid.HasEvent || grid.HasPoint || grid.HasObstacle) continue;
            return n;
        }
        return null;
    }

    [Fact]
    public void A_monster_two_steps_away_is_fought_won_and_cleared_and_the_hero_steps_onto_its_cell()
    {
        using var game = GameDriver.Boot();
        game.WaitForScene("Main");
        game.StepUntil(() => MapManager.Instance && MapManager.Instance!.Inited, "the map set up");
        var map = MapManager.Instance!;
        GameConfig.Instance.战斗初始卡组 = "5,9,14";
        DeckShow.FillDeck();
        SelectGoToWarPanel.Instance!.Invoke_Start();
        game.StepUntil(() => !GameControl.Instance.BanMapOperating && !map.MapAnimCtrl.Playing, "the sweep and the drop-in", 2000);
        game.Engine.StepSeconds(1.3f);
        var bubbles = new List<string>();
        GameControl.Instance.ShowPaoPaoTalk = (text, close, _) => { bubbles.Add(text); close?.Invoke(); };

        // A monster two cells away, on a cell the walk reveals; its team is one weak card.
        var home = map.MapRoleCtrl.Role!.RolePos;
        var between = Next(map, home, new HashSet<Vector2Int> { home })!;
        var near = map.MapRouteCtrl.GetNeighborList(map.GetItem(home)!.Ground!).Select(n => n.Index).Append(home).ToHashSet();
        map.UnlockMapElm(between.Index);
        var target = Next(map, between.Index, near)!;
        Assert.NotNull(target);
        var chapter = ChaptersMapData.Instance.GetMapData(MapRoleData.Instance.RoleChapter)!;
        chapter.AddData(MapElemType.MapElemEventData, target.Index, (int)MapElemEventType.MapElemEventMonster, 0, 0, 0);
        var grid = chapter.GetGridData(target.Index)!;
        grid.Monster = new BattleMonsterDatas { Index = target.Index };
        grid.Monster.Datas.Add(new BattleMonsterData { Id = 6, Star = 1, Lv = 1 });
        map.UnlockMapElm(target.Index);
        map.GetItem(target.Index)!.SetData(map, grid, true);
        var monster = (MapElemEventMono)map.GetItem(target.Index)!.GetItem(MapElemType.MapElemEventData)!;

        var energy = PlayerData.Instance.Energy;
        // Every draw low while the hero walks and attacks: the roll comes out at 1, a fight.
        ScriptedRandom.Install(Enumerable.Repeat(0.0, 5000).ToArray());
        monster.ExcuteByMouseDown();
        game.StepUntil(() => WndPopMonster.Instance.IsShow, "the encounter window", 600);
        EngineRandom.UseSource(null);
        EngineRandom.InitState(26);
        Assert.Equal(energy - 2, PlayerData.Instance.Energy);
        // The walk stops short, on a cell next to the monster.
        Assert.Contains(MapRoleData.Instance.RolePos, map.MapRouteCtrl.GetNeighborList(target).Select(n => n.Index));
        Assert.Single(bubbles);
        Assert.Equal(target.Index, WndPopMonster.Instance.mapIndex);

        WndPopMonster.Instance.Fight();
        game.StepUntil(() => FightSceneUI.Ins != null && GameModel.Instance.Fighting, "placement", 3000);
        var ui = FightSceneUI.Ins!;
        ui.PlacementPanel!.Invoke_StartBattle();
        ui.speedSetting!.value = 4;
        game.StepUntil(() => ui.resultPanel!.gameObject.activeSelf, "the result panel", 20000);
        Assert.Equal(BattleResultType.VictoryStage, ui.resultPanel!.battleResultType);
        ui.resultPanel.Invoke_BtnNext(null);

        game.WaitForScene("Main");
        game.StepUntil(() => MapManager.Instance && MapManager.Instance!.Inited, "the map set up again");
        game.StepUntil(() => MapRoleData.Instance.RolePos == target.Index && !MapManager.Instance!.MapRoleCtrl.Role!.IsRunning(), "the step onto the cell", 1200);
        Assert.Equal(energy - 3, PlayerData.Instance.Energy);
        Assert.Null(ChaptersMapData.Instance.GetMapData(MapRoleData.Instance.RoleChapter)!.GetGridData(target.Index)!.Event);
    }
}
