/*
 * Plays cell events on the chapter map, from the click on an event to its saved result. StartRun
 * brings a booted game to a map that takes input, PlaceTwoAway then puts an event two steps from
 * the hero, and the tests click it and step the game until the outcome shows. ShowPaoPaoTalk is
 * replaced to catch the bubbles, and ScriptedRandom fixes the monster's roll until
 * EngineRandom.UseSource(null) lifts it. The restart tests boot twice on one data directory,
 * disposing the first driver before the second boot loads what it left.
 */
using Vendrix.Battle;
using Vendrix.Data.DevSwitches;
using Vendrix.Data.Tables;
using Vendrix.Data.Profile;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Game.Tests.Battle;
using Vendrix.Map;
using Vendrix.Panels;

namespace Vendrix.Game.Tests.Flows;

/// <summary>Cell events on the live chapter map: the run started from the deck, an event put two cells from the hero.</summary>
public class MapEncounterFlowTests : GameTestBase
{
    /// <summary>A passable, empty cell next to <paramref name="from"/> that is none of <paramref name="skip"/>.</summary>
    static MapElemBaseMono? Next(MapManager map, Vector2Int from, HashSet<Vector2Int> skip)
    {
        // Takes the first match in the neighbour list's own order, so the same map gives the same
        // cell.
        foreach (var n in map.MapRouteCtrl.GetNeighborList(map.GetItem(from)!.Ground!))
        {
            var grid = map.GetItem(n.Index)!.MapGridData;
            // A cell without grid data is passed over like an occupied one. The null test has to
            // stand before the reads of grid's own flags.
            if (skip.Contains(n.Index) || !n.canPass() || grid == null || grid.HasEvent || grid.HasPoint || grid.HasObstacle) continue;
            return n;
        }
        // No free neighbour is an ordinary result here; it is up to the caller to fail on it.
        return null;
    }

    /// <summary>
    /// Expects a freshly booted driver and returns once the map accepts clicks. The deck is filled
    /// before Invoke_Start begins the run, and the wait after it needs both the operating ban
    /// lifted and the map animation finished, since a click before that could be ignored.
    /// </summary>
    internal static MapManager StartRun(GameDriver game)
    {
        game.WaitForScene("Main");
        game.StepUntil(() => MapManager.Instance && MapManager.Instance!.Inited, "the map set up");
        var map = MapManager.Instance!;
        GameConfig.Instance.战斗初始卡组 = "5,9,14";
        DeckShow.FillDeck();
        SelectGoToWarPanel.Instance!.Invoke_Start();
        game.StepUntil(() => !GameControl.Instance.BanMapOperating && !map.MapAnimCtrl.Playing, "the sweep and the drop-in", 2000);
        game.Engine.StepSeconds(1.3f);
        return map;
    }

    /// <summary>Puts an event of <paramref name="kind"/> two cells from the hero, revealed, and rebuilds its cell.</summary>
    internal static MapElemEventMono PlaceTwoAway(MapManager map, MapElemEventType kind, int p2, out Vector2Int at)
    {
        // The hero's role has to exist already, so StartRun comes first.
        var home = map.MapRoleCtrl.Role!.RolePos;
        var between = Next(map, home, new HashSet<Vector2Int> { home })!;
        // The hero's cell and all its neighbours are ruled out for the target. What is left next
        // to the in-between cell cannot be reached in one step, which makes the distance exactly
        // two.
        var near = map.MapRouteCtrl.GetNeighborList(map.GetItem(home)!.Ground!).Select(n => n.Index).Append(home).ToHashSet();
        map.UnlockMapElm(between.Index);
        var target = Next(map, between.Index, near)!;
        // The "!" above only quiets the null analysis; this line is what fails when no cell at
        // that distance is free.
        Assert.NotNull(target);
        at = target.Index;
        var chapter = ChaptersMapData.Instance.GetMapData(MapRoleData.Instance.RoleChapter)!;
        // The event goes into the chapter's data first, and the cell on screen is rebuilt from
        // that data below. For a gold event p2 is the rate; the monster tests pass 0.
        chapter.AddData(MapElemType.MapElemEventData, at, (int)kind, p2, 0, 0);
        var grid = chapter.GetGridData(at)!;
        if (kind == MapElemEventType.MapElemEventMonster)
        {
            // A monster event also needs its own line-up. Id 6 is what the kept-roll test later
            // looks for in the bubble's name and among the enemies.
            grid.Monster = new BattleMonsterDatas { Index = at };
            grid.Monster.Datas.Add(new BattleMonsterData { Id = 6, Star = 1, Lv = 1 });
        }
        map.UnlockMapElm(at);
        // Without this rebuild the cell would have no event element for the next line to find and
        // cast.
        map.GetItem(at)!.SetData(map, grid, true);
        return (MapElemEventMono)map.GetItem(at)!.GetItem(MapElemType.MapElemEventData)!;
    }

