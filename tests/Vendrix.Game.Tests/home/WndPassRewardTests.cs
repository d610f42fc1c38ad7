/*
 * Runs the level-clear reward dialog on small reward and chapter tables, with the ad link replaced
 * by one that notes the placement and finishes at once. A test sets the player's progress with
 * Profile, opens the dialog with Open and reads the result through Shown, CanCollect, Cells and
 * Paid. Profile has to come first, since opening picks the chapter and its state from that
 * progress. After a collect, tests either step time to follow the list to the next chapter or call
 * Restart to check what was stored.
 */
using Vendrix.Assets.Templates.Home;
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Game.Tests.Battle.Hub;
using Vendrix.Game.Tests.UI;
using Vendrix.Home;
using Vendrix.UI.Common;
using Vendrix.UI.Dialogs;
using Vendrix.UI.Windows;
using static Vendrix.Home.WndPassReward;

namespace Vendrix.Game.Tests.Home;

/// <summary>
/// The level-clear reward dialog on its template over four chapters (chapter n pays 100n gold and 10n diamonds;
/// chapter 2 also names a reward with no row): which chapter shows, its state, and what collecting pays and saves.
/// </summary>
public sealed class WndPassRewardTests : UiFixture
{
    /// <summary>
    /// Distance between neighbouring tiles in the strip. The content's x moves by this much per
    /// chapter: it is ItemStep with chapter 1 in the middle and 0 with chapter 2 there.
    /// </summary>
    const float ItemStep = WndPassRewardTemplate.ItemSize + WndPassRewardTemplate.ItemSpacing;

    WndPassRewardMono _view = null!;
    readonly List<string> _ads = new();

    public WndPassRewardTests()
    {
        LoadLanguage((2013, "Gold"), (1054, "Diamonds"), (1016, "Claim"), (1019, "Watch ad: double"), (1021, "Cleared"),
            (2025, "Chapter {0}"), (2028, "Clear reward"), (2029, "Stage {0}-{1}"), (2031, "Resume the run"), (2032, "Clear chapter {0} first"));
        Load(RefRewardList.Instance, """
            [{"ID":31001,"RewardType":1,"RewardParam":"100"},{"ID":32001,"RewardType":2,"RewardParam":"10"},
             {"ID":31002,"RewardType":1,"RewardParam":"200"},{"ID":32002,"RewardType":2,"RewardParam":"20"},
             {"ID":31003,"RewardType":1,"RewardParam":"300"},{"ID":32003,"RewardType":2,"RewardParam":"30"},
             {"ID":31004,"RewardType":1,"RewardParam":"400"},{"ID":32004,"RewardType":2,"RewardParam":"40"}]
            """);
        // Chapter 2's reward without a row stands between two valid ones, so skipping it must not
        // drop the diamonds that follow.
        LoadChapters("""
            [{"Level":1,"Rewards":"31001;32001"},{"Level":2,"Rewards":"31002;99999;32002"},
             {"Level":3,"Rewards":"31003;32003"},{"Level":4,"Rewards":"31004;32004"}]
            """);
        // The callback runs inside the call, so a doubled reward is paid before the tap returns
        // and tests need not wait for an ad.
        UiAds.ShowRewardVideo = (placement, done) =>
        {
            _ads.Add(placement);
            done?.Invoke();
        };
    }

    public override void Dispose()
    {
        // The replaced ad handler sits in static state, so it has to be reset before another test
        // class runs.
        UiAds.ResetForTests();
        base.Dispose();
    }

    void LoadChapters(string json) => Load(RefLevelConfigList.Instance, json);

    /// <summary>
    /// Sets the three values that decide a chapter's state. It makes no Save call; a test that
    /// needs them in the store beforehand saves them itself.
    /// </summary>
    static void Profile(int lastReward, int currentLevel, bool gameClear = false)
    {
        var p = PlayerData.Instance;
        p.LastReward = lastReward;
        p.CurrentLevel = currentLevel;
        p.GameClear = gameClear;
    }

