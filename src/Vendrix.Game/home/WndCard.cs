namespace Vendrix.Home;

/// <summary>The card window, least form: its card items, each telling whether it can be upgraded.</summary>
[Wnd(WndViewFrom.MenuScene)]
public class WndCard : BaseWndSingleton<WndCard, BaseMono>
{
    /// <summary>The card items; null until the window has built its list.</summary>
    public List<Func<bool>>? cardItems;
}
