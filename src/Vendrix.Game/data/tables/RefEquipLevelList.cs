/*
 * Keys its rows by Level instead of an id, so Get and GetLevelData take an equipment level and
 * return the same row.
 */
namespace Vendrix.Data.Tables;

/// <summary>Per-level equipment stats.</summary>
public partial class RefEquipLevelList : BaseRefDataSingleton<RefEquipLevelList, EquipLevelData>
{
    readonly RowIndex<EquipLevelData> byLevel = new(static row => row.Level);

    public override string AssetPath => "EquipLevel";

    public EquipLevelData? Get(int key) => byLevel.Get(refList, key);

    public EquipLevelData? GetLevelData(int level) => Get(level);
}
