/*
 * Shows a finished battle and settles it once the player chooses how to leave. Open stores the
 * result type, lets RefreshView pick the visible parts and work out the extra gold, and builds the
 * stage rewards for a victory. The next and double buttons lead to Invoke_ClickBac, which grants
 * rewards through TriggerSettle, saves and exits inside one batch. After a first defeat the player
 * either revives, which skips the settle, or refuses, which turns the result into a final defeat
 * and settles that. The type and the reward lists are shared state, so Open has to run before any
 * button is used.
 */
using System.Globalization;
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Storage;
using Vendrix.Engine.UI;
using Vendrix.Map;
using Vendrix.Services;

namespace Vendrix.Panels;

/// <summary>
/// The end-of-battle screen: the result with its rewards, granted when the player leaves (a last-chapter victory
/// optionally twice, for diamonds), one revive per run after a first defeat, the season-pass and analytics
/// reports, and the way home.
/// </summary>
public class ResultPanel : Behaviour
{
    public const int RewardGoldId = 990000;
    public const string ResultEvent = "战斗：战斗结果";
    public const string ProgressEvent = "战斗：战斗进度";
    public const string ReviveEvent = "战斗：复活";
    /// <summary>
    /// The mark constants are handed over with each grant or price, so that every source of a
    /// reward or cost carries its own label.
    /// </summary>
    public const string MarkAllClearFixed = "战斗胜利固定奖励";
    public const string MarkAllClearExtra = "战斗胜利额外奖励";
    public const string MarkStage = "战斗胜利关卡奖励";
    public const string MarkDefeatExtra = "战斗失败额外奖励";
    public const string MarkDouble = "结算双倍功能";
    public const string MarkRevive = "复活";

    /// <summary>How a settle grants one reward row; tests record the grants here.</summary>
    public static Action<RewardData, string> GrantReward = DefaultGrant;

    public GameObject? BtnBac;
    public GameObject? VictoryPanel;
    public GameObject? DefeatPanel;
    public RewardPanel? RewardPanel;
    public GameObject? VictoryPanel_Clear;
    public GameObject? RevivePanel;
    public GameObject? GameOverTip;
    public GameObject? KillRewardRoot;
    public GameObject? PassRewardRoot;
    public Text? TxtKillCount;
    public Text? PassCount;
    public WndItemRewardMono? KillReward;
    public WndItemRewardMono? PassReward;
    public GameObject? BtnRevive;
    public GameObject? BtnReviveCancle;
    public GameObject? BtnDoubleNext;
    public GameObject? BtnNext;
    public bool isWin;
    /// <summary>
    /// Decides both what is shown and what is paid; refusing a revive changes it after Open.
    /// </summary>
    public BattleResultType battleResultType;
    /// <summary>
    /// Exactly two rows, the kill gold at index 0 and the pass gold at index 1; RefreshView reads
    /// them by position and TriggerSettle pays them.
    /// </summary>
    public List<RewardData> extRewardDatas = new();
    /// <summary>
    /// Filled by Open for a victory and granted by TriggerSettle for a stage victory; a
    /// last-chapter victory pays the chapter's rewards instead.
    /// </summary>
    public List<RewardData> rewardDatas = new();
    public Transform? Grid;
    public GameObject? RewardPref;
    public List<WndItemRewardMono> Rewards = new();

    static void DefaultGrant(RewardData row, string mark) => CommonFunction.AddNewReward(row, 1f, null, mark);

    public override void Awake()
    {
        Bind(BtnBac, () => Invoke_ClickBac());
        if (BtnBac) BtnBac!.SetActive(false);
        Bind(BtnRevive, () => Invoke_Revive(BtnRevive));
        Bind(BtnReviveCancle, () => Invoke_ReviveCancle(BtnReviveCancle));
        Bind(BtnDoubleNext, () => Invoke_BtnDoubleNext(BtnDoubleNext));
        Bind(BtnNext, () => Invoke_BtnNext(BtnNext));
    }

    /// <summary>
    /// A missing object or one without a button is skipped, so a layout may leave out any of the
    /// buttons.
    /// </summary>
    static void Bind(GameObject? go, Action click)
    {
        if (!go) return;
        var button = go!.GetComponent<Button>();
        if (button) button!.onClick.AddListener(() => click());
    }

