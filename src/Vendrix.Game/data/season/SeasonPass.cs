using Vendrix.Data.Links;
using Vendrix.Data.Profile;
using Vendrix.Engine.Core;
using Vendrix.Engine.Time;
using Vendrix.Framework;

namespace Vendrix.Data.Season;

/// <summary>
/// The season pass: a points track renewed every 14 days, cut at UTC+8 midnight and aligned on 2020-01-01, measured
/// with network time. Season tasks and one special task earn points; points raise the level; each level has a free
/// and a paid reward, the paid track opening per season.
/// </summary>
public partial class SeasonPass : BasePrefData<SeasonPass>
{
    /// <summary>2020-01-01 00:00 at UTC+8, in Unix seconds.</summary>
    public const long StartDate = 1577808000;
    public const int DurationDays = 14;
    public const string CountdownName = "CheckSeasonState";

    const long Day = 86400;
    const long Utc8 = 28800;

    public int Lv;
    public int Point;
    public List<int> FreeRcv = new();
    public List<int> RewardRcv = new();
    public List<SeasonTask> Tasks = new();
    public int SpecialIndex;
    public SeasonTask SpecialTask = new();
    public long LastOpenChest;
    public long EndDate;
    public bool UnLock;

    bool open;
    bool isComplete;
    int resets;
    NamedTimer? countdown;

    /// <summary>Where network time comes from; the boot points it at the framework's client.</summary>
    public static Func<INetworkTimeSource> NetworkTime = () => FrameworkNetworkTime.Shared;

    /// <summary>The Unix epoch as a local date, the base for turning stamps into dates.</summary>
    public static DateTime TimestampBgein => CommonFunction.startTime;

    /// <summary>Whether the pass is open to the player (from the player level).</summary>
    public bool isOpen => open;

    /// <summary>The player level at which the pass opens.</summary>
    public static int UnlockLevel
    {
        get
        {
            var settings = GlobalSetting.Instance;
            return settings == null ? 0 : settings.GetFuncLimit("SeasonPass");
        }
    }

    /// <summary>Reports task progress from anywhere in the game.</summary>
    public static void Broadcast(TaskType type, string? condition, long amount) =>
        DataEvents.BroadcastTaskRecord(type, condition ?? "", amount);

    protected override void OnLoad() => DataEvents.ListenTaskRecord(Record);

    /// <summary>Starts the season logic for the menu scene: tasks, the network-time check, the open state.</summary>
    public void Init()
    {
        if (Tasks.Count > 0)
        {
            SpecialTask.LoadData();
            foreach (var task in Tasks) task.LoadData();
        }
        else
        {
            Reset();
        }
        // The answer may come on a background thread: it only posts to the main-thread queue.
        NetworkTime().GetNetworkTime(_ => DataEvents.Dispatch(OnNetworkTime), true);
        CheckOpen();
    }

    public void CheckOpen()
    {
        if (PlayerData.Instance.Level < UnlockLevel)
        {
            open = false;
            DataEvents.BroadcastText(MessengerEvent.RefreshRedDot_SPReward, "");
            DataEvents.BroadcastText(MessengerEvent.RefreshRedDot_Task, "");
            return;
        }
        open = true;
        CheckSeasonRewardState();
    }

    /// <summary>Recounts the claimable level rewards and tasks and sends the badges.</summary>
    public void CheckSeasonRewardState()
    {
        if (!open) return;
        var count = 0;
        for (var i = 0; i <= Lv; i++)
        {
            if (!FreeRcv.Contains(i)) count++;
            if (UnLock && !RewardRcv.Contains(i)) count++;
        }
        DataEvents.BroadcastText(MessengerEvent.RefreshRedDot_SPReward, count > 0 ? count.ToString() : "");
        DataHub.CheckRelicRedPoint();
        DataEvents.BroadcastInt(MessengerEvent.RefreshSeasonTask, GetCanGetCount());
    }

    /// <summary>The end of the season the network now falls in (set in memory; saved with the next save).</summary>
    public void CheckEndDate() => EndDate = EndDateFor(NetworkNow());

