/*
 * Looks up map point outcomes by Id through an index over the loaded rows; the result may be null.
 */
namespace Vendrix.Data.Tables;

/// <summary>The outcomes of map points.</summary>
public partial class RefMapPointConfigList : BaseRefDataSingleton<RefMapPointConfigList, MapPointConfigData>
{
    readonly RowIndex<MapPointConfigData> byId = new(static row => row.Id);

    public override string AssetPath => "MapPointConfig";

    public MapPointConfigData? Get(int key) => byId.Get(refList, key);
}
