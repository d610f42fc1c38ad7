using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>
/// One day of the sign-in: its title, the reward's icon and name (and amount for gold and diamonds), and the
/// markers of the day that can be claimed now and of the days already claimed in this cycle.
/// </summary>
public class WndItemDailyBonus : Behaviour
{
    public const int DayText = 1018;
    public const int KeyText1 = 2046;
    public const int KeyText2 = 2047;

    public Text? txtTitle;
    public Image? imgQuality;
    public Image? imgIcon;
    public Text? txtItem;
    public Text? txtItem2;
    public GameObject? goRecv;
    public GameObject? goRecved;

    public int RewardId { get; private set; }

    /// <summary>The day's reward row; null when the table lacks it (the item is hidden).</summary>
    public RewardData? Data { get; private set; }

    /// <summary>Fills the item with day <paramref name="day"/> (from 0); a day whose reward cannot be shown hides.</summary>
    public void SetData(int day)
    {
        RewardId = SignInRule.FirstReward + day;
        Data = RefRewardList.Instance.Get(RewardId);
        if (Data == null)
        {
            Log.Once(LogLevel.Warning, "sign-in:reward:" + RewardId, "sign-in: reward " + RewardId + " has no row; the day is hidden");
            gameObject.SetActive(false);
            return;
        }
        gameObject.SetActive(true);
        CommonFunction.SetTxt(txtTitle, DayText, day + 1);
        // A kind of reward the sign-in does not know leaves the labels and the icon as they are.
        if (!Listed((RewardType)Data.RewardType)) return;
        var name = ItemName(Data);
        if (name == null)
        {
            gameObject.SetActive(false);
            return;
        }
        var currency = Data.RewardType is (int)RewardType.Gold or (int)RewardType.Diamond;
        CommonFunction.SetTxt(txtItem, name);
        CommonFunction.SetTxt(txtItem2, currency ? Data.RewardParam : "");
        if (txtItem) txtItem!.gameObject.SetActive(true);
        if (txtItem2) txtItem2!.gameObject.SetActive(currency);
        UiSprite.SetIcon(imgIcon, "Main_Atlas", Data.Icon);
    }

    /// <summary>The day's markers: claimable now, or claimed in this cycle.</summary>
    public void SetState(bool claimable, bool claimed)
    {
        if (goRecv) goRecv!.SetActive(claimable);
        if (goRecved) goRecved!.SetActive(claimed);
    }

    // The label of the reward by its type; null when it names an equipment row the tables lack.
    static string? ItemName(RewardData data)
    {
        var first = FirstPart(data.RewardParam);
        switch ((RewardType)data.RewardType)
        {
            case RewardType.Gold:
            case RewardType.Diamond:
                return data.RewardParam;
            case RewardType.Key_1:
                return RefLanguageList.Instance.Get(KeyText1);
            case RewardType.Key_2:
                return RefLanguageList.Instance.Get(KeyText2);
            case RewardType.Equip:
            {
                var equip = RefEquipList.Instance.Get(first);
                if (equip == null) Log.Once(LogLevel.Warning, "sign-in:equip:" + data.ID, "sign-in: reward " + data.ID + " names equipment " + first + ", which has no row; the day is hidden");
                return equip?.Name_Local;
            }
            case RewardType.Chest:
            case RewardType.Item:
            {
                if (data.Name > 0) return RefLanguageList.Instance.Get(data.Name);
                var equip = RefEquipList.Instance.Get(first);
                return equip != null ? equip.Name_Local : "";
            }
            case RewardType.Card:
                if (first < 10001)
                {
                    var unit = RefMonsterList.Instance.Get(first);
                    return unit != null ? unit.LocalName : "";
                }
                var skill = RefSkillConfigList.Instance.Get(first);
                return skill != null ? RefLanguageList.Instance.Get(skill.NameKey) : "";
            default:
                return "";
        }
    }

    static bool Listed(RewardType type) => type is RewardType.Gold or RewardType.Diamond or RewardType.Key_1 or RewardType.Key_2
        or RewardType.Equip or RewardType.Chest or RewardType.Item or RewardType.Card;

    static int FirstPart(string param)
    {
        if (string.IsNullOrEmpty(param)) return 0;
        var ids = ValueParseTool.ToInts(param);
        return ids.Length > 0 ? ids[0] : 0;
    }
}
