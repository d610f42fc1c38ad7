namespace Vendrix.Data.Rewards;

/// <summary>One chest content entry: what is shown (type, card id, amount) and the reward parameter granted.</summary>
public class ChestPopValue
{
    public RewardType RewardType;
    public int Id;
    public int AddNum;
    public string RewardParam;

    public ChestPopValue(RewardType rewardType, int id, int amount)
    {
        RewardType = rewardType;
        Id = id;
        AddNum = amount;
        RewardParam = rewardType == RewardType.Card ? id + "_" + amount : amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
