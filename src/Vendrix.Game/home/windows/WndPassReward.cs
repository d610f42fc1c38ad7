using Vendrix.Engine.Core;
using Vendrix.Engine.Storage;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>
/// The level-clear reward dialog: the chapters from the last one collected up to the last of the level table, one
/// shown at a time with its rewards (its row's reward ids). A chapter below the player's chapter, or any once the
/// game is cleared, can be collected once, plainly or doubled after an ad; the list then moves on to the next.
/// </summary>
[Wnd(WndViewFrom.Template)]
public class WndPassReward : BaseWndSingleton<WndPassReward, WndPassRewardMono>
{
    public const string Mark = "WndPassReward";
    public const string AdType = "Ads_Common_StageReward";
    public const int TitleText = 2028;
    public const int StageText = 2029;
    public const int RewardText = 2031;
    public const int CollectText = 1016;
    public const int CollectAdText = 1019;
    public const int CollectedText = 1021;
    public const int LockedText = 2032;

    /// <summary>After a collect the list waits this long, then moves to the next chapter over <see cref="MoveSeconds"/>.</summary>
    public const float WaitSeconds = 1f;
    public const float MoveSeconds = 0.5f;

    public enum PassState { Collected, Collectable, Locked }

    public readonly List<LevelConfigData> lstPassReward = new();
    public List<WndItemRewardMono> lstReward = new();
    public readonly List<RewardData> lstData = new();
    public int current;

    Sequence? _move;

    /// <summary>Whether the list is moving on after a collect (nothing can be collected meanwhile).</summary>
    public bool IsMoving => _move != null;

    public override void OnInit(WndPassRewardMono? view)
    {
        base.OnInit(view);
        StopMove();
        lstPassReward.Clear();
        lstData.Clear();
        lstReward.Clear();
        current = 0;
        if (view == null) return;
        CommonFunction.SetButtonClick(view.btnClose, OnClose, true);
        CommonFunction.SetButtonClick(view.btnRecv, () => Collect(1f, view.btnRecv), true);
        CommonFunction.SetButtonClick(view.btnAdRecv, () => UiAds.ShowRewardVideo(AdType, () => Collect(2f, view.btnAdRecv)), true);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        var view = mono;
        if (view != null)
        {
            CommonFunction.SetTxt(view.txtTitle, TitleText);
            CommonFunction.SetTxt(view.txtReward, RewardText);
            CommonFunction.SetTxt(view.txtRecv, CollectText);
            CommonFunction.SetTxt(view.txtAdRecv, CollectAdText);
        }
        Refresh();
    }

    /// <summary>The chapters whose level runs from <paramref name="lastReward"/> up to the table's last, in table order.</summary>
    public static List<LevelConfigData> Levels(int lastReward)
    {
        var table = RefLevelConfigList.Instance;
        return table.refList.Where(row => row.Level >= lastReward && row.Level <= table.LastLevel).ToList();
    }

    /// <summary>One after the chapter collected last, capped at the last; 0 when it is not listed (nothing collected yet).</summary>
    public static int CurrentIndex(IReadOnlyList<LevelConfigData> levels, int lastReward)
    {
        var at = -1;
        for (var i = 0; i < levels.Count; i++)
            if (levels[i].Level == lastReward) at = i;
        return Math.Clamp(at + 1, 0, Math.Max(0, levels.Count - 1));
    }

    /// <summary>
    /// A chapter at or below the last collected is collected; one below the player's chapter, or any once the game
    /// is cleared, can be collected; the rest wait.
    /// </summary>
    public static PassState State(int level, int lastReward, int currentLevel, bool gameClear)
    {
        if (level <= lastReward) return PassState.Collected;
        return level < currentLevel || gameClear ? PassState.Collectable : PassState.Locked;
    }

    /// <summary>The reward rows of a chapter: its ';'-separated ids, those naming no row skipped with a line.</summary>
    public static List<RewardData> Rewards(LevelConfigData row)
    {
        var rows = new List<RewardData>();
        if (string.IsNullOrEmpty(row.Rewards)) return rows;
        int[] ids;
        try
        {
            ids = ValueParseTool.ToInts(row.Rewards, ';');
        }
        catch (CellFormatException e)
        {
            Log.Once(LogLevel.Warning, "pass-reward:" + row.Level, "chapter " + row.Level + " rewards unreadable: " + e.Message);
            return rows;
        }
        foreach (var id in ids)
        {
            var reward = RefRewardList.Instance.Get(id);
            if (reward != null) rows.Add(reward);
            else Log.Once(LogLevel.Warning, "pass-reward:" + id, "chapter " + row.Level + " names reward " + id + ", which has no row");
        }
        return rows;
    }

    LevelConfigData? Shown => current >= 0 && current < lstPassReward.Count ? lstPassReward[current] : null;

