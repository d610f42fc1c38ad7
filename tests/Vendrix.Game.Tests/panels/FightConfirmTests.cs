/*
 * Covers the confirmation dialog of the fight scene and the quit that goes through it. Opening the
 * dialog saves the time scale and sets it to 0; an answer runs its callback and then restores the
 * saved speed. Quitting can be asked from the recruit panel or the battle console, and both wait
 * for OK before the run is reset and the main scene loads. The time scale is global engine state,
 * so the tests read it at each step.
 */
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Panels;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Game.Tests.Panels;

public class FightConfirmTests : FightSceneFixture
{
    /// <summary>
    /// Speed 0 is included because the restored value must be the saved one even when the game
    /// already stood still, not a fallback to 1.
    /// </summary>
    public static TheoryData<bool, float> Answers => new()
    {
        { true, 2f }, { false, 2f }, { true, 0.5f }, { false, 0f },
    };

    [Theory, MemberData(nameof(Answers))]
    public void An_answer_runs_its_callback_at_scale_0_and_puts_the_speed_back_exactly(bool ok, float speed)
    {
        EnterPlacement("1", (1, 1));
        EngineTime.timeScale = speed;
        var seen = new List<string>();
        var panel = Ui.confirmPanel!;
        // Each callback records the scale at the moment it runs, which shows whether it came
        // before or after the speed was put back.
        panel.Show(2084, () => seen.Add("ok " + EngineTime.timeScale), () => seen.Add("cancel " + EngineTime.timeScale));
        Assert.True(panel.gameObject.activeSelf);
        Assert.Equal(0f, EngineTime.timeScale);
        Assert.Equal("OK", panel.txtOk!.text);
        Assert.Equal("Cancel", panel.txtCancel!.text);
        if (ok) panel.ClickOK(null);
        else panel.ClickCancel(null);
        // One entry, with scale 0: the other callback did not run, and the speed returns only
        // after the callback has finished.
        Assert.Equal(new[] { (ok ? "ok " : "cancel ") + 0f }, seen);
        Assert.Equal(speed, EngineTime.timeScale);
        Assert.False(panel.gameObject.activeSelf);
        Assert.Null(ok ? panel.callback : panel.cancleCallback);
    }

    [Fact]
    public void A_second_show_while_open_keeps_the_speed_the_first_saved()
    {
        EnterPlacement("1", (1, 1));
        EngineTime.timeScale = 2f;
        var panel = Ui.confirmPanel!;
        panel.Show("first", null, null);
        // The scale is already 0 here. Were it saved again, the 2 from the first call would be
        // lost and closing the dialog would leave the game frozen.
        panel.Show("second", null, null);
        Assert.Equal("second", panel.TipsText!.text);
        panel.ClickCancel(null);
        Assert.Equal(2f, EngineTime.timeScale);
    }

    public static TheoryData<int, string, bool> Quits => new()
    {
        // Speed option (0 stands still, 4 is double speed); who asks; after an earlier battle left in this process.
        { 0, "host", false }, { 4, "host", false }, { 0, "console", false }, { 4, "console", false },
        { 4, "host", true }, { 0, "console", true },
    };

    [Theory, MemberData(nameof(Quits))]
    public void Quitting_asks_first_and_ok_resets_the_run_and_arrives_home_at_normal_speed(int option, string who, bool second)
    {
        EnterPlacement("1", (1, 1));
        if (second)
        {
            Ui.recruitPanel!.CloseOnClick();
            Ui.confirmPanel!.ClickOK(null);
            Game.WaitForScene("Main");
            Game.Step(5);
            // The first quit has already recorded a cancel event, so the list is emptied for the
            // single-event check at the end to count just the second quit.
            analytics.Clear();
            StoreEnemies(new[] { (1, 1) });
            GameControl.Instance.MapMainToBattle(Cell, 0);
            Game.StepUntil(() => FightSceneUI.Ins != null && GameModel.Instance.Fighting, "the second placement");
        }
        // Writing the option's value applies the speed table at once, so with option 0 the game
        // stands still before the dialog even opens.
        Ui.speedSetting!.value = option;
        Assert.Equal(GameMode_GridBattle.SpeedTable[option], EngineTime.timeScale);
        if (who == "host") Ui.recruitPanel!.CloseOnClick();
        else AskQuitFromConsole();
        Assert.True(Ui.confirmPanel!.gameObject.activeSelf);
        Assert.Equal(0f, EngineTime.timeScale);
        // Read before OK, since the quit resets the run while the analytics event must still carry
        // the old level and day.
        var (level, day) = (Run.Level, Run.Day);
        Ui.confirmPanel.ClickOK(null);
        Game.WaitForScene("Main");
        Game.Step(5);
        Assert.Equal(1f, EngineTime.timeScale);
        Assert.Empty(FightData.Instance.Units);
        var cancel = Assert.Single(analytics, e => e.Name == RecruitPanel.CancelEvent);
        Assert.Equal(level.ToString(), cancel.Props["章节"]);
        Assert.Equal(day.ToString(), cancel.Props["层"]);
        Assert.Equal(who == "host" ? RecruitPanel.CancelPlaceOnMap : CombatConsole.CancelPlaceInBattle, cancel.Props["取消位置"]);
    }

    [Fact]
    public void Cancelling_the_quit_only_closes_the_confirmation_and_quit_does_nothing_while_a_stage_is_watched()
    {
        EnterPlacement("1", (1, 1));
        Ui.recruitPanel!.CloseOnClick();
        Ui.confirmPanel!.ClickCancel(null);
        // Ten frames give an unwanted scene change time to start before the scene name is checked.
        Game.Step(10);
        Assert.Equal("Fight", Game.ActiveScene);
        Assert.Single(Run.Units);
        // The dialog was closed by the cancel above, so finding it inactive at the end means that
        // neither quit request opened it.
        GameControl.Instance.WatchingStage = true;
        Ui.recruitPanel.CloseOnClick();
        AskQuitFromConsole();
        Assert.False(Ui.confirmPanel.gameObject.activeSelf);
    }

    [Fact]
    public void The_hosts_quit_shows_at_the_stage_and_hides_in_placement_and_the_consoles_never_shows()
    {
        // The small frame step keeps the stage visible for some frames before placement opens, so
        // the button can be seen in both states.
        EnterFight(0.004f, "1", (1, 1));
        Game.StepUntil(() => Ui.recruitPanel!.gameObject.activeSelf, "the stage");
        Assert.True(Ui.recruitPanel!.btnClose!.activeSelf);
        Game.StepUntil(() => GameModel.Instance.Fighting, "placement");
        Assert.False(Ui.recruitPanel.btnClose.activeSelf);
        Assert.False(Ui.console!.goReturn!.activeSelf);
    }
}
