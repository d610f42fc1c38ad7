/*
 * Runs whole visits to the fight scene, from placement to the result panel or a quit and then
 * home. The inherited fixture supplies the game, its UI and the run, and EnterPlacement must come
 * before any of them is used. Each test seeds the random generator first, because the outcome it
 * expects, a win or a defeat that can be revived, depends on the draws. State left behind is then
 * checked: time scale, saved run, cemetery and revive count.
 */
using Vendrix.Battle;
using Vendrix.Data.Json;
using Vendrix.Data.Profile;
using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Storage;
using Vendrix.Game.Tests.Panels;
using Vendrix.Panels;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Game.Tests.Flows;

public class FightVisitFlowTests : FightSceneFixture
{
    static ResultPanel Result => Ui.resultPanel!;

    /// <summary>Starts from placement and fights at double speed until the result shows.</summary>
    void FightToTheEnd()
    {
        Placement.Invoke_StartBattle();
        Assert.Equal(BattleState.Running, Mode.battleState);
        Ui.speedSetting!.value = 4;
        // The limit of 20000 leaves room for a whole battle to play out, even though it runs sped
        // up.
        Game.StepUntil(() => Result.gameObject.activeSelf, "the result panel", 20000);
    }

    [Fact]
    public void A_won_encounter_runs_from_the_map_through_placement_and_the_battle_to_the_result_and_home_with_the_run_kept()
    {
        EngineRandom.InitState(26);
        // Three cards go in, so three groups must stand on the grid and three units must be in the
        // saved run at the end.
        EnterPlacement("5,9,14", (6, 1));
        Assert.Equal(3, GroupsOnGrid());
        FightToTheEnd();
        Assert.Equal(BattleResultType.VictoryStage, Result.battleResultType);
        // Read while the result is showing and before Next, so the later rise is gold paid from
        // that tap onwards.
        var gold = PlayerData.Instance.Gold;
        Result.Invoke_BtnNext(null);
        // Left for the chapter map, which takes it up once home.
        Assert.Equal(BattleResultType.VictoryStage, GameControl.Instance.BattleResultType);
        Game.WaitForScene("Main");
        Game.Step(10);
        // The battle ran at raised speed, so a scale of 1 shows that leaving the fight put it
        // back.
        Assert.Equal(1f, EngineTime.timeScale);
        Assert.True(PlayerData.Instance.Gold > gold);
        // If nothing was saved the fallback is an empty object, which cannot hold the three units
        // expected below.
        var saved = RecordJson.FromJson<FightData>(Prefs.GetString(FightData.Key, "{}"));
        Assert.Equal(3, saved.Units.Count);
    }

    [Fact]
    public void Quitting_from_placement_through_the_consoles_quit_request_ends_the_run_and_arrives_home_at_normal_speed()
    {
        EngineRandom.InitState(27);
        EnterPlacement("1,2", (1, 1));
        Ui.speedSetting!.value = 0;
        Assert.False(Ui.console!.goReturn!.activeSelf);
        AskQuitFromConsole();
        Ui.confirmPanel!.ClickOK(null);
        Game.WaitForScene("Main");
        Game.Step(10);
        Assert.Equal(1f, EngineTime.timeScale);
        Assert.Empty(Run.AllUnits);
        // The cancel event must also name the place it was sent from, so the same event from
        // another place would not satisfy this.
        Assert.Contains(analytics, e => e.Name == RecruitPanel.CancelEvent && e.Props["取消位置"] == CombatConsole.CancelPlaceInBattle);
    }

    [Fact]
    public void A_lost_battle_revived_with_two_fallen_cards_reaches_home_with_no_error_from_timers_or_tweens()
    {
        EngineRandom.InitState(28);
        EnterPlacement("6,13", (5, 3), (9, 3), (14, 3));
        FightToTheEnd();
        Assert.Equal(BattleResultType.DefeatCanRevive, Result.battleResultType);
        Assert.Equal(2, Run.UnitCemeterys.Count);
        PlayerData.Instance.Diamond = 500;
        // Cleared just before the revive, so the final check counts errors from the revive and the
        // way home, not from the battle.
        Log.ClearCapture();
        Result.Invoke_Revive(null);
        Game.WaitForScene("Main");
        // Two more seconds at home let timers or tweens left over from the fight fire before the
        // log is read.
        Game.Engine.StepSeconds(2f);
        Assert.Equal(1f, EngineTime.timeScale);
        Assert.Empty(Run.UnitCemeterys);
        // The two fallen cards are back in the run: the cemetery goes from 2 to 0 while the run
        // holds 2.
        Assert.Equal(2, Run.AllUnits.Count);
        Assert.Equal(1, GameModel.Instance.ReviveCount);
        Assert.DoesNotContain(Log.Captured, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_revive_tapped_with_too_few_diamonds_plays_the_fail_sound_says_so_and_leaves_the_panel_as_it_was()
    {
        EngineRandom.InitState(28);
        EnterPlacement("6,13", (5, 3), (9, 3), (14, 3));
        FightToTheEnd();
        Assert.Equal(BattleResultType.DefeatCanRevive, Result.battleResultType);
        // Too few for the revive, and an exact figure, so the check after the tap shows that
        // nothing was taken.
        PlayerData.Instance.Diamond = 3;
        var fallen = Run.UnitCemeterys.Count;
        var sounds = new List<string>();
        // The hook is static, so it is removed in the finally block; otherwise later tests would
        // keep adding to this list.
        Vendrix.UI.Common.UiSound.Played = sounds.Add;
        try
        {
            Game.Tap(Result.BtnRevive!, settle: 10);
        }
        finally
        {
            Vendrix.UI.Common.UiSound.Played = null;
        }

        Assert.Contains(Vendrix.Framework.AudioManager.Sound_Fail, sounds);
        Assert.Equal(Vendrix.Data.Tables.RefLanguageList.Instance.Get(40037, 3), ToastText());
        Assert.True(Result.gameObject.activeSelf && Result.RevivePanel!.activeInHierarchy, "the revive stays offered");
        Assert.Equal(3, PlayerData.Instance.Diamond);
        Assert.Equal(fallen, Run.UnitCemeterys.Count);
        Assert.Equal(0, GameModel.Instance.ReviveCount);
    }
}
