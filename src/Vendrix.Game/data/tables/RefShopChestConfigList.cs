/*
 * Looks up chests by ID through an index over the loaded rows, with a nullable result to check.
 */
namespace Vendrix.Data.Tables;

/// <summary>The shop and map chests.</summary>
public partial class RefShopChestConfigList : BaseRefDataSingleton<RefShopChestConfigList, ShopChestConfigData>
{
    readonly RowIndex<ShopChestConfigData> byID = new(static row => row.ID);

    public override string AssetPath => "ShopChestConfig";

    public ShopChestConfigData? Get(int key) => byID.Get(refList, key);
}
