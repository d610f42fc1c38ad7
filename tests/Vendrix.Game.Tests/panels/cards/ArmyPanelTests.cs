/*
 * Tests the army overview panel on its own, over cards put straight into the run's team and bag
 * lists. Panel builds and initialises the prefab, and OnOpen, Refresh or RefreshByResult then
 * turns the lists into a strip of widgets, so cards have to be added before those calls. Strip
 * writes the widgets as one line of text, which lets order, identity and stars be compared at
 * once. Time only passes through Tick or the engine's step calls, so a test can look at the panel
 * just before and just after a callback is due. The map ban in GameControl is shared state that
 * follows the panel being open.
 */
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Panels;

namespace Vendrix.Game.Tests.Panels.Cards;

/// <summary>The army overview over a small run: strip order, opening and closing, the map ban, and the card animations.</summary>
public sealed class ArmyPanelTests : CardFixture
{
    /// <summary>
    /// Returns the panel initialised but not yet opened. The first argument of Init is the scale
    /// that the card widgets get.
    /// </summary>
    AllAliveCardPanel Panel()
    {
        var panel = Place("Prefab/UI/AllAliveCardPanel2").GetComponent<AllAliveCardPanel>()!;
        panel.Init(0.8f, 100f);
        return panel;
    }

    /// <summary>
    /// Adds to the shared FightData instance, not to the panel, so the card appears only with the
    /// next refresh or opening.
    /// </summary>
    static FightUnit Team(int id, int star, int uid)
    {
        var card = Card(id, star, uid: uid);
        FightData.Instance.Units.Add(card);
        return card;
    }

    static FightUnit Bag(int id, int star, int uid)
    {
        var card = Card(id, star, uid: uid);
        FightData.Instance.UnitBag.Add(card);
        return card;
    }

    /// <summary>
    /// Each widget is written as uid:id*star, from left to right: 3:10001*1 is the card with uid 3,
    /// id 10001 and one star.
    /// </summary>
    static string Strip(AllAliveCardPanel panel) => string.Join(" ", panel.items.Select(i => i.Unit!.uid + ":" + i.Unit.Id + "*" + i.Unit.Star));

    [Fact]
    public void The_strip_shows_team_cards_then_bag_cards_and_a_second_refresh_makes_no_widget()
    {
        // Bag and team cards are added in turn, so the expected text holds only if the panel puts
        // the team first and does not follow the order of adding.
        Bag(10001, 1, 3);
        Team(1, 2, 1);
        Bag(2, 1, 4);
        Team(2, 1, 2);
        var panel = Panel();
        panel.Refresh();
        Assert.Equal("1:1*2 2:2*1 3:10001*1 4:2*1", Strip(panel));
        Assert.IsType<CardItemSkill2>(panel.items[2]);
        Assert.Equal(0.8f, panel.items[0].Root!.transform.localScale.x);
        // Inactive widgets are counted too, so a second set hidden behind the first would be
        // noticed. An equal count means the refresh reused what was there.
        var made = panel.GetComponentsInChildren<BaseEasyCardItem>(true).Length;
        panel.Refresh();
        Assert.Equal(made, panel.GetComponentsInChildren<BaseEasyCardItem>(true).Length);
    }

    [Fact]
    public void Opening_runs_its_callback_once_at_the_open_time_and_the_close_button_waits_for_it()
    {
        Team(1, 1, 1);
        var panel = Panel();
        var opened = 0;
        panel.OnOpen(() => opened++, "", null, true, false);
        Assert.True(GameControl.Instance.BanMapOperating);
        Tick(300);
        Assert.Equal(0, opened);
        // Before the open time is reached a click on the close button has no effect. By 450 the
        // callback has run, and the 500 after that must not run it again.
        Click(panel.CloseBtn!.transform);
        Assert.True(panel.gameObject.activeSelf);
        Tick(150);
        Assert.Equal(1, opened);
        Tick(500);
        Assert.Equal(1, opened);

        // The panel sets the ban anew while it is open, so one frame brings it back after
        // something else has cleared it.
        GameControl.Instance.BanMapOperating = false;
        Engine.Step();
        Assert.True(GameControl.Instance.BanMapOperating);
        Click(panel.CloseBtn.transform);
        Assert.False(panel.gameObject.activeSelf);
        Assert.False(GameControl.Instance.BanMapOperating);
        Assert.Empty(panel.items);
    }

    [Fact]
    public void Timers_wait_while_the_panel_is_hidden()
    {
        var panel = Panel();
        var opened = 0;
        panel.OnOpen(() => opened++, "", null, true, false);
        panel.gameObject.SetActive(false);
        // A longer wait than the later one, yet nothing is called, because hidden time does not
        // count. Once shown, the panel needs 500 at most.
        Tick(600);
        Assert.Equal(0, opened);
        panel.gameObject.SetActive(true);
        Tick(500);
        Assert.Equal(1, opened);
    }

