/*
 * Tracks one task's progress towards the target in its table row. SeasonPass asks Contains whether
 * a report counts, then calls UpdateNum, and itself moves Status from 1 to 2 on claiming. A task
 * read from storage needs LoadData first, since without its row it accepts no progress.
 */
using Vendrix.Engine.Core;

namespace Vendrix.Data.Season;

public partial class SeasonPass
{
    /// <summary>One season task's progress: 0 in progress, 1 complete and claimable, 2 claimed.</summary>
    public class SeasonTask
    {
        public int Id;
        public long Num;
        public int Status;

        public SeasonTask()
        {
        }

        public SeasonTask(int id)
        {
            Id = id;
            LoadData();
        }

        public SeasonTask(TaskData row)
        {
            Id = row.Id;
            Data = row;
        }

        /// <summary>The task's row; not stored.</summary>
        public TaskData? Data { get; private set; }

        public bool IsNull => Data == null;

        public void LoadData()
        {
            Data = RefTaskList.Instance.Get(Id);
            if (Data == null) Log.Error(string.Format("任务{0}不存在", Id));
        }

        /// <summary>Whether a progress report counts for this task.</summary>
        public bool Contains(TaskType type, string condition)
        {
            if (Data == null) return false;
            var own = (TaskType)Data.Type;
            // The streak check comes last because it also moves LastOpenChest to now: a second
            // opening that day sees 0 days and doesn't count.
            if (type == TaskType.OpenChest_Total && own == TaskType.OpenChest_Continuous && Instance.IsContinuousOpen()) return true;
            if (type == TaskType.SkillToKill && own == TaskType.Kill) return true;
            // A row without a condition matches the empty text Broadcast sends for null.
            return type == own && string.Equals(condition, Data.Condition ?? "", StringComparison.Ordinal);
        }

        public void UpdateNum(long amount)
        {
            if (Status != 0 || Data == null) return;
            Num += amount;
            // Progress is capped: 8 of 10 plus 5 stores 10.
            if (Num >= Data.Num)
            {
                Num = Data.Num;
                Status = 1;
            }
        }

        public void Reset()
        {
            Num = 0;
            Status = 0;
        }
    }
}
