using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>One small card of a card pack: the card's picture, the pack's count on the last one, grey once bought.</summary>
public class CardPackageItem : Behaviour
{
    public GameObject? Root;
    public Image? ImgQuality;
    public Image? ImgIcon;
    public Text? txtCount;
    [NotCloned] public MonsterData? monsterData;
    [NotCloned] public SkillConfigData? skillData;

    /// <summary>Draws the card; a count below 0 shows none, 0 greys the item.</summary>
    public void SetData(int cardId, int num)
    {
        if (CardData.IsUnitCard(cardId))
        {
            monsterData = RefMonsterList.Instance.Get(cardId);
            skillData = null;
            ImgIcon.SetSprite("Card_Atlas", monsterData != null ? monsterData.HeadIconName : "");
        }
        else
        {
            skillData = RefSkillConfigList.Instance.Get(cardId);
            monsterData = null;
            ImgIcon.SetSprite("Fight2_Atlas", skillData != null ? skillData.Icon : "");
        }
        if (txtCount)
        {
            txtCount!.gameObject.SetActive(num >= 0);
            if (num >= 0) txtCount.text = "X" + num.ToString(CultureInfo.InvariantCulture);
        }
        CommonFunction.SetGray2Enable(gameObject, num == 0);
    }
}
