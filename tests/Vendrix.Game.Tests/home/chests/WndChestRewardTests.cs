/*
 * Checks the chest result window from the drop draw to the grant, with small drop, reward and
 * equipment tables loaded in the constructor. The window is a singleton bound to a freshly placed
 * view, so it is reset before binding and again on disposal. Tests queue draws, open chests
 * through one of the entry points, and then read the player's balances, the captured counts and
 * the view. A draw with nothing queued comes out as 0, which picks the first open drop of the
 * type.
 */
using Vendrix.Assets.Templates.Home;
using Vendrix.Data.Bag;
using Vendrix.Data.Links;
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Framework;
using Vendrix.Game.Tests.Battle.Hub;
using Vendrix.Home;
using Vendrix.UI.Windows;

namespace Vendrix.Game.Tests.Home.Chests;

/// <summary>The chest result window from its template: one weighted drop, its count, its grant, the ladder of prices.</summary>
public class WndChestRewardTests : ChestFixture
{
    readonly WndChestRewardMono view;
    static WndChestReward Window => WndChestReward.Instance;

    public WndChestRewardTests()
    {
        // Type 1 has weights 1 and 3 open at level 1. Its level 5 row weighs 100, so letting it in
        // by mistake would swamp the draw. Type 2 points to reward 999, which the reward table
        // lacks on purpose.
        Load(RefDropList.Instance, """
            [{"Id":1,"Type":1,"Level":1,"RewardId":801,"Chance":1},
             {"Id":2,"Type":1,"Level":1,"RewardId":802,"Chance":3},
             {"Id":3,"Type":1,"Level":5,"RewardId":803,"Chance":100},
             {"Id":4,"Type":2,"Level":1,"RewardId":999,"Chance":1}]
            """);
        Load(RefRewardList.Instance, """
            [{"ID":801,"RewardType":1,"RewardParam":"10"},{"ID":802,"RewardType":1,"RewardParam":"20"},{"ID":803,"RewardType":1,"RewardParam":"1000"},
             {"ID":22007,"RewardType":7,"RewardParam":"0_1"}]
            """);
        Load(RefEquipList.Instance, """[{"Id":11003,"TypeString":"Weapon","Quality":2,"MaxLevel":2,"IconName":"sword"}]""");
        // Window is static and outlives a test, so it is reset before the new view is bound;
        // binding first would tie the view to old state.
        WndChestReward.ResetForTests();
        view = Place("Prefab/UI/" + WndChestRewardTemplate.Name).GetComponent<WndChestRewardMono>()!;
        WndUtil.BindPlaced(Window, view, WndViewFrom.MenuScene);
    }

    public override void Dispose()
    {
        WndChestReward.ResetForTests();
        base.Dispose();
    }

    static long Gold => PlayerData.Instance.Gold;

    /// <summary>
    /// The reduction is taken from the full price, not from the last price paid. Type 2 falls from
    /// 100 to 80 and then stays at 60, so the fifth opening still gives 60.
    /// </summary>
    public static TheoryData<int, int, int, int> Ladder => new()
    {
        // type, full price, opening in a row, next price
        { 1, 100, 1, 90 },
        { 1, 100, 2, 90 },
        { 1, 100, 7, 90 },
        { 2, 100, 1, 80 },
        { 2, 100, 2, 60 },
        { 2, 100, 5, 60 },
    };

    [Theory, MemberData(nameof(Ladder))]
    public void The_next_opening_costs_ten_less_for_type_1_and_twenty_then_forty_less_for_type_2(int type, int price, int count, int next) =>
        Assert.Equal(next, WndChestReward.NextCost(type, price, count));

    [Fact]
    public void Opening_again_pays_the_ladder_price_each_time()
    {
        PlayerData.Instance.Diamond = 200;
        // The first opening takes no diamonds itself; 100 is only the base for the ladder. Two
        // further openings at 90 each leave 200 - 180 = 20.
        Window.OpenChest(1, 100, 1, false);
        Assert.True(view.btnOpen!.gameObject.activeSelf);
        Assert.Equal("<s color=@FF0000>100</s>", view.txtOriginal!.text);

        Window.OnClickOpenAgain();
        Window.OnClickOpenAgain();

        Assert.Equal((20, "90", 3), (PlayerData.Instance.Diamond, view.txtCost!.text, Window.openCount));
    }

    /// <summary>
    /// The draw is scaled by the total weight of 4: 0.24 gives 0.96, still inside the first row's
    /// 1, while 0.26 gives 1.04 and falls into the second.
    /// </summary>
    public static TheoryData<float, long> WeightedDrops => new()
    {
        // the draw over weights 1 + 3 (the level-5 row is closed at level 1), the gold granted
        { 0f, 10L },
        { 0.24f, 10L },
        { 0.26f, 20L },
        { 0.99f, 20L },
    };