    [Theory]
    [InlineData(0f, "callback shown")]
    [InlineData(0.5f, "callback hidden")]
    public void Closing_calls_back_before_hiding_without_a_fade_and_after_it_with_one_and_empties_the_strip_at_once(float fade, string expected)
    {
        Team(1, 1, 1);
        var panel = Panel();
        panel.OnOpen(null, "", null, true, false);
        var seen = "";
        // The callback notes whether the panel is still active at the moment of the call, which
        // tells calling before hiding from calling after it.
        panel.OnClose(fade, () => seen = "callback " + (panel.gameObject.activeSelf ? "shown" : "hidden"));
        Assert.Empty(panel.items);
        Assert.False(GameControl.Instance.BanMapOperating);
        if (fade > 0f)
        {
            // During the fade the panel is still active and gets its frame, but it must not set
            // the ban again.
            Engine.Step();
            Assert.False(GameControl.Instance.BanMapOperating);
            // Goes past the fade of 0.5 seconds, so both the callback and the hiding are done.
            Engine.StepSeconds(0.6f);
        }
        Assert.Equal(expected, seen);
        Assert.False(panel.gameObject.activeSelf);
    }

    [Fact]
    public void Choose_mode_shakes_the_cards_titles_the_strip_and_has_no_close_button()
    {
        Team(1, 1, 1);
        var panel = Panel();
        object? picked = null;
        // The last two arguments make the difference: false and true give choose mode without a
        // close button, true and false give the plain view that can be closed.
        panel.OnOpen(null, "Pick one", p => picked = p, false, true);
        Assert.False(panel.CloseBtn!.activeSelf);
        Assert.True(panel.TxtOperateTitle!.gameObject.activeSelf);
        Assert.Equal("Pick one", panel.TxtOperateTitle.text);
        Assert.Equal(AllAliveCardPanel.ChoosePadding, panel.Grid!.padding.top);
        Assert.Equal(-BaseEasyCardItem.ShakeAngle, Signed(panel.items[0].transform.localEulerAngles.z), 3);
        Engine.Step(2);
        Click(panel.items[0].click!.transform);
        Assert.Same(panel.items[0], picked);

        // Opening again in the plain view has to undo what choose mode changed, the padding and
        // the title, since the same panel is reused.
        panel.OnOpen(null, "", null, true, false);
        Assert.Equal(AllAliveCardPanel.ViewPadding, panel.Grid.padding.top);
        Assert.False(panel.TxtOperateTitle.gameObject.activeSelf);
    }

    /// <summary>
    /// Euler angles are read back between 0 and 360, so a small turn to the negative side appears
    /// as a large number: 350 becomes -10.
    /// </summary>
    static float Signed(float angle) => angle > 180f ? angle - 360f : angle;

    /// <summary>
    /// When three cards are listed, the one-star card with id 1 leaves at once, and the two-star
    /// card with the same id turns into uid 9 at the redraw. The two rows of result 3 show that the
    /// star decides this and not the position. Result 5 changes nothing.
    /// </summary>
    public static TheoryData<int, int, string, string, string> Results => new()
    {
        // result, final star, strip before, strip right after the call, strip after the redraw
        { 1, 2, "1:1*1 2:2*1", "1:1*1 2:2*1", "9:1*2 2:2*1" },
        { 2, 2, "2:2*1 1:1*1", "2:2*1 1:1*1", "2:2*1 9:1*2" },
        { 1, 3, "1:1*2 2:2*1 3:1*1", "1:1*2 2:2*1", "9:1*3 2:2*1" },
        { 2, 3, "3:1*1 2:2*1 1:1*2", "2:2*1 1:1*2", "2:2*1 9:1*3" },
        { 3, 3, "1:1*1 4:1*2 2:2*1", "4:1*2 2:2*1", "9:1*3 2:2*1" },
        { 3, 3, "1:1*2 4:1*1 2:2*1", "1:1*2 2:2*1", "9:1*3 2:2*1" },
        { 4, 3, "4:1*1 1:1*2 2:2*1", "1:1*2 2:2*1", "9:1*3 2:2*1" },
        { 5, 3, "1:1*2 2:2*1", "1:1*2 2:2*1", "1:1*2 2:2*1" },
    };

