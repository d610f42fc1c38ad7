namespace Vendrix.Data.Tables;

/// <summary>The grantable rewards.</summary>
public partial class RefRewardList : BaseRefDataSingleton<RefRewardList, RewardData>
{
    public override string AssetPath => "Reward";

    public RewardData? Get(int key) => Find(row => row.ID == key);
}
