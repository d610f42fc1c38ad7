/*
 * Checks what CommonFunction.AddNewReward does with one reward row. The tests build a row from a
 * type and a parameter cell, grant it, and compare three things: the player's holdings written as
 * one line by State, the events raised and the analytics reports. Rows that can't be granted must
 * leave all three untouched. The closing tests restart and compare again, to show that grants were
 * saved.
 */
using Vendrix.Data.Links;
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Data.Rewards;

public class AddNewRewardTests : EconomyFixture
{
    /// <summary>
    /// What State gives when nothing was granted. The exp part reads level/experience, and keys
    /// reads Key_1/Key_2.
    /// </summary>
    const string Nothing = "gold=0 dia=0 energy=0 exp=1/0 keys=0/0 bag=[] cards=[] hub=[]";

    /// <summary>
    /// Builds the analytics line expected for a gain. The doubled braces print as single ones, and
    /// the text must match the reported line character for character.
    /// </summary>
    static string Gain(string name, int amount) => $"道具获得{{道具名={name},途径=test,数量={amount}}}";

    /// <summary>
    /// Columns: type, parameter, multiplier, then the expected state, events and analytics.
    /// Currencies, keys and items are scaled: 7 x 1.5 = 10.5 grants 10, 5 x 0.5 = 2.5 grants 2, and
    /// 1001_3 at 2 grants 6. Equip, Chest and Card rows aren't: at 3 one piece of equipment
    /// arrives, and 10001_3 at 2 still gives 3 cards. An unknown equipment or card id, the Skill
    /// type and the undefined type 99 grant and report nothing.
    /// </summary>
    public static TheoryData<RewardType, string, float, string, string[], string[]> Rows => new()
    {
        { RewardType.Energy, "5", 2f, "gold=0 dia=0 energy=10 exp=1/0 keys=0/0 bag=[] cards=[] hub=[]",
            new[] { "RefreshCurrency" }, new[] { Gain("体力", 10) } },
        { RewardType.Gold, "7", 1.5f, "gold=10 dia=0 energy=0 exp=1/0 keys=0/0 bag=[] cards=[] hub=[]",
            new[] { "RefreshCurrency" }, new[] { Gain("金币", 10) } },
        { RewardType.Diamond, "3", 1f, "gold=0 dia=3 energy=0 exp=1/0 keys=0/0 bag=[] cards=[] hub=[]",
            new[] { "RefreshCurrency" }, new[] { Gain("宝石", 3) } },
        { RewardType.Key_1, "2", 1.5f, "gold=0 dia=0 energy=0 exp=1/0 keys=3/0 bag=[] cards=[] hub=[]",
            new[] { "RefreshKeyState:1" }, new[] { Gain("Key_1", 3) } },
        { RewardType.Key_2, "5", 0.5f, "gold=0 dia=0 energy=0 exp=1/0 keys=0/2 bag=[] cards=[] hub=[]",
            new[] { "RefreshKeyState:2" }, new[] { Gain("Key_2", 2) } },
        { RewardType.Equip, "30005", 3f, "gold=0 dia=0 energy=0 exp=1/0 keys=0/0 bag=[30005x1] cards=[] hub=[]",
            new[] { "UnlockScrollButton:Equip", "RefreshRedDot_EQUIP:New", "RefreshEquipData" },
            new[] { "Equip_Legendary_Count=1", Gain("旧装备", 1) } },
        { RewardType.Equip, "77777", 1f, Nothing, Array.Empty<string>(), Array.Empty<string>() },
        { RewardType.Skill, "10001", 1f, Nothing, Array.Empty<string>(), Array.Empty<string>() },
        { RewardType.Chest, "0_2", 2f, "gold=0 dia=0 energy=0 exp=1/0 keys=0/0 bag=[] cards=[] hub=[chest 2]",
            Array.Empty<string>(), new[] { Gain("旧宝箱", 1) } },
        { RewardType.Item, "1001_3", 2f, "gold=0 dia=0 energy=0 exp=1/0 keys=0/0 bag=[1001x6] cards=[] hub=[]",
            Array.Empty<string>(), new[] { Gain("旧道具", 6) } },
        { RewardType.Card, "10001_3", 2f, "gold=0 dia=0 energy=0 exp=1/0 keys=0/0 bag=[] cards=[10001:1:3] hub=[]",
            new[] { "RefreshCard" }, new[] { Gain("Fireball", 3) } },
        { RewardType.Card, "2_3", 1f, Nothing, Array.Empty<string>(), Array.Empty<string>() },
        { RewardType.NewChest, "1_EQUAL_50|9_LEAST_3_2", 1f, "gold=0 dia=0 energy=0 exp=1/0 keys=0/0 bag=[] cards=[] hub=[newchest 2 Chest1 test]",
            Array.Empty<string>(), Array.Empty<string>() },
        { RewardType.Exp, "150", 1f, "gold=0 dia=0 energy=0 exp=2/50 keys=0/0 bag=[] cards=[] hub=[]",
            Array.Empty<string>(), new[] { Gain("玩家经验", 150) } },
        { RewardType.MapEquip, "5", 1f, "gold=0 dia=0 energy=0 exp=1/0 keys=0/0 bag=[] cards=[] hub=[bonus 42]",
            Array.Empty<string>(), Array.Empty<string>() },
        { (RewardType)99, "5", 1f, Nothing, Array.Empty<string>(), Array.Empty<string>() },
    };

