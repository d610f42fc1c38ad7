namespace Vendrix.Home;

/// <summary>The short-of-gold exchange dialog, least form: it comes with the shop.</summary>
[Wnd(WndViewFrom.MenuScene)]
public class WndCurrencyExchange : BaseWndSingleton<WndCurrencyExchange, WndCurrencyExchangeMono>
{}
