/*
 * Runs the stage map window's controller over a five-node graph small enough to check by hand. The
 * constructor sets the frame time, the run and the node table; Open binds the view, passes the
 * mode and callback, opens the window and lets three frames pass. Tests then move time with
 * Frames, which ticks the timers and then the engine, and read the result from the buttons, the
 * flag and the run. The window and the run are shared singletons, so Dispose closes a window that
 * is still listening.
 */
using Olvek.Timer;
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;
using Vendrix.Game.Tests.UI;
using Vendrix.Map;
using Vendrix.UI.Windows;

namespace Vendrix.Game.Tests.Map.Stages;

/// <summary>
/// The stage map window bound to its template over a small graph: the start (0), two fights on day 1 (1, 2), and on
/// day 2 a chest (3) from both and a fight (4) from 2 only.
/// </summary>
public sealed class StageWindowTests : UiFixture
{
    /// <summary>
    /// Seconds per frame; 50 frames make the one second of the flag's walk.
    /// </summary>
    const float Frame = 0.02f;

    static WndStage Window => WndStage.Instance;
    static FightData Run => FightData.Instance;

    public StageWindowTests()
    {
        Engine.Dt = Frame;
        // The same value Node writes to ChapterId; change the two together.
        Run.Level = 2;
        Run.Day = 1;
        var table = RefStageConfigList.Instance;
        table.refList.Clear();
        table.refList.AddRange(new[]
        {
            Node(0, 0, 2, StageType.None, 1, 2),
            Node(1, 1, 1, StageType.Fight, 3),
            Node(2, 1, 3, StageType.Fight, 3, 4),
            Node(3, 2, 1, StageType.Chest),
            Node(4, 2, 3, StageType.Fight),
        });
    }

    // The window's subscriptions end before the fixture clears the event bus.
    public override void Dispose()
    {
        // Skipped when the current controller has no subscriptions, as after a test that closed
        // the window itself.
        if (Window.hasListener) Window.OnClose();
        base.Dispose();
    }

    /// <summary>
    /// next holds the ids this node leads to; the links drawn into a node are found from the nodes
    /// that name it here.
    /// </summary>
    static StageConfigData Node(int id, int day, int column, StageType type, params int[] next)
        => new() { Id = id, Day = day, ChapterId = 2, IndexX = column, StageType = (int)type, NextIdList = next.ToList() };

    /// <summary>
    /// The view is bound only while the controller has none, so a second Open works on the floors
    /// already built. SetData comes before OnOpen so that the mode and callback are there when the
    /// opening effect starts. The three frames are too few for that effect to end.
    /// </summary>
    void Open(bool watch = false, Action? callback = null)
    {
        if (Window.mono == null) Window.OnInit(Place("Prefab/UI/WndStage").GetComponent<WndStageMono>());
        Window.SetData(watch, callback);
        Window.OnOpen();
        Frames(3);
    }

