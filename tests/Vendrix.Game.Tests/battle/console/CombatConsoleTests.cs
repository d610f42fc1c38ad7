/*
 * Builds a bare console out of plain objects, fills the bag and the skill rows, and then checks
 * what the bar shows, whom auto-casting aims at, and how the toggle, countdown, level label and
 * quit event behave. A typical test registers rows and fighters first, then sets the bag, builds
 * the console and calls EnableSkill, because that call reads the rows and the bag to fill the bar.
 * Auto bundles the last steps and lets just over half a second pass, enough for one cast. The
 * console and grid fields are set by Console(), so helpers that read them work only after it. The
 * bag, battle mode and game model are shared singletons.
 */
using Vendrix.Assets.Art;
using Vendrix.Assets.Templates.Skills;
using Vendrix.Battle;
using Vendrix.Data.Cards;
using Vendrix.Data.DevSwitches;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Storage;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Game.Tests.Skills.Buttons;
using Vendrix.Map;
using Vendrix.Skills.Buttons;
using Vendrix.Skills.Parts;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Game.Tests.Battle.Console;

/// <summary>The battle console over a running battle: its bar filled from the bag, auto-casting, toggle, countdown and quit.</summary>
public class CombatConsoleTests : MasterSkillFixture
{
    const string Strike = """{"ID":1001,"Damage":10,"SkillRange":2,"CD":1,"Quality":2,"SkillTargetType":"Enemy"}""";

    CombatConsole console = null!;
    Transform grid = null!;

    /// <summary>
    /// The root stays inactive while its references are wired and is activated last, so the
    /// component is not active with half of its fields unset. The templates argument sets how many
    /// buttons the grid holds beforehand; a test picks fewer than it has skills to make the bar
    /// grow. The imgLevel field is left unset, and the day change test adds it itself.
    /// </summary>
    CombatConsole Console(int templates = 4)
    {
        var root = new GameObject("Console", typeof(RectTransform));
        root.SetActive(false);
        console = root.AddComponent<CombatConsole>();
        var bottom = new GameObject("Bottom", typeof(RectTransform)).GetComponent<RectTransform>()!;
        bottom.SetParent(root.transform, false);
        bottom.sizeDelta = new Vector2(540f, 240f);
        var bar = new GameObject("Bar", typeof(RectTransform)).transform;
        bar.SetParent(bottom, false);
        grid = new GameObject("Grid", typeof(RectTransform)).transform;
        grid.SetParent(bar, false);
        // The buttons start inactive, so whatever Shown() returns was switched on by the console.
        for (var i = 0; i < templates; i++)
        {
            var button = MasterSkillTemplates.Button();
            button.transform.SetParent(grid, false);
            button.gameObject.SetActive(false);
        }
        console.goBottom = bottom;
        console.gridSkill = grid;
        console.CheckActiveObj = Half(root, "On");
        console.CheckHideObj = Half(root, "Off");
        console.toggleSkill = new GameObject("Toggle", typeof(RectTransform)).GetComponent<RectTransform>();
        console.toggleSkill!.SetParent(root.transform, false);
        console.toggleSkill.localPosition = new Vector3(200f, 300f, 0f);
        console.TxtDaoJiShi = new GameObject("Countdown", typeof(RectTransform)).AddComponent<Text>();
        console.txtLevel = new GameObject("Level", typeof(RectTransform)).AddComponent<Text>();
        root.SetActive(true);
        return console;
    }

    static RectTransform Half(GameObject root, string name)
    {
        var half = new GameObject(name, typeof(RectTransform), typeof(Button)).GetComponent<RectTransform>()!;
        half.SetParent(root.transform, false);
        return half;
    }

