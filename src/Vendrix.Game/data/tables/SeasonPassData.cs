namespace Vendrix.Data.Tables;

/// <summary>One season-pass level with its free and paid rewards.</summary>
public partial class SeasonPassData
{
    public int ID;
    public int Points;
    public int FreeReward;
    public int Reward;
    public string Tip = "";
}
