using Vendrix.Data.Parsing;
using Vendrix.Engine.Core;

namespace Vendrix.Data.Tables;

/// <summary>The weighted chest drops.</summary>
public partial class RefDropList : BaseRefDataSingleton<RefDropList, DropData>
{
    readonly RowIndex<DropData> byId = new(static row => row.Id);

    /// <summary>The candidates of the latest draw.</summary>
    public List<DropData> rewardPool = new();

    /// <summary>The total weight of the latest draw.</summary>
    public int randomNumber;

    public override string AssetPath => "Drop";

    public DropData? Get(int key) => byId.Get(refList, key);

    /// <summary>
    /// One drop of chest <paramref name="kind"/> open at <paramref name="level"/>, drawn by weight (the first
    /// candidate when all weights are 0); null when nothing can drop. A positive minimum quality resolves
    /// unset qualities into the shared rows and skips rows it resolved below the minimum.
    /// </summary>
    public DropData? Random(int kind, int level, int minQuality)
    {
        rewardPool.Clear();
        randomNumber = 0;
        foreach (var row in refList)
        {
            if (row.Level > level || row.Type != kind) continue;
            if (minQuality > 0 && row.Quality == 0)
            {
                var reward = RefRewardList.Instance.Get(row.RewardId);
                if (reward != null && reward.RewardType == (int)RewardType.Equip)
                {
                    var equip = RefEquipList.Instance.Get(ValueParseTool.ToInt(reward.RewardParam));
                    if (equip != null) row.Quality = equip.Quality;
                    if (row.Quality < minQuality) continue;
                }
                else
                {
                    row.Quality = 1;
                }
            }
            rewardPool.Add(row);
            randomNumber += row.Chance;
        }
        return Draw(kind, level);
    }

    /// <summary>As <see cref="Random"/>, but every unset quality is resolved and every row below the minimum is left out.</summary>
    public DropData? RandomWithGuarant(int kind, int level, int minQuality)
    {
        rewardPool.Clear();
        randomNumber = 0;
        foreach (var row in refList)
        {
            if (row.Level > level || row.Type != kind) continue;
            if (row.Quality == 0)
            {
                var reward = RefRewardList.Instance.Get(row.RewardId);
                if (reward != null && reward.RewardType == (int)RewardType.Equip)
                {
                    var equip = RefEquipList.Instance.Get(ValueParseTool.ToInt(reward.RewardParam));
                    if (equip != null) row.Quality = equip.Quality;
                }
                else
                {
                    row.Quality = 4;
                }
            }
            if (minQuality > 0 && row.Quality < minQuality) continue;
            rewardPool.Add(row);
            randomNumber += row.Chance;
        }
        return Draw(kind, level);
    }

    DropData? Draw(int kind, int level)
    {
        if (rewardPool.Count == 0)
        {
            Log.Warning("no drop of chest kind " + kind + " at level " + level);
            return null;
        }
        int r = randomNumber > 0 ? RefDataLinks.EngineRange(0, randomNumber) : 0;
        foreach (var row in rewardPool)
        {
            r -= row.Chance;
            if (r < 0) return row;
        }
        return rewardPool[0];
    }
}
