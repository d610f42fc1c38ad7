namespace Vendrix.Home;

/// <summary>The talent result window, least form: the menu root only releases it when the scene ends.</summary>
[Wnd(WndViewFrom.MenuScene)]
public class WndTalentResult : BaseWndSingleton<WndTalentResult, WndTalentResultMono>
{}
