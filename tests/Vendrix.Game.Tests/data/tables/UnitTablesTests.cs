/*
 * Checks the tables behind units and progress: monsters with their groupings and pools, upgrade
 * costs and starting levels, and chapters with their battle lists. Each test loads a few JSON rows
 * into a shared table instance and then calls the lookups. Loading does more than store rows here:
 * it drops banned monsters, builds dictionaries, fills the static DefaultLevel and may change the
 * player's cleared flag. Links to the player, such as CardLevel and ChapterProgress, are delegates
 * set by the tests.
 */
using Vendrix.Data.Parsing;
using Vendrix.Data.Tables;

namespace Vendrix.Game.Tests.Data.Tables;

public class RefMonsterListTests : RefDataFixture
{
    /// <summary>
    /// Ban 1 removes a row, while -1, 0 and a missing cell keep it. Row 3 is the banned one, and
    /// nothing else has quality 5. Row 8 has the one-letter race "a" to show how the race filter
    /// matches.
    /// </summary>
    const string Rows = """
        [
          {"ID": 1, "Quality": 3, "Race": "Skeleton", "RaceInt": 1, "Class": "Warrior", "ClassInt": 102},
          {"ID": 2, "Quality": 1, "Race": "Skeleton", "RaceInt": 1, "Class": "Caster", "ClassInt": 101},
          {"ID": 3, "Quality": 5, "Race": "Human", "RaceInt": 2, "Class": "Shooter", "ClassInt": 103, "Ban": 1},
          {"ID": 4, "Quality": 3, "Race": "Skeleton", "RaceInt": 1, "Class": "Shooter", "ClassInt": 103, "Ban": -1},
          {"ID": 5, "Quality": 1, "Race": "Human", "RaceInt": 2, "Class": "Warrior", "ClassInt": 102},
          {"ID": 6, "Quality": 3, "Race": "Beast", "RaceInt": 4, "Class": "Assasin", "ClassInt": 104, "Ban": 0},
          {"ID": 7, "Quality": 1, "Race": "Flying", "RaceInt": 3, "Class": "Caster", "ClassInt": 101},
          {"ID": 8, "Quality": 2, "Race": "a", "RaceInt": 9, "Class": "x", "ClassInt": 0}
        ]
        """;

    readonly RefMonsterList table;

    public RefMonsterListTests() => table = Load(RefMonsterList.Instance, Rows);

    [Fact]
    public void A_banned_row_is_gone_from_every_lookup()
    {
        Assert.Null(table.Get(3));
        Assert.DoesNotContain(table.GetPool("", "", "", false), row => row.ID == 3);
        // The key is quality 3.
        Assert.DoesNotContain(table.MonsterDict[5 - 2], row => row.ID == 3);
        // The banned row was the sole one of quality 5, so the key itself is missing, not mapped
        // to an empty list.
        Assert.False(table.MonsterDict.ContainsKey(5));
        // Race 2 is left with quality 1 from row 5.
        Assert.DoesNotContain(5, table.QualityByRaces[2]);
        Assert.NotNull(table.Get(4));
        Assert.NotNull(table.Get(6));
    }

    [Fact]
    public void QualityByRaces_lists_each_quality_once_in_first_seen_order()
    {
        // Race 1 has rows 1, 2 and 4 with qualities 3, 1 and 3: the repeated 3 is dropped and the
        // order isn't sorted.
        Assert.Equal(new[] { 3, 1 }, table.QualityByRaces[1]);
        Assert.Equal(new[] { 1 }, table.QualityByRaces[2]);
        Assert.Equal(new[] { 1 }, table.QualityByRaces[3]);
    }

    [Fact]
    public void MonsterDict_groups_rows_by_quality_in_row_order()
    {
        Assert.Equal(new[] { 1, 4, 6 }, table.MonsterDict[3].Select(r => r.ID));
        Assert.Equal(new[] { 2, 5, 7 }, table.MonsterDict[1].Select(r => r.ID));
    }

    /// <summary>
    /// Null and empty filters let everything through, and given filters must all pass. "1|5" yields
    /// quality 1 rows alone because the quality 5 row is banned. Row 8 passes "Skeleton|Beast"
    /// because its race "a" occurs in "Beast", whereas the filter "e" matches nothing, since no
    /// race is a piece of that text.
    /// </summary>
    public static TheoryData<string?, string?, string?, int[]> Pools => new()
    {
        { null, null, null, new[] { 1, 2, 4, 5, 6, 7, 8 } },
        { "3", "", "", new[] { 1, 4, 6 } },
        { "1|5", "", "", new[] { 2, 5, 7 } },
        { "", "Skeleton|Beast", "", new[] { 1, 2, 4, 6, 8 } },
        { "", "Human", "Warrior", new[] { 5 } },
        { "", "", "CasterShooter", new[] { 2, 4, 7 } },
        // The race filter is a substring test: a row whose race is any piece of the text passes, one letter too.
        { "", "Human|Beast", "", new[] { 5, 6, 8 } },
        { "", "e", "", Array.Empty<int>() },
    };

