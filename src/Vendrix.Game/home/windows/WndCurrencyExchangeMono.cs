namespace Vendrix.Home;

/// <summary>The view of the short-of-gold exchange dialog.</summary>
public class WndCurrencyExchangeMono : BaseMono
{
}
