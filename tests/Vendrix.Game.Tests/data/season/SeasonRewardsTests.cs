/*
 * Covers the level rewards of the pass: the badge count, claims on the free and the paid track,
 * and refused claims. Claims go through GetSeasonReward, which on success pays into PlayerData,
 * records the level in FreeRcv or RewardRcv and saves. For refusals the stored text is captured
 * beforehand and compared afterwards, so that a changed record would be noticed as well.
 */
using Vendrix.Data.Profile;
using Vendrix.Data.Season;

namespace Vendrix.Game.Tests.Data.Season;

public class SeasonRewardsTests : SeasonPassFixture
{
    static readonly DateTime Now = Beijing(2024, 3, 10, 12, 0);

    [Fact]
    public void The_badge_counts_every_unclaimed_reward_up_to_the_level_on_both_tracks()
    {
        var pass = OpenPass(Now);
        // Level 2 opens levels 0, 1 and 2, which is three rewards per track. With level 0 already
        // received the free track has 2 left, and the purchase adds 3 paid ones, so the badge goes
        // from 2 to 5.
        pass.Lv = 2;
        pass.FreeRcv.Add(0);
        pass.CheckSeasonRewardState();
        pass.PurchaseForUnLock();

        Assert.Equal(new[] { "RefreshRedDot_SEASONPASS:2", "RefreshSeasonTask:0", "UnlockSeason", "RefreshSeasonReward",
            "RefreshRedDot_SEASONPASS:5", "RefreshSeasonTask:0" }, Events);
        Assert.Equal(new[] { "Pass_Purchase=Game" }, Analytics);
    }

    [Fact]
    public void Claiming_a_reward_of_a_level_not_reached_does_nothing()
    {
        var pass = OpenPass(Now);
        pass.Lv = 1;
        var stored = Stored("SeasonPass");

        pass.GetSeasonReward(2, false, "免费通行证");

        Assert.Empty(pass.FreeRcv);
        Assert.Equal(0L, PlayerData.Instance.Gold);
        Assert.Equal(stored, Stored("SeasonPass"));
        Assert.Empty(Events);
    }

    public static TheoryData<bool, string, long, int> Tracks => new()
    {
        { false, "免费通行证", 10, 0 },
        { true, "付费通行证", 0, 5 },
    };

    [Theory, MemberData(nameof(Tracks))]
    public void Claiming_a_level_reward_grants_it_records_it_and_saves(bool paid, string mark, long gold, int diamonds)
    {
        var pass = OpenPass(Now);
        pass.Lv = 1;
        // Setting the field directly opens the paid track without the events and analytics of a
        // purchase.
        pass.UnLock = true;

        pass.GetSeasonReward(1, paid, mark);

        Assert.True(pass.IsRewardRecved(1, paid));
        // The tracks keep separate records, so a claim on one must leave the same level open on
        // the other.
        Assert.False(pass.IsRewardRecved(1, !paid));
        Assert.Equal((gold, diamonds), (PlayerData.Instance.Gold, PlayerData.Instance.Diamond));
        Assert.Contains("RefreshTaskRedPoint", Events);
        Assert.Contains(paid ? "\"RewardRcv\":[1]" : "\"FreeRcv\":[1]", Stored("SeasonPass"));
        Assert.Contains("途径=" + mark, string.Join(" ", Analytics));
    }

    [Fact]
    public void A_level_received_on_its_track_or_a_paid_one_while_locked_grants_nothing()
    {
        var pass = OpenPass(Now);
        pass.Lv = 1;
        pass.GetSeasonReward(1, false, "免费通行证");
        // Captured after the valid claim, so it already holds level 1. The repeat and the locked
        // paid claim for level 0, a level that is reached, must both leave it as it is.
        var stored = Stored("SeasonPass");

        pass.GetSeasonReward(1, false, "免费通行证");
        pass.GetSeasonReward(0, true, "付费通行证");

        Assert.Equal((10L, 0), (PlayerData.Instance.Gold, PlayerData.Instance.Diamond));
        Assert.Equal(new[] { 1 }, pass.FreeRcv);
        Assert.Empty(pass.RewardRcv);
        Assert.Equal(stored, Stored("SeasonPass"));
    }

    [Fact]
    public void The_developer_unlock_sets_the_level_and_opens_the_paid_track()
    {
        // Level 35 lies beyond the last table row, 3, and is stored as given.
        new Vendrix.Data.Links.GameConfigRecords().UnlockSeasonPass(35);
        Assert.Contains("\"Lv\":35", Stored("SeasonPass"));
        Assert.Contains("\"UnLock\":true", Stored("SeasonPass"));
    }
}
