/*
 * Runs one timed task through idle, running, finished and cooling, from a stored entry that holds
 * an absolute end time. SetData binds the buttons, builds the reward cells and calls Refresh,
 * which turns the entry and the clock into lastTime and isCooling; RefreshState picks the widgets
 * from those two alone. Between refreshes Countdown takes one second off lastTime per tick without
 * reading the entry, so code that changes the entry must set both fields before it calls
 * RefreshState. A start or a receipt does so, saves the entry, and then redraws this view and the
 * compact one.
 */
using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.Storage;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>
/// One timed task: name, description, reward cells, the state line with its bar and countdown, and the start or
/// receive button. Idle shows start, finished shows receive, running the countdown (and receive, for a long task
/// once a share of a reward is due), cooling only the countdown.
/// </summary>
public class WndItemTimerTaskMono : Behaviour
{
    public const string Mark = "限时任务";
    public const int RewardText = 2119;
    public const int StartText = 2134;
    public const int ReceiveText = 2135;
    public const int RunningText = 2129;
    public const int CoolingText = 2130;
    /// <summary>The page timer draws the partial counts of a long task every this many seconds.</summary>
    public const int PartEvery = 5;

    public Text? txtName;
    public Text? txtDesc;
    public Text? txtReward;
    public Transform? transGrid;
    public GameObject? goState;
    public Text? txtState;
    public Slider? slider;
    public Text? txtCountdown;
    public GameObject? btnRecvTask;
    public Text? txtRecvTask;
    public GameObject? btnRecvReward;
    public Text? txtRecvReward;

    /// <summary>
    /// Cells are kept for reuse, so the list can be longer than rewardIds; the surplus ones are
    /// hidden.
    /// </summary>
    public List<WndItemRewardMono> lstReward = new();
    /// <summary>
    /// Seconds left as of the last refresh or tick: -1 idle, 0 finished, above 0 running or
    /// cooling.
    /// </summary>
    public int lastTime = -1;
    public bool isCooling;
    public string extraReward = "";
    public float extraRewardPer;

    List<int> rewardIds = new();
    /// <summary>
    /// Full amount of each reward, index for index with rewardIds and the first cells of lstReward.
    /// Without a grid the amounts stay 0, and ShowParts then never offers an early receipt.
    /// </summary>
    int[] counts = Array.Empty<int>();
    bool bound;

    public TaskData? Data { get; private set; }

    /// <summary>The compact view of the same task, when one is given.</summary>
    public WndItemTimerTaskState? State { get; set; }

    /// <summary>
    /// Looked up by the current row's id at each use, so it follows Data when a receipt moves the
    /// line to another row.
    /// </summary>
    TimeTaskData.Info? Entry => Data == null ? null : TimeTaskData.Instance.Get(Data.Id);

    public void SetData(TaskData row, long now)
    {
        // The handlers read Data when tapped, so one binding serves whichever row is set later.
        if (!bound)
        {
            bound = true;
            btnRecvTask.SetClickEvent(RecvTaskOnClick);
            btnRecvReward.SetClickEvent(RecvRewardOnClick);
        }
        Data = row;
        SetRewardData(row);
        Refresh(now);
    }

    void SetRewardData(TaskData row)
    {
        rewardIds = TimerTaskRules.RewardIds(row);
        counts = new int[rewardIds.Count];
        if (transGrid == null) return;
        for (var i = 0; i < rewardIds.Count; i++)
        {
            var cell = CommonFunction.GetNewItem(ref lstReward, i, transGrid);
            cell.gameObject.SetActive(true);
            // A local of the loop body gives each tap handler its own id; one that read i would
            // see its value after the loop.
            var id = rewardIds[i];
            // The row cannot be null here, because RewardIds has left out ids without one.
            cell.SetData(RefRewardList.Instance.Get(id)!, true, 0, "");
            counts[i] = cell.Num;
            if (cell.imgQuality != null) cell.imgQuality.gameObject.SetClickEvent(() => WndRewardInfo.Instance.Show(id, 0));
        }
        for (var i = rewardIds.Count; i < lstReward.Count; i++) lstReward[i].gameObject.SetActive(false);
    }