    [Theory, MemberData(nameof(Results))]
    public void A_combined_card_removes_what_it_consumed_and_upgrades_the_card_it_became(int result, int star, string before, string now, string after)
    {
        var panel = Panel();
        foreach (var part in before.Split(' '))
        {
            // Cuts one entry into its numbers: 4:1*2 gives uid 4, id 1 and two stars. The cards
            // enter the bag in the order of the text.
            var uid = int.Parse(part[..part.IndexOf(':')]);
            var id = int.Parse(part[(part.IndexOf(':') + 1)..part.IndexOf('*')]);
            Bag(id, int.Parse(part[(part.IndexOf('*') + 1)..]), uid);
        }
        panel.OnOpen(null, "", null, true, false);
        // None of the starting cards has uid 9, so the final strip shows which widget took over
        // the new card.
        var changed = Card(1, star, uid: 9);
        panel.RefreshByResult(result, changed);
        // Consumed cards are gone right after the call, while the upgrade appears only when the
        // wait below is over.
        Assert.Equal(now, Strip(panel));
        Tick(1200);
        Assert.Equal(after, Strip(panel));
    }

    [Fact]
    public void A_new_card_is_refreshed_in_and_flies_from_the_tapped_point_for_the_card_scale()
    {
        var panel = Panel();
        panel.OnOpen(null, "", null, true, false);
        // The card joins the bag after the opening, so the strip lacks it until the refresh by
        // result 0.
        var card = Bag(1, 1, 7);
        GameModel.Instance.ClickModelPos = new Vector3(100f, 200f, 0f);
        panel.RefreshByResult(0, card);
        var item = panel.FindItemByUId(7)!;
        // The widget already holds its place in the strip but is hidden until the flight starts.
        // It then stands away from its rest position and reaches zero at the end.
        Assert.False(item.Offset!.activeSelf);
        Tick(120);
        Assert.True(item.Offset.activeSelf);
        Assert.NotEqual(Vector3.zero, item.Root!.transform.localPosition);
        Engine.StepSeconds(0.85f);
        Assert.Equal(Vector3.zero, item.Root.transform.localPosition);
    }

    [Fact]
    public void Effects_call_back_after_their_time_even_with_no_widget_and_an_unknown_card_does_not_block_closing()
    {
        var panel = Panel();
        panel.OnOpen(null, "", null, true, false);
        // Gets past the opening first, as the close button waits for that as well and would hide
        // what the effect does.
        Tick(500);
        var done = new List<string>();
        panel.OnAliveCardLoseHp(() => done.Add("all"));
        Tick(600);
        Assert.Empty(done);
        Tick(150);
        Assert.Equal(new[] { "all" }, done);

        // No widget has uid 42, so there is nothing to play on. The timer must still run, because
        // the callback and the release of the close button depend on it.
        panel.OnAliveCardFire(42, () => done.Add("one"));
        Assert.True(panel.playingFx);
        Click(panel.CloseBtn!.transform);
        Assert.True(panel.gameObject.activeSelf);
        Tick(750);
        Assert.Equal(new[] { "all", "one" }, done);
        Click(panel.CloseBtn.transform);
        Assert.False(panel.gameObject.activeSelf);
    }

    [Fact]
    public void The_one_card_heal_plays_on_that_card_and_ends_at_its_middle()
    {
        Team(1, 1, 1);
        Team(2, 1, 2);
        var panel = Panel();
        panel.OnOpen(null, "", null, true, false);
        var done = 0;
        panel.OnAliveCardFire(2, () => done++);
        // The number passed is a uid, not an index: uid 2 is the second widget, so the first one
        // gets no effect.
        Assert.Null(panel.items[0].fireFx);
        Assert.Equal(AllAliveCardPanel.HealFx, panel.items[1].fireFxPath);
        Tick(750);
        Assert.Equal(1, done);
        Assert.False(panel.playingFx);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hero_waits_while_the_panel_is_open_and_afterwards_walks_as_before(bool pausedBefore)
    {
        // The panel finds its hero through the map manager, so both objects are built before it
        // opens.
        var map = new GameObject("MapManager").AddComponent<Vendrix.Map.MapManager>();
        var hero = new GameObject("MapRole").AddComponent<Vendrix.Map.BaseMapRole>();
        map.MapRoleCtrl.Role = hero;
        hero.IsPause = pausedBefore;
        var panel = Panel();
        panel.OnOpen(null, "", null, true, false);
        Assert.True(hero.IsPause);
        panel.OnClose(0f, null);
        // Closing restores the earlier pause value instead of clearing it, so a hero that was
        // already paused stays so.
        Assert.Equal(pausedBefore, hero.IsPause);
        Assert.Equal(AllAliveCardPanel.CloseGuide, Vendrix.UI.Guide.GuideManager.Instance.LastTriggered);
    }
}
