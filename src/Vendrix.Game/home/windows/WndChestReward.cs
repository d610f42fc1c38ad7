namespace Vendrix.Home;

/// <summary>The chest result window, least form: it comes with the shop chests.</summary>
[Wnd(WndViewFrom.MenuScene)]
public class WndChestReward : BaseWndSingleton<WndChestReward, WndChestRewardMono>
{}