    void Open()
    {
        WndUtil.BindView(WndPassReward.Instance, Root);
        // The view becomes available through BindView, so it is read after that call. The second
        // stepped below lets the opening finish before anything is checked.
        _view = WndPassReward.Instance.mono!;
        WndPassReward.Instance.OnOpen();
        Engine.StepSeconds(1f);
    }

    string Shown => _view.txtDesc!.text;

    /// <summary>
    /// Looks at the whole parent chain, so buttons under a hidden parent count as not collectable.
    /// </summary>
    bool CanCollect => _view.goRecv!.activeInHierarchy;

    /// <summary>
    /// Searches inactive cells too and then filters on each cell's own active flag, so a hidden
    /// parent does not matter. Gives "200 20" for chapter 2 and an empty string when no cell is on.
    /// </summary>
    string Cells => string.Join(" ", _view.tranRewardGird!.GetComponentsInChildren<WndItemRewardMono>(true)
        .Where(c => c.gameObject.activeSelf).Select(c => c.Num));

    string Paid => $"gold={PlayerData.Instance.Gold} dia={PlayerData.Instance.Diamond}";

    /// <summary>
    /// Collected is decided first, so chapter 3 with last collect 3 stays collected even in a
    /// cleared game. Otherwise a chapter is collectable when it lies below the player's chapter or
    /// the game is cleared: with the player at 5, chapter 4 is collectable and 5 is locked until
    /// the clear.
    /// </summary>
    public static TheoryData<int, int, int, bool, PassState> States => new()
    {
        // level, last collected, player's chapter, game cleared
        { 3, 3, 5, false, PassState.Collected },
        { 2, 3, 5, false, PassState.Collected },
        { 4, 3, 5, false, PassState.Collectable },
        { 4, 3, 5, true, PassState.Collectable },
        { 5, 3, 5, false, PassState.Locked },
        { 6, 3, 5, false, PassState.Locked },
        { 5, 3, 5, true, PassState.Collectable },
        { 6, 3, 5, true, PassState.Collectable },
        { 3, 3, 5, true, PassState.Collected },
    };

    [Theory, MemberData(nameof(States))]
    public void A_chapter_is_collected_up_to_the_last_collect_and_collectable_below_the_players_chapter_or_once_cleared(
        int level, int lastReward, int currentLevel, bool gameClear, PassState expected)
        => Assert.Equal(expected, WndPassReward.State(level, lastReward, currentLevel, gameClear));

    /// <summary>
    /// The shown chapter is the last collected plus one, at most 4. A negative last collect counts
    /// as none and gives chapter 1. With 2 collected and the player at 3, chapter 3 is shown but
    /// locked, so the tip names it. A last collect of 9 lies beyond the table and leaves the lines
    /// empty.
    /// </summary>
    public static TheoryData<int, int, string, string, bool> Openings => new()
    {
        // last collected, player's chapter: stage line, tip, collect shown
        { 0, 3, "Stage 1-1", "", true },
        { -4, 3, "Stage 1-1", "", true },
        { 1, 3, "Stage 1-2", "", true },
        { 2, 3, "Stage 1-3", "Clear chapter 3 first", false },
        { 3, 4, "Stage 1-4", "Clear chapter 4 first", false },
        { 4, 4, "Stage 1-4", "Cleared", false },
        { 9, 4, "", "", false },
    };

    [Theory, MemberData(nameof(Openings))]
    public void Opening_shows_the_chapter_after_the_last_collected_capped_at_the_last(int lastReward, int currentLevel, string stage, string tip, bool collect)
    {
        Profile(lastReward, currentLevel);

        Open();

        Assert.Equal((stage, tip, collect), (Shown, _view.txtRecvTip!.text, CanCollect));
        Assert.Equal("Clear reward", _view.txtTitle!.text);
    }

