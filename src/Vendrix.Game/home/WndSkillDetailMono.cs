using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>The view of the skill card window: the skill card, status block, damage, range and cool-down rows, upgrade button.</summary>
public class WndSkillDetailMono : BaseMono
{
    public Text? txtTitle;
    public GameObject? btnClose;
    public Image? imgTopicQuality;
    public WndItemSkill? itemSkill;
    public Text? txtStatus;
    public Text? txtDesc;
    public Text? txtTitle_Damage, txtValue_Damage;
    public Text? txtTitle_Range, txtValue_Range;
    public Text? txtTitle_CoolDown, txtValue_CoolDown;
    public GameObject? btnUpgrade;
    public Text? txtUpgrade;
    public Text? txtCost;
    public List<GameObject> UpgradeFxs = new();
}
