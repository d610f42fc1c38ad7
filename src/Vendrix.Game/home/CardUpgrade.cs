using System.Globalization;
using System.Text;
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Services;

namespace Vendrix.Home;

/// <summary>
/// What the card and skill windows share: the status lines, the upgrade button's state and price, and the
/// upgrade itself with its sounds, effects, event and badge. The button is grey and ignores taps when the gold or
/// the pieces fall short, and at the top of the upgrade table or for a quality that has no upgrades (no price then).
/// </summary>
public static class CardUpgrade
{
    public const int LevelText = 2060;
    public const int QualityText = 2061;
    public const int RaceText = 2062;
    public const int ClassText = 2063;
    public const int UpgradeText = 2071;
    public const int FirstQualityName = 2050;
    public const string UpgradeEvent = "升级卡牌";

    /// <summary>2050 for quality 1 and anything outside 2-5, else 2051-2054.</summary>
    public static int QualityNameText(int quality) => quality is >= 2 and <= 5 ? FirstQualityName + quality - 1 : FirstQualityName;

    public static void StatusLine(StringBuilder status, int labelText, string value)
    {
        if (status.Length > 0) status.Append('\n');
        status.Append(RefLanguageList.Instance.Get(labelText)).Append(": ").Append(value);
    }

    public static void LevelAndQuality(StringBuilder status, int level, int quality)
    {
        StatusLine(status, LevelText, level.ToString(CultureInfo.InvariantCulture));
        StatusLine(status, QualityText, RefLanguageList.Instance.Get(QualityNameText(quality)));
    }

    /// <summary>The table has a step above this level for this quality.</summary>
    public static bool HasNextStep(int level, int quality) =>
        quality is >= 2 and <= 5 && RefUpgradeConfigList.Instance.Get(level + 1) != null;

    /// <summary>
    /// Shows the button with its price for an owned card with upgrade information on, else hides it; grey and
    /// without taps when the upgrade could not go through.
    /// </summary>
    public static void ShowButton(GameObject? button, Text? price, bool owned, bool upgradeInfo, int level, int quality, float slider)
    {
        if (!button) return;
        var shown = owned && upgradeInfo;
        button!.SetActive(shown);
        if (!shown) return;
        var gold = RefUpgradeConfigList.Instance.GetCost(level, quality, UpgradeParms.Gold);
        var next = HasNextStep(level, quality);
        if (price) price!.text = next ? gold.ToString(CultureInfo.InvariantCulture) : "";
        var can = next && PlayerData.Instance.Gold >= gold && slider >= 1f;
        CommonFunction.SetGray(button, !can, true, false, true);
    }

    /// <summary>
    /// Upgrades the card through the collection; on success the window redraws, the event and the effects play,
    /// the upgrade is reported and the card badge recounted. A refusal only plays the fail sound.
    /// </summary>
    public static bool Upgrade(int id, string mark, Action redraw, List<GameObject> effects)
    {
        if (!CardData.Instance.Upgrade(id))
        {
            UiSound.Play(AudioManager.Sound_Fail);
            return false;
        }
        UiSound.Play(AudioManager.Sound_Ok);
        UiSound.Play("UISfx_zhaohuan2");
        redraw();
        Messenger<int>.Broadcast(MessengerEvent.ON_UPGRADE_CARD, id);
        foreach (var fx in effects)
        {
            if (!fx) continue;
            fx.SetActive(false);
            fx.SetActive(true);
        }
        TapDBManager.OnEvent(UpgradeEvent, new Dictionary<string, string>
        {
            ["卡牌名"] = mark,
            ["升到等级"] = CardData.Instance.Get(id).Lv.ToString(CultureInfo.InvariantCulture),
        });
        GameControl.Instance.CheckCardPanelRedPoint();
        return true;
    }

    /// <summary>Shows or hides a value row (the value label's parent).</summary>
    public static void ShowRow(Text? value, bool shown)
    {
        if (value && value!.transform.parent != null) value.transform.parent.gameObject.SetActive(shown);
    }

    public static string Real(float value) => value.ToString(CultureInfo.InvariantCulture);
}
