namespace Vendrix.Home;

/// <summary>The resume-run dialog, least form: it comes with the run records screens.</summary>
[Wnd(WndViewFrom.MenuScene)]
public class WndReturnGame : BaseWndSingleton<WndReturnGame, WndReturnGameMono>
{}