    /// <summary>The end, in Unix seconds, of the season running at <paramref name="now"/>.</summary>
    public static long EndDateFor(long now)
    {
        var today = (now + Utc8) / Day * Day;
        var days = (today - StartDate) / Day;
        return StartDate + (days / DurationDays + 1) * DurationDays * Day;
    }

    /// <summary>On the main thread once network time is known: ends a season that is over, else keeps one countdown.</summary>
    public void CheckSeasonState()
    {
        if (!NetworkTime().IsConnected) return;
        if (EndDate < NetworkNow())
        {
            ResetData();
            return;
        }
        DataEvents.Dispatch(StartCountdown);
    }

    public void SeasonCountdown()
    {
        if (NetworkTime().GetSeconds(EndDate) <= 0) ResetData();
    }

    /// <summary>How many seasons have started since the process began (screens showing the level read it).</summary>
    public int SeasonResets() => resets;

    /// <summary>Starts a fresh season and tells the season screens.</summary>
    public void ResetData()
    {
        resets++;
        Reset();
        CheckEndDate();
        DataEvents.Dispatch(() =>
        {
            DataEvents.Broadcast(MessengerEvent.RefreshSeasonInfo);
            DataEvents.Broadcast(MessengerEvent.RefreshSeasonReward);
            DataEvents.BroadcastInt(MessengerEvent.RefreshSeasonTask, 0);
            DataEvents.BroadcastText(MessengerEvent.RefreshRedDot_SPReward, "1");
            DataHub.CheckRelicRedPoint();
        });
    }

    /// <summary>A fresh season record (the paid track closes again), saved.</summary>
    public void Reset()
    {
        Lv = 0;
        Point = 0;
        FreeRcv.Clear();
        RewardRcv.Clear();
        Tasks.Clear();
        LastOpenChest = 0;
        EndDate = 0;
        UnLock = false;
        SetSpecialTask(true);
        foreach (var row in RefTaskList.Instance.GetTasksByGroup(1))
            if (!Tasks.Exists(task => task.Id == row.Id)) Tasks.Add(new SeasonTask(row.Id));
        Save();
    }

    /// <summary>The next special task: in table order, then at random among the others. The caller saves.</summary>
    public void SetSpecialTask(bool reset)
    {
        SpecialIndex = reset ? 0 : SpecialIndex + 1;
        var rows = RefTaskList.Instance.GetTasksByGroup(2);
        if (rows.Count == 0)
        {
            Log.Warning("表里无特别任务");
            return;
        }
        TaskData row;
        if (SpecialIndex < rows.Count)
        {
            row = rows[SpecialIndex];
        }
        else
        {
            var candidates = rows.FindAll(r => r.Id != SpecialTask.Id);
            if (candidates.Count == 0)
            {
                Log.Warning("only one special task in the table; the current one stays");
                return;
            }
            row = candidates[RefDataLinks.ToolRange(0, candidates.Count)];
        }
        SpecialTask = new SeasonTask(row);
    }

    /// <summary>
    /// Whether this chest opening continues a streak of days: the first counted opening of a day that follows a
    /// counted opening yesterday. A later day moves the streak's stamp to now.
    /// </summary>
    public bool IsContinuousOpen()
    {
        var days = NetworkTime().GetDays(TimestampBgein.AddSeconds(LastOpenChest));
        if (days > 0) LastOpenChest = NetworkNow();
        return days == 1;
    }

    public int GetCanGetCount()
    {
        var count = SpecialTask.Status == 1 ? 1 : 0;
        foreach (var task in Tasks)
            if (task.Status == 1) count++;
        return count;
    }

    public bool IsRewardRecved(int levelId, bool paid) => (paid ? RewardRcv : FreeRcv).Contains(levelId);

    /// <summary>
    /// Claims a level reward of one track; nothing when the level is not reached, has no row, was received on that
    /// track already, or is paid while the paid track is locked.
    /// </summary>
    public void GetSeasonReward(int levelId, bool paid, string mark)
    {
        if (Lv < levelId || IsRewardRecved(levelId, paid) || (paid && !UnLock)) return;
        var row = RefSeasonPassList.Instance.Get(levelId);
        if (row == null) return;
        (paid ? RewardRcv : FreeRcv).Add(row.ID);
        CommonFunction.AddNewReward(RefRewardList.Instance.Get(paid ? row.Reward : row.FreeReward), 1, null, mark);
        Save();
        CheckSeasonRewardState();
        DataEvents.Broadcast(MessengerEvent.RefreshTaskRedPoint);
    }

