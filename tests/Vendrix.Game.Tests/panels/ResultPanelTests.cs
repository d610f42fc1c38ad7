/*
 * Checks what the result panel shows, pays, reports and saves for each way a battle can end, and
 * how leaving or reviving changes the run. Enter prepares a run and swaps the reward and task
 * delegates for recorders that fill the lists grants and reports. A test then adjusts the run or
 * profile, opens the panel with a result type and calls its click handlers directly. State has to
 * be set before Open, because the reward rows and report texts are built there. Tests that leave
 * the fight wait for the Main scene before they look at the run again.
 */
using Vendrix.Battle;
using Vendrix.Data.Links;
using Vendrix.Data.Profile;
using Vendrix.Data.Season;
using Vendrix.Data.Tables;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Storage;
using Vendrix.Game.Tests.Battle.Hub;
using Vendrix.Game.Tests.Services.Storage;
using Vendrix.Map;
using Vendrix.Data.Rewards;
using Vendrix.Panels;
using Vendrix.UI.Clicks;

namespace Vendrix.Game.Tests.Panels;

public class ResultPanelTests : FightSceneFixture
{
    /// <summary>
    /// Holds one entry per granted reward row. xUnit creates a new instance for each test case, so
    /// both lists start empty.
    /// </summary>
    readonly List<(int Type, string Param, string Mark)> grants = new();
    readonly List<(SeasonPass.TaskType Type, string Condition, long Amount)> reports = new();

    ResultPanel Result => Ui.resultPanel!;

    /// <summary>Placement open in chapter 16 (the last) on day 5, grants and season-pass reports recorded.</summary>
    void Enter(int chapter = 1)
    {
        EnterPlacement("1,2", (1, 1));
        // The run, the level row and the target chapter are set to the same number, so the panel
        // finds one consistent chapter wherever it reads it. Without an argument this is chapter
        // 1.
        Run.Level = chapter;
        GameControl.Instance.LevelData = RefLevelConfigList.Instance.Get(chapter);
        GameControl.Instance.ToBattleChapter = chapter;
        // The recorder takes the place of the real grant, so after Enter a reward shows up in the
        // list and not in the player's gold.
        ResultPanel.GrantReward = (row, mark) => grants.Add((row.RewardType, row.RewardParam, mark));
        // The previous delegate is kept before it is replaced. The recorder calls this copy, so
        // the usual listeners still run; calling the field itself would recurse without end.
        var raise = DataEvents.BroadcastTaskRecord;
        DataEvents.BroadcastTaskRecord = (type, condition, amount) =>
        {
            reports.Add((type, condition, amount));
            raise(type, condition, amount);
        };
        // Seven kills is the number that the settle and pass gold tests expect back in task
        // reports and reward rows.
        GameModel.Instance.KillCount = 7;
    }

    /// <summary>
    /// Counts the rows granted under a mark, not the amounts in them.
    /// </summary>
    int Granted(string mark) => grants.Count(g => g.Mark == mark);

    /// <summary>
    /// Doubling changes only the rows of an all clear, from 3 to 6 chapter rows and from 2 to 4
    /// gold rows. A stage victory or a final defeat grants the same rows either way.
    /// </summary>
    public static TheoryData<BattleResultType, bool, int, int, int, int, bool, bool> Settles => new()
    {
        // type, double; stage rows, chapter rows, last-chapter gold rows, defeat gold rows; chapter marked, run reset.
        { BattleResultType.VictoryStage, false, 2, 0, 0, 0, false, false },
        { BattleResultType.VictoryStage, true, 2, 0, 0, 0, false, false },
        { BattleResultType.DefeatGlobal, false, 0, 0, 0, 2, false, true },
        { BattleResultType.DefeatGlobal, true, 0, 0, 0, 2, false, true },
        { BattleResultType.VictoryAllClear, false, 0, 3, 2, 0, true, false },
        { BattleResultType.VictoryAllClear, true, 0, 6, 4, 0, true, false },
    };

