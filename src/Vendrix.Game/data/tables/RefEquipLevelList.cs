namespace Vendrix.Data.Tables;

/// <summary>Per-level equipment stats.</summary>
public partial class RefEquipLevelList : BaseRefDataSingleton<RefEquipLevelList, EquipLevelData>
{
    public override string AssetPath => "EquipLevel";

    public EquipLevelData? Get(int key) => Find(row => row.Level == key);

    public EquipLevelData? GetLevelData(int level) => Get(level);
}
