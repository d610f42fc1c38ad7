namespace Vendrix.Home;

/// <summary>The view of the resume-run dialog.</summary>
public class WndReturnGameMono : BaseMono
{
}
