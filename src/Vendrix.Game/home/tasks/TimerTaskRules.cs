using System.Globalization;
using System.Text;
using Vendrix.Engine.Core;

namespace Vendrix.Home;

/// <summary>
/// The timed tasks' rules on the record and the device clock: the first fill of the record, the seconds left of an
/// entry, the share a long task has run, the countdown text and what a receipt does to the entry.
/// </summary>
public static class TimerTaskRules
{
    public const int Group = 3;
    public const int CoolingTimeSec = 14400;
    /// <summary>Tasks this long or longer can be received early for the share run so far.</summary>
    public const int LongTaskSec = 14400;
    public const int LineBlock = 10;
    public const int HoursText = 2131;
    public const int MinutesText = 2132;
    public const int SecondsText = 2133;

    static readonly StringBuilder text = new();

    /// <summary>
    /// A record with no entry takes one task per block of ten ids of the group, in table order: the first row and
    /// each row at least ten above the row taken last. Not saved: the first start or receipt saves it.
    /// </summary>
    public static void FillRecord(TimeTaskData record, IReadOnlyList<TaskData> rows)
    {
        if (record.Data.Count > 0) return;
        var last = 0;
        var first = true;
        foreach (var row in rows)
        {
            if (!first && row.Id < last + LineBlock) continue;
            first = false;
            last = row.Id;
            record.Add(new TimeTaskData.Info(row));
        }
    }

    /// <summary>
    /// Seconds left of the entry's run or cooling at <paramref name="now"/>: −1 idle (nothing running, or a cooling
    /// that is over), 0 finished, above 0 running or cooling.
    /// </summary>
    public static int LastTime(TimeTaskData.Info entry, long now)
    {
        if (entry.Time == 0) return -1;
        var left = (int)Math.Clamp(entry.Time - now, 0L, int.MaxValue);
        return left == 0 && entry.Cooling ? -1 : left;
    }

    public static bool IsLong(TaskData row) => row.Num >= LongTaskSec;

    /// <summary>
    /// The share of the rewards a receipt at <paramref name="now"/> grants: the part run so far for a long task still
    /// running, else all. Taken from the entry's end time, so a page that was paused or shut does not change it.
    /// </summary>
    public static float Share(TaskData row, TimeTaskData.Info entry, long now)
    {
        if (!IsLong(row) || entry.Cooling || entry.Time == 0) return 1f;
        var left = Math.Clamp(entry.Time - now, 0L, row.Num);
        if (left == 0) return 1f;
        return (float)(row.Num - left) / row.Num;
    }

    /// <summary>The count a cell of count <paramref name="count"/> shows after <paramref name="run"/> of <paramref name="num"/> seconds.</summary>
    public static int PartCount(int run, int num, int count) => num <= 0 ? 0 : (int)MathF.Floor((float)run / num * count);

    /// <summary>Hours only from an hour, minutes only from a minute, then the seconds: "1 h 0 m 5 s", "59 s".</summary>
    public static string CountdownText(int seconds)
    {
        var lang = RefLanguageList.Instance;
        var inv = CultureInfo.InvariantCulture;
        text.Clear();
        if (seconds >= 3600) text.Append(lang.Get(HoursText, (seconds / 3600).ToString(inv)));
        if (seconds >= 60) text.Append(lang.Get(MinutesText, (seconds % 3600 / 60).ToString(inv)));
        text.Append(lang.Get(SecondsText, (seconds % 60).ToString(inv)));
        return text.ToString();
    }

    /// <summary>
    /// A receipt at <paramref name="now"/>: one run fewer, a cooling of 14400 s when five or fewer runs are left of a
    /// limited task, and a used-up limited line moved to the row after it (its time and cooling kept). The row the
    /// entry names afterwards; null when it names none.
    /// </summary>
    public static TaskData? Receive(TimeTaskData.Info entry, TaskData row, long now)
    {
        entry.Number -= 1;
        entry.Cooling = entry.CheckCooling();
        entry.Time = 0;
        if (!entry.Cooling) return row;
        entry.Time = now + CoolingTimeSec;
        if (!entry.Limit || entry.Number > 0) return row;
        var next = RefTaskList.Instance.Get(row.Id + 1);
        if (next == null) return row;
        entry.ParseData(next);
        return next;
    }

    /// <summary>The reward ids of a task; an id with no reward row is left out (logged once).</summary>
    public static List<int> RewardIds(TaskData row)
    {
        var ids = new List<int>();
        if (string.IsNullOrEmpty(row.Rewards)) return ids;
        foreach (var id in ValueParseTool.ToInts(row.Rewards, '|'))
        {
            if (RefRewardList.Instance.Get(id) != null) ids.Add(id);
            else Log.Once(LogLevel.Warning, "timed task reward:" + id, "timed task " + row.Id + ": reward " + id + " has no row; not shown, not granted");
        }
        return ids;
    }
}