    /// <summary>The bag's skill cards, in order.</summary>
    static void Bag(params int[] skills)
    {
        var bag = FightData.Instance.UnitBag;
        // Clearing first lets a test call Bag again to replace the earlier cards.
        bag.Clear();
        // A monster card leads the bag, so the bar has to pick by card type. Bag() without ids
        // therefore still leaves one unit, and the bar must stay empty all the same.
        bag.Add(new FightUnit(1, 1, 1, CardType.Monster));
        foreach (var id in skills) bag.Add(new FightUnit(id, 1, 1, CardType.Skill));
    }

    /// <summary>
    /// Unused buttons stay in skillButtons but inactive, so the filter is needed: the first test
    /// has six buttons and shows four.
    /// </summary>
    List<SkillButtonBase> Shown() => console.skillButtons.Where(b => b.gameObject.activeSelf).ToList();

    /// <summary>
    /// The bag lists 10006 before 10005, against id order, so the expected sequence can come only
    /// from the bag. The switch then appends 10007 and 10012 without repeating the two already
    /// there, and the Strike row, 1001, is left out.
    /// </summary>
    [Fact]
    public void The_bar_holds_the_bag_skill_cards_in_order_then_with_the_switch_every_other_master_skill_and_skips_a_card_without_row()
    {
        Rows(Strike, Nova, Spring, Sanctuary, Cloud);
        // Gives 10005 a card record at level 4. The other shown skills have no such record here
        // and fall back to their row's InitialLevel, which the level assertion compares.
        CardData.Instance.Data.Add(new CardData.Info(10005, 4, 0));
        GameConfig.Instance.战斗技能卡牌全开启 = true;
        // No row exists for 10099, so it takes no button and logs one error, while 10005 after it
        // still gets its place.
        Bag(10006, 10099, 10005);
        Console(templates: 6).EnableSkill(true);

        Assert.Equal(new[] { 10006, 10005, 10007, 10012 }, Shown().Select(b => b.skillID));
        var initial = Vendrix.Data.Tables.RefSkillConfigList.Instance.Get(10006)!.InitialLevel;
        Assert.Equal(new[] { initial, 4, initial, initial }, Shown().Select(b => b.Lv));
        Assert.Equal(6, console.skillButtons.Count);
        // The runtime's skill list must match the shown buttons in content and order.
        Assert.Equal(new[] { 10006, 10005, 10007, 10012 }, Mode.MasterSkillComs!.allSkillData.Select(d => d.SkillConfig.ID));
        Assert.Equal(1, ErrorsContaining("10099"));
    }

    /// <summary>A row with its own icon on the bar's atlas.</summary>
    static string WithIcon(string row, string icon) => row.Replace("{", "{\"Icon\":\"" + icon + "\",", StringComparison.Ordinal);

    [Fact]
    public void Opening_the_stage_paints_every_icon_the_bar_will_show_so_filling_it_paints_none()
    {
        // WithIcon inserts the icon after every opening brace, so it suits only flat rows with a
        // single object.
        Rows(WithIcon(Nova, "Skill_Nova"), WithIcon(Spring, "Skill_Spring"), WithIcon(Sanctuary, "Skill_Sanctuary"), WithIcon(Cloud, "Skill_Cloud"));
        GameConfig.Instance.战斗技能卡牌全开启 = true;
        Bag(10006, 10005);
        Console(templates: 6);
        var painted = new List<string>();
        // The replacement resolver writes down each requested name but still returns the usual
        // emblem, so the buttons get real sprites while the paints are counted.
        SpritePainters.RegisterResolver(SkillButtonBase.IconAtlas, name =>
        {
            painted.Add(name);
            return Emblems.For(name);
        });
        try
        {
            console.PaintSkillIcons();
            // Names come in bar order, bag cards first and then the ones the switch adds, each
            // icon name carrying the suffix _R.
            Assert.Equal(new[] { "Skill_Spring_R", "Skill_Nova_R", "Skill_Sanctuary_R", "Skill_Cloud_R" }, painted);

            // Emptying the list separates the two phases: anything in it afterwards was painted by
            // EnableSkill, which must find the sprites ready.
            painted.Clear();
            console.EnableSkill(true);
            Assert.Equal(4, Shown().Count);
            Assert.Empty(painted);
            Assert.All(Shown(), b => Assert.NotNull(b.imgIcon!.sprite));
        }
        finally
        {
            // Runs even when an assertion fails, so the recording resolver does not stay
            // registered after this test.
            SpritePainters.RegisterResolver(SkillButtonBase.IconAtlas, Emblems.For);
        }
    }

