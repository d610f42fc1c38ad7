using System.Globalization;
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.Panels;

/// <summary>
/// A collection tile, by card id: the owned level, the owned pieces against the pieces the next level costs, and
/// grey while the card is not owned.
/// </summary>
public class BaseCardItemUI : BaseEasyCardItem
{
    public const int LevelTextId = 30013;
    public const float UnownedRootY = -32f;
    public const float PictureWidth = 255f;
    public const float PictureHeight = 318f;

    public GameObject? LvRoot;
    public GameObject? SliderRoot;
    public Image? imgArrow;
    public Slider? sliderFragment;
    public Text? txtFragment;
    public UIShiny? fxShiny;
    public int dataId;
    public int curLv;
    public int curReallyLv;
    public CardData.Info? info;
    public int cost;
    public int quality;
    public CardType CardType;
    public MonsterData? monsterConfigData;
    public SkillConfigData? skillConfigData;
    public int nameKey;
    public Image? Img_Race;
    public Image? Img_Class;
    public GameObject? MonsterRoot;
    public GameObject? SkillRoot;
    public object? clickParam;
    public float scale = 1f;

    /// <summary>Owned pieces of the card; none when it is not in the collection.</summary>
    public int Pieces => info == null ? 0 : info.Num;

    public virtual void SetData(int id, Action<object?>? clickCallback, object? clickParam, Transform? panelTrans, float scale)
    {
        dataId = id;
        this.clickCallback = clickCallback;
        this.clickParam = clickParam;
        this.scale = scale;
        click.SetClickEvent(OnClick, clickParam);
        this.panelTrans = panelTrans;
        if (Root) Root!.transform.localScale = new Vector3(scale, scale, scale);
        CardType = id < CardData.LastUnitCardId + 1 ? CardType.Monster : CardType.Skill;
        info = CardData.Instance.Get(id);
        curReallyLv = info.Lv;
        if (CardType == CardType.Monster)
        {
            monsterConfigData = RefMonsterList.Instance.Get(id);
            skillConfigData = null;
            if (monsterConfigData == null)
            {
                HideWithoutRow(id);
                return;
            }
            curLv = Math.Max(monsterConfigData.InitialLevel - 1, curReallyLv);
            quality = monsterConfigData.Quality;
            gameObject.name = monsterConfigData.Mark;
            nameKey = monsterConfigData.NameKey;
        }
        else
        {
            skillConfigData = RefSkillConfigList.Instance.Get(id);
            monsterConfigData = null;
            if (skillConfigData == null)
            {
                HideWithoutRow(id);
                return;
            }
            curLv = Math.Max(skillConfigData.InitialLevel - 1, curReallyLv);
            quality = skillConfigData.Quality;
            gameObject.name = skillConfigData.Mark;
            nameKey = skillConfigData.NameKey;
        }
        cost = RefUpgradeConfigList.Instance.GetCost(curLv, quality, UpgradeParms.Card);
        UpdateUI();
    }

    /// <summary>Re-applies the stored card, after an upgrade, a swap or a language change.</summary>
    public void SetData() => ShowCard(dataId);

    /// <summary>Shows another card with the stored callback, parameter, panel and scale.</summary>
    public void ShowCard(int id) => SetData(id, clickCallback, clickParam, panelTrans, scale);

    public int GetId()
    {
        if (monsterConfigData != null) return monsterConfigData.ID;
        if (skillConfigData != null) return skillConfigData.ID;
        return 0;
    }

    public override void OnClick(object? obj) => base.OnClick(obj);

    public virtual void UpdateUI()
    {
        if (txtLv) txtLv!.color = CommonFunction.GetQualityColor(quality);
        var value = 1f;
        if (cost != 0)
        {
            if (txtFragment) txtFragment!.text = Pieces.ToString(CultureInfo.InvariantCulture) + "/" + cost.ToString(CultureInfo.InvariantCulture);
            value = (float)Pieces / cost;
        }
        else if (txtFragment)
        {
            txtFragment!.text = "";
        }
        if (sliderFragment) sliderFragment!.value = value;
        SetSliderImage((sliderFragment ? sliderFragment!.value : value) >= 1f);
        var owned = curReallyLv > 0;
        if (LvRoot) LvRoot!.SetActive(owned);
        if (SliderRoot) SliderRoot!.SetActive(owned);
        CommonFunction.SetGray2Enable(gameObject, !owned);
        var rootPos = owned ? Vector3.zero : new Vector3(0f, UnownedRootY, 0f);
        if (MonsterRoot) MonsterRoot!.transform.localPosition = rootPos;
        if (SkillRoot) SkillRoot!.transform.localPosition = rootPos;
        if (imgQuality) SetQualityFrame(imgQuality, quality);
        if (imgQuality2) imgQuality2!.color = CommonFunction.GetQualityColorByAlpha(quality);
        if (monsterConfigData != null)
        {
            Img_Race.SetSprite("Card_Atlas", monsterConfigData.Race);
            Img_Class.SetSprite("Card_Atlas", monsterConfigData.Class);
            imgIcon.SetSprite("Card_Atlas", monsterConfigData.HeadIconName);
            if (imgIcon) imgIcon!.rectTransform.sizeDelta = new Vector2(PictureWidth, PictureHeight);
        }
        else if (skillConfigData != null)
        {
            // A skill has no race or class; a tile last used for a unit must not keep its marks.
            Img_Race.SetSprite("Card_Atlas", "");
            Img_Class.SetSprite("Card_Atlas", "");
            imgIcon.SetSprite("Fight2_Atlas", skillConfigData.Icon);
        }
        if (MonsterRoot) MonsterRoot!.SetActive(false);
        if (SkillRoot) SkillRoot!.SetActive(false);
        RefreshLocalText();
    }

    public override void RefreshLocalText()
    {
        if (txtLv) txtLv!.text = RefLanguageList.Instance.Get(LevelTextId, curReallyLv);
        if (txtName) txtName!.text = RefLanguageList.Instance.Get(nameKey);
    }

    void SetSliderImage(bool full)
    {
        if (sliderFragment && sliderFragment!.fillRect)
            sliderFragment.fillRect!.GetComponent<Image>().SetSprite("Main_Atlas", full ? "Progress_FillGreen" : "Progress_FillBlue");
        imgArrow.SetSprite("Main_Atlas", full ? "ArrowUp_Green" : "ArrowUp_Blue");
        if (!fxShiny) return;
        if (full) fxShiny!.Play();
        else fxShiny!.Stop();
    }

    /// <summary>Enough pieces for the next level (the card badge); ownership and gold do not matter.</summary>
    public bool CheckUpgrade() => cost != 0 && Pieces / cost > 0;

    /// <summary>Gold for the next level, priced at the owned level.</summary>
    public bool CheckGoldCost() => PlayerData.Instance.Gold >= RefUpgradeConfigList.Instance.GetCost(curReallyLv, quality, UpgradeParms.Gold);

    /// <summary>Owned, with more pieces than the cost and the gold: the upgrade tutorial marks such a tile.</summary>
    public virtual bool CanUpgrade() => curReallyLv > 0 && cost >= 1 && Pieces > cost && CheckGoldCost();
}
