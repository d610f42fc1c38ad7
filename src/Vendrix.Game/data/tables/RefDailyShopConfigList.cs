namespace Vendrix.Data.Tables;

/// <summary>The daily-shop offers.</summary>
public partial class RefDailyShopConfigList : BaseRefDataSingleton<RefDailyShopConfigList, DailyShopConfigData>
{
    public override string AssetPath => "DailyShopConfig";

    public DailyShopConfigData? Get(int key) => Find(row => row.ID == key);
}
