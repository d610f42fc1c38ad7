using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>
/// The view of the level-clear reward dialog: the title and stage line, the chapter list, the shown chapter's
/// reward cells, its state tip and the collect group with its plain and ad buttons.
/// </summary>
public class WndPassRewardMono : BaseMono
{
    public Button? btnClose;
    public Text? txtTitle;
    public Text? txtDesc;
    public RectTransform? rectContent;
    public WndItemLevelMono? wndItemMono;
    public LoopListView? scrollView;
    public Text? txtReward;
    public Transform? tranRewardGird;
    public WndItemRewardMono? rewardMono;
    public Text? txtRecvTip;
    public GameObject? goRecv;
    public Button? btnRecv;
    public Text? txtRecv;
    public Button? btnAdRecv;
    public Text? txtAdRecv;
}