    public void Open(BattleResultType type)
    {
        if (Application.isDevelop) Log.Info("result panel: " + type);
        gameObject.SetActive(true);
        // Type and victory flag come before RefreshView, which chooses the panels by the type.
        battleResultType = type;
        isWin = IsVictory(type);
        RefreshView();
        if (isWin)
        {
            var hub = GameControl.Instance;
            rewardDatas = hub.CreateRewardDatas(hub.ToBattleChapter, hub.ToBattleNextStep, hub.ToBattleEspecialReward);
            // Event rewards are applied before the cells are filled, so the list on display is the
            // same one that is granted later.
            GameEventManager.Instance.AddGameEventReward(rewardDatas);
            FillStageRewards();
        }
        var run = FightData.Instance;
        TapDBManager.OnEvent(ResultEvent, new Dictionary<string, string>
        {
            ["章节_层"] = run.Level.ToString(CultureInfo.InvariantCulture) + "_" + run.Day.ToString(CultureInfo.InvariantCulture),
            ["战斗结果"] = ResultText(type),
        });
        TapDBManager.OnEvent(ProgressEvent, new Dictionary<string, string>
        {
            ["(登录第" + PlayerData.Instance.LoginNumGlobal.ToString(CultureInfo.InvariantCulture) + "天)"] = ProgressText(run.Level, run.Day),
        });
        var audio = AudioManager.Instance;
        if (audio != null) audio.PlayMusic(isWin ? AudioManager.Bgm_Victory : AudioManager.Bgm_Defeat, false, false, false);
    }

    public void OpenLevelResult()
    {
    }

    static bool IsVictory(BattleResultType type) => type == BattleResultType.VictoryStage || type == BattleResultType.VictoryAllClear;

    /// <summary>
    /// Both victories fall through to the last case and share one text.
    /// </summary>
    public static string ResultText(BattleResultType type) => type switch
    {
        BattleResultType.DefeatCanRevive => "战斗失败(第1次)",
        BattleResultType.DefeatGlobal => "战斗失败(第2次)",
        _ => "战斗胜利",
    };

    /// <summary>Chapter and day, each with at least two digits, joined by "_".</summary>
    public static string ProgressText(int chapter, int day)
        => chapter.ToString("00", CultureInfo.InvariantCulture) + "_" + day.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>
    /// Rebuilds the reward cells from rewardDatas. Old cells are destroyed first, or opening the
    /// panel a second time would show both sets.
    /// </summary>
    void FillStageRewards()
    {
        foreach (var cell in Rewards)
        {
            if (cell) Destroy(cell.gameObject);
        }
        Rewards.Clear();
        if (!RewardPref || !Grid) return;
        foreach (var row in rewardDatas)
        {
            var go = Instantiate(RewardPref!, Grid);
            go.transform.localPosition = Vector3.zero;
            // The scale is reset so that each cell takes its size from the grid and not from the
            // template.
            go.transform.localScale = Vector3.one;
            var cell = go.GetComponent<WndItemRewardMono>();
            if (!cell) continue;
            cell!.SetData(row, false, 0, "");
            go.SetActive(true);
            Rewards.Add(cell);
        }
    }

    /// <summary>
    /// Switches everything off and then turns on what the result type needs, so nothing stays
    /// visible from an earlier opening. A new result type needs its own case here, or no result
    /// panel appears.
    /// </summary>
    void RefreshView()
    {
        SetActive(VictoryPanel, false);
        SetActive(DefeatPanel, false);
        if (RewardPanel) RewardPanel!.gameObject.SetActive(false);
        SetActive(RevivePanel, false);
        SetActive(GameOverTip, false);
        SetActive(KillRewardRoot, false);
        SetActive(PassRewardRoot, false);
        SetActive(VictoryPanel_Clear, false);
        SetActive(BtnBac, false);
        // Paying to double is offered only where the settle doubles something.
        SetActive(BtnDoubleNext, battleResultType == BattleResultType.VictoryAllClear);
        switch (battleResultType)
        {
            case BattleResultType.VictoryStage:
                SetActive(VictoryPanel, true);
                SetActive(VictoryPanel_Clear, true);
                break;
            case BattleResultType.DefeatGlobal:
                SetActive(DefeatPanel, true);
                SetActive(GameOverTip, true);
                SetActive(KillRewardRoot, true);
                SetActive(PassRewardRoot, true);
                break;
            case BattleResultType.DefeatCanRevive:
                SetActive(DefeatPanel, true);
                SetActive(RevivePanel, true);
                SetActive(KillRewardRoot, true);
                SetActive(PassRewardRoot, true);
                break;
            case BattleResultType.VictoryAllClear:
                SetActive(VictoryPanel, true);
                if (RewardPanel) RewardPanel!.gameObject.SetActive(true);
                SetActive(KillRewardRoot, true);
                SetActive(PassRewardRoot, true);
                break;
        }
        // A first defeat has no next button, because the player must choose between reviving and
        // refusing.
        SetActive(BtnNext, battleResultType != BattleResultType.DefeatCanRevive);
        var level = GameControl.Instance.LevelData;
        // Without level data the panel gets an empty reward text instead of failing.
        if (RewardPanel) RewardPanel!.SetData(level == null ? "" : level.Rewards);
        var run = FightData.Instance;
        if (TxtKillCount) TxtKillCount!.text = GameModel.Instance.KillCount.ToString(CultureInfo.InvariantCulture);
        // The current day does not count as passed: a battle that ends on day 5 shows 4, which
        // matches the 40 gold of the pass row.
        if (PassCount) PassCount!.text = (run.Day - 1).ToString(CultureInfo.InvariantCulture);
        // Must come before the two cells below, which read its rows by index.
        extRewardDatas = ExtRewards();
        if (KillReward) KillReward!.SetData(extRewardDatas[0], false, 0, "");
        if (PassReward) PassReward!.SetData(extRewardDatas[1], false, 0, "");
    }

