namespace Vendrix.Data.Tables;

/// <summary>The run's stage graph; the fight scene replaces the rows with a generated graph.</summary>
public partial class RefStageConfigList : BaseRefDataSingleton<RefStageConfigList, StageConfigData>
{
    readonly RowIndex<StageConfigData> byId = new(static row => row.Id);

    public override string AssetPath => "StageConfig";

    public StageConfigData? Get(int Id) => byId.Get(refList, Id);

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
    public int GetNextDataLineCount(List<StageConfigData> datas, StageConfigData nextData)
        => datas.Count(data => data.NextIdList.Contains(nextData.Id));
}
