/*
 * Plays grid battles headless through GameDriver and checks what the mode, the fight scene and the
 * log hold afterwards. EnterPlacement boots in develop mode and stops once groups stand on the
 * grid; Fight then starts the battle and steps frames until lastVictory has a value. The
 * develop-switch test uses neither, because its environment variable brings the boot to the fight
 * scene by itself. The state is read through static singletons, so a driver is disposed before
 * another one boots.
 */
using Vendrix.Battle;
using Vendrix.Data.DevSwitches;
using Vendrix.DevTools;
using Vendrix.Engine.Core;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Panels;

namespace Vendrix.Game.Tests.Flows;

/// <summary>
/// A battle through the real game headless: the develop entry, placement with a drag, the start, units fighting
/// with their AI and skills, the end routine and the result.
/// </summary>
public class GridBattleFlowTests : GameTestBase
{
    /// <summary>
    /// 5400 frames, handed to StepUntil in place of its default limit of 3000, so a long fight is
    /// not given up early.
    /// </summary>
    const int BattleFrames = 60 * 90;

    /// <summary>
    /// The enemies are put in place before DevBattle.Enter starts the fight; with null,
    /// DevelopEnemies is left as it was. Reaching the "Fight" scene is not enough to return, since
    /// callers read the groups at once, so it also waits until at least one exists.
    /// </summary>
    static GameDriver EnterPlacement(string deck, int day, int seed, int[]? enemies = null)
    {
        var game = GameDriver.Boot(develop: true, seed: seed);
        game.WaitForScene("Main");
        if (enemies != null) Vendrix.Panels.FightSceneUI.DevelopEnemies = enemies.Select(id => new FightUnit(id, 1, 1, CardType.Monster)).ToList();
        DevBattle.Enter(deck, day);
        game.WaitForScene("Fight");
        game.StepUntil(() => GameModel.Instance.Fighting && Mode.groups.Count > 0, "placement to open");
        return game;
    }

    static GameMode_GridBattle Mode => GameMode_GridBattle.Grid!;

    /// <summary>
    /// Single throws when no cell or more than one has the id, so a broken grid fails here.
    /// </summary>
    static SinglePlace Cell(int id) => Mode.placeList.Single(p => p.groupID == id);

    /// <summary>
    /// Turns a cell's world position into the point the scripted mouse needs; the depth is dropped.
    /// </summary>
    static Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.x, p.y);
    }

    /// <summary>Runs the battle from the start to its result; the result's victory flag and the decided time.</summary>
    static (bool Victory, float Time) Fight(GameDriver game)
    {
        // No frame is stepped between the start and the Running check, so StartBattle has to
        // change the state within the call. A null lastVictory means the fight is still undecided.
        FightSceneUI.Ins!.StartBattle();
        Assert.Equal(BattleState.Running, Mode.battleState);
        game.StepUntil(() => FightSceneUI.Ins!.lastVictory != null, "the result", BattleFrames);
        return (FightSceneUI.Ins!.lastVictory!.Value, Mode.lastBattleTime);
    }

    [Fact]
    public void A_dragged_group_lands_on_an_empty_cell_then_the_battle_is_fought_to_a_victory_and_the_grid_comes_back()
    {
        // The four deck ids account for the four groups expected below. Unit 18 begins on cell 1,
        // which is why its Pos is the one read after the drag.
        using var game = EnterPlacement("18,14,17,9", 4, 11);
        GameConfig.Instance.我方无敌 = true;
        Assert.Equal(4, Mode.groups.Count);
        Assert.Equal(12, Mode.placeList.Count);
        Assert.True(Mode.enemyPlaceList.Count(c => c.groupID != 0) > 0);

        // Press, move and release each get frames of their own: the group is picked up in the step
        // after the press, and the release starts a tween. The cells are compared only once
        // InTweenState has cleared.
        var input = ScriptedInput.Install();
        var dragged = Cell(1).GroupBase!;
        input.MoveMouse(ScreenOf(Cell(1).transform.position)).PressButton();
        game.Step();
        Assert.Same(dragged, Mode.currentGroup);
        input.MoveMouse(ScreenOf(Cell(6).transform.position));
        game.Step(3);
        input.ReleaseButton();
        game.Step();
        Assert.True(Mode.InTweenState);
        game.StepUntil(() => !Mode.InTweenState, "the flight");
        Assert.Same(dragged, Cell(6).GroupBase);
        Assert.Null(Cell(1).GroupBase);
        Assert.Equal(6, FightData.Instance.Units.Single(u => u.Id == 18).Pos);
        Input.UseSource(null);

        var (victory, time) = Fight(game);
        Assert.True(victory);
        Assert.InRange(time, 0.1f, 50.1f);
        Assert.Equal(BattleState.Over, Mode.battleState);
        Assert.Equal(12, Mode.placeList.Count);
        Assert.All(FightData.Instance.Units, card => Assert.True(card.savedHpByOver));
        Assert.True(Log.Contains("battle over: victory"));
    }

    /// <summary>
    /// Cancelling the revive is called directly on the result panel, not clicked; the return to
    /// "Main" shows that the run ended.
    /// </summary>
    [Fact]
    public void A_lone_wolf_against_a_full_enemy_team_loses_and_the_result_ends_the_run()
    {
        using var game = EnterPlacement("6", 4, 3, Enumerable.Repeat(18, 12).ToArray());
        var (victory, _) = Fight(game);
        Assert.False(victory);
        Assert.True(Log.Contains("battle over: defeat"));
        FightSceneUI.Ins!.resultPanel!.Invoke_ReviveCancle(null);
        game.WaitForScene("Main");
    }

    /// <summary>
    /// The tuples are compared whole, so the float times must match exactly, with no tolerance.
    /// Both runs share the deck, the enemies and seed 21.
    /// </summary>
    [Fact]
    public void The_same_seed_gives_the_same_winner_at_the_same_time()
    {
        (bool, float) Run()
        {
            using var game = EnterPlacement("1,3,7,16", 4, 21, new[] { 2, 11, 15, 6 });
            return Fight(game);
        }

        var first = Run();
        GameStatics.Reset();
        var second = Run();
        Assert.Equal(first, second);
    }

    // switch mode -> the result it opens, and whether the double button shows
    public static TheoryData<string, BattleResultType, bool> EndSwitches => new()
    {
        { "victory", BattleResultType.VictoryStage, false },
        { "clear", BattleResultType.VictoryAllClear, true },
        { "defeat", BattleResultType.DefeatCanRevive, false },
    };

    [Theory, MemberData(nameof(EndSwitches))]
    public void The_develop_switch_opens_its_result_on_the_live_scene(string mode, BattleResultType result, bool doubles)
    {
        // Set before the boot so the mode is there when the game starts. The variable belongs to
        // the whole process, so the finally block clears it even when an assertion fails.
        Environment.SetEnvironmentVariable(DevBattle.Variable, mode);
        try
        {
            using var game = GameDriver.Boot(develop: true, seed: 5);
            game.WaitForScene("Fight");
            game.StepUntil(() => FightSceneUI.Ins!.lastVictory != null, "the result", 60 * 10);
            var panel = FightSceneUI.Ins!.resultPanel!;
            Assert.True(panel.gameObject.activeInHierarchy);
            Assert.Equal(result, panel.battleResultType);
            Assert.Equal(doubles, panel.BtnDoubleNext!.activeSelf);
        }
        finally
        {
            Environment.SetEnvironmentVariable(DevBattle.Variable, null);
        }
    }
}
