using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Storage;
using Vendrix.Services;

namespace Vendrix.Home;

/// <summary>
/// One diamond-to-gold pack of the shop's gold block: asks, then pays the diamonds and adds the gold in one write,
/// the gold flying from the cell to the home page.
/// </summary>
public class WndItemDiamond2Gold : BaseWndItem<WndItemDiamond2GoldMono>
{
    public const int ConfirmText = 1203;
    public const string SpendMark = "兑换金币";
    public const string GainMark = "钻石兑换";
    public const string AnalyticsEvent = "商城兑换金币";
    public const string RevealMark = "宝石兑换";

    int intLang;
    int intDiamond;
    int intGold;
    readonly ShopRewardReveal reveal = new(RevealMark);

    public WndItemDiamond2Gold(WndItemDiamond2GoldMono? view) : base(view)
    {
        if (view == null) return;
        view.goBtn.SetClickEvent(ItemOnClick);
    }

    public int Gold => intGold;
    public int Diamonds => intDiamond;

    /// <summary>The cell's reward reveal, made under the shop page's root on first use.</summary>
    public ChestRewardPanel? ChestRewardPanel => reveal.Panel;

    /// <summary>Reveals a reward over the shop page, granted when dismissed. No pack of the gold block opens it.</summary>
    public void ShowRewardPanel(RewardData data) => reveal.Show(data);

    public void SetData(int gold, int lang, int diamond)
    {
        intGold = gold;
        intLang = lang;
        intDiamond = diamond;
        var view = mono;
        if (view == null || !view) return;
        RefreshLocalText();
        CommonFunction.SetTxt(view.txtGold, gold.ToString(CultureInfo.InvariantCulture));
        CommonFunction.SetTxt(view.txtDiamond, diamond.ToString(CultureInfo.InvariantCulture));
    }

    public void RefreshLocalText()
    {
        if (mono) CommonFunction.SetTxt(mono!.txtDesc, intLang);
    }

    void ItemOnClick()
    {
        var diamond = intDiamond;
        var gold = intGold;
        WndNewConfirmation.Instance.Show(RefLanguageList.Instance.Get(ConfirmText, diamond, gold), () => Buy(diamond, gold));
    }

    // The pack asked about, not whatever the cell shows when OK is pressed.
    void Buy(int diamond, int gold)
    {
        // Reported whether or not it is paid, as the exchange always was.
        var reports = EventReportManager.Ins;
        if (reports) reports!.Report(ReportType.Shop_DiamondToGold, diamond.ToString(CultureInfo.InvariantCulture));
        var source = baseWnd ? baseWnd!.transform.position : Vector3.zero;
        Prefs.Batch(() =>
        {
            if (!CommonFunction.ProcessingPlayerCT(diamond, false, source, null, true, SpendMark)) return;
            WndNewMain.Instance.SetUIFXPos(source, false);
            CommonFunction.ProcessingPlayerGold(gold, true, source, null, GainMark, false);
            TapDBManager.OnEvent(AnalyticsEvent, new Dictionary<string, string>
            {
                ["花费钻石数量"] = diamond.ToString(CultureInfo.InvariantCulture),
                ["兑换金币数量"] = gold.ToString(CultureInfo.InvariantCulture),
            });
        });
    }
}
