/*
 * Fills one chapter card from its config row and keeps its energy cost current. SetData compares
 * the row's level with the highest chapter reached, then sets the state text, the enter button and
 * the rewards. The card can be filled again with another row, so reward cells are reused and spare
 * ones hidden. While it is enabled, currency messages recolour the cost without a new SetData.
 */
using Vendrix.Data.DevSwitches;
using Vendrix.Data.Parsing;
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.UI.Dialogs;

namespace Vendrix.Map;

/// <summary>
/// One chapter card: name, picture and colour, its rewards (marked received once passed), its state, its energy
/// cost (red when short) and the enter button while it is open.
/// </summary>
public class WndItemCharpterMono : Behaviour
{
    public const int EnterText = 2038;
    public const int PassedText = 1021;
    public const int ChapterText = 2032;
    public const string PictureAtlas = "Main_Atlas";

    public Transform? goContent;
    public Image? imgContent;
    public Image? imgChapter;
    public Text? txtChapter;
    public Text? txtState;
    public Text? txtEnter;
    public Button? btnEnter;
    public Transform? tranRewards;
    public WndItemRewardMono? rewardMono;
    public Text? TxtEnergyCost;
    public bool hasPass;
    public LevelConfigData? data;
    public readonly List<RewardData> lstData = new();
    /// <summary>
    /// Matches lstData by index but may be longer, since cells from a row with more rewards are
    /// kept.
    /// </summary>
    public List<WndItemRewardMono> lstReward = new();

    /// <summary>The card's state text id, its argument (none for "passed") and whether it can be entered.</summary>
    public static (int Text, int? Arg, bool Enter) State(int level, int maxChapter, bool allUnlocked)
    {
        // With chapter 5 the highest reached, 3 is passed and can be entered, 5 shows its chapter
        // text and can be entered, and 6 is closed unless allUnlocked is set.
        if (level > maxChapter && !allUnlocked) return (ChapterText, level, false);
        return level < maxChapter ? (PassedText, null, true) : (ChapterText, level, true);
    }

    public void SetData(LevelConfigData row)
    {
        data = row;
        var language = RefLanguageList.Instance;
        if (txtEnter) txtEnter!.text = language.Get(EnterText);
        if (txtChapter) txtChapter!.text = row.LocalName;
        var max = MapRoleData.Instance.RoleMaxChapter;
        // Must be set before ShowRewards, which reads it for the received marks.
        hasPass = row.Level < max;
        var (text, arg, enter) = State(row.Level, max, GameConfig.Instance.章节全解锁);
        if (txtState) txtState!.text = arg.HasValue ? language.Get(text, arg.Value) : language.Get(text);
        if (btnEnter) btnEnter!.gameObject.SetActive(enter);
        if (imgContent) imgContent.SetColor(row.BgColor);
        ShowRewards(row.Rewards);
        imgChapter.SetSprite(PictureAtlas, row.Icon);
        UpdateEnergyCostDisplay();
    }

    /// <summary>One cell per reward id with a row (';'-separated); ids without a row are skipped, spare cells hidden.</summary>
    public void ShowRewards(string rewards)
    {
        lstData.Clear();
        if (!string.IsNullOrEmpty(rewards))
        {
            foreach (var id in ValueParseTool.ToInts(rewards, ';'))
            {
                // For "3;7;9" with no row for 7, two rewards remain and they fill cells 0 and 1
                // without a gap.
                var row = RefRewardList.Instance.Get(id);
                if (row != null) lstData.Add(row);
            }
        }
        if (!tranRewards) return;
        for (var i = 0; i < lstData.Count; i++)
        {
            var cell = CommonFunction.GetNewItem(ref lstReward, i, tranRewards!, rewardMono);
            cell.SetData(lstData[i], true, 0, "");
            // The cell may have been hidden by an earlier row with fewer rewards.
            cell.gameObject.SetActive(true);
            if (cell.goRecved) cell.goRecved!.SetActive(hasPass);
        }
        for (var i = lstData.Count; i < lstReward.Count; i++) lstReward[i].gameObject.SetActive(false);
    }

    public override void OnEnable() => Messenger.AddListener(MessengerEvent.RefreshCurrency, OnRefreshCurrency);

    public override void OnDisable() => Messenger.RemoveListener(MessengerEvent.RefreshCurrency, OnRefreshCurrency);

    public void OnRefreshCurrency() => UpdateEnergyCostDisplay();

    public void UpdateEnergyCostDisplay()
    {
        // A currency message can arrive before SetData has supplied a row.
        if (!TxtEnergyCost || data == null) return;
        TxtEnergyCost!.text = "-" + data.EnergyCost;
        // Energy equal to the cost is enough: at cost 5, 5 shows white and 4 shows red, matching
        // the check made on entering.
        TxtEnergyCost.color = PlayerData.Instance.Energy < data.EnergyCost ? Color.red : Color.white;
    }
}