    [Theory, MemberData(nameof(Settles))]
    public void Leaving_settles_by_type_and_goes_home(BattleResultType type, bool doubled, int stage, int chapter, int clearGold,
        int defeatGold, bool marked, bool reset)
    {
        Enter(type == BattleResultType.VictoryAllClear ? 16 : 1);
        // The profile starts at level 3, so it can be told whether leaving marked chapter 16 or
        // left the value alone.
        PlayerData.Instance.CurrentLevel = 3;
        // Installed after Enter, so only the writes made by opening and leaving the panel are
        // counted.
        var store = CountingPrefsStore.Install();
        Result.Open(type);
        Result.Invoke_ClickBac(doubled);

        Assert.Equal(stage, Granted(ResultPanel.MarkStage));
        Assert.Equal(chapter, Granted(ResultPanel.MarkAllClearFixed));
        Assert.Equal(clearGold, Granted(ResultPanel.MarkAllClearExtra));
        Assert.Equal(defeatGold, Granted(ResultPanel.MarkDefeatExtra));
        Assert.Equal(marked ? 16 : 3, PlayerData.Instance.CurrentLevel);
        // The write count is reduced to none or some: both victories must save the profile at
        // least once, the final defeat not at all.
        Assert.Equal(type == BattleResultType.DefeatGlobal ? 0 : 1, store.Writes("PlayerData") > 0 ? 1 : 0);
        // For a stage victory the fight record must be written while the run still has its two
        // units. For the other types these two must not hold together.
        Assert.Equal(type == BattleResultType.VictoryStage, store.Writes("FightData") > 0 && Run.Units.Count == 2);
        Assert.Contains(reports, r => r.Type == SeasonPass.TaskType.Kill && r.Amount == 7);
        Assert.False(Result.gameObject.activeSelf);
        Game.WaitForScene("Main");
        // Looked at only after the Main scene is active, because the reset belongs to the way
        // home. Only the final defeat leaves an empty team.
        Assert.Equal(reset, Run.Units.Count == 0);
        Assert.Null(GameControl.Instance.ToBattleEspecialReward);
    }

    /// <summary>
    /// Null refuses nothing. Each other entry names the one record whose write the disk turns down,
    /// so the failure is tried at every record of the group.
    /// </summary>
    public static TheoryData<string?> Refusals => new() { null, PlayerData.Key, MapBeatenCellData.Key, FightData.Key };

    [Theory, MemberData(nameof(Refusals))]
    public void A_stage_victory_s_grants_and_its_beaten_cell_reach_the_file_together_or_not_at_all(string? refused)
    {
        Enter();
        // Enter's recorder would keep the gold out of the profile, and this test needs the rewards
        // really paid.
        ResultPanel.ResetForTests();
        using var disk = DiskPrefsStore.Install();
        // Writes the starting state before any refusal is set, so the file holds an old profile to
        // compare with.
        PlayerData.Instance.Save();
        Run.Save();
        var gold = PlayerData.Instance.Gold;
        if (refused != null) disk.Refuse(refused);
        Result.Open(BattleResultType.VictoryStage);
        // The amount is the part of the reward text before the first comma. Gold rows are summed,
        // so the test does not depend on how many there are.
        var paid = Result.rewardDatas.Where(r => r.RewardType == (int)RewardType.Gold).Sum(r => long.Parse(r.RewardParam.Split(',')[0]));
        Assert.True(paid > 0);

        Result.Invoke_ClickBac(false);

        var profile = RecordJson.FromJson<PlayerData>(disk.Saved(PlayerData.Key)!);
        var beaten = disk.Saved(MapBeatenCellData.Key);
        var written = refused == null;
        // One refused key must keep all of them back: the file then shows the old gold and no
        // beaten cell, even if the profile's own write was not the refused one.
        Assert.Equal(written ? gold + paid : gold, profile.Gold);
        Assert.Equal(written, beaten != null);
        if (beaten != null)
        {
            var record = RecordJson.FromJson<MapBeatenCellData>(beaten);
            Assert.Equal((1, Cell), (record.Chapter, record.Cell));
        }
        // The player in memory has the gold in every case, also when the file was left at the old
        // amount.
        Assert.Equal(gold + paid, PlayerData.Instance.Gold);
    }

    [Fact]
    public void A_revivable_defeat_does_not_leave_through_the_leave_buttons()
    {
        Enter();
        Result.Open(BattleResultType.DefeatCanRevive);
        Assert.True(Result.RevivePanel!.activeSelf);
        Assert.False(Result.BtnNext!.activeSelf);
        // The handlers are called directly, since the button itself is hidden. They have to refuse
        // by result type, leaving no grant, no report and no scene change.
        Result.Invoke_BtnNext(null);
        Result.Invoke_ClickBac(true);
        Game.Step(10);
        Assert.Empty(grants);
        Assert.Empty(reports);
        Assert.True(Result.gameObject.activeSelf);
        Assert.Equal("Fight", Game.ActiveScene);
    }

