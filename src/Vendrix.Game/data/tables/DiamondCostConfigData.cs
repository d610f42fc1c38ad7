namespace Vendrix.Data.Tables;

/// <summary>The diamond price of one priced action.</summary>
public partial class DiamondCostConfigData
{
    public int ID;
    public string Mark = "";
    public int Cost;
}