    /// <summary>
    /// The switch is not set here, so the four rows alone must bring up no button. The second half
    /// refills the same console: three cards over two templates need one more button, which raises
    /// the grid's child count to 3.
    /// </summary>
    [Fact]
    public void A_bag_without_skill_cards_shows_no_button_and_a_runtime_without_skills_and_a_long_bag_copies_the_first_button()
    {
        Rows(Nova, Spring, Sanctuary, Cloud);
        Bag();
        Console(templates: 2).EnableSkill(true);
        Assert.Empty(Shown());
        Assert.Empty(Mode.MasterSkillComs!.allSkillData);

        Bag(10005, 10006, 10007);
        console.EnableSkill(true);
        Assert.Equal(3, Shown().Count);
        Assert.Equal(3, grid.childCount);
    }

    /// <summary>The point the console's last cast of <paramref name="id"/> aimed at.</summary>
    Vector3 CastAt(int id)
    {
        // Reads the aim from the first effect part of the first normal skill. It needs an entity
        // of that skill still running; without one the lookup fails here instead of returning a
        // default point.
        var entity = Mode.MasterSkillComs!.GetRunningEntity(id)!;
        return entity.skillNormalList[0].skillPartBases.OfType<SkillPart_CreateFx>().First().tarPos;
    }

    /// <summary>
    /// Rows and fighters must be in place before this call. Casts come half a second apart, so 0.55
    /// s leaves room for the first one and ends well before a second is due at about 1 s.
    /// </summary>
    void Auto(params int[] skills)
    {
        Bag(skills);
        Console().EnableSkill(true);
        console.CheckClick(true, false);
        Engine.StepSeconds(0.55f);
    }

    /// <summary>
    /// The refused skill has the first button. The nova's single cast within the same 0.55 s shows
    /// that a refusal costs no extra half second of waiting.
    /// </summary>
    [Fact]
    public void A_player_skill_refused_by_every_candidate_is_skipped_and_the_scan_goes_on_to_the_next_button()
    {
        Rows(Sanctuary, Nova);
        Fighter("hale", UnitType.Player, new Vector3(-3f, 0f, 0f));
        var enemy = Fighter("enemy", UnitType.Enemy, new Vector3(4f, 0f, 1f));
        Auto(10007, 10005);

        Assert.Equal(0, Casts(10007));
        Assert.Equal(1, Casts(10005));
        Assert.Equal(enemy.transform.position, CastAt(10005));
    }

    /// <summary>
    /// The enemy stands where the nova could reach it in the previous test, so the first button
    /// alone holds the scan back. The extra 2 s rule out a cast that is merely late.
    /// </summary>
    [Fact]
    public void A_button_targeting_neither_side_ends_the_scan_even_when_a_later_one_could_cast()
    {
        Rows(Cloud, Nova);
        Fighter("enemy", UnitType.Enemy, new Vector3(4f, 0f, 1f));
        Auto(10012, 10005);
        Engine.StepSeconds(2f);

        Assert.Empty(Mode.MasterSkillComs!.RunningEntityList);
    }

