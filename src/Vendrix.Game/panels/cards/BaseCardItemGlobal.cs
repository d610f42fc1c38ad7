/*
 * Fills a plain card tile from a FightUnit, for a unit or a skill alike. SetData lets the base
 * store the card and then calls RefreshUI, which looks up the table row by card type, takes
 * quality, name and icon from it, and finishes with the parts both types share. A card without a
 * row hides the tile and stops there.
 */
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Panels;

/// <summary>The plain card tile of the cemetery and the run events: it shows the collection level.</summary>
public class BaseCardItemGlobal : BaseCardItem
{
    public Transform? gridStar;
    public Image? Img_Race;
    public Image? Img_Class;
    public GameObject? MonsterRoot;
    public GameObject? SkillRoot;
    public string Name = "";

    public override void SetData(FightUnit unit, Action<object?>? clickCallback, object? clickParam, Transform? panelTrans, float rootScale)
    {
        base.SetData(unit, clickCallback, clickParam, panelTrans, rootScale);
        // Must follow the base call: RefreshUI reads Unit, which the base has just stored.
        RefreshUI();
    }

    public void RefreshUI()
    {
        var card = Unit;
        // RefreshUI is public and can be called before SetData, when there is no card to draw yet.
        if (card == null) return;
        int quality;
        if (card.CardType == CardType.Monster)
        {
            var row = RefMonsterList.Instance.Get(card.Id);
            if (row == null)
            {
                HideWithoutRow(card.Id);
                return;
            }
            quality = row.Quality;
            Name = row.LocalName;
            imgIcon.SetSprite("Card_Atlas", row.HeadIconName);
            if (gridStar) gridStar!.gameObject.SetActive(true);
            SetStars(gridStar, card.Star);
            Img_Race.SetSprite("Card_Atlas", row.Race);
            Img_Class.SetSprite("Card_Atlas", row.Class);
        }
        else
        {
            var row = RefSkillConfigList.Instance.Get(card.Id);
            if (row == null)
            {
                HideWithoutRow(card.Id);
                return;
            }
            quality = row.Quality;
            Name = RefLanguageList.Instance.Get(row.NameKey);
            imgIcon.SetSprite("SkillAtlas", row.Icon);
            if (gridStar) gridStar!.gameObject.SetActive(false);
            Img_Race.SetSprite("Card_Atlas", "");
            Img_Class.SetSprite("Card_Atlas", "");
        }
        if (MonsterRoot) MonsterRoot!.SetActive(false);
        if (SkillRoot) SkillRoot!.SetActive(false);
        if (imgQuality) SetQualityFrame(imgQuality, quality);
        if (txtName) txtName!.text = Name;
        // The level comes from the collection entry for the id, not from the unit's own Level, so
        // it does not follow the level reached in the run.
        SetLevelText(txtLv, CardData.Instance.Get(card.Id).Lv, quality);
    }
}
