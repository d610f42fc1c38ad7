namespace Vendrix.Data.TimeTasks;

/// <summary>The timed-task slots; the timed-task screen creates, changes and saves them.</summary>
public class TimeTaskData : BasePrefData<TimeTaskData>
{
    public List<Info> Data = new();

    public Info? Get(int Id) => Data.Find(info => info.Id == Id);

    /// <summary>Appends a slot; does not save.</summary>
    public void Add(Info info) => Data.Add(info);

    public class Info
    {
        public int Id;
        public long Time;
        public int Number;
        public bool Cooling;
        public bool Limit;

        public Info()
        {
        }

        public Info(TaskData row)
        {
            ParseData(row);
        }

        /// <summary>Takes the task's id and its run limit (the row's condition); the time and cooling stay.</summary>
        public void ParseData(TaskData row)
        {
            Id = row.Id;
            Number = string.IsNullOrEmpty(row.Condition) ? 0 : ValueParseTool.ToInt(row.Condition);
            Limit = Number > 0;
        }

        public bool CheckCooling() => Number <= 5 && Limit;
    }
}
