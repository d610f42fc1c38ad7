namespace Vendrix.Home;

/// <summary>The season pass unlock window, least form: it comes with the pass screen.</summary>
[Wnd(WndViewFrom.MenuScene)]
public class WndSeasonPassUnlock : BaseWndSingleton<WndSeasonPassUnlock, WndSeasonPassUnlockMono>
{}
