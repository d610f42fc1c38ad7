namespace Vendrix.Data.Tables;

/// <summary>The outcomes of map points.</summary>
public partial class RefMapPointConfigList : BaseRefDataSingleton<RefMapPointConfigList, MapPointConfigData>
{
    public override string AssetPath => "MapPointConfig";

    public MapPointConfigData? Get(int key) => Find(row => row.Id == key);
}
