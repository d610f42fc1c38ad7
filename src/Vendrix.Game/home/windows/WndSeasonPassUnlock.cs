namespace Vendrix.Home;

/// <summary>The season pass unlock window, least form: it comes with the pass screen.</summary>
public class WndSeasonPassUnlock : BaseWndSingleton<WndSeasonPassUnlock, WndSeasonPassUnlockMono>
{}
