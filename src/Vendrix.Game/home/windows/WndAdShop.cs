namespace Vendrix.Home;

/// <summary>The shop page, least form: a stand-in page with its title until the shop is built.</summary>
[Wnd(WndViewFrom.MenuScene)]
public class WndAdShop : BaseWndSingleton<WndAdShop, WndAdShopMono>
{}
