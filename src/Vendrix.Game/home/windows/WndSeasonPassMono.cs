namespace Vendrix.Home;

/// <summary>The view of the season pass page.</summary>
public class WndSeasonPassMono : HomePageMono
{
}
