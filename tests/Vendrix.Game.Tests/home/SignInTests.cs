/*
 * Exercises the seven-day sign-in window against a pinned clock, from the rule for when a claim
 * waits to what is saved if writing stops. The constructor loads seven reward rows and the guide
 * row, sets noon on 10 March and binds a fresh window to its view. Tests usually pass the guide,
 * set a wall time with At, then open and click, either by hand or through Claim. The state that
 * matters is the profile's LoginNum, the place in the cycle from 0 to 6, and LoginDate, the stamp
 * of the last claim. The window is a static instance, so it is reset before and after each test.
 */
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Storage;
using Vendrix.Game.Tests.Battle.Hub;
using Vendrix.Game.Tests.UI;
using Vendrix.Home;

namespace Vendrix.Game.Tests.Home;

/// <summary>The seven-day sign-in on a clock eight hours ahead of UTC: one claim per local calendar day after guide 304.</summary>
public class SignInTests : DialogFixture
{
    static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("test+8", TimeSpan.FromHours(8), "test+8", "test+8");

    readonly WndDailyBonus window;
    readonly WndDailyBonusMono view;

    public SignInTests()
    {
        LoadLanguage((1017, "Sign-in"), (1018, "Day {0}"), (1014, "Claim"), (2000901, "Close"), (2046, "Bronze key"), (501, "Knight"), (150002, "Epic chest"));
        // Rows 22001 to 22007 are the rewards of days 1 to 7 in order. Over a full cycle they give
        // 1000 and 3000 gold, 50 and 150 diamonds and one bronze key, besides the card and the
        // chest.
        Load(RefRewardList.Instance, """
            [{"ID":22001,"RewardType":1,"RewardParam":"1000","Icon":"Main_Atlas|Icon_Gold"},
             {"ID":22002,"RewardType":2,"RewardParam":"50","Icon":"Main_Atlas|Icon_Diamond"},
             {"ID":22003,"RewardType":3,"RewardParam":"1"},
             {"ID":22004,"RewardType":1,"RewardParam":"3000"},
             {"ID":22005,"RewardType":9,"RewardParam":"1_10"},
             {"ID":22006,"RewardType":2,"RewardParam":"150"},
             {"ID":22007,"RewardType":7,"RewardParam":"0_2","Name":150002}]
            """);
        Load(RefGuideConfigList.Instance, """[{"Id":30401,"LargeId":304}]""");
        Clock.LocalZone = Zone;
        At(2024, 3, 10, 12, 0);
        WndDailyBonus.ResetForTests();
        view = Place("Prefab/UI/WndDailyBonus").GetComponent<WndDailyBonusMono>()!;
        window = WndDailyBonus.Instance;
        window.OnInit(view);
    }

    public override void Dispose()
    {
        WndDailyBonus.ResetForTests();
        base.Dispose();
    }

    static PlayerData Profile => PlayerData.Instance;

    // The device clock at a local wall time of the pinned zone.
    void At(int year, int month, int day, int hour, int minute) =>
        Clock.UtcNow = new DateTime(year, month, day, hour, minute, 0, DateTimeKind.Utc) - TimeSpan.FromHours(8);

    static void PassGuide() => GuideData.Instance.PassGuideIds.Add(SignInRule.GuideId);

    void Open()
    {
        window.OnOpen();
        Engine.StepSeconds(0.6f);
    }

    WndItemDailyBonus Item(int day) => window.Items[day];

    /// <summary>
    /// Opens the window, presses receive if it is offered, and tells from the saved pair whether a
    /// claim went through. A hidden button counts as no claim and is not an error, which lets the
    /// date tests call this for refused days too.
    /// </summary>
    bool Claim()
    {
        var before = (Profile.LoginNum, Profile.LoginDate);
        Open();
        if (view.btnRecv!.activeSelf) Click(view.btnRecv.transform);
        return (Profile.LoginNum, Profile.LoginDate) != before;
    }

    [Fact]
    public void Before_guide_304_nothing_is_claimable_and_a_receive_claims_nothing()
    {
        Open();
        Assert.False(WndDailyBonus.CanRecv);
        Assert.Equal((false, true), (view.btnRecv!.activeSelf, view.btnClose!.activeSelf));
        // Calls the handler directly, past the hidden button, so the guide condition has to hold
        // in the claim itself and not just in what the window shows.
        window.RecvOnClick();
        Assert.Equal((0, 0L, 0L), (Profile.LoginNum, Profile.LoginDate, Profile.Gold));

        PassGuide();
        Assert.True(WndDailyBonus.CanRecv);
    }

