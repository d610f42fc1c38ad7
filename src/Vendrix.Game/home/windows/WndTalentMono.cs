namespace Vendrix.Home;

/// <summary>The view of the talent window.</summary>
public class WndTalentMono : BaseMono
{
}
