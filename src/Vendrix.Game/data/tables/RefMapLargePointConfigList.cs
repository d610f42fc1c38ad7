namespace Vendrix.Data.Tables;

/// <summary>The map point marker kinds.</summary>
public partial class RefMapLargePointConfigList : BaseRefDataSingleton<RefMapLargePointConfigList, MapLargePointConfigData>
{
    public override string AssetPath => "MapLargePointConfig";

    public MapLargePointConfigData? Get(int key) => Find(row => row.Id == key);
}
