using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>
/// One level of the pass on the reward tab: its badge, the paid reward (left) and the free reward (right), their
/// received marks and badges, the lock over the paid side and the milestone glow. Taps go to the pass screen.
/// </summary>
public class WndItemSPRewardMono : Behaviour
{
    public const string TierAtlas = "SeasonPass";
    public const string TierSprite = "SP_Level";
    public const int PaidTitleText = 2124;
    public const int FreeTitleText = 2125;
    static readonly Vector3 ChestIconAt = new(13f, 26f, 0f);

    public GameObject? Root;
    public GameObject? goPurchase;
    public GameObject? itemPurchase;
    public Image? ImgPurchaseIcon;
    public Text? ImgPurchaseNum;
    public Text? txtTitlePurchase;
    public GameObject? goLockPurchase;
    public GameObject? goRecvPurchase;
    public GameObject? goRedPointPurchase;
    public GameObject? goFx;
    public GameObject? goFree;
    public GameObject? itemFree;
    public Image? ImgFreeIcon;
    public Text? ImgFreeNum;
    public Text? txtTitleFree;
    public GameObject? goRecvFree;
    public GameObject? goRedPointFree;
    public Image? imgLevel;
    public Text? txtLevel;
    public GameObject? goSplit;
    public GameObject? goRecvTip;

    bool listening;

    /// <summary>The level row shown.</summary>
    public SeasonPassData? Data { get; private set; }

    public bool IsPurchaseRecved => Data != null && SeasonPass.Instance.IsRewardRecved(Data.ID, true);
    public bool IsFreeRecved => Data != null && SeasonPass.Instance.IsRewardRecved(Data.ID, false);

    /// <summary>Hooks the two reward buttons and the language change, once for the row's life.</summary>
    public void Bind()
    {
        if (listening) return;
        listening = true;
        CommonFunction.SetButtonClick(goFree, _ => WndSeasonPass.Instance.FreeRewardOnClick(this));
        CommonFunction.SetButtonClick(goPurchase, _ => WndSeasonPass.Instance.PurchaseReward1OnClick(this));
        Messenger.AddListener(MessengerEvent.RefreshLocalText, RefreshLocalText);
    }

    public override void OnDestroy()
    {
        if (!listening) return;
        listening = false;
        Messenger.RemoveListener(MessengerEvent.RefreshLocalText, RefreshLocalText);
    }

    /// <summary>Whether the next-level marker stands on this level: the level being earned, or the last at the top.</summary>
    public static bool ShowSplit(int level, int lv, int rowCount) => level == lv + 1 || (rowCount == lv + 1 && level == lv);

    /// <summary>The badge tier of a level: ceil(level / levels per tier).</summary>
    public static int Tier(int level, int part) => part <= 0 ? 1 : (level + part - 1) / part;

    public void SetData(SeasonPassData row)
    {
        Data = row;
        var pass = SeasonPass.Instance;
        var table = RefSeasonPassList.Instance;
        if (row.ID <= 0)
        {
            RefreshLocalText();
        }
        else
        {
            CommonFunction.SetTxt(txtLevel, row.ID.ToString(System.Globalization.CultureInfo.InvariantCulture));
            goSplit.SetVisible(ShowSplit(row.ID, pass.Lv, table.refList.Count));
            imgLevel.SetSprite(TierAtlas, TierSprite + Tier(row.ID, table.Part));
        }
        var paidRecv = IsPurchaseRecved;
        var freeRecv = IsFreeRecved;
        SetReward(row.Reward, paidRecv, ImgPurchaseIcon, ImgPurchaseNum);
        SetReward(row.FreeReward, freeRecv, ImgFreeIcon, ImgFreeNum);
        goLockPurchase.SetVisible(!pass.UnLock);
        goRecvPurchase.SetVisible(paidRecv);
        goRecvFree.SetVisible(freeRecv);
        var freeDot = !freeRecv && pass.Lv >= row.ID;
        var paidDot = !paidRecv && pass.Lv >= row.ID && pass.UnLock;
        goRedPointFree.SetVisible(freeDot);
        goRedPointPurchase.SetVisible(paidDot);
        goRecvTip.SetVisible(freeDot || paidDot);
        goFx.SetVisible(!string.IsNullOrEmpty(row.Tip));
    }

    static void SetReward(int rewardId, bool received, Image? icon, Text? amount)
    {
        var reward = RefRewardList.Instance.Get(rewardId);
        if (reward == null)
        {
            Log.Error("Reward Id " + rewardId + "不存在");
            return;
        }
        var chest = reward.RewardType == (int)RewardType.NewChest;
        amount.SetVisible(!chest);
        if (!chest) CommonFunction.SetTxt(amount, reward.RewardParam);
        if (icon) icon!.transform.localPosition = chest ? ChestIconAt : Vector3.zero;
        RewardIcon.Set(icon, reward, chest && received);
    }

    /// <summary>The column titles, on level 0 only.</summary>
    public void RefreshLocalText()
    {
        if (Data == null || Data.ID > 0) return;
        CommonFunction.SetTxt(txtTitlePurchase, PaidTitleText);
        CommonFunction.SetTxt(txtTitleFree, FreeTitleText);
    }
}
