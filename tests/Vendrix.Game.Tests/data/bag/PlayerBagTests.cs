/*
 * Covers the bag's equipment entries, item stacks, new-piece flags and upgrades, and the figures
 * EquipData computes from a row. Side effects are read from lists: task reports from a hook set
 * here, events and analytics from the base fixture's recorders. Saving is checked through the
 * stored text or by Restart, which drops the records held in memory. Equipment rows come from
 * EconomyFixture, where 20004 tops out at level 2.
 */
using Vendrix.Data.Bag;
using Vendrix.Data.Links;
using Vendrix.Data.Season;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Data.Bag;

public class PlayerBagTests : EconomyFixture
{
    readonly List<string> reports = new();

    /// <summary>
    /// Writes a report as type:condition:amount, so one ring of quality 5 reads "GetRing:5:1".
    /// </summary>
    public PlayerBagTests() => DataEvents.BroadcastTaskRecord = (type, condition, amount) => reports.Add($"{type}:{condition}:{amount}");

    [Fact]
    public void Two_equipment_grants_in_one_millisecond_keep_both_pieces_with_distinct_uids()
    {
        CommonFunction.AddNewReward(Row(RewardType.Equip, "20004"), 1f, null, "chest");
        CommonFunction.AddNewReward(Row(RewardType.Equip, "30005"), 1f, null, "chest");
        CommonFunction.ProcessingPlayerItem(3001, 4, true, null);

        var uids = PlayerBag.Instance.Data.Select(i => i.Uid).ToArray();
        Assert.Equal(new[] { 20004, 30005, 3001 }, PlayerBag.Instance.Data.Select(i => i.Id));
        Assert.Equal(3, uids.Distinct().Count());
        // The pinned clock stands still, so both grants see the same time. The first piece takes
        // it as its uid and the second has to move to another value.
        Assert.Equal(CommonFunction.GetNowLongTime(), uids[0]);
        // Only the equipment is flagged as new; the stack of 3001 is not.
        Assert.Equal(new[] { uids[0], uids[1] }, PlayerBag.Instance.NewFlags);

        // After this the bag can only come from the store, so the count shows that all three
        // entries were saved.
        Restart();
        Assert.Equal(3, PlayerBag.Instance.Data.Count);
    }

    [Fact]
    public void A_new_legendary_ring_reports_its_quality_to_the_season_and_raises_the_badge()
    {
        PlayerBag.Instance.AddEquip(77, 30005, 1, true);

        Assert.Equal(new[] { "GetRing:5:1" }, reports);
        Assert.Equal(new[] { "Equip_Legendary_Count=1" }, Analytics);
        Assert.Equal(new[] { 77L }, PlayerBag.Instance.NewFlags);
        Assert.Equal(new[] { "UnlockScrollButton:Equip", "RefreshRedDot_EQUIP:New" }, Events);
        Assert.True(PlayerBag.Instance.IsUnlock);
    }

    /// <summary>
    /// The middle figure of a report is the quality. A SubWeapon (10001) counts as a weapon, and of
    /// these rows only the quality 3 armor adds an analytics count.
    /// </summary>
    public static TheoryData<int, string, string[]> Kinds => new()
    {
        { 20004, "GetWeapon:2:1", Array.Empty<string>() },
        { 10001, "GetWeapon:1:1", Array.Empty<string>() },
        { 31004, "GetArmor:3:1", new[] { "Equip_Uncommon_Count=1" } },
    };

    [Theory, MemberData(nameof(Kinds))]
    public void New_equipment_reports_the_task_of_its_kind(int equipId, string report, string[] analytics)
    {
        PlayerBag.Instance.AddEquip(5, equipId, 1, true);
        Assert.Equal(new[] { report }, reports);
        Assert.Equal(analytics, Analytics);
    }

