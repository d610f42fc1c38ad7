namespace Vendrix.Home;

/// <summary>The short-of-gold exchange dialog, least form: it comes with the shop.</summary>
public class WndCurrencyExchange : BaseWndSingleton<WndCurrencyExchange, WndCurrencyExchangeMono>
{}
