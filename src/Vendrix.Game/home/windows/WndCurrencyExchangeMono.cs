using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>The view of the short-of-gold exchange dialog.</summary>
public class WndCurrencyExchangeMono : BaseMono
{
    public GameObject? btnClose;
    public Text? txtTitle;
    public Text? txtDesc;
    public GameObject? btnExchange;
    public Text? txtCost;
}
