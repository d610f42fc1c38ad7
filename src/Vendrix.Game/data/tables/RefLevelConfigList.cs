namespace Vendrix.Data.Tables;

/// <summary>The chapters.</summary>
public partial class RefLevelConfigList : BaseRefDataSingleton<RefLevelConfigList, LevelConfigData>
{
    readonly RowIndex<LevelConfigData> byLevel = new(static row => row.Level);

    /// <summary>The highest chapter (the last row's; 0 for an empty table).</summary>
    public int LastLevel;

    public Dictionary<int, List<LevelConfigData>> m_dic = new();

    public override string AssetPath => "LevelConfig";

    public LevelConfigData? Get(int chapter) => byLevel.Get(refList, chapter);

    /// <summary>A cleared game is no longer cleared once chapters beyond the player's have been added.</summary>
    public override void OnLoaded()
    {
        m_dic.Clear();
        LastLevel = refList.Count == 0 ? 0 : refList[^1].Level;
        var progress = RefDataLinks.ChapterProgress();
        if (progress != null && progress.GameClear && progress.CurrentLevel < LastLevel)
            progress.GameClear = false;
    }

    // The chapter-indexed lookups below answer from m_dic, which nothing fills.
    public int GetChapterCount() => m_dic.Count;

    public int GetLevelCount(int chapter) => m_dic.TryGetValue(chapter, out var rows) ? rows.Count : 0;

    public LevelConfigData? Get(int chapter, int level)
        => m_dic.TryGetValue(chapter, out var rows) ? rows.Find(row => row.Level == level) : null;

    public List<RewardData> GetReward(int levelId) => new();

    public List<RewardData> GetChapterRewards(int chapter) => new();
}
