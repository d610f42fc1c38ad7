namespace Vendrix.Data.Tables;

/// <summary>A kind of map point marker.</summary>
public partial class MapLargePointConfigData
{
    public int Id;
    public string Name = "";
    public string Model = "";
    public int Ban;
}
