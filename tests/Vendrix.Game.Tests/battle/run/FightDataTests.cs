/*
 * Checks the saved run record, FightData, against the small tables of RunFixture. The tests act on
 * the live record through Run, then compare its lists or the exact JSON that Stored returns for a
 * key, "<absent>" meaning that nothing was written. They follow a run from a new record through
 * chapter entry, saving and reloading to damaged or outdated data, and then cover event and card
 * replacement. The last two look beyond the run, at the hero record and at the upgrade text of a
 * collection card.
 */
using Vendrix.Battle;
using Vendrix.Data.Cards;
using Vendrix.Data.DevSwitches;
using Vendrix.Data.Records;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Storage;
using Vendrix.Map;

namespace Vendrix.Game.Tests.Battle.Run;

public class FightDataTests : RunFixture
{
    [Fact]
    public void A_new_record_is_chapter_1_day_0_and_a_new_game_starts_at_day_1()
    {
        Assert.Equal((1, 0), (Run.Level, Run.Day));
        Run.NewGame(3);
        Assert.Equal((3, 1), (Run.Level, Run.Day));
    }

    [Fact]
    public void A_battle_entry_takes_the_hero_chapter_row_and_appends_its_team_events_every_time()
    {
        // A leftover battle that Init has to drop: the expected list below no longer holds 42.
        Run.Battle.Add(42);

        Run.Init();
        // The second call separates the two rules. "1001_2|1002_1" refills Battle with the same
        // three ids, while "7|9" is appended again and makes four events.
        Run.Init();

        Assert.Same(RefLevelConfigList.Instance.Get(1), GameControl.Instance.LevelData);
        Assert.Equal(new[] { 1001, 1001, 1002 }, Run.Battle);
        Assert.Equal(4, Run.NormalDays);
        Assert.Equal("0:7 0:9 0:7 0:9", string.Join(" ", Run.Events.Select(e => e.Type + ":" + e.Id)));
        // Init changes the record in memory without writing it; storing takes a save.
        Assert.Equal("<absent>", Stored("FightData"));
    }

    [Fact]
    public void A_battle_entry_follows_the_fixed_day_switch_and_a_chapter_without_battles_leaves_none()
    {
        // With the switch at 6, Init sets the day to 6. Chapter 2 has empty battle and team texts,
        // so the 42 goes and nothing replaces it.
        GameConfig.Instance.指定天数 = 6;
        MapRoleData.Instance.RoleChapter = 2;
        Run.Battle.Add(42);

        Run.Init();

        Assert.Equal(6, Run.Day);
        Assert.Empty(Run.Battle);
        Assert.Empty(Run.Events);
    }

    [Fact]
    public void A_card_of_three_members_level_2_star_2_starts_with_floored_full_HPs()
    {
        // Unit 1 has 100 HP and three members: 100 x 1.1 for level 2 x 3 for star 2 gives 330
        // each. A skill card has no members, hence the empty list.
        Assert.Equal("330,330,330", Hps(Card(1, 2, 2)));
        Assert.Equal("", Hps(Card(10001)));
        Assert.Equal(2, Card(2).HPs.Count);
    }

    [Fact]
    public void The_stored_record_holds_fields_in_order_enums_as_numbers_and_no_statics()
    {
        var card = OnTeam(1, 1, 4);
        card.HPs = new List<float> { 12.5f };
        card.SetAdvancePropertyValue(UnitAdvancePropertyType.Crit, 0.25f);
        Run.AddBuff(LevelEventType.Recruit_CutOff);
        // Adding the same buff again leaves one entry, as "Buffs":[10] shows.
        Run.AddBuff(LevelEventType.Recruit_CutOff);

        Run.Save();

        // The whole text is compared, so renaming, adding or reordering a stored field fails here.
        // savedHpByOver is true although the test doesn't set it, because saving marks the team
        // cards.
        Assert.Equal(
            "{\"Level\":1,\"Day\":0,\"GameEventList\":[],\"FinishedStageIds\":[],\"CurFightingStageId\":0,\"Battle\":[],"
            + "\"NormalDays\":0,\"Units\":[{\"uid\":1,\"Id\":1,\"Star\":1,\"Pos\":4,\"CardType\":1,\"Level\":1,\"HPs\":[12.5],"
            + "\"savedHpByOver\":true,\"AdvancePropertys\":[{\"Type\":1,\"Value\":0.25}]}],\"Events\":[],\"Buffs\":[10],"
            + "\"UnitBag\":[],\"UnitCemeterys\":[],\"Enemies\":[],\"testtttt\":true}",
            Stored("FightData"));
    }

