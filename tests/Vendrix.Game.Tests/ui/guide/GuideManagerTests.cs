/*
 * Checks how GuideManager picks, starts, saves and ends tutorial guides. Each test loads rows
 * through Guides, asks for a guide by its large id and steps the engine so the pooled timers can
 * start it; bubbles are then closed by a click, while script steps end by themselves. Results are
 * read from IsGuidingId, from GuideData.PassGuideIds, which records finished guides, and from the
 * start and end events in Heard. A request only takes effect after a few frames, so asserting
 * straight after it sees no guide.
 */
using Vendrix.Battle;
using Vendrix.Data.DevSwitches;
using Vendrix.Data.Profile;
using Vendrix.Engine.Core;
using Vendrix.Framework;
using Vendrix.Map;
using Vendrix.UI.Guide;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Game.Tests.UI.Guide;

public class GuideManagerTests : GuideFixture
{
    /// <summary>
    /// The last field is the id of a text the fixture loads, so the bubble has something to show.
    /// </summary>
    const string Bubble1 = "0_-200|1|190001";

    [Fact]
    public void A_request_only_schedules_the_start_on_game_time()
    {
        Guides(Row(11, 1, GuideType.GuidePaoPaoTalk, Bubble1));
        Manager.TriggerLargeGuide(1, false);
        Assert.False(Manager.IsGuiding);
        // Wall-clock time and paused frames do not start it.
        Clock.Advance(TimeSpan.FromSeconds(5));
        // The fixture ticks the timers with the scaled frame time, which is zero here, so ten
        // frames add nothing to the delay.
        EngineTime.timeScale = 0f;
        Engine.Step(10);
        Assert.False(Manager.IsGuiding);
        EngineTime.timeScale = 1f;
        // One frame of 0.015 s falls short of the delay and two, 0.03 s, reach it, so the start
        // has to come on the second step.
        Engine.Dt = 0.015f;
        Engine.Step();
        Assert.False(Manager.IsGuiding);
        Engine.Step();
        Assert.Equal(1, Manager.IsGuidingId);
    }

    [Fact]
    public void Two_requests_within_the_delay_start_one_guide_once()
    {
        Guides(Row(11, 1, GuideType.GuidePaoPaoTalk, Bubble1), Row(21, 2, GuideType.GuidePaoPaoTalk, Bubble1));
        Manager.TriggerLargeGuide(1, false);
        Manager.TriggerLargeGuide(2, false);
        // Both starts fall due within these frames. The first wins, and the second is dropped
        // because a guide is already running and its row is not code-triggered.
        Engine.Step(3);
        Assert.Equal(1, Manager.IsGuidingId);
        Assert.Equal(new[] { "start" }, Heard);
        Assert.Contains(Analytics, a => a == "引导{引导名称=,GuideId=11}");
        Assert.DoesNotContain(Analytics, a => a.Contains("GuideId=21"));
    }

    [Fact]
    public void A_code_triggered_guide_asked_for_while_another_runs_starts_once_that_one_ends()
    {
        // The stage entry asks for the army overview's bubble and the placement guide together; the start button
        // waits for the second, so losing it would leave the battle unable to start.
        Guides(Row(11, 1, GuideType.GuidePaoPaoTalk, Bubble1, save: 1, codeTrigger: 1),
            Row(21, 2, GuideType.GuidePaoPaoTalk, Bubble1, save: 1, codeTrigger: 1),
            Row(31, 3, GuideType.GuidePaoPaoTalk, Bubble1));
        Manager.TriggerLargeGuide(1, false);
        Manager.TriggerLargeGuide(2, false);
        // Guide 3 differs from guide 2 in having no code trigger, which is what decides between
        // being kept and being dropped.
        Manager.TriggerLargeGuide(3, false);
        Engine.Step(3);
        Assert.Equal(1, Manager.IsGuidingId);
        CloseBubble();
        Engine.StepSeconds(1f);
        Assert.Equal(2, Manager.IsGuidingId);
        CloseBubble();
        Engine.StepSeconds(1f);
        // A guide of the home page's own order is not kept for later: the page asks again when it opens.
        Assert.False(Manager.IsGuiding);
        Assert.Equal(new[] { 1, 2 }, GuideData.Instance.PassGuideIds);
    }

