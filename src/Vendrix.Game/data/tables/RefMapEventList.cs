namespace Vendrix.Data.Tables;

/// <summary>The random events of the chapter map.</summary>
public partial class RefMapEventList : BaseRefDataSingleton<RefMapEventList, MapEventData>
{
    readonly RowIndex<MapEventData> byID = new(static row => row.ID);

    public override string AssetPath => "MapEvent";

    public MapEventData? Get(int key) => byID.Get(refList, key);

    /// <summary>The id of a uniformly drawn row open in <paramref name="chapter"/> (every row with <paramref name="force"/>); 0 when none is open.</summary>
    public int Random(int chapter, bool force)
    {
        var open = refList.FindAll(row => force || row.UnLockChapter == 0 || (row.UnLockChapter >= 1 && chapter >= row.UnLockChapter));
        if (open.Count == 0) return 0;
        return open[RefDataLinks.ToolRange(0, open.Count)].ID;
    }
}
