using Vendrix.Engine.Core;

namespace Vendrix.Home;

/// <summary>The home page view's buttons.</summary>
public partial class WndNewMainMono
{
    public GameObject? btnSetting;
}
