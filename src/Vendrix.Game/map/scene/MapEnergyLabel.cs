using System.Globalization;
using Vendrix.Data.Profile;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Map;

/// <summary>The top bar's energy count over the map; the text is rebuilt only when the count changes.</summary>
public sealed class MapEnergyLabel : Behaviour
{
    public Text? Label;
    int shown = int.MinValue;

    public override void Update()
    {
        if (!Label) return;
        var energy = PlayerData.Instance.Energy;
        if (energy == shown) return;
        shown = energy;
        Label!.text = "ENERGY " + energy.ToString(CultureInfo.InvariantCulture) + "/" + GameSettings.Energy_Max.ToString(CultureInfo.InvariantCulture);
    }
}
