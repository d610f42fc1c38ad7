using Vendrix.DevTools.Road;
using Vendrix.Home;
using static Vendrix.DevTools.Road.RoadTargets;

namespace Vendrix.DevTools.Shop.Steps;

/// <summary>
/// Starts the first idle timed task: the page opened as its develop key does, then the task's start button. Written
/// once that task's end time is set.
/// </summary>
[ShopStep("task-start")]
public sealed class TaskStartStep : ShopStep
{
    int started;

    public override bool Tick(RoadHand hand)
    {
        if (started != 0)
        {
            var entry = TimeTaskData.Instance.Get(started);
            if (entry != null && entry.Time > 0 && !entry.Cooling) return true;
            hand.Waiting = "task " + started + " to be written as started";
            return false;
        }
        var page = TaskPage.Open(hand);
        if (page == null) return false;
        foreach (var item in page.Items)
        {
            if (!Shown(item.btnRecvTask)) continue;
            if (hand.TapControl(item.btnRecvTask, "task " + item.Data!.Id + "'s start")) started = item.Data!.Id;
            return false;
        }
        hand.Waiting = "an idle timed task";
        return false;
    }

    public override bool Leave(RoadHand hand) => TaskPage.Close(hand);
}
