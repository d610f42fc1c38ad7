using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Storage;
using Vendrix.Engine.UI;
using Vendrix.Services;

namespace Vendrix.Home;

/// <summary>
/// One offer of the daily deals: a gold pack or pieces of a card, at a price in gold, diamonds or free. A gold
/// price opens the card pack panel; any other is taken after a question, diamonds paid first. An offer whose row,
/// card or reward does not read is shown empty and takes no clicks.
/// </summary>
public class WndItemDailyGoods2 : Behaviour
{
    public const int PurchasedText = 1009;
    public const int FreeQuestionText = 2191;
    public const int FreeMarkText = 2125;
    public const string AnalyticsEvent = "商城每日精选购买";
    public const string RevealMark = "金币兑换";
    public const float FixedIconSize = 256f;
    /// <summary>A card's picture size; cells are cloned from the first, which may show a fixed pack's larger one.</summary>
    public const float CardIconSize = 170f;
    public static readonly Color AmountColor = new(0.98039216f, 0.89411765f, 0.4f, 1f);

    public WndItemRewardMono? WndItemRewardMono;
    public Text? txtName;
    public Text? txtCount;
    public GameObject? goBuy;
    public Text? TxtFreeFlag;
    public Image? imgCost;
    public Text? txtCost;
    public GameObject? goPurchased;
    public Text? txtPurchased;
    public Text? txtQuality;
    public Image? ImgQuality;
    public Image? ImgIcon;
    public Image? imgArrow;
    public Slider? sliderFragment;
    public Text? txtFragment;
    public UIShiny? fxShiny;

    [NotCloned] DailyShopData.Info? data;
    [NotCloned] public RewardData? RewardData;
    [NotCloned] public DailyShopConfigData? dailyShopConfigData;
    [NotCloned] public int costId;
    [NotCloned] public int costNum;
    [NotCloned] public int cardId;
    [NotCloned] int pieces;
    [NotCloned] int quality;
    [NotCloned] bool readable;
    [NotCloned] ShopRewardReveal? reveal;

    ShopRewardReveal Reveal => reveal ??= new ShopRewardReveal(RevealMark);

    /// <summary>The cell's reward reveal, made under the shop page's root on first use.</summary>
    public ChestRewardPanel? ChestRewardPanel => Reveal.Panel;

    /// <summary>Reveals a reward over the shop page, granted when dismissed. No offer of the deals opens it.</summary>
    public void ShowRewardPanel(RewardData data) => Reveal.Show(data);

    /// <summary>The offer shown.</summary>
    public DailyShopData.Info? Data => data;

    public bool UseGold => costId == DailyDealRule.Gold;

    /// <summary>Whether the offer read well enough to be taken.</summary>
    public bool Takeable => readable && data != null && !data.Purchased;

    public override void Awake() => gameObject.SetClickEvent(ItemOnClick);

    public void SetData(DailyShopData.Info offer)
    {
        data = offer;
        dailyShopConfigData = RefDailyShopConfigList.Instance.Get(offer.DailyShopId);
        RewardData = new RewardData { RewardType = offer.RewardType, RewardParam = offer.RewardParam };
        readable = Read(offer);
        ShowPrice();
        ShowBought(offer.Purchased);
        ShowPicture(offer);
        RefreshLocalText();
    }

    // The row, the price and, for a card, its card: false (logged once an offer) when one does not read.
    bool Read(DailyShopData.Info offer)
    {
        costId = costNum = cardId = pieces = 0;
        quality = 1;
        var row = dailyShopConfigData;
        if (row == null) return Unreadable(offer, "names no daily-shop row " + offer.DailyShopId);
        var price = DailyDealRule.Price(row.Cost, offer.Discount);
        if (price == null) return Unreadable(offer, "has the price '" + row.Cost + "', which does not read");
        (costId, costNum) = price.Value;
        quality = row.Quality;
        if (row.ItemType == 1)
        {
            if (DailyDealRule.FirstNumber(offer.RewardParam) == null) return Unreadable(offer, "gives '" + offer.RewardParam + "', which does not read");
            return true;
        }
        var card = DailyDealRule.CardAndPieces(offer.RewardParam);
        if (card == null) return Unreadable(offer, "offers the card '" + offer.RewardParam + "', which does not read");
        (cardId, pieces) = card.Value;
        var cardQuality = CardQuality(cardId);
        if (cardQuality == null) return Unreadable(offer, "offers the card " + cardId + ", which has no row");
        quality = cardQuality.Value;
        return true;
    }

