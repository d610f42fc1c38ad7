namespace Vendrix.Data.Tables;

/// <summary>The cost of reaching level Id, per card quality 2 to 5.</summary>
public partial class UpgradeConfigData
{
    public int Id;
    public int Cards2;
    public int Cards3;
    public int Cards4;
    public int Cards5;
    public int Gold2;
    public int Gold3;
    public int Gold4;
    public int Gold5;
    public int EXP2;
    public int EXP3;
    public int EXP4;
    public int EXP5;
}
