namespace Vendrix.Data.Tables;

/// <summary>A grantable reward; its parameter is read according to its type.</summary>
public partial class RewardData
{
    public int ID;
    public int RewardType;
    public string RewardParam = "";
    public int Name;
    public string Icon = "";
    public string Prefab = "";
    public string Remark = "";
}