    static bool Unreadable(DailyShopData.Info offer, string what)
    {
        Log.Once(LogLevel.Warning, "daily offer:" + offer.Uid + ":" + what, "daily offer " + offer.Uid + " " + what + "; it cannot be taken");
        return false;
    }

    static int? CardQuality(int id)
    {
        if (CardData.IsUnitCard(id))
        {
            var unit = RefMonsterList.Instance.Get(id);
            return unit == null ? null : unit.Quality;
        }
        var skill = RefSkillConfigList.Instance.Get(id);
        return skill == null ? null : skill.Quality;
    }

    void ShowPrice()
    {
        imgCost.SetSprite("Main_Atlas", UseGold ? "Icon_Gold" : "Icon_Diamond");
        CommonFunction.SetTxt(txtCost, costNum.ToString(CultureInfo.InvariantCulture));
    }

    // The price or the free mark while the offer is for sale, the cover once it is bought.
    void ShowBought(bool bought)
    {
        var priced = costId != DailyDealRule.Free;
        if (goBuy) goBuy!.SetActive(priced && !bought);
        if (TxtFreeFlag) TxtFreeFlag!.gameObject.SetActive(!priced && !bought);
        if (goPurchased) goPurchased!.SetActive(bought);
    }

    void ShowPicture(DailyShopData.Info offer)
    {
        var row = dailyShopConfigData;
        if (ImgQuality) ImgQuality!.SetSprite("Main_Atlas", CommonFunction.GetQualityImgName(quality));
        if (txtQuality) txtQuality!.color = CommonFunction.GetQualityColor(quality);
        ShowAmount(offer);
        if (row == null || !readable)
        {
            if (ImgIcon) ImgIcon!.gameObject.SetActive(false);
            ShowSlider(false);
            return;
        }
        if (ImgIcon) ImgIcon!.gameObject.SetActive(true);
        if (row.ItemType == 1)
        {
            var cut = row.FixedIcon.IndexOf('|');
            if (cut > 0) ImgIcon.SetSprite(row.FixedIcon[..cut], row.FixedIcon[(cut + 1)..]);
            if (ImgIcon) ImgIcon!.rectTransform.sizeDelta = new Vector2(FixedIconSize, FixedIconSize);
            ShowSlider(false);
            return;
        }
        if (ImgIcon) ImgIcon!.rectTransform.sizeDelta = new Vector2(CardIconSize, CardIconSize);
        ShowCardIcon();
        ShowSlider(!offer.Purchased);
        ShowPieces();
    }

    void ShowAmount(DailyShopData.Info offer)
    {
        if (!txtCount) return;
        var type = (Vendrix.Data.Tables.RewardType)offer.RewardType;
        if (type is Vendrix.Data.Tables.RewardType.Gold or Vendrix.Data.Tables.RewardType.Diamond)
        {
            var amount = DailyDealRule.FirstNumber(offer.RewardParam);
            txtCount!.text = amount == null ? "" : amount.Value.ToString(CultureInfo.InvariantCulture);
            txtCount.color = AmountColor;
            return;
        }
        var parts = DailyDealRule.CardAndPieces(offer.RewardParam);
        txtCount!.text = parts == null ? "" : "X" + parts.Value.Pieces.ToString(CultureInfo.InvariantCulture);
        txtCount.color = Color.white;
    }

    void ShowCardIcon()
    {
        if (CardData.IsUnitCard(cardId))
        {
            var unit = RefMonsterList.Instance.Get(cardId);
            ImgIcon.SetSprite("Card_Atlas", unit != null ? unit.HeadIconName : "");
            ImgQuality.SetSprite("Card_Atlas", CommonFunction.GetQualityImgName(quality));
            return;
        }
        var skill = RefSkillConfigList.Instance.Get(cardId);
        ImgIcon.SetSprite("Fight2_Atlas", skill != null ? skill.Icon : "");
        ImgQuality.SetSprite("Main_Atlas", CommonFunction.GetQualityImgName(quality));
    }

    void ShowSlider(bool on)
    {
        if (sliderFragment) sliderFragment!.gameObject.SetActive(on);
    }

