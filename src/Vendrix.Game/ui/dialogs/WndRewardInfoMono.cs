using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.UI.Dialogs;

/// <summary>The reward dialog's view; the template cell's parent holds every cell.</summary>
public class WndRewardInfoMono : BaseMono
{
    public Text? txtTitle;
    public Button? btnClose;
    public Text? txtTip;
    public WndItemRewardMono? wndItemReward;
    public GameObject? goBtn;
    public Button? btnAdRecv;
    public Text? txtAdRecv;
    public Button? btnRecv;
    public Text? txtRecv;
    public GameObject? goSpace;
}
