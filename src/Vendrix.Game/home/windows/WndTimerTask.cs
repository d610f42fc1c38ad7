namespace Vendrix.Home;

/// <summary>The timed tasks window, least form: its view may be left out of the scene.</summary>
[Wnd(WndViewFrom.MenuScene)]
public class WndTimerTask : BaseWndSingleton<WndTimerTask, WndTimerTaskMono>
{}
