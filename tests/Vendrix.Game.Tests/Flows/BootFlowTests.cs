/*
 * Boots the game through GameDriver and waits for scenes by name. A plain start must reach Main
 * with the language table loaded; a develop start must go to Fight and back on simulated key
 * presses.
 */
using Vendrix.Data.Tables;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Flows;

public class BootFlowTests : GameTestBase
{
    [Fact]
    public void Boot_loads_the_tables_then_shows_the_menu_scene()
    {
        using var game = GameDriver.Boot();
        game.WaitForScene("Main");
        Assert.True(RefLanguageList.Instance.IsLoaded);
        Assert.NotNull(SingletonManager.Ins);
    }

    [Fact]
    public void In_develop_mode_the_battle_key_enters_the_fight_scene_and_the_leave_key_comes_back()
    {
        using var game = GameDriver.Boot(develop: true);
        game.WaitForScene("Main");
        var pressed = DeveloperKeys.Key.EnterFight;
        var armed = true;
        DeveloperKeys.KeyDown = key =>
        {
            // Answers true once per arming, so the two steps that follow cannot see one press
            // twice.
            if (!armed || key != pressed) return false;
            armed = false;
            return true;
        };
        game.Step(2);
        game.WaitForScene("Fight");
        pressed = DeveloperKeys.Key.LeaveFight;
        armed = true;
        game.Step(2);
        game.WaitForScene("Main");
    }
}
