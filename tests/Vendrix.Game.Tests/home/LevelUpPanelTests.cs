/*
 * Drives level-ups from gained experience through the waiting queue and the reward reveals to the
 * LEVEL_UP_OVER notice. The constructor loads the reward and level tables, routes the data layer's
 * level-up event to GameControl and puts up a bare menu root. Tests then add experience, and
 * DismissOne and DismissAll step the hub and press each reveal away, filling the two lists that
 * the tests compare. Several tests restart the records to see what the store kept.
 */
using Vendrix.Battle;
using Vendrix.Data.Links;
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;
using Vendrix.Game.Tests.UI;
using Vendrix.Game.Tests.Battle.Hub;
using Vendrix.Home;

namespace Vendrix.Game.Tests.Home;

/// <summary>
/// Level-ups on a bare menu root: levels 2 to 5 with rewards 101 (40 gold), 102 (3 diamonds), 103 (a key); every
/// reveal is dismissed by presses, as a player would.
/// </summary>
public class LevelUpPanelTests : DialogFixture
{
    /// <summary>
    /// Levels in the order their LEVEL_UP_OVER notice came; a level listed twice would mean a
    /// second notice.
    /// </summary>
    readonly List<int> over = new();
    /// <summary>
    /// One entry a reveal, as panel level and reward type, such as 2:Gold.
    /// </summary>
    readonly List<string> shown = new();

    public LevelUpPanelTests()
    {
        Load(RefRewardList.Instance, """
            [{"ID":101,"RewardType":1,"RewardParam":"40"},
             {"ID":102,"RewardType":2,"RewardParam":"3"},
             {"ID":103,"RewardType":3,"RewardParam":"1"}]
            """);
        LevelRows("101|102|103", "101", "102", "");
        // Connects the profile's level-up event to the hub; without it, added experience would
        // queue no panel.
        DataHub.OnLevelUp = (oldLv, lv, oldExp, exp) => GameControl.Instance.OnPlayerLvUpgrade(oldLv, lv, oldExp, exp);
        Messenger<int>.AddListener(MessengerEvent.LEVEL_UP_OVER, lv =>
        {
            // By the time the notice goes out the opening flag must already be down, so a listener
            // may start the next level-up.
            Assert.False(LevelUpPanel.IsOpening);
            over.Add(lv);
        });
        new GameObject("MgrMainUI").AddComponent<MgrMainUI>();
    }

    // Rows 1 to 5: 100 experience a level; rows 2.. give the rewards listed; 5 is the top.
    void LevelRows(params string[] rewards)
    {
        var rows = new List<string> { """{"Id":1,"LvlUpExp":100,"RewardIds":""}""" };
        // The first entry belongs to level 2, hence i + 2. Level 5 gets a need of 0; a shorter
        // list ends earlier, and its last row still asks for 100.
        for (var i = 0; i < rewards.Length; i++)
            rows.Add($$"""{"Id":{{i + 2}},"LvlUpExp":{{(i + 2 < 5 ? 100 : 0)}},"RewardIds":"{{rewards[i]}}"}""");
        Load(RefLevelUpList.Instance, "[" + string.Join(",", rows) + "]");
    }

    static LevelUpPanel Panel => MgrMainUI.Ins!.LevelUpPanel!;

    static ChestRewardPanel? Reveal
    {
        // Null also covers a reveal that exists but is inactive, so a hidden panel is not taken
        // for a new one.
        get
        {
            var panel = EngineObject.FindFirst<ChestRewardPanel>();
            return panel != null && panel.gameObject.activeInHierarchy ? panel : null;
        }
    }

