using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.Time;

namespace Vendrix.Home;

/// <summary>
/// The timed tasks page: one item per record entry, counted down by one page timer, and the finished tasks waiting
/// to be received, posted as the "TRIAL" badge whenever that set changes.
/// </summary>
[Wnd(WndViewFrom.MenuScene | WndViewFrom.Template)]
public class WndTimerTask : BaseWndSingleton<WndTimerTask, WndTimerTaskMono>
{
    public const string TimerName = "TaskCountdown";
    public const int CoolingTimeSec = TimerTaskRules.CoolingTimeSec;
    public const int TitleText = 2000902;

    NamedTimer? timer;
    List<WndItemTimerTaskMono> lstTask = new();
    List<int> complete = new();

    /// <summary>The task items shown, in record order.</summary>
    public IReadOnlyList<WndItemTimerTaskMono> Items => lstTask;

    /// <summary>The finished tasks waiting to be received.</summary>
    public IReadOnlyList<int> Complete => complete;

    public override void OnInit(WndTimerTaskMono? view)
    {
        base.OnInit(view);
        complete = new List<int>();
        lstTask = new List<WndItemTimerTaskMono>();
        if (view != null) view.btnClose.SetClickEvent(OnClose);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        if (mono == null || !mono) return;
        CommonFunction.SetTxt(mono.txtTitle, TitleText);
        FillData();
        // One page timer: a second one would count every item down twice as fast.
        timer?.Delete();
        timer = NamedTimers.Create(TimerName, 1f, loop: true, scaled: true, TaskCountdown);
    }

    protected override void AddListener() => Messenger.AddListener(MessengerEvent.RefreshLocalText, RefreshLocalText);

    protected override void RemoveListener() => Messenger.RemoveListener(MessengerEvent.RefreshLocalText, RefreshLocalText);

    /// <summary>Fills the record on first use, then one item per entry whose task row exists.</summary>
    public void FillData()
    {
        var view = mono;
        if (view == null || !view || !view.tranGrid) return;
        var record = TimeTaskData.Instance;
        TimerTaskRules.FillRecord(record, RefTaskList.Instance.GetTasksByGroup(TimerTaskRules.Group));
        var now = CommonFunction.GetNowSeconds();
        var shown = 0;
        var items = lstTask;
        lstTask = new List<WndItemTimerTaskMono>();
        foreach (var entry in record.Data)
        {
            var row = RefTaskList.Instance.Get(entry.Id);
            if (row == null)
            {
                Log.Once(LogLevel.Warning, "timed task:" + entry.Id, "timed task " + entry.Id + " has no task row; kept, not shown");
                continue;
            }
            var item = CommonFunction.GetNewItem(ref items, shown++, view.tranGrid!);
            item.gameObject.SetActive(true);
            lstTask.Add(item);
            item.SetData(row, now);
        }
        for (var i = shown; i < items.Count; i++) items[i].gameObject.SetActive(false);
    }

    /// <summary>A task finished (<paramref name="add"/>) or was received; the badge is posted only when the set changed.</summary>
    public void UpdateTaskState(bool add, int id)
    {
        var has = complete.Contains(id);
        if (add == has) return;
        if (add) complete.Add(id);
        else complete.Remove(id);
        Messenger<string>.Broadcast(MessengerEvent.RefreshRedDot_Trial, complete.Count == 0 ? "" : complete.Count.ToString(CultureInfo.InvariantCulture));
    }

    void TaskCountdown()
    {
        if (wnd == null)
        {
            timer?.Delete();
            timer = null;
            return;
        }
        foreach (var item in lstTask) item.Countdown(true);
    }

    void RefreshLocalText()
    {
        var now = CommonFunction.GetNowSeconds();
        foreach (var item in lstTask) item.Refresh(now);
    }

    internal static new void ResetForTests()
    {
        if (Peek?.timer is { } t) t.Delete();
        BaseWndSingleton<WndTimerTask, WndTimerTaskMono>.ResetForTests();
    }
}