    /// <summary>
    /// Whole local dates decide, not hours passed: 23:59 to 00:01 is two minutes and claims again,
    /// while 00:01 to 23:59 on one day does not. The year counts as well: 11 March 2024 after a
    /// claim on 10 March 2025 is later in the year but an earlier date, so it is refused.
    /// </summary>
    public static TheoryData<string, int[], int[], bool> Days => new()
    {
        // local wall times of the first claim and of the second try; whether the second claims
        { "23:59 then 00:01", new[] { 2024, 3, 10, 23, 59 }, new[] { 2024, 3, 11, 0, 1 }, true },
        { "two on one day", new[] { 2024, 3, 10, 0, 1 }, new[] { 2024, 3, 10, 23, 59 }, false },
        { "the clock set back a day", new[] { 2024, 3, 10, 12, 0 }, new[] { 2024, 3, 9, 12, 0 }, false },
        { "New Year's Eve then New Year", new[] { 2024, 12, 31, 23, 59 }, new[] { 2025, 1, 1, 0, 1 }, true },
        { "set back across New Year", new[] { 2025, 1, 1, 0, 1 }, new[] { 2024, 12, 31, 23, 59 }, false },
        { "set back a year, same date", new[] { 2025, 3, 10, 12, 0 }, new[] { 2024, 3, 11, 12, 0 }, false },
    };

    [Theory, MemberData(nameof(Days))]
    public void A_claim_waits_again_only_on_a_later_local_date(string name, int[] first, int[] second, bool again)
    {
        PassGuide();
        At(first[0], first[1], first[2], first[3], first[4]);
        Assert.True(Claim(), name + ": first");
        At(second[0], second[1], second[2], second[3], second[4]);
        // Read before the second Claim, since a claim that goes through would itself turn CanRecv
        // off.
        Assert.Equal(again, WndDailyBonus.CanRecv);
        Assert.Equal(again, Claim());
        Assert.Equal(again ? 2 : 1, Profile.LoginNum);
    }

    [Fact]
    public void The_first_claim_grants_day_1_once_reports_the_day_before_counting_it_and_leaves_only_close()
    {
        PassGuide();
        Profile.LoginNumGlobal = 5;
        Open();
        Assert.Equal((true, false), (view.btnRecv!.activeSelf, view.btnClose!.activeSelf));
        Assert.Equal(new[] { true, false, false, false, false, false, false }, window.Items.Select(i => i.goRecv!.activeSelf));
        Assert.Equal("Day 1", Item(0).txtTitle!.text);
        Assert.Equal(("1000", "1000", true), (Item(0).txtItem!.text, Item(0).txtItem2!.text, Item(0).txtItem2!.gameObject.activeSelf));
        Assert.Equal(("Bronze key", false), (Item(2).txtItem!.text, Item(2).txtItem2!.gameObject.activeSelf));
        Assert.Equal(("Knight", "Epic chest"), (Item(4).txtItem!.text, Item(6).txtItem!.text));

        Click(view.btnRecv.transform);
        // The first click has hidden the receive button, so this one must not add a second 1000
        // gold.
        Click(view.btnRecv.transform);

        Assert.Equal(1000L, Profile.Gold);
        // The 5 in the event is LoginNumGlobal, the overall login day, and the 1 is the day of the
        // cycle being claimed.
        Assert.Equal(new[] { "七日签到{签到天数(登录第5天)=第1天}" }, Analytics.Where(a => a.StartsWith("七日签到{")));
        Restart();
        // The clock has not moved since the click, so the saved stamp must equal the rule's
        // present time exactly.
        Assert.Equal((1, SignInRule.Now), (Profile.LoginNum, Profile.LoginDate));
        Assert.Equal((false, true), (view.btnRecv.activeSelf, view.btnClose.activeSelf));
        Assert.Equal(new[] { true, false, false, false, false, false, false }, window.Items.Select(i => i.goRecved!.activeSelf));
        Assert.All(window.Items, i => Assert.False(i.goRecv!.activeSelf));
    }

    [Fact]
    public void Seven_days_claimed_start_the_cycle_again_at_day_1_with_nothing_shown_received()
    {
        PassGuide();
        for (var day = 0; day < 7; day++)
        {
            At(2024, 3, 10 + day, 9, 0);
            Assert.True(Claim(), "day " + (day + 1));
        }
        // The seventh claim takes the count from 6 to 0 instead of 7, which is why no day is
        // marked received. Gold is 1000 + 3000 and diamonds are 50 + 150.
        Assert.Equal((0, 4000L, 200, 1), (Profile.LoginNum, Profile.Gold, Profile.Diamond, Profile.ChestKey_1));
        Assert.All(window.Items, i => Assert.False(i.goRecved!.activeSelf));

        At(2024, 3, 17, 9, 0);
        Assert.True(Claim());
        Assert.Equal((1, 5000L), (Profile.LoginNum, Profile.Gold));
    }

