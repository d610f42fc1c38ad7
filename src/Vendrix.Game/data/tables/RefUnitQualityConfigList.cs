namespace Vendrix.Data.Tables;

/// <summary>Per-quality unit stats (loaded, read by nothing yet).</summary>
public partial class RefUnitQualityConfigList : BaseRefDataSingleton<RefUnitQualityConfigList, UnitQualityConfigData>
{
    public override string AssetPath => "UnitQualityConfig";

    public UnitQualityConfigData? Get(int key) => Find(row => row.Level == key);
}