    [Fact]
    public void The_strip_lists_the_chapters_from_the_last_collected_and_puts_the_shown_one_in_the_middle_slot()
    {
        Profile(1, 3);

        Open();

        var tiles = _view.rectContent!.GetComponentsInChildren<WndItemLevelMono>(false);
        Assert.Equal(new[] { "1", "2", "3", "4" }, tiles.Select(t => t.txtLevel!.text));
        // Each tile carries the same chapter name; the number in txtLevel is what tells them
        // apart.
        Assert.All(tiles, t => Assert.Equal("Chapter 1", t.txtName!.text));
        // current counts from zero, so 1 stands for chapter 2, the one after the last collected.
        Assert.Equal(1, WndPassReward.Instance.current);
        Assert.Equal(0f, _view.rectContent.anchoredPosition.x, 3);
    }

    [Fact]
    public void The_cells_show_the_rewards_with_a_row_and_hide_the_rest()
    {
        Profile(1, 3);

        Open();

        Assert.Equal("200 20", Cells);
    }

    public static TheoryData<bool, string, int> Collects => new()
    {
        { false, "gold=100 dia=10", 0 },
        { true, "gold=200 dia=20", 1 },
    };

    [Theory, MemberData(nameof(Collects))]
    public void Collecting_chapter_one_pays_its_rows_once_or_twice_after_the_ad_and_saves_the_collect(bool ad, string paid, int ads)
    {
        Profile(0, 3);
        Open();

        Click((ad ? _view.btnAdRecv : _view.btnRecv)!.transform);

        Assert.Equal(paid, Paid);
        // Counts the dialog's own placement, so an ad requested under another name would fail the
        // test.
        Assert.Equal(ads, _ads.Count(a => a == AdType));
        // Read again after a restart, so the payment and the collect mark must have been stored by
        // the tap itself.
        Restart();
        Assert.Equal(1, PlayerData.Instance.LastReward);
        Assert.Equal(paid, Paid);
    }

    /// <summary>
    /// Both ways of collecting combined with a stop after 0 to 4 writes, ten cases in all.
    /// </summary>
    public static TheoryData<bool, int> Kills()
    {
        var data = new TheoryData<bool, int>();
        foreach (var ad in new[] { false, true })
            for (var k = 0; k <= 4; k++) data.Add(ad, k);
        return data;
    }

    [Theory, MemberData(nameof(Kills))]
    public void A_kill_at_any_write_of_a_collect_leaves_the_records_before_or_after_it_never_half(bool ad, int k)
    {
        Profile(0, 3);
        // Puts the starting state into the store, so that a kill before the first write has a
        // complete record to come back to.
        PlayerData.Instance.Save();
        Open();
        // Installed after the setup save and the opening, so that k counts the writes of the
        // collect alone.
        var store = StoppingPrefsStore.Install(Store, k);

        Click((ad ? _view.btnAdRecv : _view.btnRecv)!.transform);
        store.Reopen();
        Restart();

        var state = (PlayerData.Instance.Gold, PlayerData.Instance.Diamond, PlayerData.Instance.LastReward);
        var after = ad ? (200L, 20, 1) : (100L, 10, 1);
        Assert.True(state == (0L, 0, 0) || state == after, "k=" + k + ": " + state);
        // If the collect needed no more than k writes, nothing was cut off and the full payment
        // must be there. Without this check, a collect that stored nothing would pass as the
        // untouched state.
        if (k >= store.Sets) Assert.Equal(after, state);
    }

    [Fact]
    public void A_second_tap_right_after_a_collect_grants_nothing()
    {
        // With the player at chapter 4, chapter 2 is collectable as well, so a second grant would
        // show up as gold=300 dia=30.
        Profile(0, 4);
        Open();
        var button = _view.btnRecv!;

        Click(button.transform);
        // Invoking onClick reaches the handler even when the button is hidden, so the handler
        // itself has to refuse, not just the layout.
        button.onClick.Invoke();
        _view.btnAdRecv!.onClick.Invoke();
        Click(button.transform);

        Assert.Equal("gold=100 dia=10", Paid);
        Assert.Equal(1, PlayerData.Instance.LastReward);
        Assert.False(CanCollect);
        Assert.Equal("", Cells);
    }