    [Theory, MemberData(nameof(WeightedDrops))]
    public void One_drop_is_drawn_by_weight_among_the_rows_open_at_the_players_level_counted_and_granted_once(float draw, long gold)
    {
        Draws.Enqueue(draw);

        Window.OpenChest(1, 0, 1, true);

        Assert.Equal(gold, Gold);
        Assert.Single(Counts, c => c == "OpenChest_Total:1");
        // The last argument of true is what hides the open-again button; the ladder test passes
        // false and sees it.
        Assert.False(view.btnOpen!.gameObject.activeSelf);
        Assert.True(Window.IsShow);
    }

    [Fact]
    public void During_the_chest_tutorial_a_type_1_chest_gives_equipment_11003_and_counts_nothing()
    {
        // The tutorial case is set up through both the unlock flag and the guide level. Gold
        // staying at 0 shows that the weighted drop is replaced, not added to.
        PlayerData.Instance.IsUnLockChest = true;
        PlayerData.Instance.HandGuideLevel = 7;

        Window.OpenChest(1, 0, 1, true);

        Assert.Contains(PlayerBag.Instance.Data, i => i.Id == 11003);
        Assert.Equal(0L, Gold);
        Assert.DoesNotContain(Counts, c => c.StartsWith("OpenChest", StringComparison.Ordinal));
    }

    [Fact]
    public void A_drop_whose_reward_row_is_missing_counts_logs_closes_and_grants_nothing()
    {
        Window.OpenChest(2, 0, 1, true);

        // The drop itself exists, so the opening is counted even though its reward cannot be found
        // afterwards.
        Assert.Single(Counts, c => c == "OpenChest_Total:1");
        Assert.Single(Log.Captured, l => l.Level == LogLevel.Error && l.Text == "Can't find reward 999");
        Assert.False(Window.IsShow);
        Assert.Equal(0L, Gold);
    }

    [Fact]
    public void A_type_without_drops_logs_and_grants_and_counts_nothing()
    {
        Window.OpenChest(3, 0, 1, true);

        // Here the opening fails before a drop is chosen, so unlike the missing reward above it
        // leaves no count.
        Assert.Empty(Counts);
        Assert.False(Window.IsShow);
        Assert.Contains(Log.Captured, l => l.Text.Contains("no drop of chest kind 3"));
    }

    [Fact]
    public void Ten_openings_count_ten_and_grant_ten()
    {
        // Each draw of 0 selects reward 801, worth 10 gold, so ten openings give 100.
        for (var i = 0; i < 10; i++) Draws.Enqueue(0f);

        Window.OpenChest_Ten(1);

        Assert.Equal(10, Counts.Count(c => c == "OpenChest_Total:1"));
        Assert.Equal(100L, Gold);
        // Time is run on before the cells are checked, since they need not all be visible straight
        // after the call.
        Engine.StepSeconds(10f);
        Assert.All(view.wndItems, cell => Assert.True(cell!.gameObject.activeSelf));
    }

    public static IEnumerable<object[]> Kills => Enumerable.Range(0, 6).Select(k => new object[] { k });

    [Theory, MemberData(nameof(Kills))]
    public void A_key_opening_saves_the_key_taken_with_its_reward_or_neither(int k)
    {
        PlayerData.Instance.ChestKey_1 = 2;
        // Saved before the stopping store goes in, so that the two keys are the state to fall back
        // to when the opening's own writes are cut off.
        PlayerData.Instance.Save();
        var store = StoppingPrefsStore.Install(Store, k);

        Window.OpenChestByKey(1, true);
        Assert.True(view.btnOpen!.gameObject.activeSelf && view.goKey!.activeSelf);
        store.Reopen();
        Restart();

        var state = (PlayerData.Instance.ChestKey_1, Gold);
        // Only two outcomes are allowed: both keys and no gold, or one key and the 10 gold of the
        // default draw. A key lost without gold, or gold with both keys left, fails.
        Assert.True(state == (2, 0L) || state == (1, 10L), "k=" + k + ": " + state);
        // Once k covers the writes the opening made, nothing was cut off, so the untouched state
        // is no longer accepted.
        if (k >= store.Sets) Assert.Equal((1, 10L), state);
    }

    [Fact]
    public void The_drop_chest_reward_opens_the_window_once_free_without_open_again()
    {
        // The hook has to be set before the reward is added, because granting reward 22007 reaches
        // the window through it.
        DataHub.OpenChestReward = WndChestReward.OpenDropChest;

        CommonFunction.AddNewReward(RefRewardList.Instance.Get(22007), 1f, null, "test");

        Assert.True(Window.IsShow);
        Assert.False(view.btnOpen!.gameObject.activeSelf);
        Assert.Equal((10L, 0), (Gold, PlayerData.Instance.Diamond));
        Assert.Single(Counts, c => c == "OpenChest_Total:1");
        // The button and reward groups are checked only after the reveal has had four seconds to
        // run.
        Engine.StepSeconds(4f);
        Assert.True(view.goButton!.activeSelf);
        Assert.True(view.goReward!.activeSelf);
    }
}
