using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>
/// A skill card widget: quality frame, icon, name, the collection level ("Lv." and at least 1) and, where the
/// widget has a bar, the pieces toward the next level. A skill not owned reads as level 9 with one piece. An id
/// with no skill row hides the widget and keeps the row it showed.
/// </summary>
public class WndItemSkill : Behaviour
{
    public Image? imgQuality;
    public Image? imgIcon;
    public Text? txtName;
    public Text? txtLv;
    public Slider? sliderFragment;
    public GameObject? sliderFragment2;
    public Text? txtFragment;
    public SkillConfigData? Data { get; private set; }

    /// <summary>The bar's value the last data gave; 1 without a bar.</summary>
    public float SliderValue { get; private set; } = 1f;

    public void SetData(int id)
    {
        var row = RefSkillConfigList.Instance.Get(id);
        if (row == null)
        {
            gameObject.SetActive(false);
            return;
        }
        SetData(row);
    }

    public void SetData(SkillConfigData row)
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        Data = row;
        imgQuality.SetSprite("Main_Atlas", CommonFunction.GetQualityImgName(row.Quality));
        imgIcon.SetSprite("Fight2_Atlas", row.Icon);
        if (txtName) txtName!.text = RefLanguageList.Instance.Get(row.NameKey);
        var entry = CardData.Instance.Get(row.ID);
        var level = entry.Lv == 0 ? WndItemCard.UnownedLevel : entry.Lv;
        var pieces = entry.Lv == 0 ? WndItemCard.UnownedPieces : entry.Num;
        if (txtLv) txtLv!.text = "Lv." + Math.Max(1, level).ToString(CultureInfo.InvariantCulture);
        if (!sliderFragment) return;
        var need = RefUpgradeConfigList.Instance.GetCost(level, row.Quality, UpgradeParms.Card);
        if (need != 0)
        {
            if (txtFragment) txtFragment!.text = pieces.ToString(CultureInfo.InvariantCulture) + "/" + need.ToString(CultureInfo.InvariantCulture);
            sliderFragment!.gameObject.SetActive(true);
            if (sliderFragment2) sliderFragment2!.SetActive(false);
            sliderFragment.value = (float)pieces / need;
        }
        else
        {
            if (txtFragment) txtFragment!.text = "";
            sliderFragment!.value = 1f;
        }
        SliderValue = sliderFragment.value;
    }
}