    // The pieces held toward the next upgrade; a card that needs none shows a full green bar, shining.
    void ShowPieces()
    {
        var held = CardData.Instance.Get(cardId);
        var need = RefUpgradeConfigList.Instance.GetCost(held.Lv, quality, UpgradeParms.Card);
        float value;
        if (need != 0)
        {
            CommonFunction.SetTxt(txtFragment, held.Num.ToString(CultureInfo.InvariantCulture) + "/" + need.ToString(CultureInfo.InvariantCulture));
            value = (float)held.Num / need;
        }
        else
        {
            CommonFunction.SetTxt(txtFragment, "");
            value = 1f;
        }
        if (sliderFragment) sliderFragment!.value = value;
        var full = value >= 1f;
        var fill = sliderFragment && sliderFragment!.fillRect ? sliderFragment.fillRect!.GetComponent<Image>() : null;
        fill.SetSprite("Main_Atlas", full ? "Progress_FillGreen" : "Progress_FillBlue");
        imgArrow.SetSprite("Main_Atlas", full ? "ArrowUp_Green" : "ArrowUp_Blue");
        if (!fxShiny) return;
        if (full) fxShiny!.Play();
        else fxShiny!.Stop();
    }

    public void RefreshLocalText()
    {
        if (data != null) CommonFunction.SetTxt(txtName, NameText());
        CommonFunction.SetTxt(txtPurchased, PurchasedText);
        CommonFunction.SetTxt(TxtFreeFlag, FreeMarkText);
        CommonFunction.SetTxt(txtQuality, CommonFunction.GetQualityStr(quality));
    }

    string NameText() => data == null || data.Name == 0 ? "" : RefLanguageList.Instance.Get(data.Name);

    /// <summary>A click on the cell: a bought or unreadable offer does nothing.</summary>
    public void ItemOnClick()
    {
        if (goPurchased && goPurchased!.activeSelf) return;
        var row = dailyShopConfigData;
        if (!Takeable || row == null) return;
        if (UseGold)
        {
            if (row.ItemType == 1)
            {
                Log.Once(LogLevel.Warning, "daily offer gold pack:" + row.ID, "daily offer " + row.ID + " sells a gold pack for gold; it cannot be taken");
                return;
            }
            var panel = MgrMainUI.Ins != null ? MgrMainUI.Ins.GetCardPackagePanel : null;
            if (panel) panel!.Open(cardId, pieces, costNum, false, Success, row.Mark);
            return;
        }
        WndNewConfirmation.Instance.Show(RefLanguageList.Instance.Get(FreeQuestionText, ColouredName()), Take);
    }

    string ColouredName() => "<color=#" + Hex(CommonFunction.GetQualityColor(1)) + ">" + NameText() + "</color>";

    /// <summary>A colour as eight upper-case hex digits: red, green, blue, alpha.</summary>
    public static string Hex(Color colour)
    {
        Color32 c = colour;
        return c.r.ToString("X2", CultureInfo.InvariantCulture) + c.g.ToString("X2", CultureInfo.InvariantCulture)
            + c.b.ToString("X2", CultureInfo.InvariantCulture) + c.a.ToString("X2", CultureInfo.InvariantCulture);
    }

    // Any price other than gold is paid in diamonds before the grant; price, grant and bought mark are one write.
    void Take()
    {
        var row = dailyShopConfigData;
        if (!Takeable || row == null) return;
        var reward = RewardData;
        var mark = row.Mark;
        var price = costId == DailyDealRule.Free ? 0 : costNum;
        Prefs.Batch(() =>
        {
            if (price > 0 && !CommonFunction.ProcessingPlayerCT(price, false, transform.position, null, true, mark)) return;
            CommonFunction.AddNewReward(reward, 1f, gameObject, mark);
            Success();
        });
    }

    /// <summary>The offer is bought: marked in the record, covered, reported.</summary>
    public void Success()
    {
        if (data == null) return;
        DailyShopData.Instance.Purchased(data.Uid);
        if (goBuy) goBuy!.SetActive(false);
        if (TxtFreeFlag) TxtFreeFlag!.gameObject.SetActive(false);
        ShowSlider(false);
        if (goPurchased) goPurchased!.SetActive(true);
        var mark = dailyShopConfigData != null ? dailyShopConfigData.Mark : "";
        TapDBManager.OnEvent(AnalyticsEvent, new Dictionary<string, string> { ["名称"] = mark });
    }
}