    /// <summary>Steps the hub until a reveal is up, notes it, and presses until it is gone; false when none came.</summary>
    bool DismissOne()
    {
        // Allows ten hub updates for a reveal to come up; the hub is updated by hand before each
        // engine step.
        for (var i = 0; i < 10 && Reveal == null; i++)
        {
            GameControl.Instance.Update();
            Engine.Step();
        }
        var reveal = Reveal;
        if (reveal == null) return false;
        // Noted before the presses, while the panel still holds this reveal's level and type.
        shown.Add($"{Panel.Level}:{(RewardType)reveal.RewardType}");
        // Up to 40 presses 0.2 s apart, 8 s in all. The reveal is tested for existence first
        // because closing may destroy it.
        for (var i = 0; i < 40 && reveal && reveal.gameObject.activeInHierarchy; i++)
        {
            Input.ClickButton();
            Engine.StepSeconds(0.2f);
        }
        Assert.False(reveal && reveal.gameObject.activeInHierarchy);
        return true;
    }

    void DismissAll()
    {
        // Ends once a round of ten hub updates brings no reveal.
        while (DismissOne())
        {
        }
        GameControl.Instance.Update();
    }

    [Fact]
    public void A_level_shows_its_rewards_last_first_grants_each_once_and_ends_with_one_notice()
    {
        // 100 experience is just what level 1 asks for, so one level is gained.
        CommonFunction.ProcessingPlayerExp(100, Vector3.zero, null);

        DismissAll();

        Assert.Equal(new[] { "2:Key_1", "2:Diamond", "2:Gold" }, shown);
        Assert.Equal(new[] { 2 }, over);
        Assert.Equal((40L, 3, 1), (PlayerData.Instance.Gold, PlayerData.Instance.Diamond, PlayerData.Instance.ChestKey_1));
        Assert.Equal("2", Panel.TxtLv!.text);
        Assert.False(Panel.CloseBtn!.activeSelf);
        // The queue is read again from the store, so an emptied list that was never saved would
        // fail here.
        Restart();
        Assert.Empty(WaitingLevelUpData.Instance.Levels);
    }

    [Fact]
    public void One_add_across_three_levels_queues_all_three_and_each_ends_before_the_next_opens()
    {
        CommonFunction.ProcessingPlayerExp(300, Vector3.zero, null);
        // The whole gain is queued before the first panel opens: 300 experience covers levels 1, 2
        // and 3 at 100 each.
        Assert.Equal(new[] { 2, 3, 4 }, WaitingLevelUpData.Instance.Levels);

        DismissAll();

        Assert.Equal(new[] { "2:Key_1", "2:Diamond", "2:Gold", "3:Gold", "4:Diamond" }, shown);
        Assert.Equal(new[] { 2, 3, 4 }, over);
        // Levels 2 and 3 give 40 gold each, levels 2 and 4 give 3 diamonds each.
        Assert.Equal((80L, 6), (PlayerData.Instance.Gold, PlayerData.Instance.Diamond));
    }

    public static TheoryData<string, string[]> UnusableRows => new()
    {
        // An empty list closes at once; the next level follows.
        { "", new[] { "3:Gold" } },
        // Parts that are no number, or name no reward row, are passed over.
        { "x|999|102", new[] { "2:Diamond", "3:Gold" } },
    };

    [Theory, MemberData(nameof(UnusableRows))]
    public void Unusable_reward_lists_are_passed_over_with_a_log_line_and_the_next_level_follows(string level2, string[] expected)
    {
        // Replaces the constructor's table: level 2 takes the list under test and level 3 gives
        // gold, which proves that the queue moves on.
        LevelRows(level2, "101");
        CommonFunction.ProcessingPlayerExp(200, Vector3.zero, null);

        DismissAll();

        Assert.Equal(expected, shown);
        Assert.Equal(new[] { 2, 3 }, over);
        Assert.Empty(WaitingLevelUpData.Instance.Levels);
    }

    [Fact]
    public void A_level_without_a_row_closes_at_once()
    {
        // Goes straight to the hub, since no experience could reach a level the table lacks. The
        // notice must still come, or whoever waits for it would hang.
        GameControl.Instance.OnPlayerLvUpgrade(8, 9, 0, 0);

        DismissAll();

        Assert.Empty(shown);
        Assert.Equal(new[] { 9 }, over);
        Assert.Contains(Log.Captured, l => l.Level == LogLevel.Warning && l.Text.Contains("level 9"));
    }

