using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>The view of the shop page: one vertical list of the diamond block, the daily deals, the chest shelf and the gold block.</summary>
public class WndAdShopMono : HomePageMono
{
    /// <summary>Parent of the reveal panels the shop's cells open.</summary>
    public GameObject? Root;
    public GameObject? goClose;
    public Text? txtTitleDiamond;
    public WndItemTreasureChestMono? chestDiamond;
    public ChestPanel? ChestPanel;
    public WndItemChest? WndItemChest;
    public Text? txtTitleGold;
    public WndItemDiamond2GoldMono? goldItem1;
    public WndItemDiamond2GoldMono? goldItem2;
    public WndItemDiamond2GoldMono? goldItem3;
    public WndItemDailyShop? dailyShop;
    public ScrollRect? ScrollRect;
    public RectTransform? ViewPort;
    public RectTransform? Content;
    /// <summary>The gold block, which the home page's gold shortcut centres.</summary>
    public RectTransform? GoldPanel;
}
