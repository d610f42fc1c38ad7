using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>A chest cell's view: title, amount, views left, the countdown mask and its two buttons (either may be missing).</summary>
public class WndItemTreasureChestMono : Behaviour
{
    public Text? txtTitle;
    public Text? txtDesc;
    public Text? txtGet;
    public Text? txtResidual;
    public GameObject? goBtnOpen;
    public Text? txtOpen;
    public Image? imgCost;
    public Text? txtCost;
    public GameObject? goBtnAdOpen;
    public Text? txtAdOpen;
    public GameObject? goTipFree;
    public Text? txtTipFree;
    public GameObject? goCountDownMask;
    public Text? txtCountDown;
    public Text? txtGuarant;
}