    /// <summary>
    /// Each row names the complete set of visible parts. A part that is looked up in the test but
    /// missing from the row has to be hidden; BtnBac is in no row, so it stays hidden for every
    /// result.
    /// </summary>
    public static TheoryData<BattleResultType, string[]> Parts => new()
    {
        { BattleResultType.VictoryStage, new[] { "VictoryPanel", "VictoryPanel_Clear", "BtnNext" } },
        { BattleResultType.DefeatGlobal, new[] { "DefeatPanel", "GameOverTip", "KillRewardRoot", "PassRewardRoot", "BtnNext" } },
        { BattleResultType.DefeatCanRevive, new[] { "DefeatPanel", "RevivePanel", "KillRewardRoot", "PassRewardRoot" } },
        { BattleResultType.VictoryAllClear, new[] { "VictoryPanel", "RewardPanel", "KillRewardRoot", "PassRewardRoot", "BtnDoubleNext", "BtnNext" } },
    };

    [Theory, MemberData(nameof(Parts))]
    public void Each_result_shows_its_own_parts_and_only_the_last_chapter_offers_the_paid_double(BattleResultType type, string[] shown)
    {
        Enter();
        Result.Open(type);
        var parts = new Dictionary<string, Engine.Core.GameObject?>
        {
            ["VictoryPanel"] = Result.VictoryPanel, ["DefeatPanel"] = Result.DefeatPanel, ["RewardPanel"] = Result.RewardPanel!.gameObject,
            ["VictoryPanel_Clear"] = Result.VictoryPanel_Clear, ["RevivePanel"] = Result.RevivePanel, ["GameOverTip"] = Result.GameOverTip,
            ["KillRewardRoot"] = Result.KillRewardRoot, ["PassRewardRoot"] = Result.PassRewardRoot, ["BtnBac"] = Result.BtnBac,
            ["BtnDoubleNext"] = Result.BtnDoubleNext, ["BtnNext"] = Result.BtnNext,
        };
        // Only the object's own active flag is read, not that of its parents. Both lists are
        // sorted, so a part too many fails as surely as a missing one.
        Assert.Equal(shown.OrderBy(s => s), parts.Where(p => p.Value!.activeSelf).Select(p => p.Key).OrderBy(s => s));
    }

    [Theory]
    [InlineData(BattleResultType.VictoryStage)]
    [InlineData(BattleResultType.DefeatGlobal)]
    [InlineData(BattleResultType.VictoryAllClear)]
    public void Continue_stands_in_the_middle_alone_and_to_the_right_of_the_paid_double(BattleResultType type)
    {
        Enter();
        Result.Open(type);
        // The frames let the layout place the buttons before their positions are compared.
        Game.Step(2);

        // The parent's position serves as the middle, so the check holds for any screen width.
        var middle = Result.BtnNext!.transform.parent!.position.x;
        var next = Result.BtnNext.transform.position.x;
        if (type == BattleResultType.VictoryAllClear) Assert.True(Result.BtnDoubleNext!.transform.position.x < middle && next > middle);
        else Assert.Equal(middle, next, 1);
    }

    public static TheoryData<int, int, int, int> Formulas => new()
    {
        // chapter, map row; gold, diamonds (before run bonuses)
        { 1, 0, 250, 1 },
        { 2, 10, 1000, 3 },
    };

    [Theory, MemberData(nameof(Formulas))]
    public void A_stage_victory_pays_by_chapter_and_map_row(int chapter, int row, int gold, int diamonds)
    {
        Enter(chapter);
        // The row is the y of the next map step. It must be set before Open, which works out the
        // amounts.
        GameControl.Instance.ToBattleNextStep = new Vector2Int(1, row);
        Result.Open(BattleResultType.VictoryStage);
        // Compares order as well as content: the gold row comes first, the diamond row second.
        Assert.Equal(new[] { ((int)RewardType.Gold, gold.ToString()), ((int)RewardType.Diamond, diamonds.ToString()) },
            Result.rewardDatas.Select(r => (r.RewardType, r.RewardParam)));
        Assert.Equal(2, Result.Rewards.Count);
    }

    /// <summary>
    /// Day 5 has four days after the first, so it shows 4 and pays 4 * 10 = 40. Day 1 has none and
    /// gives 0 for both.
    /// </summary>
    public static TheoryData<int, string, string> PassGold => new() { { 1, "0", "0" }, { 5, "40", "4" } };

