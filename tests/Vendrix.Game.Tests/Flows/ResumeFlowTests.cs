using Vendrix.Battle;
using Vendrix.Data.Cards;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Map;
using Vendrix.Panels;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Game.Tests.Flows;

/// <summary>
/// A run picked up by a second start on the same data folder, after the first ended without a word (as a kill or
/// a closed window ends it): on the map, at placement, or in the battle.
/// </summary>
public sealed class ResumeFlowTests : GameTestBase
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "vendrix-resume-" + Guid.NewGuid().ToString("N"));

    /// <summary>Boots on the folder and waits for the menu scene and the map.</summary>
    GameDriver Boot()
    {
        var game = GameDriver.Boot(dataDir: folder, seed: 11);
        game.WaitForScene("Main");
        game.StepUntil(() => MapManager.Instance != null && MapManager.Instance.Items.Count > 0, "the chapter map");
        return game;
    }

    /// <summary>The first start: the deck of the first two collection cards, started.</summary>
    static void StartRun(GameDriver game)
    {
        game.StepUntil(() => SelectGoToWarPanel.Instance != null && SelectGoToWarPanel.Instance.IsOpen, "the deck panel");
        var panel = SelectGoToWarPanel.Instance!;
        foreach (var tile in panel.Items.Take(2).ToList()) PrepareWarData.Instance.AddDataAndSave(tile.dataId);
        panel.Invoke_Start();
        game.Step(300);
    }

    /// <summary>A monster cell of the hero's map with its team, and the hero put on a cell next to it.</summary>
    static (Vector2Int Cell, int Monster) StandBeforeAMonster()
    {
        var map = ChaptersMapData.Instance.GetCurMapData()!;
        var grid = map.Grids.First(g => g.Event != null && g.Event.EType == MapElemEventType.MapElemEventMonster
            && g.Monster != null && g.Monster.Datas.Count > 0);
        var before = map.Grids.First(g => g.Index != grid.Index && g.Event == null && Math.Abs(g.Index.y - grid.Index.y) <= 1
            && Math.Abs(g.Index.x - grid.Index.x) <= 1);
        MapRoleData.Instance.RolePos = before.Index;
        MapRoleData.Instance.Save();
        return (grid.Index, grid.Monster!.Datas[0].Id);
    }

    static List<int> RunUids() => FightData.Instance.AllUnits.Select(c => c.uid).OrderBy(u => u).ToList();

    public static TheoryData<string> Moments => new() { "map", "placement", "battle" };

    [Theory, MemberData(nameof(Moments))]
    public void A_run_ended_without_a_word_resumes_on_the_home_page_before_its_monster_with_its_cards(string moment)
    {
        Vector2Int hero, monsterCell;
        int monster;
        List<int> uids;
        using (var first = Boot())
        {
            StartRun(first);
            (monsterCell, monster) = StandBeforeAMonster();
            hero = MapRoleData.Instance.RolePos;
            GameEventManager.Instance.AddItem(1);
            uids = RunUids();
            Assert.NotEmpty(uids);
            if (moment != "map")
            {
                GameControl.Instance.MapMainToBattle(monsterCell, monster);
                first.StepUntil(() => GameModel.Instance.Fighting, "placement");
                if (moment == "battle")
                {
                    FightSceneUI.Ins!.PlacementPanel!.Invoke_StartBattle();
                    first.Step(30);
                    EngineTime.timeScale = 2f;
                    first.Step(30);
                }
            }
        }

        using var second = Boot();
        // A card gained now, before the test asks for the run's cards, gets a uid no saved card has.
        var card = new FightUnit(monster, 1, 1, CardType.Monster);
        second.Step(60);
        Assert.DoesNotContain(card.uid, RunUids());

        Assert.Equal(1f, EngineTime.timeScale);
        var deck = SelectGoToWarPanel.Instance;
        Assert.False(deck != null && deck.IsOpen, "the deck panel opened again on a started run");
        Assert.Equal(hero, MapRoleData.Instance.RolePos);
        Assert.Equal(hero, MapManager.Instance!.MapRoleCtrl.Role!.RolePos);
        Assert.Equal(uids, RunUids());
        Assert.Equal(new[] { 1 }, GameEventManager.Instance.Items.Select(b => b.Data.ID));
        var cell = ChaptersMapData.Instance.GetCurMapData()!.GetGridData(monsterCell)!;
        Assert.NotNull(cell.Event);
        Assert.True(cell.Monster != null && cell.Monster.Datas.Count > 0, "the monster's team is gone");
        GameControl.Instance.MapMainToBattle(monsterCell, monster);
        second.StepUntil(() => GameModel.Instance.Fighting, "placement again");
    }

    public override void Dispose()
    {
        base.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
