namespace Vendrix.Home;

/// <summary>A page of the main-screen pager: opening it as a page also opens its window.</summary>
public class HomePageMono : BaseMono
{
    public override void OpenAsMdiWnd()
    {
        base.OpenAsMdiWnd();
        if (baseWnd is BaseWnd window) window.OnOpen();
    }
}