    [Theory, MemberData(nameof(PassGold))]
    public void The_pass_gold_is_ten_a_day_after_the_first(int day, string gold, string shown)
    {
        Enter();
        Run.Day = day;
        Result.Open(BattleResultType.DefeatGlobal);
        Assert.Equal(gold, Result.extRewardDatas[1].RewardParam);
        Assert.Equal(shown, Result.PassCount!.text);
        // Row 0 holds the kill gold and row 1 the pass gold. The seven kills set by Enter give 7,
        // one for each kill.
        Assert.Equal("7", Result.extRewardDatas[0].RewardParam);
        Assert.Equal("7", Result.TxtKillCount!.text);
    }

    /// <summary>
    /// The texts say battle won, battle lost (1st time) and battle lost (2nd time): the defeat that
    /// can be revived counts as the first, the final one as the second.
    /// </summary>
    public static TheoryData<BattleResultType, string> Reports => new()
    {
        { BattleResultType.VictoryStage, "战斗胜利" },
        { BattleResultType.DefeatCanRevive, "战斗失败(第1次)" },
        { BattleResultType.DefeatGlobal, "战斗失败(第2次)" },
    };

    [Theory, MemberData(nameof(Reports))]
    public void Opening_reports_the_result_and_the_progress_with_two_digit_numbers(BattleResultType type, string text)
    {
        Enter();
        Run.Day = 5;
        PlayerData.Instance.LoginNumGlobal = 3;
        // Entering placement may already have sent events, and the checks below demand exactly one
        // event of each name.
        analytics.Clear();
        Result.Open(type);
        var result = Assert.Single(analytics, e => e.Name == ResultPanel.ResultEvent).Props;
        // The same progress is written in two ways: chapter 1 on day 5 is 1_5 in the result event
        // but 01_05 in the progress event, where the login day is part of the key.
        Assert.Equal(("1_5", text), (result["章节_层"], result["战斗结果"]));
        var progress = Assert.Single(analytics, e => e.Name == ResultPanel.ProgressEvent).Props;
        Assert.Equal("01_05", progress["(登录第3天)"]);
    }

    [Fact]
    public void A_paid_revive_brings_the_cemetery_back_healed_and_returns_home_without_a_reset()
    {
        Enter();
        PlayerData.Instance.Diamond = 100;
        var team = Run.Units.ToList();
        // Loops over a copy, because moving a card to the cemetery takes it out of the list being
        // read.
        foreach (var card in team) Run.TeamToCemetery(card.uid, null);
        // Same id and same star as the first fallen card, so bringing that card back makes a pair
        // that merges into one card of two stars.
        var twin = new FightUnit(team[0].Id, 1, 1, CardType.Monster);
        Run.UnitBag.Add(twin);
        // Brings all health values down to 1, so any value above 1 afterwards shows that the card
        // was healed.
        foreach (var card in Run.AllUnits) card.HPs = card.HPs.Select(_ => 1f).ToList();
        Result.Open(BattleResultType.DefeatCanRevive);
        Result.Invoke_Revive(null);

        Assert.Empty(Run.UnitCemeterys);
        // The revive costs 50 of the 100 diamonds.
        Assert.Equal(50, PlayerData.Instance.Diamond);
        Assert.Equal(1, GameModel.Instance.ReviveCount);
        // The first card merged with its twin in the bag.
        Assert.Equal(2, team[0].Star);
        Assert.DoesNotContain(twin, Run.AllUnits);
        foreach (var card in Run.AllUnits.Where(c => c.CardType == CardType.Monster))
            Assert.All(card.HPs, hp => Assert.True(hp > 1f));
        Assert.Contains(reports, r => r.Type == SeasonPass.TaskType.Reborn && r.Amount == 1);
        Assert.Contains(analytics, e => e.Name == ResultPanel.ReviveEvent && e.Props["章节"] == "1" && e.Props["层"] == "5");
        Game.WaitForScene("Main");
        // Some frames pass after the scene change, so a reset that came late would still be
        // noticed.
        Game.Step(30);
        Assert.NotEmpty(Run.AllUnits);
        // With one revive used, the next lost battle counts as final and offers no second one.
        Assert.Equal(BattleResultType.DefeatGlobal, GameControl.Instance.SetBattleResultType(false));
    }

