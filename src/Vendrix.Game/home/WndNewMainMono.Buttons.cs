using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>The home page view's buttons, their counters and badges, and the fly-in anchors.</summary>
public partial class WndNewMainMono
{
    public GameObject? btnSetting;
    /// <summary>Every entry opens the energy shop.</summary>
    public List<GameObject> goEnergy = new();
    /// <summary>Every entry jumps to the shop page.</summary>
    public List<GameObject> goGold = new();
    public GameObject? btnEquip;
    public GameObject? btnArmy;
    public Text? TxtEquipCount;
    public Text? TxtArmyCount;
    public Text? TxtCurChapter;
    public GameObject? btnLevel;
    public GameObject? btnSeasonPass;
    public GameObject? goSeasonPassRedPoint;
    public GameObject? btnDailyBonus;
    public GameObject? goDailyBonusRedPoint;

    /// <summary>Start point and parent of the icons that fly to the tab bar.</summary>
    public GameObject? objParentFly;
    public Image? ImgExpIcon;
    public Image? ImgEnergy;
    public Image? ImgGold;
    public Image? ImgDiamond;
}
