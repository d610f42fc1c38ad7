namespace Vendrix.Home;

/// <summary>The master skill page, least form: a stand-in page with its title until the skill screen is built.</summary>
[Wnd(WndViewFrom.MenuScene, ByName = true)]
public class WndSkill : BaseWndSingleton<WndSkill, WndSkillMono>
{}