    [Fact]
    public void A_guide_of_script_steps_ends_inside_its_first_steps_start()
    {
        // Script steps finish as they start, so each end starts the next step while the first
        // start is still on the call stack. The manager must cope with its list changing under it.
        Guides(Row(11, 1, GuideType.GuideScript, "1"), Row(12, 1, GuideType.GuideScript, "2"), Row(13, 1, GuideType.GuideScript, "1"));
        GuideStartsAndEndsWithin(() => Run(1));
        Assert.True(GameControl.Instance.BanMapOperating);
        // No row here has Save set, so it is the end of the whole guide that records it.
        Assert.Equal(new[] { 1 }, GuideData.Instance.PassGuideIds);
        Assert.Equal(new[] { "start", "end" }, Heard);
    }

    /// <summary>
    /// Shows only that nothing is left running, which would also hold if the guide had never begun.
    /// Callers therefore check an effect of its last step too.
    /// </summary>
    void GuideStartsAndEndsWithin(Action act)
    {
        act();
        Assert.False(Manager.IsGuiding);
        Assert.Empty(Manager.curGuides);
    }

    public static TheoryData<string, int[], int> NextGuides => new()
    {
        // rows: (large id, battle, code) per guide; passed ids; expected next
        { "1:0:0,2:0:0", new[] { 1 }, 2 },
        { "1:1:0,2:0:1,3:0:0", Array.Empty<int>(), 3 },
        { "1:0:0,2:0:0", new[] { 1, 2 }, 0 },
        { "5:0:0,4:0:0", Array.Empty<int>(), 5 },
    };

    /// <summary>
    /// In the second case guide 1 is a battle guide and guide 2 code-triggered, which leaves 3.
    /// When every guide is passed the answer is 0. The last case returns 5 before 4, so table order
    /// decides and not the smaller id.
    /// </summary>
    [Theory]
    [MemberData(nameof(NextGuides))]
    public void The_next_guide_skips_battle_passed_and_code_triggered_guides(string guides, int[] passed, int next)
    {
        var rows = guides.Split(',').Select((g, i) =>
        {
            var p = g.Split(':').Select(int.Parse).ToArray();
            return Row(100 + i, p[0], GuideType.GuideScript, "0", battle: p[1], codeTrigger: p[2]);
        });
        Guides(rows.ToArray());
        GuideData.Instance.PassGuideIds.AddRange(passed);
        Assert.Equal(next, Manager.GetNextLargeId());
    }

    [Fact]
    public void A_step_with_Save_1_saves_before_the_guide_ends_and_the_end_asks_for_the_next_guide()
    {
        Guides(Row(11, 1, GuideType.GuidePaoPaoTalk, Bubble1, save: 1), Row(12, 1, GuideType.GuidePaoPaoTalk, Bubble1, triggerNext: 1),
            Row(21, 2, GuideType.GuidePaoPaoTalk, Bubble1, passCondition: 1), Row(31, 3, GuideType.GuideScript, "1", codeTrigger: 1));
        Run(1);
        CloseBubble();
        Assert.Equal(1, Manager.IsGuidingId);
        // Guide 1 still has its second step to go, yet its id is already recorded and stored. A
        // player who quits now will not see it again.
        Assert.Equal(new[] { 1 }, GuideData.Instance.PassGuideIds);
        Assert.Contains("\"PassGuideIds\":[1]", Stored("GuideData").Replace(" ", ""));
        CloseBubble();
        Engine.Step(3);
        // Guide 2 requires guide 1 to be passed, which the early save has already met. No test
        // code asks for it: the triggerNext flag of step 12 does.
        Assert.Equal(2, Manager.IsGuidingId);
        Assert.Equal(new[] { "start", "end", "start" }, Heard);
    }

