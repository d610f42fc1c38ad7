namespace Vendrix.Data.Tables;

/// <summary>A chest sold in the shop or found on the map.</summary>
public partial class ShopChestConfigData
{
    public int ID;
    public string Mark = "";
    public int Name;
    public int Type;
    public int ChestId;
    public int Chapter;
    public string QualityCount = "";
    public float BestRate;
    public int ChangeCardCount;
    public int RewardCoinNum;
    public int CostDiamond;
    public int FirstFree;
}
