namespace Vendrix.Data.Tables;

/// <summary>The chapter-map plot groups.</summary>
public partial class RefMapConfigList : BaseRefDataSingleton<RefMapConfigList, MapConfigData>
{
    readonly RowIndex<MapConfigData> byId = new(static row => row.Id);

    public int PlotCount = 6;

    /// <summary>Plot width in columns and height in rows.</summary>
    public int minPlot = 6;

    /// <summary>The map level of each plot slot, slot 0 first.</summary>
    public List<int> plotMapLevelLst = new() { 1, 2, 2, 2, 2, 2, 3, 4 };

    public override string AssetPath => "MapConfig";

    public MapConfigData? Get(int id) => byId.Get(refList, id);
}
