using Vendrix.Data.DevSwitches;
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Framework;

namespace Vendrix.Map;

/// <summary>One chapter card: name, state, its energy cost (red when short) and the enter button while it is open.</summary>
public class WndItemCharpterMono : Behaviour
{
    public const int EnterText = 2038;
    public const int PassedText = 1021;
    public const int ChapterText = 2032;

    public Text? txtChapter;
    public Text? txtState;
    public Text? txtEnter;
    public Button? btnEnter;
    public Text? TxtEnergyCost;
    public bool hasPass;
    public LevelConfigData? data;

    /// <summary>The card's state text id, its argument (none for "passed") and whether it can be entered.</summary>
    public static (int Text, int? Arg, bool Enter) State(int level, int maxChapter, bool allUnlocked)
    {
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
        hasPass = row.Level < max;
        var (text, arg, enter) = State(row.Level, max, GameConfig.Instance.章节全解锁);
        if (txtState) txtState!.text = arg.HasValue ? language.Get(text, arg.Value) : language.Get(text);
        if (btnEnter) btnEnter!.gameObject.SetActive(enter);
        UpdateEnergyCostDisplay();
    }

    public override void OnEnable() => Messenger.AddListener(MessengerEvent.RefreshCurrency, OnRefreshCurrency);

    public override void OnDisable() => Messenger.RemoveListener(MessengerEvent.RefreshCurrency, OnRefreshCurrency);

    public void OnRefreshCurrency() => UpdateEnergyCostDisplay();

    public void UpdateEnergyCostDisplay()
    {
        if (!TxtEnergyCost || data == null) return;
        TxtEnergyCost!.text = "-" + data.EnergyCost;
        TxtEnergyCost.color = PlayerData.Instance.Energy < data.EnergyCost ? Color.red : Color.white;
    }
}
