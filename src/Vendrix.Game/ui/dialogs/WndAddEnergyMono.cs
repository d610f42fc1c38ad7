using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.UI.Dialogs;

/// <summary>The energy shop's view: the diamond offer and the ad block.</summary>
public class WndAddEnergyMono : BaseMono
{
    public Text? txtTitle;
    public Button? goClose;
    public Button? btnDiamond;
    public Text? txtDiamondGet;
    public Text? txtDiamondCast;
    /// <summary>The ad block; its own image is the ad button's, so greying it also stops its clicks.</summary>
    public GameObject? goVideo;
    public Button? btnVideo;
    public Text? txtVideoGet;
    public Text? txtVideoTimes;
    public GameObject? goVideoCount;
    public Text? txtVideoCount;
    public Text? TxtRemindCount;
    public Text? TxtCannotCost;
}
