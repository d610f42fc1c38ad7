namespace Vendrix.Home;

/// <summary>The view of the season pass unlock window.</summary>
public class WndSeasonPassUnlockMono : BaseMono
{
}
