/*
 * Shows one chest row before purchase and hands the purchase on. Open keeps the row and RefreshUI
 * redraws everything from it: the cards from the QualityCount string, the best card from BestRate,
 * the price from the guide state and the player's diamonds. OnClickBuy only compares diamonds with
 * the price; paying and granting happen in ChestOpening.Commit, reached through
 * ChestOpenPanel.OpenRow.
 */
using System.Globalization;
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Services;
using Vendrix.UI.Common;

namespace Vendrix.Home;

/// <summary>
/// The pop-up a shelf cell opens: the chest, its gold, its cards by quality (quality 3 and 4 in the first two
/// slots, the total of every entry), the best card it holds for sure or may hold, and the price on the buy button,
/// red while the player is short. Buying closes it and opens the chest; short of diamonds it stays open.
/// </summary>
[WndPanel(WndAdShop.ChestPopTemplate)]
public class ChestPopPanel : Behaviour
{
    public const int ChangeDescText = 40021;
    public const int QualityCardText = 40024;
    public const float WideContain = 915.5f;
    public const float NarrowContain = 586f;
    public static readonly Vector2 FreeCostAt = new(-3.5f, -26f);
    public static readonly Vector2 CostAt = new(-40f, -26f);
    public const string BuyEvent = "商城宝箱购买";
    public const string ShortLog = "货币不足";

    public Text? RewardCoinNum;
    public GameObject? ChestRoot;
    public GameObject? chestObj;
    public Text? TxtChestName;
    public Text? TxtChangeDesc;
    public Text? RewardCoinNumber;
    public Text? RewardCardNumber;
    public GameObject? ContainCard1;
    public Text? TxtCardNum1;
    public Text? TxtCardNumDesc1;
    public GameObject? ContainCard2;
    public Text? TxtCardNum2;
    public Text? TxtCardNumDesc2;
    public GameObject? ContainCard3;
    public Text? TxtCardNum3;
    public Text? TxtCardNumDesc3;
    public RectTransform? ContainRoot;
    public GameObject? MaybeContainRoot;
    public Text? MaybeTxtCardNum3;
    public Text? MaybeTxtCardNumDesc3;
    public Text? TxtCost;
    public Image? ImgCost;
    public GameObject? Btn;
    public GameObject? CloseBtn;
    public ShopChestConfigData? data;
    public bool inited;

    public void Open(ShopChestConfigData row)
    {
        gameObject.SetActive(true);
        data = row;
        // The panel is reused for every chest, so the clicks are bound on the first opening only;
        // OnClickBuy reads data when it runs and so buys the row opened last.
        if (!inited)
        {
            inited = true;
            Btn.SetClickEvent(OnClickBuy);
            CloseBtn.SetClickEvent(Close);
        }
        RefreshUI();
    }

    /// <summary>
    /// Only hides the panel: data and the chest model stay until the next Open redraws them.
    /// </summary>
    public void Close() => gameObject.SetActive(false);

    public void RefreshUI()
    {
        if (data == null) return;
        var gold = data.RewardCoinNum.ToString(CultureInfo.InvariantCulture);
        // The model is destroyed and made again on each refresh, even for the same chest.
        chestObj = ChestModel.Replace(chestObj, ChestRoot, data.ChestId);
        CommonFunction.SetTxt(RewardCoinNum, gold);
        CommonFunction.SetTxt(RewardCoinNumber, gold);
        CommonFunction.SetTxt(TxtChestName, data.Name);
        CommonFunction.SetTxt(TxtChangeDesc, ChangeDescText, data.ChangeCardCount);
        DrawCards();
        DrawBest();
        DrawPrice();
    }