    [Fact]
    public void A_save_marks_every_team_card_to_keep_its_HPs_and_leaves_the_bag_alone()
    {
        var a = OnTeam(1, 1, 1);
        var b = OnTeam(2, 1, 2);
        var bagged = InBag(3);

        // NextDay also saves, which is what marks the two team cards and puts day 1 into the
        // stored text.
        Run.NextDay();

        Assert.Equal((true, true, false), (a.savedHpByOver, b.savedHpByOver, bagged.savedHpByOver));
        Assert.Equal(1, Run.Day);
        Assert.Contains("\"Day\":1", Stored("FightData"));
    }

    [Fact]
    public void After_a_reload_a_new_card_takes_a_uid_above_every_saved_one_and_loading_takes_none()
    {
        OnTeam(1, 1, 1);
        InBag(2);
        Run.UnitCemeterys.Add(Card(3));
        Run.Enemies.Add(Card(1));
        var e = new FightData.GameEvent { Id = 7 };
        // The five cards take uids 1 to 5 across team, bag, cemetery, enemies and this event. The
        // highest sits in the event's own list, so a scan that skipped it would hand out 5 a
        // second time.
        e.Units.Add(Card(2));
        Run.Events.Add(e);
        Run.Save();
        Assert.Equal(5, e.Units[0].uid);

        // A new launch: the counter starts over and the record is read again.
        Restart();
        FightUnit.ResetForTests();
        // This read loads the record and must come before the new card, since loading is what
        // lifts the restarted counter to 5.
        Assert.Equal(5, Run.Events[0].Units[0].uid);

        Assert.Equal(6, Card(1).uid);
    }

    [Fact]
    public void A_truncated_record_is_kept_aside_with_a_log_and_the_run_starts_empty()
    {
        const string damaged = "{\"Level\":4,\"Units\":[{\"uid\":3,\"Id\":1";
        // Stored before the first use of Run, which is when the record is read.
        Prefs.SetString("FightData", damaged);

        // Level is 1, not the 4 that is still readable in the cut text: nothing is taken from a
        // damaged record.
        Assert.Equal((1, 0), (Run.Level, Run.Units.Count));

        Assert.Equal(damaged, Stored("FightData.corrupt"));
        Assert.True(Log.Contains("record FightData could not be read"));
    }

    [Fact]
    public void A_stored_card_whose_unit_row_is_gone_keeps_its_HPs_until_they_are_refilled()
    {
        Prefs.SetString("FightData", "{\"Units\":[{\"uid\":3,\"Id\":77,\"Pos\":2,\"CardType\":1,\"HPs\":[40,50]}]}");

        var card = Run.Units.Single();
        Assert.Equal((77, "40,50"), (card.Id, Hps(card)));

        // Loading needs no unit row, but a refill takes the member count and HP from it. Without
        // row 77 the list ends empty and the lookup is logged.
        card.ResetHps();
        Assert.Empty(card.HPs);
        Assert.True(Log.Contains("no monster row 77"));
    }

    [Fact]
    public void Run_bonus_properties_keep_one_entry_per_kind()
    {
        var card = Card(1);
        card.SetAdvancePropertyValue(UnitAdvancePropertyType.MaxHp, 0.2f);
        card.SetAdvancePropertyValue(UnitAdvancePropertyType.MaxHp, 0.5f);

        Assert.Single(card.AdvancePropertys);
        // The second value overwrites the first, 0.5 rather than a sum of 0.7, and a kind that was
        // not set reads as 0.
        Assert.Equal((0.5f, 0f), (card.GetAdvancePropertyValue(UnitAdvancePropertyType.MaxHp), card.GetAdvancePropertyValue(UnitAdvancePropertyType.Suck)));
    }

