namespace Vendrix.Home;

/// <summary>The view of the shop page.</summary>
public class WndAdShopMono : HomePageMono
{
}
