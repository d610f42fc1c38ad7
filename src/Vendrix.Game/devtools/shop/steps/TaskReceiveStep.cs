using Vendrix.DevTools.Road;
using Vendrix.Home;
using Vendrix.UI.Dialogs;
using static Vendrix.DevTools.Road.RoadTargets;

namespace Vendrix.DevTools.Shop.Steps;

/// <summary>
/// Receives the first timed task that can be: its receive button, then the dialog's plain receive. Written once the
/// task's entry has moved (the rewards and the entry are one write); an extra offer that follows is closed unclaimed.
/// </summary>
[ShopStep("task-receive")]
public sealed class TaskReceiveStep : ShopStep
{
    TimeTaskData.Info? entry;
    (int Id, int Number, long Time) before;
    bool asked;

    public override bool Tick(RoadHand hand)
    {
        if (entry != null && (entry.Id, entry.Number, entry.Time) != before) return true;
        var dialog = Dialog;
        if (asked && dialog != null)
        {
            hand.TapControl(dialog.btnRecv, "the task reward's receive");
            return false;
        }
        if (asked)
        {
            hand.Waiting = "the task reward dialog";
            return false;
        }
        var page = TaskPage.Open(hand);
        if (page == null) return false;
        foreach (var item in page.Items)
        {
            if (!Shown(item.btnRecvReward)) continue;
            var found = TimeTaskData.Instance.Get(item.Data!.Id);
            if (found == null) continue;
            if (!hand.TapControl(item.btnRecvReward, "task " + found.Id + "'s receive")) return false;
            entry = found;
            before = (found.Id, found.Number, found.Time);
            asked = true;
            return false;
        }
        hand.Waiting = "a timed task to receive";
        return false;
    }

    static WndRewardInfoMono? Dialog
    {
        get
        {
            var dialog = WndRewardInfo.Peek;
            return dialog != null && dialog.IsShow && dialog.mono && Shown(dialog.mono) ? dialog.mono : null;
        }
    }

    public override bool Leave(RoadHand hand)
    {
        var dialog = Dialog;
        if (dialog != null)
        {
            hand.TapControl(dialog.btnClose, "the extra offer's close");
            return false;
        }
        return TaskPage.Close(hand);
    }
}
