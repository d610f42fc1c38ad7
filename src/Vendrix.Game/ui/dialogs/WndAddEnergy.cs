using System.Globalization;
using Vendrix.Data.Links;
using Vendrix.Data.Profile;

namespace Vendrix.UI.Dialogs;

/// <summary>
/// The energy window, least form: where a walk or a spend finds the energy short it shows the energy and a close
/// button, so the refusal is seen. Ways to get energy come with the home screens.
/// </summary>
[Wnd(WndViewFrom.Template, ByName = true)]
public class WndAddEnergy : BaseWndSingleton<WndAddEnergy, WndAddEnergyMono>
{
    public const string Name = "WndAddEnergy";

    /// <summary>How often the window was asked for since start (tests read it).</summary>
    public static int Opened { get; private set; }

    /// <summary>Opens it by name, as every caller that finds the energy short does.</summary>
    public static void Open()
    {
        Opened++;
        DataUi.OpenWnd(Name);
    }

    public override void OnInit(WndAddEnergyMono? view)
    {
        base.OnInit(view);
        if (view == null) return;
        CommonFunction.SetButtonClick(view.btnClose, OnClose, true);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        if (mono == null) return;
        var energy = PlayerData.Instance.Energy.ToString(CultureInfo.InvariantCulture);
        CommonFunction.SetTxt(mono.txtEnergy, "ENERGY " + energy + "/" + GameSettings.Energy_Max.ToString(CultureInfo.InvariantCulture));
    }

    internal static new void ResetForTests()
    {
        Opened = 0;
        BaseWndSingleton<WndAddEnergy, WndAddEnergyMono>.ResetForTests();
    }
}