    /// <summary>
    /// Entries of "3_10|4_2|2_5" put 10 in the first slot and 2 in the second; quality 2 has no
    /// slot and counts only toward the total, 17.
    /// </summary>
    void DrawCards()
    {
        var total = 0;
        foreach (var (quality, count) in QualityEntries(data!))
        {
            total += count;
            if (quality == 3) Slot(TxtCardNum1, TxtCardNumDesc1, count, quality);
            else if (quality == 4) Slot(TxtCardNum2, TxtCardNumDesc2, count, quality);
        }
        CommonFunction.SetTxt(RewardCardNumber, total.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The (quality, count) pairs of a row's card entries; an entry that does not read is skipped, logged once.</summary>
    public static List<(int Quality, int Count)> QualityEntries(ShopChestConfigData row)
    {
        var pairs = new List<(int, int)>();
        // A row with no card entries gives an empty list, so the total reads 0.
        if (string.IsNullOrEmpty(row.QualityCount)) return pairs;
        foreach (var entry in row.QualityCount.Split('|'))
        {
            var parts = entry.Split('_');
            // "3_10" reads as quality 3, count 10; "3" has one part and "3_x" no number, so both
            // are skipped. The warning's key holds only the row's ID, so a row with several bad
            // entries is warned of once, naming the first.
            if (parts.Length == 2
                && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var quality)
                && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
                pairs.Add((quality, count));
            else
                Log.Once(LogLevel.Warning, "chest-quality:" + row.ID, "chest " + row.ID + " lists the card entry '" + entry + "', which does not read; it is skipped");
        }
        return pairs;
    }

    /// <summary>
    /// One text serves all the slots, with the quality's own string passed in as its argument.
    /// </summary>
    static void Slot(Text? number, Text? desc, int count, int quality)
    {
        CommonFunction.SetTxt(number, count.ToString(CultureInfo.InvariantCulture));
        CommonFunction.SetTxt(desc, QualityCardText, CommonFunction.GetQualityStr(quality));
    }

    void DrawBest()
    {
        // The rate is a percentage that picks one of three layouts: 100 or more shows the third
        // slot in the wide box, 40 shows the "maybe" box beside the narrow one, and 0 shows
        // neither and keeps the box wide. Both objects are switched each time, so nothing of the
        // last chest's layout remains.
        var rate = data!.BestRate;
        var always = rate >= 100f;
        var maybe = rate > 0f && !always;
        // Only the width changes; the height stays as the template has it.
        if (ContainRoot) ContainRoot!.sizeDelta = new Vector2(maybe ? NarrowContain : WideContain, ContainRoot.sizeDelta.y);
        if (ContainCard3) ContainCard3!.SetActive(always);
        if (MaybeContainRoot) MaybeContainRoot!.SetActive(maybe);
        if (always) Slot(TxtCardNum3, TxtCardNumDesc3, 1, 5);
        if (maybe) Slot(MaybeTxtCardNum3, MaybeTxtCardNumDesc3, 1, 5);
    }

    void DrawPrice()
    {
        // The same test decides the charge in ChestOpening.PriceOf, so the label and the amount
        // asked agree while the guide state holds.
        var free = ChestOpening.IsFreeLook(data!);
        if (ImgCost) ImgCost!.gameObject.SetActive(!free);
        if (!TxtCost) return;
        if (free)
        {
            CommonFunction.SetTxt(TxtCost, ChestItem.FreeText);
            TxtCost!.color = Color.white;
        }
        else
        {
            CommonFunction.SetTxt(TxtCost, data!.CostDiamond.ToString(CultureInfo.InvariantCulture));
            // The colour is set in both branches, or red from an earlier chest would stay on the
            // button.
            TxtCost!.color = PlayerData.Instance.Diamond < data.CostDiamond ? Color.red : Color.white;
        }
        TxtCost.rectTransform.anchoredPosition = free ? FreeCostAt : CostAt;
    }

    public void OnClickBuy()
    {
        if (data == null) return;
        // Asked again at the click, since the guide state may have changed after drawing. A free
        // chest costs 0 and passes with no diamonds at all; holding exactly the price is also
        // enough.
        var price = ChestOpening.PriceOf(data);
        if (PlayerData.Instance.Diamond < price)
        {
            Log.Error(ShortLog);
            UiSound.Play(AudioManager.Sound_Fail);
            return;
        }
        UiSound.Play(AudioManager.Sound_Ok);
        Close();
        var row = data;
        // The opening gets no completion callback. With a live panel, OpenRow returns once the
        // sequence has started, so the event below is sent before the rewards are revealed.
        ChestOpenPanel.OpenRow(row, row.Mark, null);
        TapDBManager.OnEvent(BuyEvent, new Dictionary<string, string> { ["名称"] = row.Mark });
    }
}
