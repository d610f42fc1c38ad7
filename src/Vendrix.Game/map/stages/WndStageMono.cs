using Vendrix.Framework;

namespace Vendrix.Map;

/// <summary>The stage map window's view, least form: nothing to show yet.</summary>
public class WndStageMono : BaseMono
{
}
