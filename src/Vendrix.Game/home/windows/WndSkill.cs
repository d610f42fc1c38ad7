namespace Vendrix.Home;

/// <summary>The master skill page, least form: a stand-in page with its title until the skill screen is built.</summary>
public class WndSkill : BaseWndSingleton<WndSkill, WndSkillMono>
{}
