using Vendrix.Engine.Core;

namespace Vendrix.Home;

/// <summary>On the task list: a re-render asked for now fills every shown task row again on the next frame.</summary>
public class WndItemSPTaskMonoRefresh : Behaviour
{
    public bool refreshFlag;
    readonly List<WndItemSPTaskMono> rows = new();

    public void Refresh() => refreshFlag = true;

    public override void Update()
    {
        if (!refreshFlag) return;
        refreshFlag = false;
        rows.Clear();
        GetComponentsInChildren(false, rows);
        foreach (var row in rows) row.SetData(row.Info);
        rows.Clear();
    }
}
