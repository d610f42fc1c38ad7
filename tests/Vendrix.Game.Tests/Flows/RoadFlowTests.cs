using Vendrix.Battle;
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.DevTools.Road;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;
using Vendrix.Home;
using Vendrix.Map;
using Vendrix.Panels;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Game.Tests.Flows;

/// <summary>
/// The main road played by the road script's pointer alone on a real data folder, from a fresh save and from a run
/// left at each moment, to a battle's result and back home. What the game may do wrong on the way (a panel in
/// the way, a reward paid twice, a beaten cell keeping its monster, energy charged for the fight) is checked at
/// the steps where it would show.
/// </summary>
public sealed class RoadFlowTests : GameTestBase
{
    const int Seed = 2;
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "vendrix-road-" + Guid.NewGuid().ToString("N"));

    /// <summary>What one battle of the road showed and did, taken as its steps came.</summary>
    sealed class Visit
    {
        public int EnergyAtEncounter = -1, EnergyAtPlacement = -1;
        public Vector2Int FightCell;
        public long GoldAtResult;
        public int DiamondAtResult;
        public long PanelGold;
        public int PanelDiamonds;
        public BattleResultType Result;
        public bool ReviveOffered;
    }

    /// <summary>Follows the road's steps into visits, and checks at every frame that the hero walks only on the home page.</summary>
    sealed class Watch
    {
        public readonly List<Visit> Visits = new();
        public readonly List<string> Faults = new();

        Visit Current
        {
            get
            {
                if (Visits.Count == 0 || Visits[^1].Result != BattleResultType.None) Visits.Add(new Visit());
                return Visits[^1];
            }
        }

        public Watch(RoadRunner road) => road.Script!.StepReached += OnStep;

        void OnStep(string step)
        {
            var player = PlayerData.Instance;
            switch (step)
            {
                case RoadSteps.Encounter:
                    Current.EnergyAtEncounter = player.Energy;
                    Current.FightCell = WndPopMonster.Instance.mapIndex;
                    break;
                case RoadSteps.Placement:
                    Current.EnergyAtPlacement = player.Energy;
                    break;
                case RoadSteps.Win:
                case RoadSteps.Lose:
                    var panel = FightSceneUI.Ins!.resultPanel!;
                    var visit = Current;
                    visit.Result = panel.battleResultType;
                    visit.ReviveOffered = panel.RevivePanel!.activeInHierarchy;
                    visit.GoldAtResult = player.Gold;
                    visit.DiamondAtResult = player.Diamond;
                    var rows = step == RoadSteps.Win ? panel.rewardDatas : panel.extRewardDatas;
                    visit.PanelGold = Figure(rows, RewardType.Gold);
                    visit.PanelDiamonds = (int)Figure(rows, RewardType.Diamond);
                    break;
            }
        }

        /// <summary>Once a frame: a hero walking while another page or the deck covers the map is a fault.</summary>
        public void Frame()
        {
            var map = MapManager.Instance;
            if (!map || !map!.MapRoleCtrl.Role || !map.MapRoleCtrl.Role!.IsRunning()) return;
            var root = MgrMainUI.Ins;
            var home = root != null && root.wndNewMainMono ? RoadTargets.Centre(root.wndNewMainMono!.transform).x : 270f;
            var deck = SelectGoToWarPanel.Instance;
            if (Math.Abs(home - 270f) > 27f || (deck != null && deck.IsOpen))
                Faults.Add("the hero walked at " + map.MapRoleCtrl.Role.RolePos + " while another page showed");
        }
    }

    static long Figure(List<RewardData> rows, RewardType type)
        => rows.Where(r => r.RewardType == (int)type).Sum(r => long.Parse(r.RewardParam.Split('_')[0]));

    GameDriver Boot(bool develop = false) => GameDriver.Boot(develop: develop, dataDir: dataDir, seed: Seed, tutorial: true);

    /// <summary>Plays until the road reaches the step, checking every frame.</summary>
    static void Play(GameDriver game, RoadRunner road, Watch watch, string step, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            var before = road.Script!.Reached.Count(s => s == step);
            var done = game.Engine.StepUntil(() =>
            {
                watch.Frame();
                return road.Script.Reached.Count(s => s == step) > before || road.Stuck != null;
            }, 20000);
            Assert.True(done && road.Stuck == null, $"the road never reached {step}: {road.Report} (steps {string.Join(", ", road.Script.Reached)})");
        }
        Assert.Empty(watch.Faults);
    }

    /// <summary>After a result and back home: paid once as the panel said, no energy for the fight, the cell beaten.</summary>
    static void AssertBackFrom(Visit visit, bool won)
    {
        Assert.Equal(visit.EnergyAtEncounter, visit.EnergyAtPlacement);
        var player = PlayerData.Instance;
        Assert.Equal(visit.GoldAtResult + visit.PanelGold, player.Gold);
        Assert.Equal(visit.DiamondAtResult + visit.PanelDiamonds, player.Diamond);
        Assert.Equal(1f, EngineTime.timeScale);
        Assert.False(LoadingCanvas.Instance!.Panel!.activeSelf);
        if (!won) return;
        Assert.True(visit.PanelGold > 0, "a won fight pays gold");
        var cell = ChaptersMapData.Instance.GetCurMapData()!.Grids.Single(g => g.Index == visit.FightCell);
        Assert.Null(cell.Event);
        Assert.Equal(visit.FightCell, MapRoleData.Instance.RolePos);
    }

    [Fact]
    public void A_fresh_save_wins_two_battles_in_one_process_each_paid_once_and_comes_back_home_each_time()
    {
        using var game = Boot();
        var road = game.Road();
        var watch = new Watch(road);
        Play(game, road, watch, RoadSteps.Back);
        var steps = road.Script!.Reached.Where(s => s != RoadSteps.Walk).ToList();
        Assert.Equal(new[] { "home", "map", "encounter", "placement", "battle", "win", "back" }, steps);
        Assert.Contains(RoadSteps.Walk, road.Script.Reached);
        AssertBackFrom(watch.Visits[0], true);
        // A second battle in the same process: handlers a first visit left behind would pay or act twice.
        Play(game, road, watch, RoadSteps.Back);
        Assert.Equal(2, watch.Visits.Count);
        Assert.NotEqual(watch.Visits[0].FightCell, watch.Visits[1].FightCell);
        AssertBackFrom(watch.Visits[1], watch.Visits[1].Result != BattleResultType.DefeatGlobal);
    }

    [Fact]
    public void A_lost_battle_offers_the_revive_and_refusing_ends_the_run_with_a_new_map_and_the_deck_again()
    {
        Environment.SetEnvironmentVariable(RoadSwitch.Variable, null);
        using var game = Boot(develop: true);
        var road = game.Road(lose: true);
        var watch = new Watch(road);
        Play(game, road, watch, RoadSteps.Map);
        var firstMap = Vendrix.Engine.Storage.Prefs.GetString("ChaptersMapData", "");
        Play(game, road, watch, RoadSteps.Lose);
        Assert.Equal(BattleResultType.DefeatCanRevive, watch.Visits[0].Result);
        Assert.True(watch.Visits[0].ReviveOffered);
        Assert.True(FightSceneUI.Ins!.resultPanel!.DefeatPanel!.activeInHierarchy);
        Play(game, road, watch, RoadSteps.Back);
        AssertBackFrom(watch.Visits[0], false);
        Assert.Empty(FightData.Instance.AllUnits);
        Assert.False(MapRoleData.Instance.HasPopGoToWarPanel);
        Assert.NotEqual(firstMap, Vendrix.Engine.Storage.Prefs.GetString("ChaptersMapData", ""));
        Assert.True(SelectGoToWarPanel.Instance!.IsOpen);
    }

    /// <summary>
    /// A Fight! that does nothing: the road presses it again and again, yet reaches no step, so it reports stuck
    /// after its time instead of pressing for ever, and says what it pressed only once.
    /// </summary>
    [Fact]
    public void A_road_whose_presses_change_nothing_reports_stuck_and_logs_its_press_once()
    {
        using var game = Boot();
        var road = game.Road();
        var watch = new Watch(road);
        Play(game, road, watch, RoadSteps.Placement);
        var start = FightSceneUI.Ins!.PlacementPanel!.btnStartBattle!.GetComponent<Vendrix.Engine.UI.Button>()!;
        start.onClick.RemoveAllListeners();
        var presses = road.Script!.Presses;
        var lines = Log.Captured.Count;

        var stuck = game.Engine.StepUntil(() => road.Stuck != null, (int)((RoadRunner.StuckSeconds + 5f) / game.Engine.Dt));

        Assert.True(stuck, "the road never reported stuck");
        Assert.Contains("placement's Fight!", road.Stuck);
        Assert.True(road.Script.Presses - presses > 10, "the road pressed " + (road.Script.Presses - presses) + " times");
        var said = Log.Captured.Skip(lines).Where(l => l.Text.StartsWith("road", StringComparison.Ordinal)).ToList();
        Assert.Single(said, l => l.Text.Contains("placement's Fight!", StringComparison.Ordinal));
        Assert.True(said.Count < 12, string.Join("\n", said.Select(l => l.Text)));
    }

    /// <summary>
    /// A losing road at placement with two groups: with a card in the bag it drags one group there and loses with
    /// the other; with an empty bag the bag area is hidden, so it does not drag into it (a drag that never lands)
    /// and loses with the whole team.
    /// </summary>
    [Theory, InlineData(true), InlineData(false)]
    public void A_losing_road_with_two_groups_reaches_its_result_whether_or_not_the_bag_shows(bool bagCard)
    {
        Environment.SetEnvironmentVariable(RoadSwitch.Variable, null);
        // Without the tutorial, whose placement guide would press Fight! itself.
        using var game = GameDriver.Boot(develop: true, dataDir: dataDir, seed: Seed);
        var road = game.Road(lose: true);
        var watch = new Watch(road);
        Play(game, road, watch, RoadSteps.Placement);
        road.Paused = true;
        var run = FightData.Instance;
        var first = Assert.Single(run.Units);
        var pos = Enumerable.Range(1, 12).First(p => p != first.Pos);
        // Other monsters than the first, so no move merges two cards into one.
        var others = RefMonsterList.Instance.refList.Select(m => m.ID).Where(id => id != first.Id).Take(2).ToList();
        var second = new FightUnit(others[0], 1, 1, CardType.Monster) { uid = first.uid + 1000 };
        second.ResetHps();
        run.AddToTeam(second, pos);
        GameMode_GridBattle.Grid!.RefreshUnitGrid(second, pos);
        game.StepUntil(() => GameMode_GridBattle.Grid!.placeList.Find(p => p.groupID == pos)!.GroupBase, "the second group", 300);
        if (bagCard) run.UnitBag.Add(new FightUnit(others[1], 1, 1, CardType.Monster) { uid = first.uid + 2000 });
        FightSceneUI.Ins!.PlacementPanel!.RefreshBag();
        Assert.Equal(bagCard, FightSceneUI.Ins.PlacementPanel.PreBattlePanelBottom!.activeInHierarchy);
        road.Paused = false;

        Play(game, road, watch, RoadSteps.Battle);
        Assert.True(run.Units.Count == (bagCard ? 1 : 2), "team " + string.Join(",", run.Units.Select(u => u.Id)) + ", bag " + string.Join(",", run.UnitBag.Select(u => u.Id)));
        Play(game, road, watch, RoadSteps.Lose);
    }

    public static TheoryData<string> Moments => new() { RoadSteps.Map, RoadSteps.Placement, RoadSteps.Battle };

    [Theory, MemberData(nameof(Moments))]
    public void A_run_left_at_a_moment_is_played_on_by_a_second_start_to_the_next_result(string moment)
    {
        using (var first = Boot())
        {
            var road = first.Road();
            var watch = new Watch(road);
            Play(first, road, watch, moment);
            // Into the walk or the fight a little, then the process ends without a word.
            first.Step(moment == RoadSteps.Battle ? 120 : 20);
        }
        using var game = Boot();
        var again = game.Road();
        var onward = new Watch(again);
        Play(game, again, onward, RoadSteps.Back);
        var steps = again.Script!.Reached.Where(s => s != RoadSteps.Walk).ToList();
        // The run goes on: no deck panel and no map tutorial again, straight to a fight and its result.
        Assert.Equal("home", steps[0]);
        Assert.Equal(new[] { "encounter", "placement", "battle" }, steps.SkipWhile(s => s != "encounter").Take(3));
        // A fight the run survives keeps the taken deck; one that ends the run (the walk may have reached a fight
        // of the chapter's middle, with stars and three groups) sends the next start to the deck panel again.
        var goesOn = onward.Visits[0].Result != BattleResultType.DefeatGlobal;
        Assert.Equal(goesOn, MapRoleData.Instance.HasPopGoToWarPanel);
        AssertBackFrom(onward.Visits[0], goesOn);
    }

    public override void Dispose()
    {
        base.Dispose();
        try
        {
            Directory.Delete(dataDir, true);
        }
        catch (IOException)
        {
        }
    }
}