    /// <summary>
    /// In the first row the neighbours at (1, 0) and (0, 1.5) lie within 3 of the origin, while (8,
    /// 0) is at least 7 away from the rest and adds nothing. The aim is halfway from (0, 0) to (0,
    /// 1.5), which is (0, 0.75). In the last row the third unit shares the first one's place, so
    /// the partner remains (2, 0) and the aim is (1, 0).
    /// </summary>
    public static TheoryData<float[], float[]> Crowds => new()
    {
        // enemy places (x, z pairs, in list order) -> aim point (x, z); the nova reaches 3
        // three mutually close: each counts 2, the first wins, aimed at the middle of it and its last neighbour
        { new[] { 0f, 0f, 1f, 0f, 0f, 1.5f, 8f, 0f }, new[] { 0f, 0.75f } },
        // a lone unit: counts 1, cast at its own place
        { new[] { 6f, 2f }, new[] { 6f, 2f } },
        // one neighbour counts 1 as well: the first unit wins the tie, aimed between the two
        { new[] { 0f, 0f, 2f, 0f }, new[] { 1f, 0f } },
        // a lone first unit ties with a pair (none or one neighbour both count 1) and wins as the first
        { new[] { -8f, 0f, 4f, 0f, 6f, 0f }, new[] { -8f, 0f } },
        // a unit at the same place counts toward the crowd but is never the aim partner
        { new[] { 0f, 0f, 2f, 0f, 0f, 0f }, new[] { 1f, 0f } },
    };

    [Theory, MemberData(nameof(Crowds))]
    public void Auto_casting_aims_at_the_biggest_crowd(float[] places, float[] aim)
    {
        Rows(Nova);
        // Two numbers make one enemy, so the names run e0, e2, e4. Creation order matters, since
        // the first unit wins a tie.
        for (var i = 0; i < places.Length; i += 2) Fighter("e" + i, UnitType.Enemy, new Vector3(places[i], 0f, places[i + 1]));
        Auto(10005);

        var at = CastAt(10005);
        Assert.Equal(aim[0], at.x, 3);
        Assert.Equal(aim[1], at.z, 3);
    }

    /// <summary>
    /// Three seconds in the Ready state give no cast and must not count toward the wait either: the
    /// first cast still comes half a second after Running begins.
    /// </summary>
    [Fact]
    public void Casts_come_half_a_second_apart_from_the_start_of_running_and_never_at_speed_0()
    {
        Rows(Nova, """{"ID":10008,"Quality":3,"Damage":45,"SkillRange":2.5,"CD":12,"SkillTargetType":"ComputerAll","SkillAttackObjName":"Fx_Whirlwind"}""");
        Fighter("enemy", UnitType.Enemy, new Vector3(2f, 0f, 0f));
        Mode.battleState = BattleState.Ready;
        Bag(10005, 10008);
        Console().EnableSkill(true);
        console.CheckClick(true, false);
        Engine.StepSeconds(3f);
        Assert.Equal(0, GameModel.Instance.SkillTriggerCount);

        Mode.battleState = BattleState.Running;
        var first = FramesUntil(() => GameModel.Instance.SkillTriggerCount == 1) * Dt;
        var second = FramesUntil(() => GameModel.Instance.SkillTriggerCount == 2) * Dt;
        // The upper bound allows two frames of delay plus a little for float rounding.
        Assert.InRange(first, 0.5f, 0.5f + 2 * Dt + 0.001f);
        Assert.InRange(second, 0.5f, 0.5f + 2 * Dt + 0.001f);

        // With the cooldowns cleared, a time scale of 0 is the one thing left that can hold the
        // casts back.
        foreach (var button in console.skillButtons) button.cdCounter = 0f;
        EngineTime.timeScale = 0f;
        Engine.Step(200);
        Assert.Equal(2, GameModel.Instance.SkillTriggerCount);
    }

    /// <summary>
    /// Auto mode starts off, so the click lands on the Off half. The 0.7 s let the slide finish
    /// before the positions are read; the On half ends at 0 and the Off half at ToggleOff.
    /// </summary>
    [Fact]
    public void The_toggle_saves_auto_mode_in_the_hero_record_and_slides_its_halves()
    {
        Rows(Nova);
        Console();
        Assert.False(console.isOn);
        console.CheckHideObj!.GetComponent<Button>()!.onClick.Invoke();
        Engine.StepSeconds(0.7f);

        Assert.True(console.isOn);
        Assert.True(MapRoleData.Instance.AutoSkill);
        Assert.Contains("\"AutoSkill\":true", Prefs.GetString("MapRoleData", ""));
        Assert.Equal(0f, console.CheckActiveObj!.anchoredPosition.x, 2);
        Assert.Equal(CombatConsole.ToggleOff, console.CheckHideObj.anchoredPosition.x, 2);
    }

