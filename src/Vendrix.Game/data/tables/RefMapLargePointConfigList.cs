/*
 * Looks up map point marker kinds by Id through an index over the loaded rows; callers must allow
 * for a null result.
 */
namespace Vendrix.Data.Tables;

/// <summary>The map point marker kinds.</summary>
public partial class RefMapLargePointConfigList : BaseRefDataSingleton<RefMapLargePointConfigList, MapLargePointConfigData>
{
    readonly RowIndex<MapLargePointConfigData> byId = new(static row => row.Id);

    public override string AssetPath => "MapLargePointConfig";

    public MapLargePointConfigData? Get(int key) => byId.Get(refList, key);
}
