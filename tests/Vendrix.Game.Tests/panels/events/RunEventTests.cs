using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Game.Tests.Data;
using Vendrix.Panels;

namespace Vendrix.Game.Tests.Panels.Events;

/// <summary>The run-event window over its three detail panels, with a small event table.</summary>
public sealed class RunEventTests : RecordFixture
{
    readonly WndEvent window;
    readonly Ed_UnitOperation operation;
    readonly Ed_UnitChest chest;
    readonly Ed_Normal normal;

    public RunEventTests()
    {
        FightSceneUI.ResetForTests();
        RefLevelEventList.Instance.LoadByArray(Enumerable.Range(1, 13)
            .Select(id => (object)new LevelEventData { ID = id, Title = "T" + id, TitlezhCN = "标" + id }).ToArray());
        var run = FightData.Instance;
        for (var i = 0; i < 3; i++) run.Events.Add(new FightData.GameEvent { Id = 1 });
        var view = new GameObject("WndEvent").AddComponent<WndEventMono>();
        operation = Panel<Ed_UnitOperation>();
        chest = Panel<Ed_UnitChest>();
        normal = Panel<Ed_Normal>();
        // An empty slot first: the window skips it.
        view.eventDetails.AddRange(new EventDetailBase?[] { null, operation, chest, normal });
        window = WndEvent.Instance;
        window.OnInit(view);
        window.OnClose();
    }

    static T Panel<T>() where T : EventDetailBase, new()
    {
        var go = new GameObject(typeof(T).Name);
        var panel = go.AddComponent<T>();
        go.SetActive(false);
        return panel;
    }

    FightSceneUI Scene() => new GameObject("FightSceneUI").AddComponent<FightSceneUI>();

    public static TheoryData<int, string> PanelCases => new()
    {
        { 2, nameof(Ed_UnitOperation) }, { 5, nameof(Ed_UnitOperation) },
        { 6, nameof(Ed_UnitChest) }, { 8, nameof(Ed_UnitChest) },
    };

    [Theory]
    [MemberData(nameof(PanelCases))]
    public void Unit_events_show_their_panel_and_wait_for_its_close(int id, string shown)
    {
        var calls = 0;
        window.Excute(id, () => calls++);

        Assert.Equal(shown == nameof(Ed_UnitOperation), operation.gameObject.activeSelf);
        Assert.Equal(shown == nameof(Ed_UnitChest), chest.gameObject.activeSelf);
        Assert.False(normal.gameObject.activeSelf);
        Assert.Equal(0, calls);

        var panel = shown == nameof(Ed_UnitChest) ? (EventDetailBase)chest : operation;
        panel.CloseOnFinish();
        panel.CloseOnFinish();
        Assert.False(panel.gameObject.activeSelf);
        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void Plain_events_apply_at_once_without_a_panel_and_call_back_once(int id)
    {
        var calls = 0;
        window.Excute(id, () => calls++);

        Assert.False(normal.gameObject.activeSelf);
        Assert.Equal(1, calls);
        var buffs = FightData.Instance.Buffs;
        Assert.Equal(id == 9 ? Array.Empty<LevelEventType>() : new[] { (LevelEventType)id }, buffs);
        normal.CloseOnFinish();
        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void An_id_no_panel_takes_does_nothing(int id)
    {
        var calls = 0;
        window.Excute(id, () => calls++);
        Assert.Equal(0, calls);
        Assert.False(operation.gameObject.activeSelf || chest.gameObject.activeSelf || normal.gameObject.activeSelf);
    }

    [Fact]
    public void The_refresh_choice_opens_no_panel_and_moves_to_the_next_day()
    {
        Scene();
        var run = FightData.Instance;
        var day = run.Day;
        run.Events[1] = new FightData.GameEvent { Id = (int)LevelEventType.Refresh };

        window.EventOnClick(1);

        Assert.Equal(day + 1, run.Day);
        Assert.Equal(1, window.LastEvent);
        Assert.False(operation.gameObject.activeSelf || chest.gameObject.activeSelf || normal.gameObject.activeSelf);
    }

    [Fact]
    public void A_finished_panel_re_rolls_the_choices()
    {
        var run = FightData.Instance;
        for (var i = 0; i < 3; i++) run.Events[i] = new FightData.GameEvent { Id = 0 };
        window.Excute(3, null);
        operation.CloseOnFinish();
        Assert.All(run.Events, e => Assert.InRange(e.Id, 1, 13));
    }

    [Fact]
    public void The_transition_acts_only_while_the_window_is_open()
    {
        var calls = 0;
        window.Transition(() => calls++);
        Engine.StepSeconds(1.5f);
        Assert.Equal(0, calls);

        window.OnOpen();
        window.Transition(() => calls++);
        Engine.StepSeconds(1.5f);
        Assert.Equal(1, calls);
        Assert.False(window.IsOpen);
    }
}