    /// <summary>Texts, then the state from the entry and the clock.</summary>
    public void Refresh(long now)
    {
        if (Data == null) return;
        CommonFunction.SetTxt(txtReward, RewardText);
        CommonFunction.SetTxt(txtName, Data.GetName());
        CommonFunction.SetTxt(txtDesc, Data.GetDesc());
        CommonFunction.SetTxt(txtRecvTask, StartText);
        CommonFunction.SetTxt(txtRecvReward, ReceiveText);
        var entry = Entry;
        if (entry == null)
        {
            Show(slider ? slider!.gameObject : null, false);
            Show(btnRecvTask, false);
            Show(btnRecvReward, false);
            CommonFunction.SetTxt(txtState, "");
            Show(goState, false);
            return;
        }
        lastTime = TimerTaskRules.LastTime(entry, now);
        // A cooling that has run out reads as -1 while the entry's Cooling flag stays set until
        // the next start, so the flag alone would not do.
        isCooling = entry.Cooling && lastTime != -1;
        RefreshState();
    }

    public void RefreshState()
    {
        if (Data == null) return;
        if (lastTime <= 0)
        {
            CommonFunction.SetTxt(txtState, "");
            Show(goState, false);
            Show(slider ? slider!.gameObject : null, false);
            Show(txtCountdown ? txtCountdown!.gameObject : null, false);
            Show(btnRecvTask, lastTime < 0);
            Show(btnRecvReward, lastTime == 0);
            if (lastTime == 0) WndTimerTask.Instance.UpdateTaskState(true, Data.Id);
            return;
        }
        CommonFunction.SetTxt(txtState, isCooling ? CoolingText : RunningText);
        Show(goState, true);
        Show(btnRecvTask, false);
        Show(btnRecvReward, false);
        Show(slider ? slider!.gameObject : null, true);
        Show(txtCountdown ? txtCountdown!.gameObject : null, true);
        // Must come after the buttons are hidden: for a long task ShowParts may show the receive
        // button again. Passing false draws without using up a second.
        Countdown(false);
    }

    /// <summary>Draws the time left; on a tick of the page timer the second then passes.</summary>
    public void Countdown(bool tick)
    {
        if (Data == null || lastTime == -1) return;
        if (lastTime == 0)
        {
            // The end of a cooling leads to idle, the end of a run stays at 0 and waits for the
            // receipt.
            if (isCooling)
            {
                isCooling = false;
                lastTime = -1;
            }
            RefreshState();
            if (TimerTaskRules.IsLong(Data)) ResetRewardNum();
            return;
        }
        CommonFunction.SetTxt(txtCountdown, TimerTaskRules.CountdownText(lastTime));
        if (isCooling) SetBar((float)(TimerTaskRules.CoolingTimeSec - lastTime) / TimerTaskRules.CoolingTimeSec);
        else
        {
            var run = Data.Num - lastTime;
            SetBar(Data.Num > 0 ? (float)run / Data.Num : 1f);
            // A tick redraws the parts only when the seconds run divide by 5; a plain redraw does
            // it at once, so a reopened page has no stale amounts.
            if (TimerTaskRules.IsLong(Data) && (!tick || run % PartEvery == 0)) ShowParts(run);
        }
        if (tick) lastTime--;
    }

    // The partial counts of a long task; once any is above 0 it can be received early.
    void ShowParts(int run)
    {
        var due = false;
        for (var i = 0; i < counts.Length && i < lstReward.Count; i++)
        {
            // An amount of 1 cannot be split, so it keeps its label and does not open the early
            // receipt. For an amount of 5 after 7200 of 14400 s, the part is floor(2.5) and the
            // label reads "2/5".
            if (counts[i] <= 1) continue;
            var part = TimerTaskRules.PartCount(run, Data!.Num, counts[i]);
            CommonFunction.SetTxt(lstReward[i].txtNum, part.ToString(CultureInfo.InvariantCulture) + "/" + counts[i].ToString(CultureInfo.InvariantCulture));
            if (part > 0) due = true;
        }
        if (!due) return;
        CommonFunction.SetTxt(txtState, "");
        Show(goState, false);
        Show(btnRecvTask, false);
        Show(btnRecvReward, true);
    }

