/*
 * Finds a quality's row by its Level field through an index that follows row changes; the first
 * duplicate wins, and no match gives null.
 */
namespace Vendrix.Data.Tables;

/// <summary>Per-quality unit stats (loaded, read by nothing yet).</summary>
public partial class RefUnitQualityConfigList : BaseRefDataSingleton<RefUnitQualityConfigList, UnitQualityConfigData>
{
    readonly RowIndex<UnitQualityConfigData> byLevel = new(static row => row.Level);

    public override string AssetPath => "UnitQualityConfig";

    public UnitQualityConfigData? Get(int key) => byLevel.Get(refList, key);
}
