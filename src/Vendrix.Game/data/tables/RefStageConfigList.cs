namespace Vendrix.Data.Tables;

/// <summary>The run's stage graph; the fight scene replaces the rows with a generated graph.</summary>
public partial class RefStageConfigList : BaseRefDataSingleton<RefStageConfigList, StageConfigData>
{
    public override string AssetPath => "StageConfig";

    /// <summary>
    /// The first node with this id, by a scan: every fight-scene start swaps in a new graph, often of the same
    /// length, which a cached index could not tell from the old one.
    /// </summary>
    public StageConfigData? Get(int Id)
    {
        foreach (var row in refList)
            if (row.Id == Id) return row;
        return null;
    }

    public List<StageConfigData> FindStageConfigDatas(int chapterId) => refList.FindAll(row => row.ChapterId == chapterId);

    /// <summary>The chapter's node on the latest day (the earliest such row); null when the chapter has none.</summary>
    public StageConfigData? FindMaxStageConfigData(int chapterId)
    {
        StageConfigData? best = null;
        foreach (var row in refList)
            if (row.ChapterId == chapterId && (best == null || row.Day > best.Day)) best = row;
        return best;
    }

    /// <summary>How many nodes of <paramref name="datas"/> link to <paramref name="nextData"/>.</summary>
    public int GetNextDataLineCount(IReadOnlyList<StageConfigData> datas, StageConfigData nextData)
        => datas.Count(data => data.NextIdList.Contains(nextData.Id));
}
