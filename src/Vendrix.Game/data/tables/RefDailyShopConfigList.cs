/*
 * Serves daily-shop offers by ID from the rows in refList, with a nullable result that callers
 * have to check.
 */
namespace Vendrix.Data.Tables;

/// <summary>The daily-shop offers.</summary>
public partial class RefDailyShopConfigList : BaseRefDataSingleton<RefDailyShopConfigList, DailyShopConfigData>
{
    readonly RowIndex<DailyShopConfigData> byID = new(static row => row.ID);

    public override string AssetPath => "DailyShopConfig";

    public DailyShopConfigData? Get(int key) => byID.Get(refList, key);
}
