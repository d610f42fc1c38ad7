/*
 * Resolves a price row from its ID through the byID index, which gets the table's current refList
 * at every lookup.
 */
namespace Vendrix.Data.Tables;

/// <summary>The diamond prices of priced actions.</summary>
public partial class RefDiamondCostConfigList : BaseRefDataSingleton<RefDiamondCostConfigList, DiamondCostConfigData>
{
    readonly RowIndex<DiamondCostConfigData> byID = new(static row => row.ID);

    public override string AssetPath => "DiamondCostConfig";

    public DiamondCostConfigData? Get(int key) => byID.Get(refList, key);
}
