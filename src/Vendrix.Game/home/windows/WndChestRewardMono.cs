using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.UI.Dialogs;

namespace Vendrix.Home;

/// <summary>The view of the chest result window: one reward (or ten), the button row with the open-again price or key.</summary>
public class WndChestRewardMono : BaseMono
{
    public Transform? transFx;
    public Text? TxtTitle;
    public GameObject? goReward;
    public GameObject? goRewardItem;
    public WndItemRewardMono? wndItem;
    public GameObject? goRewardItems;
    public WndItemRewardMono?[] wndItems = Array.Empty<WndItemRewardMono?>();
    public GameObject? goButton;
    public Button? btnOpen;
    public Text? txtOpen;
    public GameObject? goCost;
    public Text? txtCost;
    public GameObject? goOriginal;
    public Text? txtOriginal;
    public GameObject? goKey;
    public Image? imageKey;
    public Button? btnReturn;
    public Text? txtReturn;
}
