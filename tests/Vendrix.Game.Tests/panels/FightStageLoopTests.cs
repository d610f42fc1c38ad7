/*
 * Follows the fight scene through its loop: the stage, placement, the running battle, the result
 * and the next day. Entering placement through the fixture gives a known deck and enemy team, and
 * each test then drives one transition through the UI or the placement panel. State is read from
 * the run data, the grid mode and which panels and layers are active. The Fighting flag marks that
 * placement is open, so tests wait on it instead of counting frames where timing is not the
 * subject.
 */
using Vendrix.Battle;
using Vendrix.Data.Json;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Scenes;
using Vendrix.Framework;
using Vendrix.Panels;
using Vendrix.Engine.Storage;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Game.Tests.Panels;

public class FightStageLoopTests : FightSceneFixture
{
    [Fact]
    public void The_stage_opens_placement_with_the_cells_enemies_and_one_group_per_team_card()
    {
        EnterPlacement("1,2,3", (1, 1), (2, 2));
        Assert.Equal(3, Run.Units.Count);
        Assert.Equal(3, GroupsOnGrid());
        Assert.Equal(new[] { (1, 1), (2, 2) }, Mode.Enemies!.Select(e => (e.Id, e.Star)));
        // Three members of unit 1 and four of unit 2 stand on the enemy side.
        Assert.Equal(7, RoomDataManager.Ins!.unitDic[UnitType.Enemy].Count);
        Assert.True(Placement.gameObject.activeInHierarchy);
        Assert.True(Ui.StarUIRoot!.gameObject.activeSelf);
        Assert.False(Ui.hpUIRoot!.gameObject.activeSelf);
        Assert.False(Ui.recruitPanel!.btnClose!.activeSelf);
        Assert.False(Ui.resultPanel!.gameObject.activeSelf);
        Assert.Equal(BattleState.Ready, Mode.battleState);
        Assert.Contains(analytics, e => e.Name == RecruitPanel.EnterMapEvent && e.Props["章节"] == "1");
    }

    [Fact]
    public void The_stage_makes_the_fights_and_the_results_music_before_the_fight_needs_them()
    {
        // No battle has been started here, so a clip found in the dictionary was made ahead of its
        // use.
        EnterPlacement("1", (1, 1));
        var audio = AudioManager.Instance!;
        foreach (var name in AudioManager.Bgm_Battle.Concat(AudioManager.Bgm_Results))
            Assert.True(audio.audioClipDict.TryGetValue(name, out var clip) && clip != null, name + " is not made at the stage");
    }

    [Fact]
    public void Placement_waits_a_hundredth_of_a_second_of_game_time_and_a_confirmation_holds_it()
    {
        // At 0.004 s a frame, the wait of 0.01 s needs three frames (0.004, 0.008, 0.012), which
        // leaves room to open the dialog while it is still running.
        EnterFight(0.004f, "1");
        Game.StepUntil(() => Ui.recruitPanel!.gameObject.activeSelf, "the stage");
        Assert.False(GameModel.Instance.Fighting);
        Ui.confirmPanel!.Show("hold", null, null);
        // Fifty frames would be 0.2 s at normal speed, far past the wait. At scale 0 they add no
        // game time, so placement stays shut.
        Game.Step(50);
        Assert.False(GameModel.Instance.Fighting);
        Ui.confirmPanel.ClickCancel(null);
        Assert.Equal(1f, EngineTime.timeScale);
        // One frame after the release is still too early and three more are enough, so the wait
        // resumes and runs on game time.
        Game.Step(1);
        Assert.False(GameModel.Instance.Fighting);
        Game.Step(3);
        Assert.True(GameModel.Instance.Fighting);
    }

    [Fact]
    public void Only_a_scene_loaded_beside_the_fight_scene_restarts_the_stage()
    {
        EnterPlacement("1", (1, 1));
        var battles = Run.Battle.Count;
        // A single load replaces the fight scene, and the fresh one must stay idle: no recruit
        // panel and no change in the battle records after 30 frames.
        Loader.LoadSceneAsync(Loader.Scenes.Fight, LoadSceneMode.Single);
        Game.StepUntil(() => Ui != null && Ui.gameObject.scene.isLoaded && !Ui.recruitPanel!.gameObject.activeSelf, "a fresh fight scene");
        Game.Step(30);
        Assert.False(Ui.recruitPanel!.gameObject.activeSelf);
        Assert.Equal(battles, Run.Battle.Count);

        // The flag is still true from the first placement. Without this reset the wait below would
        // end at once and prove nothing.
        GameModel.Instance.Fighting = false;
        Loader.LoadSceneAsync("S2", LoadSceneMode.Additive);
        Game.StepUntil(() => GameModel.Instance.Fighting, "the stage again");
        // Restarting the stage leaves one battle record fewer, and an empty list stays at 0.
        Assert.Equal(Math.Max(0, battles - 1), Run.Battle.Count);
    }

