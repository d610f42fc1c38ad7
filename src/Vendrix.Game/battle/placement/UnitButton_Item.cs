using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Battle;

/// <summary>
/// A unit card button of the free-placement bar and offer panel: its card, monster row, star and quality, with
/// the selection mark, the upgrade mark and one mark per star.
/// </summary>
public class UnitButton_Item : Behaviour
{
    public int CardID;
    public MonsterData? monsData;
    public int starNum;
    public int quality;

    public Image? icon;
    public Text? castCoinTxt;
    public Text? castTimesTxt;
    public GameObject? toggle;
    public GameObject? upgradetoggle;
    public List<GameObject> starsToggleList = new();

    public void Init(MonsterData row)
    {
        monsData = row;
        SetUpgrade(false);
    }

    public void SetUpgrade(bool show)
    {
        if (upgradetoggle) upgradetoggle!.SetActive(show);
    }

    public void SetSelectState(bool selected)
    {
        if (toggle) toggle!.SetActive(selected);
    }

    /// <summary>Mark i (from 0) shows exactly when i is below the star.</summary>
    public void SetStar(int star)
    {
        starNum = star;
        for (var i = 0; i < starsToggleList.Count; i++)
        {
            if (starsToggleList[i]) starsToggleList[i].SetActive(i < star);
        }
    }

    public int MonsterID => monsData == null ? 0 : monsData.ID;

    /// <summary>Two buttons merge when they show the same monster at the same star.</summary>
    public bool SameCard(UnitButton_Item other) => other.MonsterID == MonsterID && other.starNum == starNum;
}
