namespace Vendrix.Data.Tables;

/// <summary>One node of a run's stage graph (also the row of the stage table).</summary>
public partial class StageConfigData
{
    public int Id;
    public int Day;
    public int ChapterId;
    public string NamezhCN = "";
    public string Name = "";
    public string Res = "";
    public int StageType;
    public string StageParam = "";
    public int IndexX;
    public string PreIds = "";
    public string NextIds = "";
    public float Rate;
    public List<int> NextIdList = new();
}
