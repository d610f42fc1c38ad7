using Vendrix.Battle;
using Vendrix.DevTools;
using Vendrix.Game.Tests.Panels;
using Vendrix.Map;
using Vendrix.Panels;

namespace Vendrix.Game.Tests.Map.Stages;

/// <summary>The stage map over a live fight scene at placement, picked by pointer taps on its buttons.</summary>
public sealed class StageMapFlowTests : FightSceneFixture
{
    static WndStage Window => WndStage.Instance;

    void OpenOnDay(int day)
    {
        EnterPlacement("1,2", (1, 1));
        Run.Day = day;
        Run.FinishedStageIds.Clear();
        DevStageMap.Open(Ui, false);
        // Opened as a day advance opens it: the view glides to the day's floor, not over the whole graph.
        Window.SetData(false, null);
        Game.StepUntil(() => Window.enableClickBtn, "the opening effect", 60);
    }

    StageBtn FirstOpen()
    {
        foreach (var floor in Window.mono!.items)
            foreach (var btn in floor.Items)
                if (btn.stateType == StageStateType.CanPick) return btn;
        throw new InvalidOperationException("no node can be picked");
    }

    void TapNode(StageBtn btn)
    {
        // The scroll glides to the day for 0.75 s; tap once it stands still.
        Game.Step(50);
        Game.Tap(btn.GetBtnObj()!);
    }

    [Fact]
    public void A_fight_picked_during_placement_walks_the_flag_and_records_the_node_but_starts_nothing()
    {
        OpenOnDay(1);
        var node = FirstOpen();
        TapNode(node);
        Assert.Equal(new[] { node.StageConfigData!.Id }, Run.FinishedStageIds);
        Assert.True(Window.moveFlaging);
        Game.StepUntil(() => !Window.moveFlaging, "the flag's walk", 120);
        Assert.Equal(node.transform, Window.mono!.CurPosFlag!.transform.parent);
        Assert.Same(node.StageConfigData, GameControl.Instance.StageConfigData);
        Assert.Contains(analytics, a => a.Name == StageBtn.PickEvent && a.Props["层"] == "1");
        // Placement is already under way: the window stays and the day stays.
        Assert.True(Window.IsShow);
        Assert.Equal(1, Run.Day);
    }

    [Fact]
    public void A_chest_runs_its_event_and_the_day_advance_closes_the_map_with_its_dropped_controller()
    {
        OpenOnDay(9);
        var view = Window.mono!;
        var chest = FirstOpen();
        Assert.Equal((int)Vendrix.Data.Tables.StageType.Chest, chest.StageConfigData!.StageType);
        TapNode(chest);
        var panel = (Ed_UnitChest)WndEvent.Ins!.eventDetails[1]!;
        Game.StepUntil(() => panel.btnConfirm!.activeSelf, "the chest's confirm button", 400);
        panel.Invoke_Confirm(null);
        Game.StepUntil(() => Run.Day == 10, "the day advance", 400);
        Game.Step();
        Assert.False(view);
    }

    [Fact]
    public void A_campfire_opens_the_fire_window()
    {
        OpenOnDay(15);
        var fire = FirstOpen();
        Assert.Equal((int)Vendrix.Data.Tables.StageType.Fire, fire.StageConfigData!.StageType);
        TapNode(fire);
        Game.StepUntil(() => WndFire.Instance.IsShow, "the campfire", 120);
    }

    [Fact]
    public void A_new_fight_scene_takes_stage_clicks_again_after_a_battle_was_left()
    {
        EnterPlacement("1,2", (1, 1));
        GameModel.Instance.ExitingBattle = true;
        Ui.GameStart();
        Assert.False(GameModel.Instance.ExitingBattle);
    }
}