    [Theory, MemberData(nameof(Pools))]
    public void GetPool_applies_the_quality_race_and_class_filters(string? quality, string? race, string? cls, int[] ids)
        => Assert.Equal(ids, table.GetPool(quality, race, cls, false).Select(r => r.ID));

    [Fact]
    public void GetPool_with_onlyUnlock_keeps_owned_cards()
    {
        // Level 0 means not owned. Rows 1, 4 and 6 have quality 3, and card 4 is the one with a
        // level above 0.
        RefDataLinks.CardLevel = id => id == 4 ? 2 : 0;
        Assert.Equal(new[] { 4 }, table.GetPool("3", "", "", true).Select(r => r.ID));
    }

    [Fact]
    public void Local_race_and_class_follow_the_language()
    {
        var row = new MonsterData { Race = "Human", RacezhCN = "人类", Class = "Warrior", ClasszhCN = "战士" };
        // The language isn't set yet at this point, and the zhCN text is used.
        Assert.Equal("人类", row.LocalRace);
        RefDataLinks.Language = () => "English";
        Assert.Equal("Human", row.LocalRace);
        Assert.Equal("Warrior", row.LocalClass);
    }
}

public class RefUpgradeConfigListTests : RefDataFixture
{
    /// <summary>
    /// Gold and experience are multiples of the id, so an expected cost shows which row it came
    /// from: 20 gold at quality 2 is row 2.
    /// </summary>
    static string Row(int id, int c2, int c3, int c4, int c5)
        => $"{{\"Id\": {id}, \"Cards2\": {c2}, \"Cards3\": {c3}, \"Cards4\": {c4}, \"Cards5\": {c5}, \"Gold2\": {id * 10}, \"Gold5\": {id * 50}, \"EXP3\": {id}}}";

    [Fact]
    public void A_later_single_card_step_overwrites_an_earlier_one_until_quality_5_is_settled()
    {
        // A step costing one card marks a starting level. Quality 3 gets 5 from row 5, then 7 from
        // row 7; quality 4 gets 6 and quality 5 gets 8. Row 9 has ones throughout but changes
        // nothing, because quality 5 was settled by row 8.
        Load(RefUpgradeConfigList.Instance, "[" + string.Join(",",
            Row(1, 1, 2, 2, 2), Row(5, 2, 1, 2, 2), Row(6, 2, 2, 1, 2), Row(7, 2, 1, 2, 2), Row(8, 2, 2, 2, 1),
            Row(9, 1, 1, 1, 1)) + "]");

        Assert.Equal(new[] { 1, 1, 7, 6, 8 }, RefUpgradeConfigList.DefaultLevel);
        // Quality 3 is the third entry of DefaultLevel: qualities count from 1, the array from 0.
        Assert.Equal(7, new MonsterData { Quality = 3 }.InitialLevel);
        Assert.Equal(1, new SkillConfigData { Quality = 1 }.InitialLevel);
    }

    [Fact]
    public void A_quality_without_a_single_card_step_starts_at_level_0()
    {
        Load(RefUpgradeConfigList.Instance, "[" + Row(1, 1, 2, 2, 2) + "," + Row(2, 2, 2, 2, 2) + "]");
        Assert.Equal(new[] { 1, 1, 0, 0, 0 }, RefUpgradeConfigList.DefaultLevel);
        // DefaultLevel has five entries, and a quality beyond them throws instead of answering 0.
        Assert.Throws<IndexOutOfRangeException>(() => RefUpgradeConfigList.GetDefaultLv(6));
    }

    /// <summary>
    /// The cost sits in the row of the level being reached: from level 1 at quality 5 it is Gold5
    /// of row 2, 2 * 50 = 100. Qualities 1 and 6 have no cost columns here, and level 2 has no row
    /// 3 after it; these cases answer 0.
    /// </summary>
    public static TheoryData<int, int, UpgradeParms, int> Costs => new()
    {
        { 1, 2, UpgradeParms.Gold, 20 },
        { 1, 5, UpgradeParms.Gold, 100 },
        { 1, 2, UpgradeParms.Card, 1 },
        { 1, 3, UpgradeParms.Exp, 2 },
        { 1, 1, UpgradeParms.Gold, 0 },
        { 1, 1, UpgradeParms.Card, 0 },
        { 1, 6, UpgradeParms.Gold, 0 },
        { 2, 2, UpgradeParms.Gold, 0 },
    };