    [Fact]
    public void A_monster_two_steps_away_is_fought_won_and_cleared_and_the_hero_steps_onto_its_cell()
    {
        using var game = GameDriver.Boot();
        var map = StartRun(game);
        var bubbles = new List<string>();
        // Each bubble is noted and closed at once, so the encounter goes on without a player's
        // tap.
        GameControl.Instance.ShowPaoPaoTalk = (text, close, _) => { bubbles.Add(text); close?.Invoke(); };
        var monster = PlaceTwoAway(map, MapElemEventType.MapElemEventMonster, 0, out var target);

        // Read before the click, as the energy checks below are relative to it: 2 gone when the
        // window shows, 3 after the step onto the cell.
        var energy = PlayerData.Instance.Energy;
        // Every draw low while the hero walks and attacks: the roll comes out at 1, a fight.
        ScriptedRandom.Install(Enumerable.Repeat(0.0, 5000).ToArray());
        monster.ExcuteByMouseDown();
        game.StepUntil(() => WndPopMonster.Instance.IsShow, "the encounter window", 600);
        // The scripted low draws are for the encounter's roll alone. The battle then runs on the
        // engine's own generator, seeded so that it plays out the same way on every run.
        EngineRandom.UseSource(null);
        EngineRandom.InitState(26);
        Assert.Equal(energy - 2, PlayerData.Instance.Energy);
        // The walk stops short, on a cell next to the monster.
        Assert.Contains(MapRoleData.Instance.RolePos, map.MapRouteCtrl.GetNeighborList(map.GetItem(target)!.Ground!).Select(n => n.Index));
        Assert.Single(bubbles);
        // The window has to carry the monster's cell, not the one the hero stopped on.
        Assert.Equal(target, WndPopMonster.Instance.mapIndex);

        WndPopMonster.Instance.Fight();
        game.StepUntil(() => FightSceneUI.Ins != null && GameModel.Instance.Fighting, "placement", 3000);
        var ui = FightSceneUI.Ins!;
        // The battle does not begin by itself: placement waits for this call.
        ui.PlacementPanel!.Invoke_StartBattle();
        ui.speedSetting!.value = 4;
        game.StepUntil(() => ui.resultPanel!.gameObject.activeSelf, "the result panel", 20000);
        // Checked before leaving, so a lost battle fails here and not as a timeout on the map.
        Assert.Equal(BattleResultType.VictoryStage, ui.resultPanel!.battleResultType);
        ui.resultPanel.Invoke_BtnNext(null);

        game.WaitForScene("Main");
        // The map is set up anew after the battle, so from here MapManager.Instance is read afresh
        // instead of the variable taken before the fight.
        game.StepUntil(() => MapManager.Instance && MapManager.Instance!.Inited, "the map set up again");
        // The position in the data and the walking figure are separate, so both have to settle
        // before energy and cell are checked.
        game.StepUntil(() => MapRoleData.Instance.RolePos == target && !MapManager.Instance!.MapRoleCtrl.Role!.IsRunning(), "the step onto the cell", 1200);
        Assert.Equal(energy - 3, PlayerData.Instance.Energy);
        Assert.Null(ChaptersMapData.Instance.GetMapData(MapRoleData.Instance.RoleChapter)!.GetGridData(target)!.Event);
    }

