using Vendrix.Engine.Core;

namespace Vendrix.Panels;

/// <summary>The result panel's row of fixed chapter rewards, in chest-style cells reused between fills.</summary>
public class RewardPanel : Behaviour
{
    public Transform? tranRewards;
    public List<WndItemRewardMono> lstReward = new();
    public List<RewardData> lstData = new();

    /// <summary>Fills one cell per reward id found in the reward table (';'-separated); ids without a row are skipped.</summary>
    public void SetData(string rewards)
    {
        lstData.Clear();
        foreach (var id in ValueParseTool.ToInts(rewards, ';'))
        {
            var row = RefRewardList.Instance.Get(id);
            if (row != null) lstData.Add(row);
        }
        if (!tranRewards) return;
        for (var i = 0; i < lstData.Count; i++)
        {
            var cell = CommonFunction.GetNewItem(ref lstReward, i, tranRewards!);
            cell.SetData(lstData[i], true, 0, "");
            cell.gameObject.SetActive(true);
        }
        for (var i = lstData.Count; i < lstReward.Count; i++)
        {
            if (lstReward[i]) lstReward[i].gameObject.SetActive(false);
        }
    }
}
