namespace Vendrix.Data.Tables;

// The run's stage graph, least form: only the start node; the days and their branches come with the stage map.
public partial class RefStageConfigList
{
    public List<StageConfigData> RandomStageDatas2(int maxDay, int chapterId)
        => new() { new StageConfigData { Id = 0, Day = 0, ChapterId = chapterId, StageType = 0, Rate = 1f } };
}