    [Fact]
    public void A_known_uid_or_a_piece_without_the_new_flag_raises_nothing()
    {
        PlayerBag.Instance.AddEquip(1, 30005, 1, false);
        // Uid 1 is already taken, so this call is dropped whole: the entry stays 30005 and the new
        // flag has no effect.
        PlayerBag.Instance.AddEquip(1, 20004, 1, true);

        Assert.Equal(30005, Assert.Single(PlayerBag.Instance.Data).Id);
        Assert.Empty(reports);
        Assert.Empty(Events);
    }

    [Fact]
    public void The_new_badge_follows_the_flags()
    {
        var bag = PlayerBag.Instance;
        bag.SetNewEquipFlag(4, true);
        // Drops what the first flag broadcast. Setting a flag again or clearing one never set must
        // then stay silent; removing the last flag sends an empty text.
        Events.Clear();
        bag.SetNewEquipFlag(4, true);
        Assert.Empty(Events);
        bag.SetNewEquipFlag(9, false);
        Assert.Empty(Events);
        bag.SetNewEquipFlag(4, false);
        Assert.Equal(new[] { "RefreshRedDot_EQUIP:" }, Events);
        Assert.False(bag.CheckNewEquipFlag(4));
    }

    [Fact]
    public void An_item_stack_lives_in_one_entry_with_level_0()
    {
        var bag = PlayerBag.Instance;
        Assert.Equal(0, bag.GetCount(1001));
        bag.Set(1001, 3);
        // Set replaces the count: 3 and then 5 leaves 5, not 8.
        bag.Set(1001, 5);

        var stack = Assert.Single(bag.Data);
        Assert.Equal((1001, 0, 5), (stack.Id, stack.Level, stack.Number));
        Assert.Equal(5, bag.GetCount(1001));
    }

    [Fact]
    public void An_upgrade_at_the_top_level_is_refused_and_logged()
    {
        var bag = PlayerBag.Instance;
        bag.AddEquip(8, 20004, 1, false);

        var up = bag.UpgradeEquip(8);
        Assert.NotNull(up);
        Assert.Equal(2, up!.Lvl);
        Assert.Contains("\"Level\":2", Stored("PlayerBag"));

        // The piece already stands at its MaxLevel of 2, so the result is null and the level
        // stays. An unknown uid, as with 404 below, also gives null.
        Assert.Null(bag.UpgradeEquip(8));
        Assert.True(Log.Contains("装备超过最大等级"));
        Assert.Equal(2, bag.Get(8)!.Level);
        Assert.Null(bag.UpgradeEquip(404));
    }

    /// <summary>
    /// For 7, 5.6 becomes 6 and 8.4 becomes 9. For 100 the top is 121 because 1.2 in single
    /// precision lies slightly above 1.2, so the product passes 120 and is rounded up. Computing in
    /// double or decimal could change these results.
    /// </summary>
    public static TheoryData<int, int, int> Ranges => new()
    {
        { 10, 8, 12 },
        { 7, 6, 9 },
        { 100, 80, 121 },
    };

    [Theory, MemberData(nameof(Ranges))]
    public void A_stat_range_is_80_and_120_percent_rounded_up_in_single_precision(int value, int low, int high)
    {
        var range = new int[2];
        new EquipData().GetRange(value, range);
        Assert.Equal(new[] { low, high }, range);
    }

    /// <summary>
    /// The type name must match exactly. "weapon" in lower case and the numeric text "0" give 0,
    /// the same answer as kinds that have no material.
    /// </summary>
    public static TheoryData<string, int> Materials => new()
    {
        { "Weapon", 3001 }, { "SubWeapon", 3001 }, { "Armor", 3002 }, { "Ring", 3003 }, { "Necklace", 3004 },
        { "Bracelet", 3005 }, { "Item", 0 }, { "Material", 0 }, { "weapon", 0 }, { "0", 0 },
    };

    [Theory, MemberData(nameof(Materials))]
    public void Each_kind_upgrades_with_its_own_material(string type, int material)
        => Assert.Equal(material, new EquipData { TypeString = type }.GetMaterialId());
}
