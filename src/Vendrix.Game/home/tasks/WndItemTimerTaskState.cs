/*
 * Draws one timed task from the entry TimeTaskData holds for its row. SetData stores the row, runs
 * Refresh and then sets the button labels; later Refresh calls recompute lastTime and isCooling
 * and redraw from them. State is derived from those two fields, so it is only as fresh as the last
 * Refresh.
 */
using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>
/// A compact state view of one timed task (0 cooling, 1 running, 2 finished, 3 idle), with the same record rules
/// as the task item. No screen places it yet.
/// </summary>
public class WndItemTimerTaskState : Behaviour
{
    public const int FinishedText = 2121;

    public GameObject? goState;
    public Text? txtState;
    public Slider? slider;
    public GameObject? goRecvTip;
    public GameObject? btnRecvTask;
    public Text? txtRecvTask;
    public GameObject? btnRecvReward;
    public Text? txtRecvReward;
    public int lastTime = -1;
    public bool isCooling;

    public TaskData? Data { get; private set; }

    /// <summary>
    /// isCooling matters only while time is left: 30 with it set gives 0, 30 without gives 1, 0
    /// gives 2 and -1 gives 3.
    /// </summary>
    public int State => lastTime > 0 ? (isCooling ? 0 : 1) : lastTime == 0 ? 2 : 3;

    public void SetData(TaskData row, long now)
    {
        Data = row;
        Refresh(now);
        CommonFunction.SetTxt(txtRecvTask, WndItemTimerTaskMono.StartText);
        CommonFunction.SetTxt(txtRecvReward, WndItemTimerTaskMono.ReceiveText);
    }

    public void Refresh(long now)
    {
        var entry = Data == null ? null : TimeTaskData.Instance.Get(Data.Id);
        // With no row or no entry, the fields and the view stay as the last refresh left them.
        if (entry == null) return;
        lastTime = TimerTaskRules.LastTime(entry, now);
        isCooling = entry.Cooling && lastTime != -1;
        if (btnRecvTask) btnRecvTask!.SetActive(lastTime < 0);
        if (btnRecvReward) btnRecvReward!.SetActive(lastTime == 0);
        if (goRecvTip) goRecvTip!.SetActive(lastTime == 0);
        if (goState) goState!.SetActive(lastTime >= 0);
        if (lastTime == 0)
        {
            CommonFunction.SetTxt(txtState, FinishedText);
            if (slider) slider!.value = 1f;
        }
        else if (lastTime > 0)
        {
            CommonFunction.SetTxt(txtState, isCooling ? RefLanguageList.Instance.Get(WndItemTimerTaskMono.CoolingText) : Clock(lastTime));
            // The bar shows the part elapsed: Num 600 with 150 left gives 450/600 = 0.75. The cast
            // comes before the division, which would otherwise truncate to 0; a Num of zero or
            // less gives a full bar.
            if (slider && Data != null) slider!.value = isCooling
                ? (float)(TimerTaskRules.CoolingTimeSec - lastTime) / TimerTaskRules.CoolingTimeSec
                : Data.Num > 0 ? (float)(Data.Num - lastTime) / Data.Num : 1f;
        }
    }

    /// <summary>
    /// Hours appear from 3600 seconds up: 125 gives 02:05 and 3725 gives 01:02:05.
    /// </summary>
    static string Clock(int seconds)
    {
        var inv = CultureInfo.InvariantCulture;
        var ms = (seconds % 3600 / 60).ToString("00", inv) + ":" + (seconds % 60).ToString("00", inv);
        return seconds >= 3600 ? (seconds / 3600).ToString("00", inv) + ":" + ms : ms;
    }
}