    [Fact]
    public void While_a_claim_waits_the_window_has_no_close_and_a_tap_beside_it_closes_nothing()
    {
        PassGuide();
        Open();
        Assert.False(view.btnClose!.activeSelf);
        Input.MoveMouse(new Vector2(5f, 5f)).ClickButton();
        Engine.Step(2);
        Assert.True(window.IsShow);

        Click(view.btnRecv!.transform);
        Click(view.btnClose.transform);
        Assert.False(window.IsShow);
    }

    /// <summary>
    /// Counts above 6 wrap by seven: 9 gives 2, the key day without gold, and 10 gives 3, the day
    /// with 3000. Negative counts go to 0 instead of wrapping, so -4 offers the first day and not
    /// the fourth.
    /// </summary>
    public static TheoryData<int, int, long> DamagedCounts => new()
    {
        // stored count, the day offered (from 0), gold granted
        { 9, 2, 0 },
        { 10, 3, 3000 },
        { -4, 0, 1000 },
        { int.MinValue, 0, 1000 },
    };

    [Theory, MemberData(nameof(DamagedCounts))]
    public void A_stored_count_outside_0_to_6_reads_into_the_cycle_logged_once(int stored, int day, long gold)
    {
        PassGuide();
        Profile.LoginNum = stored;
        Open();
        // The second opening meets the same stored count and must not log it again.
        Open();
        Assert.Equal(day, window.Items.ToList().FindIndex(i => i.goRecv!.activeSelf));
        Assert.Single(Log.Captured, l => l.Text.Contains("sign-in: the stored day count"));

        Click(view.btnRecv!.transform);
        // The claim counts on from the day that was offered, not from the damaged number: a stored
        // 9 becomes 3.
        Assert.Equal((day + 1, gold), (Profile.LoginNum, Profile.Gold));
    }

    [Fact]
    public void A_day_without_its_reward_row_is_hidden_and_its_claim_grants_nothing_but_counts()
    {
        // This table replaces the full one. Day 2 has no row, and day 3 has one of type 5, which
        // the window hides as well.
        Load(RefRewardList.Instance, """[{"ID":22001,"RewardType":1,"RewardParam":"1000"},{"ID":22003,"RewardType":5,"RewardParam":"777"}]""");
        PassGuide();
        // A count of 1 makes day 2, the one without a row, the day on offer. Its claim still moves
        // the count to 2, so a missing row cannot hold up the cycle.
        Profile.LoginNum = 1;
        Open();
        Assert.Equal(new[] { true, false, false, false, false, false, false }, window.Items.Select(i => i.gameObject.activeSelf));

        Click(view.btnRecv!.transform);
        Assert.Equal((2, 0L, 0), (Profile.LoginNum, Profile.Gold, Profile.Diamond));
    }

    [Fact]
    public void A_last_claim_stamped_in_the_future_keeps_the_window_shut_until_that_date_has_passed()
    {
        PassGuide();
        // The stamp lies on 13 March while the clock reads the 10th. Four days on it is the 14th,
        // the first later date, and the claim goes through.
        Profile.LoginDate = SignInRule.Now + 3 * 86400;
        Assert.False(WndDailyBonus.CanRecv);
        Assert.False(Claim());
        Clock.Advance(TimeSpan.FromDays(4));
        Assert.True(Claim());
    }

    public static TheoryData<int> Kills()
    {
        var data = new TheoryData<int>();
        for (var k = 0; k <= 4; k++) data.Add(k);
        return data;
    }

    [Theory, MemberData(nameof(Kills))]
    public void A_kill_at_any_write_of_a_claim_leaves_the_day_and_its_gold_before_or_after_never_half(int k)
    {
        PassGuide();
        // The guide and the untouched profile are saved before the stopping store goes in, so the
        // stored state to fall back to is count 0, no gold and no date.
        Profile.Save();
        GuideData.Instance.Save(false);
        Open();
        var store = StoppingPrefsStore.Install(Store, k);

        Click(view.btnRecv!.transform);
        store.Reopen();
        Restart();

        var state = (Profile.LoginNum, Profile.Gold, Profile.LoginDate > 0);
        // Count, gold and date have to change together: gold without the new date would allow the
        // day to be claimed twice, and the date without gold would lose the reward.
        Assert.True(state == (0, 0L, false) || state == (1, 1000L, true), "k=" + k + ": " + state);
        // If k is not below the number of sets made, the claim was written in full and the state
        // before it is no longer accepted.
        if (k >= store.Sets) Assert.Equal((1, 1000L, true), state);
    }
}