    [Fact]
    public void The_reward_table_has_a_row_for_every_reward_type()
    {
        // A new RewardType member without a row in Rows fails here, so the table has to grow with
        // the enum.
        var covered = Rows.Select(row => (RewardType)row[0]).ToHashSet();
        Assert.All(Enum.GetValues<RewardType>(), t => Assert.Contains(t, covered));
    }

    [Theory, MemberData(nameof(Rows))]
    public void A_reward_row_grants_by_its_type_scaled_and_reported(RewardType type, string param, float multiplier,
        string state, string[] events, string[] analytics)
    {
        CommonFunction.AddNewReward(Row(type, param, "Chest1"), multiplier, null, "test");

        Assert.Equal(state, State());
        Assert.Equal(events, Events);
        Assert.Equal(analytics, Analytics);
        Assert.Empty(Hints);
    }

    [Fact]
    public void A_chest_row_while_chests_are_not_built_grants_nothing_reports_nothing_and_says_so_once()
    {
        // The reset takes away the chest hook, so the reward code has nothing to hand the chest
        // to. Two rows are granted to show that the warning naming the hook comes only once.
        DataHub.ResetForTests();

        CommonFunction.AddNewReward(Row(RewardType.Chest, "0_2"), 1f, null, "test");
        CommonFunction.AddNewReward(Row(RewardType.Chest, "0_3"), 1f, null, "test");

        Assert.Equal(Nothing, State());
        Assert.Empty(Events);
        Assert.Empty(Analytics);
        Assert.Single(Log.Captured, l => l.Level == LogLevel.Warning && l.Text.Contains("DataHub.OpenChestReward"));
    }

    /// <summary>
    /// In both cells the first piece is readable and a later one isn't. Nothing may be granted from
    /// the good part, so the cell has to be read in full before the player's data changes.
    /// </summary>
    [Theory]
    [InlineData(RewardType.NewChest, "1_EQUAL_50|9_LEAST", "table Reward, row 1, field RewardParam: '9_LEAST' has 2 piece(s)")]
    [InlineData(RewardType.Gold, "7_x", "table Reward, row 1, field RewardParam: 'x' is not a whole number")]
    public void An_unreadable_cell_grants_nothing_and_logs_where_it_is(RewardType type, string param, string logged)
    {
        var row = Row(type, param);
        // The id is set because the logged position names the row by it.
        row.ID = 1;
        CommonFunction.AddNewReward(row, 1f, null, "test");

        Assert.Equal(Nothing, State());
        Assert.Empty(Events);
        Assert.Empty(Analytics);
        Assert.Contains(Log.Captured, l => l.Level == LogLevel.Error && l.Text.StartsWith(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void A_null_row_grants_nothing()
    {
        CommonFunction.AddNewReward(null, 1f, null, "test");
        Assert.Equal(Nothing, State());
        Assert.Empty(Events);
        Assert.Empty(Analytics);
    }

    [Fact]
    public void A_granted_key_survives_a_restart()
    {
        CommonFunction.AddNewReward(Row(RewardType.Key_1, "2"), 1f, null, "test");
        // After the restart the profile is loaded from the store, so the count of 2 shows that the
        // key grant saved it without a separate Save call.
        Restart();
        Assert.Equal(2, PlayerData.Instance.ChestKey_1);
    }

    [Fact]
    public void Each_grant_saves_what_it_changed()
    {
        foreach (var (type, param) in new[] { (RewardType.Gold, "7"), (RewardType.Diamond, "3"), (RewardType.Energy, "4"),
                     (RewardType.Exp, "30"), (RewardType.Item, "1001_2"), (RewardType.Equip, "20004"), (RewardType.Card, "10001_1") })
            CommonFunction.AddNewReward(Row(type, param), 1f, null, "test");
        // Taken before the restart as the reference: State afterwards is built from reloaded
        // records, so a grant held only in memory would be missing from it.
        var before = State();

        Restart();

        Assert.Equal(before, State());
    }
}
