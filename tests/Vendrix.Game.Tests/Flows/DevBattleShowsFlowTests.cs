/*
 * Boots the game with a develop variable set and checks which battle show comes up, or that none
 * does without develop mode. Environment variables belong to the whole process, so each test sets
 * its variable before the boot and clears it in a finally block, or later tests would start with
 * it. Success is read from the captured log, the active scene, the scene registry or the views on
 * screen.
 */
using Vendrix.DevTools;
using Vendrix.Engine.Core;
using Vendrix.Engine.Scenes;
using Vendrix.Panels;

namespace Vendrix.Game.Tests.Flows;

/// <summary>The develop entries of the dormant battle code, each from a boot with its variable set.</summary>
public class DevBattleShowsFlowTests : GameTestBase
{
    public static TheoryData<string, string, string> Entries => new()
    {
        // variable, value, the line the entry logs once it has done its work
        { "VENDRIX_SCENE", "virtual-fight", "virtual fight: enemy wave 1" },
        { DevBattle.Variable, DevTraining.Mode, "training camp: dummies" },
        { DevBattle.Variable, DevPickups.Mode, "pickups: landed 1 of 1" },
    };

    [Theory, MemberData(nameof(Entries))]
    public void The_entry_reaches_its_show_in_develop_mode(string variable, string value, string line)
    {
        Environment.SetEnvironmentVariable(variable, value);
        try
        {
            using var game = GameDriver.Boot(develop: true, seed: 3);
            // This wait is the test's check: it ends once the entry has logged its line, which it
            // does after its work.
            game.StepUntil(() => Log.Contains(line), line);
        }
        finally
        {
            Environment.SetEnvironmentVariable(variable, null);
        }
    }

    [Fact]
    public void Without_develop_mode_the_virtual_fight_is_ignored_with_one_line_and_its_scene_is_not_there()
    {
        Environment.SetEnvironmentVariable("VENDRIX_SCENE", "virtual-fight");
        try
        {
            using var game = GameDriver.Boot(develop: false, seed: 3);
            game.WaitForScene("Main");
            // The extra 120 steps give a late switch to the virtual fight time to show before the
            // scene is checked.
            game.Step(120);
            Assert.Equal("Main", game.ActiveScene);
            Assert.True(Log.Contains("VENDRIX_SCENE is a develop-mode switch; ignored without --develop"));
            Assert.False(SceneRegistry.Contains(Vendrix.Assets.Scenes.VirtualFightScene.Name));
            Assert.False(SceneRegistry.Contains(Vendrix.Assets.Scenes.TrainingCampScene.Name));
        }
        finally
        {
            Environment.SetEnvironmentVariable("VENDRIX_SCENE", null);
        }
    }

    [Fact]
    public void The_starting_team_entry_shows_the_picker_in_place_of_placement()
    {
        Environment.SetEnvironmentVariable(DevBattle.Variable, DevInitialTeam.Mode);
        try
        {
            using var game = GameDriver.Boot(develop: true, seed: 3);
            // Finding the picker is not enough; it must also be active in the hierarchy, so a
            // hidden one keeps the wait going.
            game.StepUntil(() => EngineObject.FindFirst<InitialTeam>() is { } view && view.gameObject.activeInHierarchy, "the picker");
            var ui = FightSceneUI.Ins!;
            Assert.False(ui.recruitPanel!.gameObject.activeSelf);
            // No unit has joined the run yet, as the picker is still waiting for a choice.
            Assert.Empty(Vendrix.Battle.FightData.Instance.Units);
        }
        finally
        {
            Environment.SetEnvironmentVariable(DevBattle.Variable, null);
        }
    }
}
