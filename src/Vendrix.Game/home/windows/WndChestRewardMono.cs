namespace Vendrix.Home;

/// <summary>The view of the chest result window.</summary>
public class WndChestRewardMono : BaseMono
{
}
