/*
 * Runs the owned-skill record through loading, lookup, adding and upgrading. Each test writes a
 * stored text or changes the record, then compares the whole list, order included, as one line of
 * text. The record is read from storage when first used, so a test that sets the stored text does
 * so before touching the instance.
 */
using Vendrix.Data.Profile;
using Vendrix.Data.Skills;
using Vendrix.Data.Tables;
using Vendrix.Engine.Storage;

namespace Vendrix.Game.Tests.Data.Skills;

/// <summary>
/// The owned-skill record over a table where quality 2 starts at level 1 and quality 3 at level 1 too (the
/// economy fixture's upgrade steps), with the three starting skills and a fourth of quality 3.
/// </summary>
public class PlayerSkillTests : EconomyFixture
{
    public PlayerSkillTests()
    {
        Load(RefSkillConfigList.Instance, """
            [{"ID":10001,"Quality":2},{"ID":10002,"Quality":3},{"ID":10003,"Quality":2},{"ID":10004,"Quality":3}]
            """);
    }

    /// <summary>
    /// Writes each entry as id:level:copies in record order, so a moved entry fails a test just as
    /// a wrong number does.
    /// </summary>
    static string Entries() => string.Join(" ", PlayerSkill.Instance.Data.Select(c => $"{c.Id}:{c.Lv}:{c.Num}"));

    [Fact]
    public void A_fresh_record_owns_the_three_starting_skills_at_their_starting_level_and_stores_nothing()
    {
        Assert.Equal("10001:1:0 10002:1:0 10003:1:0", Entries());
        Assert.Empty(PlayerSkill.Instance.Used);
        Assert.False(Prefs.HasKey("PlayerSkill"));
    }

    [Fact]
    public void A_loaded_record_keeps_levels_and_copies_and_moves_the_starting_skills_last_in_order()
    {
        // 10004 is no starting skill and stays in front. 10001 and 10002 keep their stored numbers
        // but move behind it, and the missing 10003 is added at level 1.
        Store.SetString("PlayerSkill", """{"Used":[10004],"Data":[{"Id":10002,"Lv":4,"Num":7},{"Id":10004,"Lv":2,"Num":1},{"Id":10001,"Lv":3,"Num":0}]}""");

        Assert.Equal("10004:2:1 10001:3:0 10002:4:7 10003:1:0", Entries());
        Assert.Equal(new[] { 10004 }, PlayerSkill.Instance.Used);
    }

    [Fact]
    public void A_record_without_keys_reads_as_empty_lists()
    {
        Store.SetString("PlayerSkill", "{}");
        Assert.Equal("10001:1:0 10002:1:0 10003:1:0", Entries());
        Assert.Empty(PlayerSkill.Instance.Used);
    }

    [Fact]
    public void A_damaged_record_is_kept_aside_and_the_player_starts_with_the_starting_skills()
    {
        // The text breaks off inside an id, so it cannot be parsed. The same broken text must turn
        // up under the .corrupt key.
        Store.SetString("PlayerSkill", """{"Used":[1],"Data":[{"Id":100""");
        Assert.Equal("10001:1:0 10002:1:0 10003:1:0", Entries());
        Assert.Equal("""{"Used":[1],"Data":[{"Id":100""", Stored("PlayerSkill.corrupt"));
    }

    [Fact]
    public void Get_of_an_unowned_skill_is_level_zero_and_stays_out_of_the_record_while_GetLevel_answers_the_starting_level()
    {
        var entry = PlayerSkill.Instance.Get(10004);
        Assert.Equal((10004, 0, 0), (entry.Id, entry.Lv, entry.Num));
        Assert.False(PlayerSkill.Instance.Exist(10004));
        Assert.Equal(3, PlayerSkill.Instance.Data.Count);

        // The owned entry now stands at level 3, yet GetLevel still answers 1, so it does not read
        // the entry.
        PlayerSkill.Instance.Get(10001).Lv = 3;
        Assert.Equal(1, PlayerSkill.Instance.GetLevel(10001));
    }

    [Fact]
    public void An_upgrade_pays_moves_the_entry_last_and_saves()
    {
        PlayerData.Instance.Gold = 150;
        PlayerSkill.Instance.Add(10001, 3);
        // Adding 0 copies still moves 10002 behind 10003, which is why the final order is 10003,
        // 10002, 10001.
        PlayerSkill.Instance.Add(10002, 0);

        Assert.True(PlayerSkill.Instance.Upgrade(RefSkillConfigList.Instance.Get(10001)!));

        Assert.Equal("10003:1:0 10002:1:0 10001:2:1", Entries());
        // The step from level 1 costs 100 gold and 2 copies: 150 - 100 = 50 and 3 - 2 = 1.
        Assert.Equal(50, PlayerData.Instance.Gold);
        Assert.Contains("{\"Id\":10001,\"Lv\":2,\"Num\":1}", Stored("PlayerSkill"));
    }

    /// <summary>
    /// The first two rows each miss the price of 100 gold and 2 copies by one.
    /// </summary>
    public static TheoryData<int, int, long, int> Refusals => new()
    {
        // skill, level, gold, copies: short of gold, short of copies, past the last upgrade step
        { 10001, 1, 99, 5 },
        { 10001, 1, 1000, 1 },
        { 10004, 3, 100000, 100 },
    };

    [Theory, MemberData(nameof(Refusals))]
    public void An_upgrade_that_cannot_be_paid_or_has_no_step_changes_nothing(int id, int level, long gold, int copies)
    {
        PlayerData.Instance.Gold = gold;
        // Add comes before Get because Get of an unowned skill, here 10004, hands out an entry
        // outside the record, and a level set on that would be lost.
        PlayerSkill.Instance.Add(id, copies);
        PlayerSkill.Instance.Get(id).Lv = level;
        var before = Entries();

        Assert.False(PlayerSkill.Instance.Upgrade(RefSkillConfigList.Instance.Get(id)!));

        Assert.Equal(before, Entries());
        Assert.Equal(gold, PlayerData.Instance.Gold);
        // Holds only because Add does not save either.
        Assert.False(Prefs.HasKey("PlayerSkill"));
    }
}