    [Fact]
    public void A_quit_with_two_levels_waiting_shows_the_rest_of_both_after_a_restart_and_no_reward_twice()
    {
        CommonFunction.ProcessingPlayerExp(200, Vector3.zero, null);
        // Only the key, the first of level 2's three rewards, is granted before the quit.
        Assert.True(DismissOne());
        Assert.Equal(1, PlayerData.Instance.ChestKey_1);

        // Quit: every record and the hub forgotten, the menu gone; the store keeps what was written.
        EngineObject.DestroyImmediate(MgrMainUI.Ins!.gameObject);
        foreach (var reveal in EngineObject.FindAll<ChestRewardPanel>()) EngineObject.DestroyImmediate(reveal.gameObject);
        Restart();
        // The hub and the panel hold static state that Restart leaves alone, so both are reset
        // before a new menu root is made.
        GameControl.ResetForTests();
        LevelUpPanel.ResetForTests();
        new GameObject("MgrMainUI").AddComponent<MgrMainUI>();
        shown.Clear();

        DismissAll();

        // Level 2 resumes after its key, and the totals below count that key once.
        Assert.Equal(new[] { "2:Diamond", "2:Gold", "3:Gold" }, shown);
        Assert.Equal(new[] { 2, 3 }, over);
        Assert.Equal((80L, 3, 1), (PlayerData.Instance.Gold, PlayerData.Instance.Diamond, PlayerData.Instance.ChestKey_1));
    }

    [Theory, InlineData(0), InlineData(1), InlineData(2), InlineData(3)]
    public void A_kill_at_any_write_of_a_grant_pays_and_marks_it_together(int k)
    {
        CommonFunction.ProcessingPlayerExp(100, Vector3.zero, null);
        // Installed after the level-up is queued, so that k counts the writes of the grant and not
        // those of the queueing.
        var store = StoppingPrefsStore.Install(Store, k);

        Assert.True(DismissOne());
        store.Reopen();
        Restart();

        var paid = PlayerData.Instance.ChestKey_1;
        // The key count and the count of finished rewards are both 0 or both 1. A key without its
        // mark would be paid again after a restart; a mark without its key would lose it.
        Assert.Equal(paid, WaitingLevelUpData.Instance.FirstDone);
        // With k at or past the number of writes nothing was cut off, so the key must be there.
        if (k >= store.Sets) Assert.Equal(1, paid);
    }

    [Fact]
    public void Experience_in_the_air_holds_the_panel_until_the_last_flight_lands_and_a_landing_never_frees_a_second_panel()
    {
        // Two flights under way, as two grants on the home page make them.
        DataUi.SetOpeningLevelUpPanel = LevelUpPanel.SetOpening;
        // Two calls with true need two with false: the first landing leaves one flight in the air,
        // and the panel stays shut.
        LevelUpPanel.SetOpening(true);
        LevelUpPanel.SetOpening(true);
        // Enough for levels 2 and 3, so a second panel is waiting while the first one shows.
        PlayerData.Instance.AddExp(200);
        LevelUpPanel.SetOpening(false);
        GameControl.Instance.Update();
        Assert.False(Panel && Panel.gameObject.activeSelf);

        LevelUpPanel.SetOpening(false);
        Assert.True(DismissOne());
        // A later flight lands while level 2 still shows: level 3 waits for it.
        LevelUpPanel.SetOpening(true);
        LevelUpPanel.SetOpening(false);
        GameControl.Instance.Update();
        // The flight count is back to zero here, yet the open panel still holds the queue;
        // otherwise the level would already read 3.
        Assert.Equal(2, Panel.Level);

        DismissAll();
        Assert.Equal(new[] { 2, 3 }, over);
        Assert.Equal(new[] { "2:Key_1", "2:Diamond", "2:Gold", "3:Gold" }, shown);
    }
}
