/*
 * Ticks run in two phases split by the remembered task: before a tap succeeds, each one opens the
 * task tab and looks for a row to press; afterwards they only poll that task's status until it
 * reads 2.
 */
using Vendrix.DevTools.Road;
using Vendrix.Home;

namespace Vendrix.DevTools.Shop.Steps;

/// <summary>Claims the first claimable season task by its row's button on the pass page. Written once that task reads received.</summary>
[ShopStep("pass-task")]
public sealed class PassTaskStep : ShopStep
{
    SeasonPass.SeasonTask? claimed;

    public override bool Tick(RoadHand hand)
    {
        if (claimed != null)
        {
            if (claimed.Status == 2) return true;
            hand.Waiting = "task " + claimed.Id + " to be written received";
            return false;
        }
        if (!ShopPass.OpenTab(hand, rewards: false)) return false;
        var view = ShopPass.Page!;
        var rows = new List<WndItemSPTaskMono>();
        if (view.wndItemSPTaskMono) rows.Add(view.wndItemSPTaskMono!);
        // The separate row goes in ahead of the grid's, so it is claimed first when both qualify.
        if (view.gridTask) rows.AddRange(view.gridTask!.ShownItems.Select(i => i.GetComponent<WndItemSPTaskMono>()).Where(r => r != null)!);
        var row = rows.FirstOrDefault(r => r.taskId > 0 && r.Info != null && RoadTargets.Shown(r.goGet));
        if (row == null)
        {
            hand.Waiting = "a claimable task";
            return false;
        }
        // Remembered only when the tap succeeds; otherwise the next tick searches again.
        if (hand.TapControl(row.goGet, "task " + row.taskId + "'s claim button")) claimed = row.Info;
        return false;
    }

    public override bool Leave(RoadHand hand) => ShopPass.Leave(hand);
}
