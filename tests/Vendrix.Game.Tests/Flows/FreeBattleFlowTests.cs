/*
 * Plays the free-placement battle in develop mode, once by taps and once by its automatic play,
 * and checks that neither the normal fight scene nor a normal boot offers it. Enter sets the
 * variable and boots up to the point where offers exist and the controls respond; the calling test
 * clears the variable in its finally block. The taps then follow the mode's own order: buy, merge,
 * close the offers, place, erase, place again, start. Waits between them matter because the
 * controls are held while the bar is being checked.
 */
using Vendrix.Assets.Scenes;
using Vendrix.Battle;
using Vendrix.DevTools;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.Storage;
using Vendrix.Panels;

namespace Vendrix.Game.Tests.Flows;

/// <summary>
/// The develop free-placement battle (VENDRIX_BATTLE=free) played by pointer taps: three equal offers bought and
/// merged, groups placed on the right half, a tap on the left half refused, one group erased and given back, the
/// battle started, and with the army's units dying the win and its level keys. Then the automatic play.
/// </summary>
public class FreeBattleFlowTests : GameTestBase
{
    /// <summary>
    /// Returns a running game that the caller must dispose. Either list ends the wait for offers,
    /// because a bought offer moves on to usingButtonList and the automatic play may already have
    /// bought some.
    /// </summary>
    static GameDriver Enter(string asked, int seed = 3)
    {
        Environment.SetEnvironmentVariable(DevBattle.Variable, asked);
        var game = GameDriver.Boot(develop: true, seed: seed);
        game.WaitForScene(FreeBattleScene.Name);
        game.StepUntil(() => GameMode_NormalBattle.Normal != null && (GameMode_NormalBattle.Normal.chosenButtonList.Count > 0
            || GameMode_NormalBattle.Normal.usingButtonList.Count > 0), "offers");
        // The start's bar check holds the controls for a moment.
        game.StepUntil(() => FightSceneUI.Ins!.Enable, "the controls");
        return game;
    }

    /// <summary>
    /// Turns a point on the ground into the pixel to tap, dropping the depth that the camera also
    /// returns. It needs a main camera, so it is called only once the battle scene is up.
    /// </summary>
    static Vector2 ScreenOf(Vector3 ground)
    {
        var p = Camera.main!.WorldToScreenPoint(ground);
        return new Vector2(p.x, p.y);
    }

    [Fact]
    public void Offers_bought_merged_placed_erased_and_the_battle_won_by_taps()
    {
        try
        {
            // The offers are drawn from the whole monster table: the first seed whose offers hold three equal affordable
            // units, so the flow does not hang on the table's size.
            GameDriver? found = null;
            IGrouping<int, UnitButton_Item>? triple = null;
            // A seed without a fitting triple has its game disposed before the next boot. The loop
            // stops at the first match and leaves that game running for the rest of the test.
            for (var seed = 1; seed <= 30 && triple == null; seed++)
            {
                found?.Dispose();
                found = Enter("free", seed);
                Assert.Equal(15, GameMode_NormalBattle.Normal!.chosenButtonList.Count);
                // The purse holds 50 coins, so three of the unit must fit in it: at 16 each they
                // cost 48 and pass, at 17 they cost 51 and do not.
                triple = GameMode_NormalBattle.Normal.chosenButtonList.GroupBy(b => b.MonsterID)
                    .FirstOrDefault(g => g.Count() >= 3 && g.First().monsData!.CastCoin * 3 <= 50);
            }
            Assert.True(triple != null, "no seed of 1 to 30 offers three equal affordable units");
            using var game = found!;
            var mode = GameMode_NormalBattle.Normal!;
            var ui = FightSceneUI.Ins!;
            var merged = triple!.Key;
            foreach (var offer in triple.Take(3).ToList())
            {
                game.Tap(offer.gameObject);
                // The engine object converts to false once destroyed, though the reference itself
                // is not null, so this checks that the bought offer has gone.
                Assert.False(offer);
            }
            Assert.Equal(50 - 3 * mode.monDataDic[merged].CastCoin, mode.coins);
            Assert.Equal(3, mode.usingButtonList.Count);
            game.Tap(ui.chooseUnitPanel_closeBtn!);
            Assert.False(ui.chooseUnitPanel!.activeSelf);
            // The merge happens after the panel closes, so the bar is read only when the controls
            // are back and an item is selected.
            game.StepUntil(() => ui.Enable && mode.selectedItem != null, "the merged bar");
            // Three entries of star 1 have become a single entry of star 2.
            Assert.Equal(new[] { (merged, 2) }, mode.usingButtonList.Select(b => (b.MonsterID, b.starNum)));

            // x = -4 lies on the left half, where the tap must place nothing. The same selection
            // then goes down at x = 6 and leaves the bar empty.
            game.Tap(ScreenOf(new Vector3(-4f, 0f, 0f)));
            Assert.Empty(mode.placedUnits);
            game.Tap(ScreenOf(new Vector3(6f, 0f, 0f)));
            Assert.NotEmpty(mode.placedUnits);
            Assert.Empty(mode.usingButtonList);

            game.Tap(ui.eraseBtn!);
            Assert.True(mode.erasing);
            game.Tap(ScreenOf(new Vector3(6f, 0f, 0f)));
            Assert.Empty(mode.placedUnits);
            game.StepUntil(() => ui.Enable, "the bar after the erase");
            // The group comes back as one entry of star 1, not the star 2 it was placed with.
            Assert.Equal(new[] { (merged, 1) }, mode.usingButtonList.Select(b => (b.MonsterID, b.starNum)));
            // The button is a toggle. While erasing is on, a tap on the field removes units, so it
            // must be off before the group is placed again.
            game.Tap(ui.eraseBtn!);
            Assert.False(mode.erasing);
            game.StepUntil(() => mode.selectedItem != null && mode.currentDemoCharacter, "the ghost back");
            game.Tap(ScreenOf(new Vector3(6f, 0f, 0f)));
            // Counted before the start, to compare with the number in the start's log line.
            var placed = mode.placedUnits.Count;
            Assert.True(placed > 0);

            // All 16 enemies must be registered first, since the loop below ends the battle by
            // killing the ones it finds at that moment.
            game.StepUntil(() => Registry()!.unitDic[UnitType.Enemy].Count == 16, "the enemy army");
            game.Tap(ui.startButton!);
            Assert.Equal(BattleState.Running, mode.battleState);
            Assert.True(Log.Contains("free placement: start with " + placed + " units"));
            Assert.False(mode.border);
            foreach (var enemy in Registry()!.GetSameTypeUnitList(UnitType.Enemy)) enemy.NewDie();
            game.StepUntil(() => mode.battleState == BattleState.Over, "the end");
            // Both keys default to 0 here, so two ones mean that the win wrote them.
            Assert.Equal((1, 1), (Prefs.GetInt("level1", 0), Prefs.GetInt("level", 0)));
        }
        finally
        {
            Environment.SetEnvironmentVariable(DevBattle.Variable, null);
        }
    }

