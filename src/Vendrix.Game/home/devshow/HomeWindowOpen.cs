namespace Vendrix.Home;

/// <summary>Develop mode's way into the home windows no player button reaches yet, shared by their keys and shows.</summary>
public static class HomeWindowOpen
{
    /// <summary>The sign-in window under the menu's top panel, as the home page opens it.</summary>
    public static void SignIn()
    {
        var root = MgrMainUI.Ins;
        WndUtil.OpenWnd(WndDailyBonus.Name, root ? root!.TopPanel : null);
    }
}