    [Fact]
    public void A_revive_without_enough_diamonds_leaves_the_panel_as_it_was()
    {
        Enter();
        PlayerData.Instance.Diamond = 10;
        Run.TeamToCemetery(Run.Units[0].uid, null);
        Result.Open(BattleResultType.DefeatCanRevive);
        Result.Invoke_Revive(null);
        Game.Step(5);
        Assert.True(Result.gameObject.activeSelf);
        // The fallen card is still in the cemetery, so nothing was brought back before the price
        // was checked.
        Assert.Single(Run.UnitCemeterys);
        Assert.Equal((10, 0), (PlayerData.Instance.Diamond, GameModel.Instance.ReviveCount));
        Assert.Equal(RefLanguageList.Instance.Get(40037, 10), ToastText());
        Assert.Equal("Fight", Game.ActiveScene);
    }

    [Fact]
    public void Refusing_the_revive_pays_the_defeat_gold_once_and_resets_the_run()
    {
        Enter();
        Result.Open(BattleResultType.DefeatCanRevive);
        Result.Invoke_ReviveCancle(null);
        Assert.Equal(2, Granted(ResultPanel.MarkDefeatExtra));
        // The total equals the count for the defeat mark, so no other kind of reward was granted
        // and the defeat gold was not paid twice.
        Assert.Equal(2, grants.Count);
        Game.WaitForScene("Main");
        Assert.Empty(Run.AllUnits);
    }

    [Fact]
    public void The_double_leave_without_diamonds_changes_nothing()
    {
        Enter(16);
        // With no diamonds the paid leave has to stop before it grants anything, and the panel
        // stays open for another choice.
        PlayerData.Instance.Diamond = 0;
        Result.Open(BattleResultType.VictoryAllClear);
        Result.Invoke_BtnDoubleNext(null);
        Game.Step(5);
        Assert.Empty(grants);
        Assert.True(Result.gameObject.activeSelf);
        Assert.Equal("Fight", Game.ActiveScene);
    }

    [Fact]
    public void A_price_tag_without_its_row_refuses()
    {
        Enter(16);
        PlayerData.Instance.Diamond = 1000;
        Result.Open(BattleResultType.VictoryAllClear);
        var price = Result.BtnDoubleNext!.GetComponentInChildren<DiamondCostMono>()!;
        // No row exists for this id, and the cached row is dropped as well, so the tag cannot find
        // a price. The 1000 diamonds rule out a lack of funds as the reason for the refusal.
        price.Id = 999;
        price.data = null;
        Result.Invoke_BtnDoubleNext(null);
        Assert.Empty(grants);
        Assert.Equal(1000, PlayerData.Instance.Diamond);
    }

    [Fact]
    public void Kills_and_skill_uses_are_credited_once_over_two_victories_and_again_after_a_new_run()
    {
        // Starts a bare engine instead of the fight scene, since only the counters of the model
        // are tested.
        using var engine = Engine.Hosting.TestEngine.Start();
        DataEvents.BroadcastTaskRecord = (type, condition, amount) => reports.Add((type, condition, amount));
        var model = GameModel.Instance;
        model.KillCount = 5;
        model.SkillTriggerCounts[10003] = 2;
        model.ReportSeasonCounts();
        // The counters are running totals of the run, and a report credits only what was added
        // since the last one. Kills go from 5 to 8 and give 3; skill 10003 goes from 2 to 3 and
        // gives 1.
        model.KillCount = 8;
        model.SkillTriggerCounts[10003] = 3;
        model.SkillTriggerCounts[10001] = 1;
        model.ReportSeasonCounts();
        Assert.Equal(new[] { 5L, 3L }, reports.Where(r => r.Type == SeasonPass.TaskType.Kill).Select(r => r.Amount));
        // Within the second report 10001 comes before 10003 although it was counted later, so the
        // expected order is by id and not by time of entry.
        Assert.Equal(new[] { ("10003", 2L), ("10001", 1L), ("10003", 1L) },
            reports.Where(r => r.Type == SeasonPass.TaskType.SkillTrigger).Select(r => (r.Condition, r.Amount)));
        reports.Clear();
        // The reset also forgets what was already credited. Otherwise 2 kills would be measured
        // against the 8 reported before and would not count as 2.
        model.Reset();
        model.KillCount = 2;
        model.ReportSeasonCounts();
        Assert.Equal(2L, Assert.Single(reports).Amount);
    }
}