    [Theory, MemberData(nameof(Costs))]
    public void GetCost_reads_the_step_to_the_next_level(int level, int quality, UpgradeParms parm, int cost)
    {
        var table = Load(RefUpgradeConfigList.Instance, "[" + Row(1, 1, 1, 1, 1) + "," + Row(2, 1, 3, 3, 3) + "]");
        Assert.Equal(cost, table.GetCost(level, quality, parm));
    }
}

public class RefLevelConfigListTests : RefDataFixture
{
    sealed class Progress : IChapterProgress
    {
        public bool GameClear { get; set; }
        public int CurrentLevel { get; init; }
    }

    /// <summary>
    /// With 12 as the last chapter, a player at 10 has chapters ahead again and loses the flag; at
    /// 12 or 13 it stays. A flag that is false isn't turned on.
    /// </summary>
    public static TheoryData<bool, int, bool> Clears => new()
    {
        // cleared before, player's chapter, cleared after (last chapter 12)
        { true, 10, false },
        { true, 12, true },
        { true, 13, true },
        { false, 3, false },
    };

    [Theory, MemberData(nameof(Clears))]
    public void New_chapters_beyond_the_players_clear_the_cleared_flag(bool clear, int current, bool after)
    {
        var progress = new Progress { GameClear = clear, CurrentLevel = current };
        // The link has to be set before the load, since the flag is checked while the table loads.
        RefDataLinks.ChapterProgress = () => progress;

        var table = Load(RefLevelConfigList.Instance, "[{\"Level\": 1}, {\"Level\": 12}]");

        Assert.Equal(12, table.LastLevel);
        Assert.Equal(after, progress.GameClear);
    }

    /// <summary>
    /// An entry is id_count, with entries parted by bars. A count of 0 or below adds nothing, so
    /// "4_0|5_-1|6_1" leaves one 6.
    /// </summary>
    public static TheoryData<string, int[]> Battles => new()
    {
        { "12_3", new[] { 12, 12, 12 } },
        { "1_1|2_2", new[] { 1, 2, 2 } },
        { "4_0|5_-1|6_1", new[] { 6 } },
    };

    [Theory, MemberData(nameof(Battles))]
    public void GetBattleConfig_repeats_each_battle_id_its_count(string cell, int[] expected)
    {
        // The 99 must be gone afterwards: the method clears the caller's list before filling it.
        var list = new List<int> { 99 };
        new LevelConfigData { BattleConfig = cell }.GetBattleConfig(list);
        Assert.Equal(expected, list);
    }

    /// <summary>
    /// "12" is a number without a count, so the shape is reported; an empty cell fails earlier, as
    /// a number. In "5_2|a_1" the sound first entry doesn't hide the second.
    /// </summary>
    [Theory]
    [InlineData("12", "table LevelConfig, row 3, field BattleConfig: '12' is not id_count")]
    [InlineData("", "table LevelConfig, row 3, field BattleConfig: '' is not a whole number that fits an int")]
    [InlineData("5_2|a_1", "table LevelConfig, row 3, field BattleConfig: 'a' is not a whole number that fits an int")]
    public void GetBattleConfig_of_a_malformed_cell_names_table_row_and_field(string cell, string message)
    {
        // The Level of the row is what the exception gives as its row name.
        var e = Assert.Throws<CellFormatException>(() => new LevelConfigData { Level = 3, BattleConfig = cell }.GetBattleConfig(new List<int>()));
        Assert.Equal(message, e.Message);
        Assert.Equal(("LevelConfig", "3", "BattleConfig"), (e.Table, e.Row, e.Field));
    }

    [Fact]
    public void The_chapter_indexed_lookups_answer_empty()
    {
        // The lookups by chapter answer 0, null or empty even for chapter 1, which has a row,
        // while Get with one argument finds that row by its Level.
        var table = Load(RefLevelConfigList.Instance, "[{\"Level\": 1}]");
        Assert.Equal(0, table.GetChapterCount());
        Assert.Equal(0, table.GetLevelCount(1));
        Assert.Null(table.Get(1, 1));
        Assert.Empty(table.GetReward(1));
        Assert.Empty(table.GetChapterRewards(1));
        Assert.NotNull(table.Get(1));
    }

    [Fact]
    public void GetNextLevelUpData_is_the_row_of_the_next_level()
    {
        // Level 2 is the last row, so there is no next one and the answer is null.
        var table = Load(RefLevelUpList.Instance, "[{\"Id\": 1, \"LvlUpExp\": 10}, {\"Id\": 2, \"LvlUpExp\": 0}]");
        Assert.Equal(2, table.GetNextLevelUpData(1)!.Id);
        Assert.Null(table.GetNextLevelUpData(2));
    }
}
