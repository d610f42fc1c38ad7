using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>An older daily-offer cell: its display parts and stored values only; no page uses it.</summary>
public class WndItemDailyGoods : Behaviour
{
    public Text? txtName;
    public Image? imgQuality;
    public Image? imgIcon;
    public Image? imgType;
    public Text? txtNum;
    public GameObject? goBuy;
    public Image? imgCost;
    public Text? txtCost;
    public GameObject? goPurchased;
    public Text? txtPurchased;

    public DailyShopData.Info? Data { get; set; }
    public int Equip { get; set; }
    public bool UseGold { get; set; }
    public int Cost { get; set; }
    public int Num { get; set; }
}
