namespace Vendrix.Data.Tables;

/// <summary>An early form of the stage graph; kept as a record, nothing reads it.</summary>
public class StageMap
{
    public List<StageElem> StageElems = new();
}
