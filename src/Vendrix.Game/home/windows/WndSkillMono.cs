namespace Vendrix.Home;

/// <summary>The view of the master skill page.</summary>
public class WndSkillMono : HomePageMono
{
}
