/*
 * Checks entering and leaving a battle from the booted game, through SingletonManager and through
 * the developer keys. BootFixture starts the real start scene and records each scene load. A
 * request changes the game state at once but the scene changes only on the next engine step, so
 * tests check the state before the step and the active scene after it.
 */
using Vendrix.Panels;
using Vendrix.Assets.Scenes;
using Vendrix.Battle;
using Vendrix.Data.DevSwitches;
using Vendrix.Data.Tables;
using Vendrix.Engine.Audio;
using Vendrix.Engine.Scenes;
using Vendrix.Engine.Storage;
using Vendrix.Framework;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Game.Tests.Framework.Boot;

public class BattleEntryTests : BootFixture
{
    /// <summary>
    /// The charge applies only if castEnergy is set and the guide level is at least 5: level 4
    /// enters free and level 5 pays. Exactly 5 energy is enough and leaves 0, while 4 is refused
    /// and stays 4. The last row has the same profile, but uncharged it enters.
    /// </summary>
    public static TheoryData<bool, int, int, int, bool> Entries => new()
    {
        // castEnergy, HandGuideLevel, energy before, energy after, enters the battle
        { false, 9, 0, 0, true },
        { true, 4, 0, 0, true },
        { true, 5, 10, 5, true },
        { true, 5, 5, 0, true },
        { true, 5, 4, 4, false },
        { false, 5, 4, 4, true },
    };

    [Theory, MemberData(nameof(Entries))]
    public void EnterGame_costs_5_energy_only_when_charged_past_the_tutorial(
        bool castEnergy, int handGuideLevel, int before, int after, bool enters)
    {
        BootToMain();
        Profile.HandGuideLevel = handGuideLevel;
        Profile.Energy = before;

        BootObject.EnterGame(castEnergy);

        Assert.Equal(after, Profile.Energy);
        Assert.Equal(enters, GameControl.Instance.LevelData != null);
        // A refused charged entry opened the energy window; the loading screen is not left over it.
        Assert.Equal(enters, LoadingShown);
        Engine.Step();
        Assert.Equal(enters ? "Fight" : "Main", ActiveScene);
    }

    [Fact]
    public void EnterGame_loads_the_fight_scene_and_the_chapter_s_level_scene_together_behind_the_loading_screen()
    {
        BootToMain();
        // Drops the loads made while booting, so the list holds only those of this entry.
        Loads.Clear();

        BootObject.EnterGame(false);
        Assert.True(LoadingShown);
        Assert.Equal("Loading...", LoadingCanvas.Instance!.TxtTitle!.text);
        Assert.Equal("Main", ActiveScene);
        Engine.Step();

        // The order matters: a Single load replaces the open scenes, so the additive level scene
        // has to come after it.
        Assert.Equal(new[] { ("Fight", LoadSceneMode.Single), ("S3", LoadSceneMode.Additive) }, Loads.Select(l => (l.Scene, l.Mode)));
        // One distinct frame number means that both scenes came in during the same frame.
        Assert.Single(Loads.Select(l => l.Frame).Distinct());
        Assert.Same(RefLevelConfigList.Instance.Get(1), GameControl.Instance.LevelData);

        // Both scenes are in before the fight scene UI starts and goes to its first stage, which closes the screen.
        Assert.False(LoadingShown);
        Assert.NotNull(FightSceneUI.Ins);
    }

    [Theory]
    [InlineData(true, "S1", "S13")]
    [InlineData(false, "S3", "S3")]
    public void The_level_scene_is_a_random_S1_to_S13_with_the_random_map_switch_else_the_chapter_row_s(
        bool randomMap, string lowest, string highest)
    {
        BootToMain();
        GameConfig.Instance.随机战斗地图 = randomMap;
        FightData.Instance.Init();
        var asked = new List<(int, int)>();

        // Returns the lowest value and records the range. The upper bound is exclusive, so (1, 14)
        // gives S1 to S13, and the second source returns 13 for the top end.
        SharedRandom.Source = (min, max) =>
        {
            asked.Add((min, max));
            return min;
        };
        var low = SingletonManager.LevelSceneName();
        SharedRandom.Source = (min, max) => max - 1;
        var high = SingletonManager.LevelSceneName();

        Assert.Equal(lowest, low);
        Assert.Equal(highest, high);
        // With the switch on, one name costs exactly one draw; with it off, no random number is
        // drawn.
        if (randomMap) Assert.Equal((1, 14), Assert.Single(asked));
        else Assert.Empty(asked);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ExitGame_ends_the_run_only_when_asked_and_before_the_menu_scene_loads(bool reset, bool keepsRun)
    {
        BootToMain();
        BootObject.EnterGame(false);
        Engine.Step();
        FightData.Instance.Day = 2;
        FightData.Instance.Save();
        GameModel.Instance.ReviveCount = 1;
        // Leaves the game paused and muted, so the checks below show that leaving restores both
        // values to 1.
        EngineTime.timeScale = 0f;
        AudioListener.volume = 0f;

        BootObject.ExitGame(reset);

        // Still in the fight scene as no step has run, so the run was ended, or kept, before the
        // menu loads.
        Assert.Equal("Fight", ActiveScene);
        Assert.Equal(keepsRun ? 2 : 0, FightData.Instance.Day);
        Assert.Equal(keepsRun, Prefs.HasKey(FightData.Key));
        Assert.Equal(keepsRun ? 1 : 0, GameModel.Instance.ReviveCount);
        Assert.True(GameModel.Instance.ExitingBattle);
        Assert.Equal(1f, EngineTime.timeScale);
        Assert.Equal(1f, AudioListener.volume);
        Engine.Step();
        Assert.Equal("Main", ActiveScene);
        // The additive level scene must be gone too, not only the fight scene.
        Assert.Equal(1, SceneManager.sceneCount);
    }

    [Fact]
    public void Develop_mode_adds_keys_that_enter_a_battle_from_the_menu_and_leave_it()
    {
        var pressed = DeveloperKeys.Key.EnterFight;
        var down = false;
        BootToMain(develop: true);
        // The delegate reads both local variables at each call, so the test presses a key by
        // changing them. The key is down for one frame only, and the next step completes the scene
        // change.
        DeveloperKeys.KeyDown = key => down && key == pressed;

        down = true;
        Engine.Step();
        down = false;
        Assert.True(LoadingShown);
        Engine.Step();
        Assert.Equal("Fight", ActiveScene);

        pressed = DeveloperKeys.Key.LeaveFight;
        down = true;
        Engine.Step();
        down = false;
        Engine.Step();
        Assert.Equal("Main", ActiveScene);
        Assert.Equal(0, GameModel.Instance.ReviveCount);
        Assert.True(GameModel.Instance.ExitingBattle);
    }

    [Fact]
    public void Without_develop_mode_there_are_no_developer_keys()
    {
        BootToMain(develop: false);
        // Reports each key as held for three frames, so a listener that did exist would react.
        DeveloperKeys.KeyDown = _ => true;

        Engine.Step(3);

        Assert.Equal("Main", ActiveScene);
        Assert.Empty(Vendrix.Engine.Core.EngineObject.FindAll<DeveloperKeys>());
    }
}
