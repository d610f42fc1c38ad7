namespace Vendrix.Data.Tables;

/// <summary>Per-level unit stats (loaded, read by nothing yet).</summary>
public partial class RefUnitLevelConfigList : BaseRefDataSingleton<RefUnitLevelConfigList, UnitLevelConfigData>
{
    readonly RowIndex<UnitLevelConfigData> byLevel = new(static row => row.Level);

    public override string AssetPath => "UnitLevelConfig";

    public UnitLevelConfigData? Get(int key) => byLevel.Get(refList, key);
}
