namespace Vendrix.Home;

/// <summary>The season pass page, least form: a stand-in page with its title until the pass screen is built.</summary>
[Wnd(WndViewFrom.MenuScene)]
public class WndSeasonPass : BaseWndSingleton<WndSeasonPass, WndSeasonPassMono>
{}