    [Fact]
    public void A_gold_pickup_pays_its_chapter_and_row_gold_and_its_cell_is_empty_after_a_restart()
    {
        // The random name gives this run an empty profile that no other test shares, while both
        // boots below use the same one.
        var dir = Path.Combine(Path.GetTempPath(), "vendrix-pickup-" + Guid.NewGuid().ToString("N"));
        try
        {
            Vector2Int at;
            using (var game = GameDriver.Boot(dataDir: dir))
            {
                var map = StartRun(game);
                // On row 3, for instance, the pickup pays 20 * 3 + 100 = 160.
                var gold = PickupGold(map, game, out at);
                // Rate 100 in chapter 1: 100 / 5 per row plus 100.
                Assert.Equal(20L * at.y + 100, gold);
            }
            using (var game = GameDriver.Boot(dataDir: dir))
            {
                game.WaitForScene("Main");
                game.StepUntil(() => MapManager.Instance && MapManager.Instance!.Inited, "the map set up again");
                // The saved chapter data and the cell built from it are checked separately: a
                // cleared record with a leftover element would still fail.
                Assert.Null(ChaptersMapData.Instance.GetMapData(1)!.GetGridData(at)!.Event);
                Assert.Null(MapManager.Instance!.GetItem(at)!.GetItem(MapElemType.MapElemEventData));
            }
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Each draw is repeated for every random call of the first start, and each lands on a
    /// different outcome. The second start draws 0.99 throughout, so its bubble matches these texts
    /// only if the outcome was kept.
    /// </summary>
    public static TheoryData<double, int> KeptRolls => new()
    {
        // first start's draws, the bubble text met at both starts
        { 0.0, MapElemEventMonster.FightText },
        { 0.45, MapElemEventMonster.GoldText },
        { 0.75, MapElemEventMonster.JoinText },
    };

    /// <summary>
    /// The first start reaches a monster and ends without a word at its bubble; the second draws the other way every
    /// time, yet meets the same outcome from the same cell and pays no second step for it.
    /// </summary>
    [Theory, MemberData(nameof(KeptRolls))]
    public void A_monster_reached_before_the_game_ended_keeps_its_outcome_and_is_not_paid_for_again(double draw, int text)
    {
        var dir = Path.Combine(Path.GetTempPath(), "vendrix-roll-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Declared outside both using blocks to carry the first start's values over to the
            // second.
            Vector2Int at, before;
            int energy;
            using (var game = GameDriver.Boot(dataDir: dir))
            {
                var map = StartRun(game);
                var monster = PlaceTwoAway(map, MapElemEventType.MapElemEventMonster, 0, out at);
                // Saved explicitly, because the test placed this monster itself and the second
                // start has to find it in the data directory.
                ChaptersMapData.Instance.Save(true);
                var bubbles = 0;
                // The bubble is counted but its close action is never called, so the first start
                // ends with the outcome rolled and not yet carried out.
                GameControl.Instance.ShowPaoPaoTalk = (_, _, _) => bubbles++;
                ScriptedRandom.Install(Enumerable.Repeat(draw, 5000).ToArray());
                monster.ExcuteByMouseDown();
                game.StepUntil(() => bubbles > 0, "the monster's bubble", 600);
                EngineRandom.UseSource(null);
                // Taken while the bubble is up, when the approach has been paid for. The second
                // start has to show this same energy after its own click.
                energy = PlayerData.Instance.Energy;
                before = MapRoleData.Instance.RolePos;
            }
            using (var game = GameDriver.Boot(dataDir: dir))
            {
                game.WaitForScene("Main");
                game.StepUntil(() => MapManager.Instance && MapManager.Instance!.Inited && !GameControl.Instance.BanMapOperating, "the map set up again");
                var map = MapManager.Instance!;
                Assert.Equal(before, map.MapRoleCtrl.Role!.RolePos);
                string? said = null;
                Action? close = null;
                // Only the first bubble's text and close action are kept; a later one cannot
                // overwrite them.
                GameControl.Instance.ShowPaoPaoTalk = (t, c, _) =>
                {
                    said ??= t;
                    close ??= c;
                };
                ScriptedRandom.Install(Enumerable.Repeat(0.99, 5000).ToArray());
                var monster = (MapElemEventMono)map.GetItem(at)!.GetItem(MapElemType.MapElemEventData)!;
                monster.ExcuteByMouseDown();
                game.StepUntil(() => said != null, "the monster's bubble again", 600);
                EngineRandom.UseSource(null);
                // Compares the end of the text only, so something may stand before the monster's
                // line.
                Assert.EndsWith(RefLanguageList.Instance.Get(text, RefMonsterList.Instance.Get(6)!.LocalName), said);
                Assert.Equal(energy, PlayerData.Instance.Energy);
                // The gold and join cases are finished here. Returning from inside the blocks
                // still disposes the driver and deletes the directory.
                if (text != MapElemEventMonster.FightText) return;
                // The fight met again is this monster's, not an empty one.
                close!();
                game.StepUntil(() => WndPopMonster.Instance.IsShow, "the encounter window", 600);
                WndPopMonster.Instance.Fight();
                game.StepUntil(() => FightSceneUI.Ins != null && GameModel.Instance.Fighting, "placement", 3000);
                // Distinct folds several enemies of one kind together: any number of 6s passes,
                // while another id or an empty line-up fails.
                Assert.Equal(new[] { 6 }, FightData.Instance.Enemies.Select(e => e.Id).Distinct());
                Assert.Equal(energy, PlayerData.Instance.Energy);
            }
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// The first start pays a monster's gold and ends before the hero has stepped onto its cell; the second meets
    /// no bubble and no second payment, only the step onto the cell.
    /// </summary>
    [Fact]
    public void A_monster_whose_gold_was_paid_before_the_game_ended_pays_it_once()
    {
        var dir = Path.Combine(Path.GetTempPath(), "vendrix-roll-paid-" + Guid.NewGuid().ToString("N"));
        try
        {
            Vector2Int at;
            long paid;
            using (var game = GameDriver.Boot(dataDir: dir))
            {
                var map = StartRun(game);
                var monster = PlaceTwoAway(map, MapElemEventType.MapElemEventMonster, 0, out at);
                ChaptersMapData.Instance.Save(true);
                Action? close = null;
                // The close action is held back rather than called, so the gold can be read on
                // both sides of it.
                GameControl.Instance.ShowPaoPaoTalk = (_, c, _) => close ??= c;
                ScriptedRandom.Install(Enumerable.Repeat(0.45, 5000).ToArray());
                monster.ExcuteByMouseDown();
                game.StepUntil(() => close != null, "the monster's bubble", 600);
                EngineRandom.UseSource(null);
                var before = PlayerData.Instance.Gold;
                // Closing the bubble is what pays. The gold is read straight after with no step
                // between, so the payment has to happen within this call.
                close!();
                paid = PlayerData.Instance.Gold;
                Assert.True(paid > before, "the gold outcome paid nothing");
                // The first start ends right here with the payment marked and no further step,
                // which leaves the hero beside the cell.
                Assert.True(MapMonsterRollData.Instance.Paid);
            }
            using (var game = GameDriver.Boot(dataDir: dir))
            {
                game.WaitForScene("Main");
                game.StepUntil(() => MapManager.Instance && MapManager.Instance!.Inited && !GameControl.Instance.BanMapOperating, "the map set up again");
                var map = MapManager.Instance!;
                Assert.Equal(paid, PlayerData.Instance.Gold);
                var bubbles = 0;
                // This handler only counts and closes nothing, so an unexpected bubble would show
                // in the count.
                GameControl.Instance.ShowPaoPaoTalk = (_, c, _) => bubbles++;
                var monster = (MapElemEventMono)map.GetItem(at)!.GetItem(MapElemType.MapElemEventData)!;
                monster.ExcuteByMouseDown();
                game.StepUntil(() => MapRoleData.Instance.RolePos == at && !GameControl.Instance.BanMapOperating, "the step onto the cell", 600);
                Assert.Equal(0, bubbles);
                Assert.Equal(paid, PlayerData.Instance.Gold);
                Assert.Null(ChaptersMapData.Instance.GetMapData(1)!.GetGridData(at)!.Event);
                // Once the hero is on the cell the remembered roll is let go along with the event:
                // its chapter is back to 0.
                Assert.Equal(0, MapMonsterRollData.Instance.Chapter);
            }
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Cells_revealed_by_a_walk_are_still_revealed_after_the_game_ends_without_a_word()
    {
        var dir = Path.Combine(Path.GetTempPath(), "vendrix-reveal-" + Guid.NewGuid().ToString("N"));
        try
        {
            HashSet<Vector2Int> revealed;
            using (var game = GameDriver.Boot(dataDir: dir))
            {
                var map = StartRun(game);
                // The walk reveals cells of its own; the gold it returns does not matter here.
                PickupGold(map, game, out _);
                // A reveal on its own, as the map's other reveals make: the next frame's step writes it.
                var far = map.Items.First(i => i.MapGridData!.Base != null && !i.MapGridData.Base.Active).GetIndex();
                map.UnlockMapElm(far);
                game.Step();
                // Covers the cells open from the start, those the walk revealed and the far one.
                revealed = map.Items.Where(i => i.MapGridData!.Base is { Active: true }).Select(i => i.GetIndex()).ToHashSet();
                Assert.Contains(far, revealed);
            }
            using (var game = GameDriver.Boot(dataDir: dir))
            {
                game.WaitForScene("Main");
                game.StepUntil(() => MapManager.Instance && MapManager.Instance!.Inited, "the map set up again");
                var shown = MapManager.Instance!.Items.Where(i => i.MapGridData!.Base is { Active: true }).Select(i => i.GetIndex()).ToHashSet();
                // Assert.Subset takes the larger set first: each cell revealed before has to be
                // shown again, and further ones may be.
                Assert.Subset(shown, revealed);
            }
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Returns the gold gained, not the total, for a pickup of rate 100 placed two cells away.
    /// </summary>
    static long PickupGold(MapManager map, GameDriver game, out Vector2Int at)
    {
        var pickup = PlaceTwoAway(map, MapElemEventType.MapElemEventGold, 100, out at);
        // A lambda cannot capture an out parameter, so the wait below uses this copy.
        var cell = at;
        var before = PlayerData.Instance.Gold;
        pickup.ExcuteByMouseDown();
        game.StepUntil(() => MapRoleData.Instance.RolePos == cell && !map.MapRoleCtrl.Role!.IsRunning() && !GameControl.Instance.BanMapOperating, "the pickup", 900);
        // Two more seconds of game time pass before the gold is read, leaving room for a payment
        // that comes after the step.
        game.Engine.StepSeconds(2f);
        return PlayerData.Instance.Gold - before;
    }
}
