namespace Vendrix.Home;

/// <summary>The view of the sign-in window.</summary>
public class WndDailyBonusMono : BaseMono
{
}
