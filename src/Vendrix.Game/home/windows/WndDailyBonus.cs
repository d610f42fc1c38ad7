namespace Vendrix.Home;

/// <summary>
/// The sign-in window, least form: no reward is ever waiting yet, and opening it says the window is coming.
/// </summary>
[Wnd(WndViewFrom.Template, ByName = true)]
public class WndDailyBonus : BaseWndSingleton<WndDailyBonus, WndDailyBonusMono>
{
    public const string Name = "WndDailyBonus";

    /// <summary>Whether a sign-in reward is waiting.</summary>
    public static bool CanRecv { get; internal set; }

    /// <summary>How often the window was opened since start (tests read it).</summary>
    public static int Opened { get; private set; }

    public override void OnOpen()
    {
        Opened++;
        WndNewMain.ComingSoon();
    }

    internal static new void ResetForTests()
    {
        CanRecv = false;
        Opened = 0;
        BaseWndSingleton<WndDailyBonus, WndDailyBonusMono>.ResetForTests();
    }
}