    /// <summary>
    /// Columns are victory, revives used, chapter and result. A win looks at the chapter, where 16
    /// gives the all-clear; a loss looks at the revives, so with one used it is final in chapter 1
    /// and in chapter 16 alike.
    /// </summary>
    public static TheoryData<bool, int, int, BattleResultType> Results => new()
    {
        { true, 0, 1, BattleResultType.VictoryStage },
        { true, 0, 16, BattleResultType.VictoryAllClear },
        { false, 0, 1, BattleResultType.DefeatCanRevive },
        { false, 1, 1, BattleResultType.DefeatGlobal },
        { false, 1, 16, BattleResultType.DefeatGlobal },
    };

    [Theory, MemberData(nameof(Results))]
    public void The_end_of_a_battle_opens_the_result_its_outcome_revives_and_chapter_give(bool victory, int revives, int chapter, BattleResultType expected)
    {
        EnterPlacement("1", (1, 1));
        GameModel.Instance.ReviveCount = revives;
        Run.Level = chapter;
        Ui.BattleEnd(victory);
        Assert.True(Ui.resultPanel!.gameObject.activeSelf);
        Assert.Equal(expected, Ui.resultPanel.battleResultType);
    }

    [Fact]
    public void The_end_destroys_every_star_badge_hidden_ones_too_and_keeps_the_layer()
    {
        EnterPlacement("1,2", (1, 1));
        // The badges are copied to a list first, and one is then hidden, so that a cleanup which
        // skipped inactive children would leave it behind and fail.
        var badges = Ui.StarUIRoot!.Cast<Transform>().ToList();
        Assert.NotEmpty(badges);
        badges[0].gameObject.SetActive(false);
        Ui.BattleEndDestroy();
        Game.Step();
        Assert.Empty(Ui.StarUIRoot!.Cast<Transform>());
        Assert.True(Ui.StarUIRoot);
    }

    [Fact]
    public void Start_swaps_the_star_layer_for_the_hp_layer_and_runs_the_battle()
    {
        EnterPlacement("1", (1, 1));
        Placement.Invoke_StartBattle();
        Assert.Equal(BattleState.Running, Mode.battleState);
        Assert.False(Placement.gameObject.activeSelf);
        Assert.False(Ui.StarUIRoot!.gameObject.activeSelf);
        Assert.True(Ui.hpUIRoot!.gameObject.activeSelf);
    }

    [Fact]
    public void Start_with_an_empty_team_shows_the_tip_and_starts_nothing()
    {
        EnterPlacement("1", (1, 1));
        // The team's single card goes to the bag, so a card is still owned: the start is refused
        // because the team is empty, whatever the bag holds.
        Run.TeamToBag(Run.Units[0].Pos, 0, null);
        Placement.Invoke_StartBattle();
        Assert.Equal(BattleState.Ready, Mode.battleState);
        Assert.True(Placement.gameObject.activeSelf);
        Assert.Equal(RefLanguageList.Instance.Get(FightSceneUI.EmptyTeamTip), ToastText());
    }

    [Fact]
    public void Passing_a_day_adds_one_day_saves_and_goes_to_the_stage_again()
    {
        EnterPlacement("1", (1, 1));
        var day = Run.Day;
        // The two calls differ in the third argument alone: true adds a day, false leaves the day
        // as it is.
        Ui.EnterLevel(false, false, true);
        Assert.Equal(day + 1, Run.Day);
        // Read back from the stored preference rather than from memory, which proves that the new
        // day was saved as part of the call.
        Assert.Equal(day + 1, RecordJson.FromJson<FightData>(Prefs.GetString(FightData.Key, "{}")).Day);
        Ui.EnterLevel(false, false, false);
        Assert.Equal(day + 1, Run.Day);
    }

    [Theory, InlineData(true), InlineData(false)]
    public void Key_c_asks_for_the_cemetery_window_only_in_develop_mode(bool developMode)
    {
        develop = developMode;
        EnterPlacement("1", (1, 1));
        // Scripted input is installed once the game is up, and the frames after the tap let the
        // game poll the key.
        var input = Engine.Input.ScriptedInput.Install();
        Log.ClearCapture();
        input.TapKey(Engine.Input.KeyCode.C);
        Game.Step(3);
        Assert.Equal(developMode, Vendrix.Map.WndCemetery.Instance.IsShow);
    }
}
