/*
 * Tests how the run-event window sends an event id to a detail panel, applies plain events,
 * re-rolls the choices and closes after its transition. The constructor builds a window without a
 * prefab: a table of 13 events, three run events, and three inactive panels in the view's list.
 * Most tests call Excute with an id and a counting callback, then close the panel and check that
 * the callback ran once. The last two tests leave the window aside and check a choice's look and
 * the draw of a replacement unit.
 */
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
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
        // Ids 1 to 13 are the range that the re-roll test later accepts. The two titles differ so
        // that a test can tell which language column was shown.
        RefLevelEventList.Instance.LoadByArray(Enumerable.Range(1, 13)
            .Select(id => (object)new LevelEventData { ID = id, Title = "T" + id, TitlezhCN = "标" + id }).ToArray());
        var run = FightData.Instance;
        // The window works with three choices by index, so the slots are filled here and tests
        // overwrite them in place.
        for (var i = 0; i < 3; i++) run.Events.Add(new FightData.GameEvent { Id = 1 });
        var view = new GameObject("WndEvent").AddComponent<WndEventMono>();
        operation = Panel<Ed_UnitOperation>();
        chest = Panel<Ed_UnitChest>();
        normal = Panel<Ed_Normal>();
        // An empty slot first: the window skips it.
        view.eventDetails.AddRange(new EventDetailBase?[] { null, operation, chest, normal });
        window = WndEvent.Instance;
        window.OnInit(view);
        // Tests start from a closed window; the first half of the transition test depends on it.
        window.OnClose();
    }

    /// <summary>
    /// Left inactive, so a panel found active later was opened by the window.
    /// </summary>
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

    /// <summary>
    /// Ids 2 and 5 belong to the operation panel, 6 and 8 to the chest. Unlike plain events, these
    /// hold the callback back until the panel finishes.
    /// </summary>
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
        // The second close proves that the callback is spent by the first and cannot run twice.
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
        // Event 9 leaves no buff behind, while 10 to 13 each add the buff whose enum value equals
        // the event id.
        Assert.Equal(id == 9 ? Array.Empty<LevelEventType>() : new[] { (LevelEventType)id }, buffs);
        // The callback has already run inside Excute, so closing the plain panel afterwards must
        // not run it again.
        normal.CloseOnFinish();
        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void An_id_no_panel_takes_does_nothing(int id)
    {
        // With an id that no panel takes, the callback is dropped and not run, so a caller must
        // not wait on it.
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

        // The argument is the slot index, not an event id; the window looks up the event in the
        // run and keeps the index in LastEvent.
        window.EventOnClick(1);

        Assert.Equal(day + 1, run.Day);
        Assert.Equal(1, window.LastEvent);
        Assert.False(operation.gameObject.activeSelf || chest.gameObject.activeSelf || normal.gameObject.activeSelf);
    }

    [Fact]
    public void A_finished_panel_re_rolls_the_choices()
    {
        var run = FightData.Instance;
        // Id 0 lies outside the table, so an id from 1 to 13 afterwards proves that the slot was
        // rolled anew.
        for (var i = 0; i < 3; i++) run.Events[i] = new FightData.GameEvent { Id = 0 };
        // A null callback is accepted, and finishing the panel still re-rolls the choices.
        window.Excute(3, null);
        operation.CloseOnFinish();
        Assert.All(run.Events, e => Assert.InRange(e.Id, 1, 13));
    }

    [Fact]
    public void The_transition_acts_only_while_the_window_is_open()
    {
        var calls = 0;
        // The window is closed here, so the action is dropped for good: the final count is 1, not
        // 2, although a second transition runs later.
        window.Transition(() => calls++);
        Engine.StepSeconds(1.5f);
        Assert.Equal(0, calls);

        window.OnOpen();
        window.Transition(() => calls++);
        Engine.StepSeconds(1.5f);
        Assert.Equal(1, calls);
        Assert.False(window.IsOpen);
    }

    /// <summary>
    /// The rows sit on both sides of the boundary: 8 is the last id with the unit look and 9 the
    /// first with the plain one.
    /// </summary>
    public static TheoryData<int, string, string, int> ItemLooks => new()
    {
        { 2, EventItem.UnitBadge, EventItem.UnitBackground, EventItem.UnitEnterText },
        { 8, EventItem.UnitBadge, EventItem.UnitBackground, EventItem.UnitEnterText },
        { 9, EventItem.PlainBadge, EventItem.PlainBackground, EventItem.PlainEnterText },
        { 13, EventItem.PlainBadge, EventItem.PlainBackground, EventItem.PlainEnterText },
    };

    [Theory]
    [MemberData(nameof(ItemLooks))]
    public void A_choice_looks_like_a_unit_event_up_to_id_8_and_plain_from_9(int id, string badge, string background, int enterText)
    {
        // The two button texts differ, so comparing the shown text also proves that the right
        // language id was chosen.
        RefLanguageList.Instance.LoadByArray(new object[]
        {
            new LanguageData { ItemId = EventItem.UnitEnterText, Name = "选择" },
            new LanguageData { ItemId = EventItem.PlainEnterText, Name = "领取" },
        });
        var go = new GameObject("Item");
        var item = go.AddComponent<EventItem>();
        item.imgBackgroud = go.AddComponent<Image>();
        item.imgLite = new GameObject("Lite").AddComponent<Image>();
        item.txtTitle = new GameObject("Title").AddComponent<Text>();
        item.txtEnter = new GameObject("Enter").AddComponent<Text>();

        item.SetData(new FightData.GameEvent { Id = id });

        Assert.Equal(badge, item.imgLite.sprite!.name);
        Assert.Equal(background, item.imgBackgroud.sprite!.name);
        Assert.Equal(RefLanguageList.Instance.Get(enterText), item.txtEnter.text);
        // The title comes from the TitlezhCN column, not from Title.
        Assert.Equal("标" + id, item.txtTitle.text);
        Assert.True(item.IsExpand);
    }

    [Fact]
    public void The_replace_draws_another_unit_that_sells_for_something()
    {
        // Replacing unit 1 leaves two candidates: 1 is the unit itself, 2 costs 0 and 3 costs -1,
        // so 4 and 5 remain.
        RefMonsterList.Instance.LoadByArray(new object[]
        {
            new MonsterData { ID = 1, CastCoin = 3 }, new MonsterData { ID = 2, CastCoin = 0 },
            new MonsterData { ID = 3, CastCoin = -1 }, new MonsterData { ID = 4, CastCoin = 5 },
            new MonsterData { ID = 5, CastCoin = 1 },
        });
        var drawn = new HashSet<int>();
        // Both random sources are seeded on each pass, which makes the 200 draws repeatable, and
        // the many seeds let both candidates come up.
        for (var seed = 1000; seed < 1200; seed++)
        {
            Vendrix.Framework.RandomTool.Seed = seed;
            Vendrix.Engine.Platform.EngineRandom.InitState(seed);
            drawn.Add(Ed_UnitOperation.DrawReplacement(1)!.ID);
        }
        Assert.Equal(new[] { 4, 5 }, drawn.Order());

        // Unit 2 has no price set and so costs 0. With no candidate left the draw returns null,
        // which a caller has to handle.
        RefMonsterList.Instance.LoadByArray(new object[] { new MonsterData { ID = 1, CastCoin = 3 }, new MonsterData { ID = 2 } });
        Assert.Null(Ed_UnitOperation.DrawReplacement(1));
    }
}
