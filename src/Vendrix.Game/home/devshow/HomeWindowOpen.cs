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

    /// <summary>The timed tasks page over the home page: its view made from its template on first use, then opened as a page.</summary>
    public static void Tasks()
    {
        var root = MgrMainUI.Ins;
        var parent = root ? root!.TopPanel : null;
        if (parent == null) return;
        var page = WndTimerTask.Instance;
        if (page.mono == null || !page.mono) WndUtil.BindView(page, parent);
        if (page.mono) page.mono!.OpenAsMdiWnd();
    }

    /// <summary>The talent page over the home page, with its result dialog bound above it.</summary>
    public static void Talent()
    {
        var root = MgrMainUI.Ins;
        var parent = root ? root!.TopPanel : null;
        if (parent == null) return;
        var page = WndTalent.Instance;
        if (page.mono == null || !page.mono) WndUtil.BindView(page, parent);
        var result = WndTalentResult.Instance;
        if (result.mono == null || !result.mono) WndUtil.BindView(result, parent);
        if (page.mono) page.mono!.OpenAsMdiWnd();
    }
}
