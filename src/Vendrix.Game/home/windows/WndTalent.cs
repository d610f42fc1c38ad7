namespace Vendrix.Home;

/// <summary>The talent window, least form: the menu root only releases it when the scene ends.</summary>
[Wnd(WndViewFrom.MenuScene)]
public class WndTalent : BaseWndSingleton<WndTalent, WndTalentMono>
{}
