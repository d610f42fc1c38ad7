/*
 * Looks up rewards by ID through an index over the loaded rows; the result may be null.
 */
namespace Vendrix.Data.Tables;

/// <summary>The grantable rewards.</summary>
public partial class RefRewardList : BaseRefDataSingleton<RefRewardList, RewardData>
{
    readonly RowIndex<RewardData> byID = new(static row => row.ID);

    public override string AssetPath => "Reward";

    public RewardData? Get(int key) => byID.Get(refList, key);
}
