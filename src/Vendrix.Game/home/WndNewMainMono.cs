using Vendrix.Engine.Core;

namespace Vendrix.Home;

/// <summary>The home page view, least form: the equipment button that flying bonuses aim at.</summary>
public partial class WndNewMainMono : BaseMono
{
    public Transform? BtnEquip;
}
