using Vendrix.Battle;
using Vendrix.Data.DevSwitches;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Game.Tests.Flows;
using Vendrix.Map;
using Vendrix.Panels;
using Vendrix.Data.Links;
using Vendrix.UI.Dialogs;

namespace Vendrix.Game.Tests.Panels;

/// <summary>
/// The real game, headless, carried from the menu to the fight scene by a map encounter: a start deck from the
/// developer switch, an enemy team stored on the encounter's cell, and the analytics recorded.
/// </summary>
public abstract class FightSceneFixture : GameTestBase
{
    /// <summary>The encounter cell: map row 10 is day 5 of the run.</summary>
    public static readonly Vector2Int Cell = new(2, 10);

    protected GameDriver? game;
    protected readonly List<(string Name, Dictionary<string, string> Props)> analytics = new();

    protected GameDriver Game => game!;

    /// <summary>Boot in develop mode.</summary>
    protected bool develop;
    protected static FightSceneUI Ui => FightSceneUI.Ins!;
    protected static GameMode_GridBattle Mode => GameMode_GridBattle.Grid!;
    protected static FightData Run => FightData.Instance;

    /// <summary>Boots to the menu, stores the enemy team on the cell and takes the encounter.</summary>
    protected void EnterFight(string deck, params (int Id, int Star)[] enemies) => EnterFight(0f, deck, enemies);

    /// <summary>The same, stepping <paramref name="dt"/> seconds a frame from the encounter on (0 keeps the default).</summary>
    protected void EnterFight(float dt, string deck, params (int Id, int Star)[] enemies)
    {
        game = GameDriver.Boot(develop);
        Game.WaitForScene("Main");
        DataAnalytics.OnEvent = (name, props) => analytics.Add((name, new Dictionary<string, string>(props)));
        // Events the game reports straight to the analytics hook reach the same recorder.
        Vendrix.Services.TapDBManager.Recorder = (name, props) => Vendrix.Data.Links.DataAnalytics.OnEvent(name, props);
        GameConfig.Instance.战斗初始卡组 = deck;
        StoreEnemies(enemies);
        if (dt > 0f) Game.Engine.Dt = dt;
        GameControl.Instance.MapMainToBattle(Cell, 0);
        Game.StepUntil(() => FightSceneUI.Ins != null, "the fight scene");
    }

    protected static void StoreEnemies((int Id, int Star)[] enemies)
    {
        var maps = ChaptersMapData.Instance;
        var map = maps.GetMapData(1);
        if (map == null)
        {
            map = new MapData { ChapterId = 1 };
            maps.AllMapDatas.Add(map);
        }
        var grid = map.GetGridData(Cell);
        if (grid == null)
        {
            grid = new MapGridData { Index = Cell };
            map.Grids.Add(grid);
        }
        var team = new BattleMonsterDatas { Index = Cell };
        foreach (var (id, star) in enemies) team.Datas.Add(new BattleMonsterData { Id = id, Star = star, Lv = 1 });
        grid.Monster = team;
        MapHeroHook.GetLastRouteIndex = () => Cell;
    }

    /// <summary>Enters the fight and waits until placement is open.</summary>
    protected void EnterPlacement(string deck, params (int Id, int Star)[] enemies)
    {
        EnterFight(deck, enemies);
        Game.StepUntil(() => GameModel.Instance.Fighting, "placement");
    }

    protected PreBattlePanel Placement => Ui.PlacementPanel!;

    protected static int GroupsOnGrid() => Mode.placeList.Count(p => p.GroupBase);

    /// <summary>The console's quit request, as a click on its return button (which no flow shows).</summary>
    protected static void AskQuitFromConsole() => Ui.console!.goReturn!.GetComponent<Engine.UI.Button>()!.onClick.Invoke();

    /// <summary>The toast's text as last shown.</summary>
    protected static string ToastText()
    {
        var view = WndHint.Instance.mono;
        return view != null && view.txtMessage ? view.txtMessage!.text : "";
    }

    public override void Dispose()
    {
        if (game != null) game.Dispose();
        base.Dispose();
    }
}