    // The view's frames and the links' one-shot timers, which the boot's manager ticks in the game.
    void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            TimerManager.Instance.OnUpdate(Frame);
            Engine.Step();
        }
    }

    static StageBtn Button(int id) => Window.FindStageBtn(id)!;

    static Transform FlagParent => Window.mono!.CurPosFlag!.transform.parent!;

    [Fact]
    public void Floors_stand_378_apart_by_day_and_the_flag_stands_on_the_start_then_on_the_last_taken()
    {
        Open();
        var floors = Window.mono!.items;
        Assert.Equal(new[] { 0, 1, 2 }, floors.Select(f => f.Day));
        // Height is (Day - 1) × 378, which puts day 1 at zero and the start one floor below it.
        Assert.Equal(new[] { -378f, 0f, 378f }, floors.Select(f => f.transform.localPosition.y));
        Assert.Equal(Button(0).transform, FlagParent);
        Assert.Equal(Vector3.zero, Window.mono.CurPosFlag!.transform.localPosition);

        Window.OnClose();
        // The last id in the list decides where the flag stands, so it moves to node 2 and not
        // back to the start.
        Run.FinishedStageIds.AddRange(new[] { 0, 2 });
        Open();
        // Built once: the second open only refreshes the same floors.
        Assert.Same(floors[1], Window.mono.items[1]);
        Assert.Equal(Button(2).transform, FlagParent);
    }

    /// <summary>
    /// Node 1 leads only to 3, so after taking it node 4 stays locked although its day has come;
    /// node 2 leads to both, so both open. A node of a past day counts as finished even if it was
    /// not the one taken, as node 2 in the second case.
    /// </summary>
    public static TheoryData<int, int[], StageStateType[]> States => new()
    {
        // run day, taken ids, states of nodes 0..4
        { 1, Array.Empty<int>(), new[] { StageStateType.Finished, StageStateType.CanPick, StageStateType.CanPick, StageStateType.Lock, StageStateType.Lock } },
        { 2, new[] { 0, 1 }, new[] { StageStateType.Finished, StageStateType.Finished, StageStateType.Finished, StageStateType.CanPick, StageStateType.Lock } },
        { 2, new[] { 0, 2 }, new[] { StageStateType.Finished, StageStateType.Finished, StageStateType.Finished, StageStateType.CanPick, StageStateType.CanPick } },
        // A last id no button carries leaves the whole day open.
        { 2, new[] { 0, 99 }, new[] { StageStateType.Finished, StageStateType.Finished, StageStateType.Finished, StageStateType.CanPick, StageStateType.CanPick } },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void A_node_is_open_only_on_its_day_and_only_if_the_last_node_taken_leads_there(int day, int[] taken, StageStateType[] states)
    {
        Run.Day = day;
        Run.FinishedStageIds.AddRange(taken);
        Open();
        Window.UpdateUI();
        Assert.Equal(states, Enumerable.Range(0, 5).Select(id => Button(id).stateType));
        // Each open node holds a pick effect; the others hold none.
        Assert.Equal(states.Select(s => s == StageStateType.CanPick), Enumerable.Range(0, 5).Select(id => Button(id).pickFx != null));
    }

    /// <summary>
    /// The click comes three frames after opening and records nothing. Twenty more frames, 0.4 s,
    /// are enough for the effect to end, run its callback once and let clicks in; closing and
    /// opening again starts the effect anew.
    /// </summary>
    [Fact]
    public void The_opening_effect_runs_once_per_open_and_clicks_wait_for_it()
    {
        var ran = 0;
        Open(false, () => ran++);
        Button(1).Invoke_Click(null);
        Assert.Empty(Run.FinishedStageIds);
        Frames(20);
        Assert.Equal(1, ran);
        Assert.True(Window.enableClickBtn);

        Window.OnClose();
        Open(false, () => ran++);
        Frames(20);
        Assert.Equal(2, ran);
    }

    /// <summary>
    /// After the 20 frames that end a plain opening the glide is still under way, with the flag set
    /// and clicks refused. Another 200 frames, 4 s, cover the rest of it.
    /// </summary>
    [Fact]
    public void Watching_glides_from_the_top_and_holds_the_watch_flag_until_the_glide_ends()
    {
        var ran = 0;
        Open(true, () => ran++);
        Frames(20);
        Assert.True(GameControl.Instance.WatchingStage);
        Assert.False(Window.enableClickBtn);
        Frames(200);
        Assert.Equal(1, ran);
        Assert.False(GameControl.Instance.WatchingStage);
        Assert.True(Window.enableClickBtn);
    }

    [Fact]
    public void A_pick_records_the_node_at_once_and_walks_the_flag_along_the_link_for_a_second()
    {
        Open();
        Frames(20);
        var arrived = 0;
        var target = Button(2);
        var line = target.FindLine(0)!;
        Assert.NotNull(line);
        // Called before node 2 is recorded, while the flag still stands on the start, so the walk
        // follows the link from 0 to 2.
        Window.UpdateCurPosFlagDisplay(true, () => arrived++, target);
        Run.FinishedStageIds.Add(2);
        // 25 frames of 0.02 s are half of the one-second walk, so the timing should be near 0.5;
        // it serves directly as the curve's t.
        Frames(25);
        var t = Window.moveFlagingTiming;
        Assert.InRange(t, 0.4f, 0.6f);
        var onCurve = BezierUtils.CalculateCubicBezierPoint(t, line.startPoint, line.controlPoint, line.endPoint);
        Assert.True((Window.mono!.CurPosFlag!.transform.localPosition - onCurve).magnitude < 0.01f);
        // The flag already hangs under the target during the walk. Its local position can
        // therefore be compared with the link's points, which are in the target's space too.
        Assert.Equal(target.transform, FlagParent);
        Assert.Equal(0, arrived);
        Frames(30);
        Assert.Equal(1, arrived);
        Assert.False(Window.moveFlaging);
        Assert.True((Window.mono.CurPosFlag.transform.localPosition - line.endPoint).magnitude < 0.01f);
    }

    /// <summary>
    /// Node 4 is reached from 2 only, and the last node taken is 1, so there is no curve to follow.
    /// The callback must still come, but on the next frame and not inside the call.
    /// </summary>
    [Fact]
    public void A_walk_to_a_node_the_flag_has_no_link_to_ends_on_the_next_frame()
    {
        Open();
        Frames(20);
        var arrived = 0;
        Run.FinishedStageIds.Add(1);
        Window.UpdateCurPosFlagDisplay(true, () => arrived++, Button(4));
        Assert.Equal(0, arrived);
        Frames(1);
        Assert.Equal(1, arrived);
    }

    [Fact]
    public void A_stale_last_id_logs_and_leaves_the_flag_where_it_was()
    {
        Open();
        Window.OnClose();
        Run.FinishedStageIds.Add(42);
        // Lines are counted before and after because the capture may already hold the same text;
        // the second open must add exactly one.
        var before = Log.Captured.Count(l => l.Text == "ERROR StartMoveFlag btn == null");
        Open();
        Assert.Equal(before + 1, Log.Captured.Count(l => l.Text == "ERROR StartMoveFlag btn == null"));
        Assert.Equal(Button(0).transform, FlagParent);
    }

    /// <summary>
    /// The graph stores only next ids, so the chest finds its two links by looking back from 1 and
    /// 2. The link from the left node has its control point left of the midpoint, the one from the
    /// right node right of it.
    /// </summary>
    [Fact]
    public void Links_come_from_every_previous_node_and_the_outer_ones_bow_outwards()
    {
        Open();
        Frames(3);
        var chest = Button(3);
        Assert.Equal(new[] { 1, 2 }, chest.lines.Keys.OrderBy(k => k));
        var first = chest.FindLine(1)!;
        var last = chest.FindLine(2)!;
        Assert.True(first.controlPoint.x < (first.startPoint.x + first.endPoint.x) / 2f);
        Assert.True(last.controlPoint.x > (last.startPoint.x + last.endPoint.x) / 2f);
        // Each link starts on its previous button and ends on this one.
        var start = chest.transform.InverseTransformPoint(Button(1).transform.position);
        Assert.True((first.startPoint - start).magnitude < 0.01f);
        Assert.Equal(Vector3.zero, first.endPoint);
        Assert.Equal(Window.mono!.LineRoot, first.transform.parent);
    }

    /// <summary>
    /// Day 1 opens two nodes, which takes two of the five effects; the loop borrows the other
    /// three. The next request gets null, so a caller must be ready to go without an effect.
    /// </summary>
    [Fact]
    public void Five_pick_effects_are_shared_and_a_sixth_is_never_lent()
    {
        Open();
        var lent = Window.pickFxs.Count(fx => fx.activeSelf);
        Assert.Equal(2, lent);
        for (var i = lent; i < WndStage.PickFxCount; i++) Assert.NotNull(Window.GetPickFx(Root));
        Assert.Null(Window.GetPickFx(Root));
    }

    [Fact]
    public void Asking_for_the_window_by_name_drops_the_controller_and_closes_its_view()
    {
        Open();
        var view = Window.mono!;
        // Kept before the call, because Window reads the singleton anew each time and afterwards
        // gives the new controller.
        var old = Window;
        WndUtil.OpenWnd(WndUtil.StageWindow, Root);
        Engine.Step();
        Assert.NotSame(old, Window);
        Assert.False(view);
        Assert.False(old.hasListener);
    }

    [Fact]
    public void A_guide_locks_the_scroll_while_it_runs()
    {
        Open();
        Messenger.Broadcast(MessengerEvent.ON_START_GUIDE);
        Assert.False(Window.mono!.ScrollView!.enabled);
        Messenger.Broadcast(MessengerEvent.ON_END_GUIDE);
        Assert.True(Window.mono.ScrollView.enabled);
    }
}