    /// <summary>Builds the chapter list once, shows the chapter after the last collected with its state and rewards.</summary>
    public void Refresh()
    {
        StopMove();
        var profile = PlayerData.Instance;
        if (lstPassReward.Count == 0) lstPassReward.AddRange(Levels(profile.LastReward));
        var view = mono;
        if (view != null && view.scrollView) view.scrollView!.InitListView(lstPassReward.Count, OnGetItemByIndex);
        current = CurrentIndex(lstPassReward, profile.LastReward);
        LoadRewards();
        ShowState();
        ShowRewards(true);
        if (view != null && view.rectContent) view.rectContent!.anchoredPosition = view.rectContent.anchoredPosition with { x = ContentX() };
    }

    public LoopListViewItem? OnGetItemByIndex(LoopListView list, int index)
    {
        if (index < 0 || index >= lstPassReward.Count) return null;
        var item = list.NewListViewItem();
        var level = item.GetComponent<WndItemLevelMono>();
        if (level) level!.SetData(lstPassReward[index]);
        return item;
    }

    /// <summary>The shown chapter's state, from the record.</summary>
    public PassState ShownState
    {
        get
        {
            var row = Shown;
            if (row == null) return PassState.Locked;
            var p = PlayerData.Instance;
            return State(row.Level, p.LastReward, p.CurrentLevel, p.GameClear);
        }
    }

    void LoadRewards()
    {
        lstData.Clear();
        var row = Shown;
        if (row != null) lstData.AddRange(Rewards(row));
    }

    void ShowState()
    {
        var view = mono;
        if (view == null) return;
        var row = Shown;
        var state = ShownState;
        if (row == null) CommonFunction.SetTxt(view.txtRecvTip, "");
        else if (state == PassState.Collected) CommonFunction.SetTxt(view.txtRecvTip, CollectedText);
        else if (state == PassState.Collectable) CommonFunction.SetTxt(view.txtRecvTip, "");
        // The tip names the chapter to clear, so it gets the level its text asks for.
        else CommonFunction.SetTxt(view.txtRecvTip, LockedText, row.Level);
        if (view.goRecv) view.goRecv!.SetActive(row != null && state == PassState.Collectable);
        if (row == null) CommonFunction.SetTxt(view.txtDesc, "");
        else CommonFunction.SetTxt(view.txtDesc, StageText, 1, row.Level);
    }

    // One cell per reward row: the first is the template's, more are cloned under the grid; surplus cells hide.
    void ShowRewards(bool show)
    {
        var view = mono;
        if (view == null || !view.tranRewardGird) return;
        // The template's own cell counts among the cells, so it hides when there is nothing to show.
        if (lstReward.Count == 0) lstReward.AddRange(view.tranRewardGird!.GetComponentsInChildren<WndItemRewardMono>(true));
        if (!show)
        {
            foreach (var cell in lstReward) cell.gameObject.SetActive(false);
            return;
        }
        for (var i = 0; i < lstData.Count; i++)
        {
            var cell = CommonFunction.GetNewItem(ref lstReward, i, view.tranRewardGird!, view.rewardMono);
            // Shown before the fill, so a fill that hides the cell keeps it hidden.
            cell.gameObject.SetActive(true);
            cell.SetData(lstData[i], true, 0, "");
        }
        for (var i = lstData.Count; i < lstReward.Count; i++) lstReward[i].gameObject.SetActive(false);
    }

    /// <summary>The content's x that brings chapter <see cref="current"/> into the list's middle slot.</summary>
    public float ContentX()
    {
        var view = mono;
        if (view == null) return 0f;
        var spacing = view.scrollView ? view.scrollView!.itemSpacing : 0f;
        var width = view.wndItemMono ? ((RectTransform)view.wndItemMono!.transform).rect.width : 0f;
        return (spacing + width) * (1 - current);
    }

    /// <summary>
    /// Grants every reward of the shown chapter, times <paramref name="multiplier"/>, and marks it collected, in one
    /// write. The collect group and the cells hide at once, so a second tap grants nothing; after a wait the list
    /// moves to the next chapter, whose rewards and cells are rebuilt before they show.
    /// </summary>
    public void Collect(float multiplier, Button? pressed)
    {
        var row = Shown;
        if (row == null || IsMoving || ShownState != PassState.Collectable) return;
        // The rewards fly from the button pressed, in canvas space.
        if (pressed) WndNewMain.Instance.SetUIFXPos(pressed!.transform.position, false);
        var profile = PlayerData.Instance;
        var rewards = lstData.ToArray();
        Prefs.Batch(() =>
        {
            foreach (var reward in rewards) CommonFunction.AddNewReward(reward, multiplier, null, Mark);
            profile.LastReward = row.Level;
            profile.Save();
        });
        var view = mono;
        if (view != null && view.goRecv) view.goRecv!.SetActive(false);
        ShowRewards(false);
        current = Math.Min(current + 1, Math.Max(0, lstPassReward.Count - 1));
        LoadRewards();
        var content = view != null && view.rectContent ? view.rectContent : null;
        var move = new Sequence().AppendInterval(WaitSeconds);
        if (content) move.Append(content!.AnchorPosXTo(ContentX(), MoveSeconds));
        move.AppendCallback(() =>
        {
            _move = null;
            ShowState();
            ShowRewards(true);
        });
        _move = move;
    }

    void StopMove()
    {
        var move = _move;
        _move = null;
        if (move != null) move.Kill();
    }
}
