namespace Vendrix.Home;

/// <summary>The view of the talent result window.</summary>
public class WndTalentResultMono : BaseMono
{
}