    static void SetActive(GameObject? go, bool value)
    {
        if (go) go!.SetActive(value);
    }

    /// <summary>The kill gold (enemies killed in the run) and the pass gold (day x 10 - 10).</summary>
    public static List<RewardData> ExtRewards() => new()
    {
        GoldRow(GameModel.Instance.KillCount),
        GoldRow(FightData.Instance.Day * 10 - 10),
    };

    /// <summary>
    /// The amount is stored as text, written with the invariant culture so that the device's
    /// language cannot change its format.
    /// </summary>
    static RewardData GoldRow(int amount) => new()
    {
        ID = RewardGoldId,
        RewardType = (int)RewardType.Gold,
        RewardParam = amount.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>The chapter's fixed rewards; ids without a reward row are skipped.</summary>
    public static List<RewardData> ChapterRewards()
    {
        // A new list on each call, so what the caller does to it cannot leak into the next settle.
        var rows = new List<RewardData>();
        var level = GameControl.Instance.LevelData;
        if (level == null) return rows;
        foreach (var id in ValueParseTool.ToInts(level.Rewards, ';'))
        {
            var row = RefRewardList.Instance.Get(id);
            if (row != null) rows.Add(row);
        }
        return rows;
    }

    public void Invoke_ClickBac() => Invoke_ClickBac(false);

    /// <summary>
    /// Settles by type and goes home; a revivable defeat only leaves through revive or refuse. The grants and what
    /// the result changes in the run (the beaten cell, or the run's end) are saved together, so a process that ends
    /// here has either all of them or none: a reward is never paid twice, nor a paid fight offered again.
    /// </summary>
    public void Invoke_ClickBac(bool doubleGet)
    {
        // Recorded before the check below, so the hub learns of a revivable defeat even though
        // nothing is settled for it.
        GameControl.Instance.BattleResultType = battleResultType;
        if (battleResultType is not (BattleResultType.VictoryAllClear or BattleResultType.VictoryStage or BattleResultType.DefeatGlobal))
            return;
        Prefs.Batch(() =>
        {
            // Settling comes before the exit, because the rewards depend on run values such as the
            // kill count and the day, and on the hub's level.
            TriggerSettle(doubleGet);
            if (battleResultType == BattleResultType.VictoryStage)
            {
                var hub = GameControl.Instance;
                // Uses the same chapter and step from which Open built the rewards, so the cell
                // marked as beaten is the one being paid for.
                MapBeatenCellData.Instance.Mark(hub.ToBattleChapter, hub.ToBattleNextStep);
                MapBeatenCellData.Instance.Save();
                FightData.Instance.Save();
            }
            var boot = SingletonManager.Ins;
            // Only a final defeat passes true; both victories pass false.
            if (boot != null) boot.ExitGame(battleResultType == BattleResultType.DefeatGlobal);
        });
        OnClose();
    }

    /// <summary>
    /// Grants what the result type earns and then reports the season counts. Doubling affects only
    /// a last-chapter victory: with two chapter rows and two gold rows it makes 8 grants instead of
    /// 4. Each call pays again, so it should run once per result.
    /// </summary>
    public void TriggerSettle(bool doubleGet)
    {
        var times = doubleGet ? 2 : 1;
        switch (battleResultType)
        {
            case BattleResultType.VictoryAllClear:
                // Each round builds its own list and applies the event rewards to it, so a doubled
                // settle includes them twice as well.
                for (var i = 0; i < times; i++) GrantChapterRewards();
                foreach (var row in extRewardDatas)
                {
                    for (var i = 0; i < times; i++) GrantReward(row, MarkAllClearExtra);
                }
                var level = GameControl.Instance.LevelData;
                // Progress moves to the finished level once, however many times the rewards are
                // granted.
                if (level != null) PlayerData.Instance.CurrentLevel = level.Level;
                PlayerData.Instance.Save();
                break;
            case BattleResultType.VictoryStage:
                foreach (var row in rewardDatas) GrantReward(row, MarkStage);
                PlayerData.Instance.Save();
                break;
            case BattleResultType.DefeatGlobal:
                foreach (var row in extRewardDatas) GrantReward(row, MarkDefeatExtra);
                break;
        }
        GameModel.Instance.ReportSeasonCounts();
        // Cleared after every settle, so that the special reward of this fight is not carried into
        // the next one.
        GameControl.Instance.ToBattleEspecialReward = null;
    }

    void GrantChapterRewards()
    {
        var rows = ChapterRewards();
        GameEventManager.Instance.AddGameEventReward(rows);
        foreach (var row in rows) GrantReward(row, MarkAllClearFixed);
    }

    public void Invoke_BtnNext(GameObject? obj) => Invoke_ClickBac(false);

    public void Invoke_BtnDoubleNext(GameObject? obj)
    {
        // The price component sits on the button or below it. When it is there, the doubled settle
        // is handed over as its callback; otherwise it runs directly.
        var price = BtnDoubleNext ? BtnDoubleNext!.GetComponentInChildren<DiamondCostMono>() : null;
        if (price) price!.Procressing(() => Invoke_ClickBac(true), MarkDouble);
        else Invoke_ClickBac(true);
    }

    /// <summary>The revive's price and the revived run are saved together.</summary>
    public void Invoke_Revive(GameObject? obj)
    {
        var price = BtnRevive ? BtnRevive!.GetComponentInChildren<DiamondCostMono>() : null;
        // The batch is opened around the price call, so that a Revive run from within it writes to
        // the same batch.
        Prefs.Batch(() =>
        {
            if (price) price!.Procressing(Revive, MarkRevive);
            else Revive();
        });
    }

    /// <summary>Every cemetery card comes back through the card intake, the army heals, and the run goes home.</summary>
    void Revive()
    {
        OnClose();
        var run = FightData.Instance;
        var ui = FightSceneUI.Ins;
        // Loops over a copy, because each pass removes a card from the cemetery and a list must
        // not change while it is being enumerated.
        foreach (var card in new List<FightUnit>(run.UnitCemeterys))
        {
            // The card leaves the cemetery before it goes through the intake, so it is not in both
            // places during that call.
            run.UnitCemeterys.Remove(card);
            if (ui != null) ui.GetNewCard(card, () => { });
        }
        GameModel.Instance.ReviveCount++;
        // Healing follows the intake, so the returned cards are already back when it runs, and the
        // save after it keeps both.
        run.AddHealth(1f, null, null);
        run.Save();
        var boot = SingletonManager.Ins;
        // False tells the exit that the run goes on, unlike the final defeat.
        if (boot != null) boot.ExitGame(false);
        SeasonPass.Broadcast(SeasonPass.TaskType.Reborn, null, 1);
        TapDBManager.OnEvent(ReviveEvent, new Dictionary<string, string>
        {
            ["章节"] = run.Level.ToString(CultureInfo.InvariantCulture),
            ["层"] = run.Day.ToString(CultureInfo.InvariantCulture),
        });
    }

    /// <summary>
    /// The type has to change first, since Invoke_ClickBac returns without settling while the
    /// defeat still counts as revivable. The gold rows are worked out anew from the current kills
    /// and day.
    /// </summary>
    public void Invoke_ReviveCancle(GameObject? obj)
    {
        battleResultType = BattleResultType.DefeatGlobal;
        extRewardDatas = ExtRewards();
        Invoke_ClickBac(false);
    }

    public void OnClose() => gameObject.SetActive(false);

    /// <summary>
    /// Puts the real grant back after a test has replaced the static hook.
    /// </summary>
    internal static void ResetForTests() => GrantReward = DefaultGrant;
}
