namespace Vendrix.Data.Tables;

/// <summary>The equipment effects.</summary>
public partial class RefEquipEffectList : BaseRefDataSingleton<RefEquipEffectList, EquipEffectData>
{
    public override string AssetPath => "EquipEffect";

    public EquipEffectData? Get(int key) => Find(row => row.Id == key);
}
