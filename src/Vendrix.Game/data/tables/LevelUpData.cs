namespace Vendrix.Data.Tables;

/// <summary>One player level: the experience to the next and the rewards on reaching it.</summary>
public partial class LevelUpData
{
    public int Id;
    public int LvlUpExp;
    public int RewardDiamond;
    public string RewardIds = "";
}
