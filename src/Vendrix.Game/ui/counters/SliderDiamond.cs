namespace Vendrix.UI.Counters;

/// <summary>The counting diamond amount; the same as the gold one.</summary>
public class SliderDiamond : SliderCurrency
{
    public SliderDiamond()
    {
        rewardType = RewardType.Diamond;
    }
}
