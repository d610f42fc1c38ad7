using Vendrix.Engine.Core;

namespace Vendrix.Data.Tables;

/// <summary>The season, special and timed tasks.</summary>
public partial class RefTaskList : BaseRefDataSingleton<RefTaskList, TaskData>
{
    readonly RowIndex<TaskData> byId = new(static row => row.Id);

    public override string AssetPath => "Task";

    public TaskData? Get(int key) => byId.Get(refList, key);

    /// <summary>Parses every task's count and condition. A bad row is dropped on its own, so the rows after it still parse.</summary>
    public override void OnLoaded()
    {
        for (int i = refList.Count - 1; i >= 0; i--)
        {
            var row = refList[i];
            try
            {
                row.ParseValue();
            }
            catch (Exception e) when (e is FormatException or OverflowException)
            {
                Log.Error("task " + row.Id + " has an unreadable Value or Rewards and is left out: " + e.Message);
                refList.RemoveAt(i);
            }
        }
    }

    public List<TaskData> GetTasksByGroup(int group) => refList.FindAll(row => row.Group == group);
}
