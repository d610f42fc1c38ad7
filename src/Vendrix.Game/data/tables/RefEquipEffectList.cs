/*
 * Returns an equipment effect by Id, using a row index that is given refList on each call.
 */
namespace Vendrix.Data.Tables;

/// <summary>The equipment effects.</summary>
public partial class RefEquipEffectList : BaseRefDataSingleton<RefEquipEffectList, EquipEffectData>
{
    readonly RowIndex<EquipEffectData> byId = new(static row => row.Id);

    public override string AssetPath => "EquipEffect";

    public EquipEffectData? Get(int key) => byId.Get(refList, key);
}
