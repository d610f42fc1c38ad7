namespace Vendrix.UI.Guide;

/// <summary>The view of the menu tutorial overlay; the menu scene leaves it out for now.</summary>
public class WndToutorialMono : BaseMono
{
}
