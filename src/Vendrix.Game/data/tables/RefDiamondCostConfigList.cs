namespace Vendrix.Data.Tables;

/// <summary>The diamond prices of priced actions.</summary>
public partial class RefDiamondCostConfigList : BaseRefDataSingleton<RefDiamondCostConfigList, DiamondCostConfigData>
{
    public override string AssetPath => "DiamondCostConfig";

    public DiamondCostConfigData? Get(int key) => Find(row => row.ID == key);
}