    /// <summary>Claims a complete task and moves the level slider; the special task then makes way for the next.</summary>
    public void GetTaskReward(int taskId)
    {
        var lvBefore = Lv;
        var pointBefore = Point;
        if (taskId == SpecialTask.Id)
        {
            Claim(SpecialTask);
            SetSpecialTask(false);
        }
        else
        {
            var task = Tasks.Find(t => t.Id == taskId);
            if (task != null) Claim(task);
        }
        Save();
        DataEvents.Broadcast(MessengerEvent.RefreshSeasonInfo);
        DataEvents.BroadcastInt(MessengerEvent.RefreshSeasonTask, GetCanGetCount());
        DataEvents.BroadcastInts(MessengerEvent.UpdateSeasonLevelSlider, new[] { pointBefore, Point, lvBefore, Lv });
    }

    /// <summary>Opens the paid track for this season (after the diamonds are paid).</summary>
    public void PurchaseForUnLock()
    {
        UnLock = true;
        Save();
        DataEvents.Broadcast(MessengerEvent.UnlockSeason);
        DataEvents.Broadcast(MessengerEvent.RefreshSeasonReward);
        CheckSeasonRewardState();
        DataAnalytics.Report("Pass_Purchase", "Game");
    }

    /// <summary>Rises while the next level's points are covered; points beyond the last level stay.</summary>
    public bool CheckUpgrade()
    {
        var raised = false;
        var table = RefSeasonPassList.Instance;
        for (var next = table.Get(Lv + 1); next != null && Point >= next.Points; next = table.Get(Lv + 1))
        {
            Lv += 1;
            Point -= next.Points;
            raised = true;
        }
        return raised;
    }

    void Record(TaskType type, string condition, long amount)
    {
        if (!open) return;
        isComplete = false;
        TryRecord(SpecialTask, type, condition, amount);
        var count = SpecialTask.Status == 1 ? 1 : 0;
        foreach (var task in Tasks)
        {
            TryRecord(task, type, condition, amount);
            if (task.Status == 1) count++;
        }
        DataEvents.BroadcastInt(MessengerEvent.RefreshSeasonTask, count);
        if (isComplete) DataEvents.Broadcast(MessengerEvent.RefreshSeasonInfo);
    }

    void TryRecord(SeasonTask? task, TaskType type, string condition, long amount)
    {
        if (task == null || task.Status > 0 || !task.Contains(type, condition)) return;
        task.UpdateNum(amount);
        Save();
        if (task.Status == 1) isComplete = true;
    }

    void Claim(SeasonTask task)
    {
        if (task.Status != 1) return;
        task.Status = 2;
        Point += task.Data == null ? 0 : task.Data.RewardPoints;
        DataAnalytics.Report("Quest_FinishCount", "1");
        if (!CheckUpgrade()) return;
        DataAnalytics.Report("Pass_Level", Lv.ToString());
        CheckSeasonRewardState();
    }

    void OnNetworkTime()
    {
        if (EndDate != 0) CheckSeasonState();
        else CheckEndDate();
    }

    // Every menu start asks for network time again, and every answer reaches every receiver so far: one countdown is kept.
    void StartCountdown()
    {
        if (countdown != null && !countdown.IsDeleted && NamedTimers.Find(CountdownName) == countdown) return;
        countdown = NamedTimers.Create(CountdownName, 1f, loop: true, scaled: true, SeasonCountdown);
    }

    /// <summary>The network now in Unix seconds (the network clock brought forward to this moment).</summary>
    static long NetworkNow()
    {
        var net = NetworkTime();
        // Asking for a day count brings the stored network time forward to now.
        net.GetDays(net.NtpDateTime);
        var local = net.NtpDateTime;
        return CommonFunction.GetLongTime(local.Kind == DateTimeKind.Utc ? local : DateTime.SpecifyKind(local, DateTimeKind.Unspecified));
    }

    internal static void ResetNetworkForTests() => NetworkTime = () => FrameworkNetworkTime.Shared;
}
