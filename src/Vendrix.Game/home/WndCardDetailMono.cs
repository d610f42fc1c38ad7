using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>The view of the unit card window: the large card, status block, value rows, description and upgrade button.</summary>
public class WndCardDetailMono : BaseMono
{
    public Text? txtTitle;
    public GameObject? btnClose;
    public Image? imgTopicQuality;
    public WndItemCard? itemCard;
    public Text? txtStatus;
    public Text? txtDesc;
    public Text? txtTitle_Hp, txtValue_Hp;
    public Text? txtTitle_Damage, txtValue_Damage;
    public Text? txtTitle_Skill, txtValue_Skill;
    public Text? txtTitle_AtkSpd, txtValue_AtkSpd;
    public Text? txtTitle_MoveSpd, txtValue_MoveSpd;
    public Text? txtTitle_AtkRange, txtValue_AtkRange;
    public Text? txtTitle_UnitNum, txtValue_UnitNum;
    public GameObject? btnUpgrade;
    public Text? txtUpgrade;
    public Text? txtCost;
    public List<GameObject> UpgradeFxs = new();
}