    [Fact]
    public void The_countdown_shows_while_the_time_limit_runs_as_whole_seconds_cut_down()
    {
        Console();
        Assert.False(console.TxtDaoJiShi!.gameObject.activeSelf);
        FightData.Instance.Day = 1;
        GameControl.Instance.StartDaoJiShi();
        // Set after the start, so the start's own value does not matter. 12.9 tells cutting from
        // rounding, which would show 13.
        GameControl.Instance.DaoJiShiTiming = 12.9f;
        Engine.Step();

        Assert.True(console.TxtDaoJiShi.gameObject.activeSelf);
        Assert.Equal("12", console.TxtDaoJiShi.text);
        GameControl.Instance.DaoJiShiEnd();
        Assert.False(console.TxtDaoJiShi.gameObject.activeSelf);
    }

    /// <summary>
    /// Hiding twice is the point: if the second call took the already shifted position as the
    /// original, orgVector3 would no longer be (200, 300, 0). Hiding takes effect without a frame,
    /// while showing needs time to slide back.
    /// </summary>
    [Fact]
    public void Hiding_the_bar_keeps_the_toggles_first_place_and_showing_brings_it_back()
    {
        Rows(Nova);
        Bag(10005);
        Console();
        console.EnableSkill(false);
        console.EnableSkill(false);
        Assert.Equal(new Vector3(200f, 300f, 0f), console.orgVector3);
        Assert.Equal(480f, console.toggleSkill!.localPosition.x, 2);
        Assert.Equal(-240f, console.goBottom!.GetChild(0).localPosition.y, 2);

        console.EnableSkill(true);
        Engine.StepSeconds(0.6f);
        Assert.Equal(new Vector3(200f, 300f, 0f), console.toggleSkill.localPosition);
        Assert.Equal(120f, console.goBottom.GetChild(0).localPosition.y, 2);
    }

    /// <summary>
    /// QuitConfirmed is static and takes its numbers from FightData, so no console is built. Level
    /// fills the first value and Day the second.
    /// </summary>
    [Fact]
    public void The_quit_event_reports_the_chapter_and_day_that_were_left()
    {
        FightData.Instance.Level = 3;
        FightData.Instance.Day = 5;
        CombatConsole.QuitConfirmed();
        Assert.Contains("战斗：战斗取消{章节=3,层=5,取消位置=战斗中}", Analytics);
    }

    /// <summary>
    /// RefreshLevel writes 2-1 before the day moves on, so the old text is there to be kept. The
    /// call with true does not call back within a second; the call with false still shows 2-1 after
    /// one frame, then 2-2 with one callback after 0.6 s more.
    /// </summary>
    [Fact]
    public void A_day_change_swaps_the_label_once_the_image_is_half_gone_and_then_calls_back()
    {
        Console();
        console.imgLevel = new GameObject("LevelImage", typeof(RectTransform)).AddComponent<Image>();
        FightData.Instance.Level = 2;
        FightData.Instance.Day = 1;
        console.RefreshLevel();
        FightData.Instance.Day = 2;
        var called = 0;
        console.LevelTransition(true, () => called++);
        Engine.StepSeconds(1f);
        Assert.Equal(0, called);

        console.LevelTransition(false, () => called++);
        Engine.Step();
        Assert.Equal("2-1", console.txtLevel!.text);
        Assert.Equal(0, called);
        Engine.StepSeconds(0.6f);
        Assert.Equal("2-2", console.txtLevel.text);
        Assert.Equal(1, called);
    }
}