    [Fact]
    public void A_random_event_replaces_the_event_at_its_index_with_a_row_of_the_run_event_table()
    {
        // A single row makes the random pick certain.
        Load(RefLevelEventList.Instance, """[{"ID":4}]""");
        Run.Init();

        Assert.Equal(4, Run.RandomEvent(1, 3).Id);
        Run.RefreshEvent(0);

        Assert.Equal("0:4 3:4", string.Join(" ", Run.Events.Select(e => e.Type + ":" + e.Id)));
        Assert.Same(Run.Events[1], Run.GetEvent(1));
    }

    [Fact]
    public void A_random_event_past_the_chapter_events_grows_the_list_instead_of_throwing()
    {
        Load(RefLevelEventList.Instance, """[{"ID":4}]""");
        Run.Events.Clear();

        // Index 2 in an empty list needs three entries, so slots 0 and 1 are filled with type 0
        // events as well.
        Assert.Equal(4, Run.RandomEvent(2, 0).Id);

        Assert.Equal("0:4 0:4 0:4", string.Join(" ", Run.Events.Select(e => e.Type + ":" + e.Id)));
    }

    [Fact]
    public void A_replaced_team_card_merges_on_the_grid_when_it_can_else_keeps_its_cell_stars_and_HPs()
    {
        var replaced = OnTeam(1, 2, 3);
        replaced.HPs = new List<float> { 5f };
        OnTeam(3, 1, 7);
        var other = OnTeam(1, 1, 9);

        // No 2*2 is on the grid, so the same card object becomes unit 2 on cell 3 with star 2. Its
        // single HP of 5 stays although unit 2 has two members, and it moves to the end of the
        // list.
        Assert.Same(replaced, Run.ReplaceUnit(replaced.uid, 2));
        Assert.Equal(("3*1@7 1*1@9 2*2@3", "5"), (Team, Hps(replaced)));

        // Here 1*1 on cell 9 becomes 3*1 and meets the 3*1 on cell 7. They merge into 3*2 on cell
        // 7, and cell 9 is left empty.
        Run.ReplaceUnit(other.uid, 3);
        Assert.Equal("2*2@3 3*2@7", Team);
    }

    [Fact]
    public void The_run_is_clear_when_no_battle_is_left()
    {
        Run.Init();
        Assert.False(Run.AllClear);
        Run.Battle.Clear();
        Assert.True(Run.AllClear);
    }

    [Fact]
    public void A_new_hero_record_starts_in_chapter_1_with_its_first_pick_to_come()
    {
        MapRoleData.Instance.Save();
        Assert.Equal(
            "{\"RoleChapter\":1,\"RoleMaxChapter\":1,\"RolePos\":{\"x\":0,\"y\":0},\"HasPopGoToWarPanel\":false,"
            + "\"AutoSkill\":false,\"FirstRandomCard\":true,\"KillBoss\":false}",
            Stored("MapRoleData"));
    }

    /// <summary>
    /// A level adds a tenth, compounded: level 3 shows 100 x 1.1 x 1.1 = 121, and the step to 133.1
    /// is cut to +12. Level 5 is the last of the five upgrade rows, so no gain is shown.
    /// </summary>
    public static TheoryData<int, string> UpgradeTexts => new()
    {
        // collection level, text of 100
        { 3, "121 <color=#8EDB5E>+12</color>" },
        { 1, "100 <color=#8EDB5E>+10</color>" },
        { 5, "146" },
    };

    [Theory, MemberData(nameof(UpgradeTexts))]
    public void A_collection_card_shows_its_stat_and_the_next_level_gain_until_the_last_level(int level, string text)
    {
        var info = new CardData.Info(1, level, 0);
        Assert.Equal(text, info.GetUpgradeValue(100));
    }
}
