namespace Vendrix.Data.Tables;

/// <summary>The shop and map chests.</summary>
public partial class RefShopChestConfigList : BaseRefDataSingleton<RefShopChestConfigList, ShopChestConfigData>
{
    public override string AssetPath => "ShopChestConfig";

    public ShopChestConfigData? Get(int key) => Find(row => row.ID == key);
}
