namespace Vendrix.Data.Tables;

/// <summary>Per-level unit stats (loaded, read by nothing yet).</summary>
public partial class RefUnitLevelConfigList : BaseRefDataSingleton<RefUnitLevelConfigList, UnitLevelConfigData>
{
    public override string AssetPath => "UnitLevelConfig";

    public UnitLevelConfigData? Get(int key) => Find(row => row.Level == key);
}
