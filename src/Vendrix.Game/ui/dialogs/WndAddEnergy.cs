using Vendrix.UI.Windows;

namespace Vendrix.UI.Dialogs;

/// <summary>The energy window, least form: opened by name where the energy runs short; counts its openings.</summary>
public static class WndAddEnergy
{
    public const string Name = "WndAddEnergy";

    /// <summary>How often the window was asked for since start (tests and the developer overlay read it).</summary>
    public static int Opened { get; private set; }

    public static void Open()
    {
        Opened++;
        WndUtil.OpenWnd(Name, null);
    }

    internal static void ResetForTests() => Opened = 0;
}
