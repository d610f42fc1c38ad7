namespace Vendrix.UI.Counters;

/// <summary>The counting gold amount of the reward panels.</summary>
public class SliderGold : SliderCurrency
{
}
