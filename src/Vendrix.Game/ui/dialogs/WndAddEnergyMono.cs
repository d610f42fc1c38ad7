using Vendrix.Engine.UI;

namespace Vendrix.UI.Dialogs;

/// <summary>The energy window's view.</summary>
public class WndAddEnergyMono : BaseMono
{
    public Text? txtEnergy;
    public Button? btnClose;
}