    [Fact]
    public void An_end_from_a_step_that_is_not_current_changes_nothing()
    {
        Guides(Row(11, 1, GuideType.GuidePaoPaoTalk, Bubble1, save: 1), Row(12, 1, GuideType.GuidePaoPaoTalk, Bubble1));
        Run(1);
        // This step comes from the same row as the running one, so ids match and only the object
        // differs. The manager must compare the steps themselves; row 11 also has Save set, so a
        // wrong match would show up in PassGuideIds.
        var stranger = Manager.CreateGuide(11);
        Manager.OnEndOneGuide(stranger);
        Assert.Equal(11, Manager.CurGuide!.ConfigData.Id);
        Assert.Single(Manager.curGuides);
        Assert.Empty(GuideData.Instance.PassGuideIds);
        Assert.Contains(Log.Captured, l => l.Level == LogLevel.Error && l.Text.Contains("出错，结束的引导与当前引导不匹配"));
    }

    [Fact]
    public void A_guide_waits_for_its_pass_condition_and_guide_601_for_the_go_to_war_panel()
    {
        Guides(Row(21, 2, GuideType.GuidePaoPaoTalk, Bubble1, passCondition: 1), Row(11, 1, GuideType.GuideScript, "0"),
            Row(6011, 601, GuideType.GuidePaoPaoTalk, Bubble1));
        // Guide 1 has not been passed, so the request is refused with a log line and no guide
        // starts.
        Run(2);
        Assert.False(Manager.IsGuiding);
        Assert.Contains(Log.Captured, l => l.Text.Contains("上个引导还没结束不能进入下个引导"));
        Run(601);
        Assert.False(Manager.IsGuiding);
        MapRoleData.Instance.HasPopGoToWarPanel = true;
        // The guide has to be asked for again, since a refused request is not kept until the panel
        // flag changes.
        Run(601);
        Assert.Equal(601, Manager.IsGuidingId);
    }

    [Fact]
    public void With_the_switch_off_nothing_starts_or_saves_and_every_id_is_passed()
    {
        Guides(Row(11, 1, GuideType.GuideScript, "1", save: 1));
        GameConfig.Instance.引导开关 = false;
        // Even a forced request is held back by the switch.
        Run(1, force: true);
        Manager.SaveLargeGuide(1);
        Assert.False(GameControl.Instance.BanMapOperating);
        Assert.Empty(GuideData.Instance.PassGuideIds);
        Assert.Equal("<absent>", Stored("GuideData"));
        // With the switch off the answer does not depend on the table: 123456 has no row at all.
        Assert.All(new[] { 1, 401, 123456 }, id => Assert.True(Manager.PassedLargeGuide(id)));
        GameConfig.Instance.引导开关 = true;
        Assert.False(Manager.PassedLargeGuide(1));
        // Guide 401 is neither in this table nor among the passed ids and still counts as passed,
        // while guide 1 has a row and does not.
        Assert.True(Manager.PassedLargeGuide(401));
    }

    /// <summary>
    /// The rows cover a marker no button carries, a flag id that is not a number, empty parameters,
    /// and step types given as None or as a bare 9.
    /// </summary>
    public static TheoryData<string> StepsThatCannotStart => new()
    {
        Row(11, 1, GuideType.GuideButton, "777|1|GuideFinger|0.1|1"),
        Row(11, 1, GuideType.GuideButton, "103|x"),
        Row(11, 1, GuideType.GuideGridClick, ""),
        Row(11, 1, GuideType.None, ""),
        Row(11, 1, GuideType.GuidePlot, ""),
        Row(11, 1, (GuideType)9, ""),
    };

    [Theory]
    [MemberData(nameof(StepsThatCannotStart))]
    public void A_step_that_cannot_start_ends_and_the_guide_goes_on(string row)
    {
        // The script step behind the bad one sets BanMapOperating, which proves the guide moved on
        // instead of being dropped.
        Guides(row, Row(12, 1, GuideType.GuideScript, "1"));
        GuideStartsAndEndsWithin(() => Run(1));
        Assert.True(GameControl.Instance.BanMapOperating);
        Assert.False(Mask.gameObject.activeSelf);
        Assert.Equal(new[] { 1 }, GuideData.Instance.PassGuideIds);
    }
}
