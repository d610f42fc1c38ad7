namespace Vendrix.Data.Tables;

/// <summary>A node of the early stage graph form; nothing reads it.</summary>
public class StageElem
{
    public int Id;
    public StageType StageType;
    public int StageId;
    public List<int> NextIds = new();
}