    static RoomDataManager? Registry() => RoomDataManager.Ins;

    [Fact]
    public void The_automatic_play_buys_places_on_the_right_half_and_starts()
    {
        try
        {
            using var game = Enter("free:auto");
            var mode = GameMode_NormalBattle.Normal!;
            game.StepUntil(() => mode.battleState == BattleState.Running, "the start", 2000);
            Assert.NotEmpty(mode.placedUnits);
            // Strictly greater: a unit standing exactly on the boundary would fail.
            Assert.All(mode.placedUnits, u => Assert.True(u.transform.position.x > GameMode_NormalBattle.PlayerHalfX));
            Assert.True(Log.Contains("free placement: start with " + mode.placedUnits.Count + " units"));
        }
        finally
        {
            Environment.SetEnvironmentVariable(DevBattle.Variable, null);
        }
    }

    [Fact]
    public void The_games_fight_scene_has_none_of_the_free_modes_buttons_and_the_free_battle_needs_develop_mode()
    {
        try
        {
            Environment.SetEnvironmentVariable(DevBattle.Variable, "placement");
            // The first game is disposed at the end of this block, before the variable changes and
            // the second one boots.
            using (var game = GameDriver.Boot(develop: true, seed: 3))
            {
                game.WaitForScene("Fight");
                game.StepUntil(() => FightSceneUI.Ins != null, "the fight scene UI");
                var ui = FightSceneUI.Ins!;
                // A new array of seven holds seven nulls, so this demands that each of the listed
                // buttons is unset in the normal scene.
                Assert.Equal(new GameObject?[7], new[] { ui.startButton, ui.clearButton, ui.retryButton, ui.restartButton, ui.eraseBtn,
                    ui.chooseUnitPanel_closeBtn, ui.button });
                Assert.IsType<GameMode_GridBattle>(GameMode_Base.Ins);
            }
            Environment.SetEnvironmentVariable(DevBattle.Variable, "free");
            using (var game = GameDriver.Boot(develop: false, seed: 3))
            {
                game.WaitForScene("Main");
                game.Step(60);
                Assert.Equal("Main", game.ActiveScene);
                Assert.True(Log.Contains(DevBattle.Variable + " ignored"));
                // Asks for the scene directly by name, past the variable. The active scene must
                // still be Main, so it cannot be reached this way without develop mode.
                Engine.Scenes.SceneManager.LoadScene(FreeBattleScene.Name);
                game.Step(2);
                Assert.Equal("Main", game.ActiveScene);
            }
        }
        finally
        {
            Environment.SetEnvironmentVariable(DevBattle.Variable, null);
        }
    }
}