    [Fact]
    public void After_a_collect_the_list_waits_a_second_then_moves_for_half_a_second_and_shows_the_next_chapter()
    {
        Profile(0, 4);
        Open();
        Assert.Equal(ItemStep, _view.rectContent!.anchoredPosition.x, 3);

        Click(_view.btnRecv!.transform);
        // 0.9 s lies inside the one-second wait, so the list has not moved yet.
        Engine.StepSeconds(0.9f);
        Assert.Equal(ItemStep, _view.rectContent.anchoredPosition.x, 3);
        Assert.False(CanCollect);

        Engine.StepSeconds(0.35f);
        var x = _view.rectContent.anchoredPosition.x;
        // 1.25 s after the tap the half-second move is about halfway, so x must be clear of both
        // ends.
        Assert.InRange(x, 1f, ItemStep - 1f);
        Assert.False(CanCollect);

        Engine.StepSeconds(0.4f);
        // 1.65 s after the tap the move, due to end at 1.5 s, is over and chapter 2 can be
        // collected.
        Assert.Equal(0f, _view.rectContent.anchoredPosition.x, 3);
        Assert.True(CanCollect);
        Assert.Equal("Stage 1-2", Shown);
        Assert.Equal("200 20", Cells);
    }

    [Fact]
    public void Two_collects_in_a_row_pay_two_different_chapters()
    {
        Profile(0, 4);
        Open();

        Click(_view.btnRecv!.transform);
        // Two seconds cover the one-second wait and the half-second move, so the next tap meets
        // chapter 2: 100 + 200 gold and 10 + 20 diamonds.
        Engine.StepSeconds(2f);
        Click(_view.btnRecv.transform);
        Engine.StepSeconds(2f);

        Assert.Equal("gold=300 dia=30", Paid);
        Assert.Equal(2, PlayerData.Instance.LastReward);
        Assert.Equal("Stage 1-3", Shown);
        Assert.Equal("300 30", Cells);
    }

    [Fact]
    public void The_last_chapter_is_never_collectable_without_a_cleared_game()
    {
        // Chapter 4 is not below the player's chapter 4, so it is locked, and no chapter 5 exists
        // that could lift the player past it.
        Profile(3, 4);
        Open();

        Assert.Equal("Stage 1-4", Shown);
        Assert.False(CanCollect);
        _view.btnRecv!.onClick.Invoke();
        _view.btnAdRecv!.onClick.Invoke();
        Engine.StepSeconds(2f);

        Assert.Equal("gold=0 dia=0", Paid);
        Assert.Equal(3, PlayerData.Instance.LastReward);

        PlayerData.Instance.GameClear = true;
        // Opening again on the bound view works the state out anew, and this is where the cleared
        // game takes effect.
        WndPassReward.Instance.OnOpen();
        Click(_view.btnRecv.transform);
        Engine.StepSeconds(2f);
        Assert.Equal("gold=400 dia=40", Paid);
        // With no further chapter to move to, the dialog stays on the last one and reports it as
        // cleared.
        Assert.Equal(("Stage 1-4", "Cleared", false), (Shown, _view.txtRecvTip!.text, CanCollect));
    }

    [Fact]
    public void An_empty_level_table_gives_an_empty_dialog_that_closes()
    {
        LoadChapters("[]");
        Profile(0, 3);
        Open();

        Assert.Equal(("", "", false, ""), (Shown, _view.txtRecvTip!.text, CanCollect, Cells));
        // With no chapter shown, the handler must return without paying and without throwing.
        _view.btnRecv!.onClick.Invoke();
        Assert.Equal("gold=0 dia=0", Paid);

        Click(_view.btnClose!.transform);
        Assert.False(WndPassReward.Instance.IsShow);
    }
}