    void ResetRewardNum()
    {
        for (var i = 0; i < counts.Length && i < lstReward.Count; i++)
            if (counts[i] > 1) CommonFunction.SetTxt(lstReward[i].txtNum, "x" + counts[i].ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Starts the task: it ends its duration from now; saved at once.</summary>
    public void RecvTaskOnClick()
    {
        var entry = Entry;
        if (Data == null || entry == null || lastTime != -1) return;
        if (btnRecvTask) WndNewMain.Instance.SetUIFXPos(btnRecvTask!.transform.position, false);
        var now = CommonFunction.GetNowSeconds();
        // A flag left over from a finished cooling would make LastTime report idle instead of
        // finished when this run ends.
        entry.Cooling = false;
        entry.Time = now + Data.Num;
        lastTime = Data.Num;
        isCooling = false;
        Prefs.Batch(() => TimeTaskData.Instance.Save());
        RefreshState();
        if (State) State!.Refresh(now);
    }

    /// <summary>Opens the receive dialog for the share due now; its answer grants and moves the task on.</summary>
    public void RecvRewardOnClick()
    {
        var entry = Entry;
        if (Data == null || entry == null || isCooling || lastTime < 0) return;
        // Only decides whether to open the dialog and what it shows; Receive works the share out
        // again when the answer comes.
        var share = TimerTaskRules.Share(Data, entry, CommonFunction.GetNowSeconds());
        if (share <= 0f) return;
        WndRewardInfo.Instance.ShowTimerTaskReward(Data.Rewards, share, Receive);
    }

    void Receive(float multiple)
    {
        var row = Data;
        var entry = Entry;
        // Checked again because the dialog answers later: after one receipt the task is idle or
        // cooling, so a second answer grants nothing.
        if (row == null || entry == null || isCooling || lastTime < 0) return;
        if (btnRecvReward) WndNewMain.Instance.SetUIFXPos(btnRecvReward!.transform.position, false);
        // Only a plain receipt can bring the extra offer, in 50 of 100 draws. Range leaves out its
        // upper bound, so the offer's share runs from 0.3 to 1.0 in steps of 0.1.
        if (multiple == 1f && RandomTool.Range(0, 100) < 50)
        {
            var extra = row.Rewards;
            var per = RandomTool.Range(3, 11) * 0.1f;
            extraReward = extra;
            extraRewardPer = per;
            // The callback holds the locals, so a later receipt that overwrites the fields, or a
            // move to the next row, does not alter this offer.
            DataEvents.Dispatch(() => WndRewardInfo.Instance.ShowExtraReward(extra, per, _ => GrantExtra(extra, per)));
        }
        var now = CommonFunction.GetNowSeconds();
        // Has to be taken before TimerTaskRules.Receive, which clears the end time and so would
        // turn any share into 1. Half of a long task answered with multiple 2 grants 0.5 * 2, the
        // full amount.
        var share = TimerTaskRules.Share(row, entry, now);
        var ids = rewardIds;
        TaskData? shown = row;
        Prefs.Batch(() =>
        {
            foreach (var id in ids) CommonFunction.AddNewReward(RefRewardList.Instance.Get(id), share * multiple, null, Mark);
            shown = TimerTaskRules.Receive(entry, row, now);
            TimeTaskData.Instance.Save();
        });
        isCooling = entry.Cooling;
        // Reported under the id of the row just received, which may differ from the one shown
        // next.
        WndTimerTask.Instance.UpdateTaskState(false, row.Id);
        lastTime = entry.Cooling ? TimerTaskRules.CoolingTimeSec : -1;
        if (TimerTaskRules.IsLong(row)) ResetRewardNum();
        // Receive hands back the same row object unless a used-up limited line moved on, so a
        // reference comparison is enough to tell when the cells and texts need rebuilding.
        if (shown != null && shown != row)
        {
            Data = shown;
            SetRewardData(shown);
            CommonFunction.SetTxt(txtName, shown.GetName());
            CommonFunction.SetTxt(txtDesc, shown.GetDesc());
        }
        RefreshState();
        if (State) State!.Refresh(now);
    }

    // The extra offer, after its ad: every reward at the offer's share alone, in one write.
    static void GrantExtra(string rewards, float per)
    {
        var ids = string.IsNullOrEmpty(rewards) ? Array.Empty<int>() : ValueParseTool.ToInts(rewards, '|');
        Prefs.Batch(() =>
        {
            foreach (var id in ids) CommonFunction.AddNewReward(RefRewardList.Instance.Get(id), per, null, Mark);
        });
    }

    void SetBar(float value)
    {
        if (slider) slider!.value = Math.Clamp(value, 0f, 1f);
    }

    static void Show(GameObject? go, bool on)
    {
        if (go && go!.activeSelf != on) go.SetActive(on);
    }
}
