using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.UI.Dialogs;

namespace Vendrix.Map;

/// <summary>The encounter window's view: the two backgrounds, the fight button, title, card root and reward grid.</summary>
public class WndPopMonsterMono : BaseMono
{
    public GameObject? BossBac;
    public GameObject? MonsterBac;
    public Button? FightBtn;
    public Text? TitleTxt;
    public Transform? ModelRoot;
    public Transform? Grid;
    public WndItemRewardMono? RewardPref;
    public readonly List<WndItemRewardMono> Rewards = new();
}
