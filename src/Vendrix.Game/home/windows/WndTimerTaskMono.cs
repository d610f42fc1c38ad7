namespace Vendrix.Home;

/// <summary>The view of the timed tasks window.</summary>
public class WndTimerTaskMono : BaseMono
{
}
