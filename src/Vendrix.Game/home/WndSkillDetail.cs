/*
 * Fills the skill card view from a config row and the player's stored card. Opening sets only the
 * fixed captions and hides the upgrade effects; what depends on the skill comes from SetData,
 * which keeps the row in Data. The upgrade button hands that kept row to CardUpgrade.Upgrade, with
 * a callback that runs SetData again and so redraws from the card data stored at that moment.
 */
using System.Globalization;
using System.Text;
using Vendrix.Engine.Core;

namespace Vendrix.Home;

/// <summary>
/// The skill card window: the skill card, level and quality, the damage at the card's level with the next
/// level's gain, range and cool-down, and the upgrade button for an owned card with upgrade information on.
/// Called with no row it keeps what it showed.
/// </summary>
[Wnd(WndViewFrom.Template, ByName = true)]
public class WndSkillDetail : BaseWndSingleton<WndSkillDetail, WndSkillDetailMono>
{
    public const int DamageText = 2065;
    public const int RangeText = 2069;
    public const int CoolDownText = 2184;

    public SkillConfigData? Data { get; private set; }
    public bool exist;
    public bool upgradeInfo;
    readonly StringBuilder strStatus = new();

    public override void OnInit(WndSkillDetailMono? view)
    {
        base.OnInit(view);
        if (view == null) return;
        view.btnClose.SetClickEvent(OnClose);
        view.btnUpgrade.SetClickEvent(UpgradeOnClick);
    }

    protected override void AddListener() => Messenger.AddListener(MessengerEvent.RefreshLocalText, RefreshLocalText);

    protected override void RemoveListener() => Messenger.RemoveListener(MessengerEvent.RefreshLocalText, RefreshLocalText);

    public override void OnOpen()
    {
        base.OnOpen();
        Messenger.Broadcast(MessengerEvent.ON_OPEN_WNDSKILLDETAIL);
        // The same objects are handed to CardUpgrade.Upgrade, so they are put out at each opening;
        // each slot is tested because the list may hold empty entries.
        if (mono) foreach (var fx in mono!.UpgradeFxs) if (fx) fx.SetActive(false);
        RefreshLocalText();
    }

    public override void OnClose()
    {
        base.OnClose();
        UiSound.Play(AudioManager.Sound_Cancle);
        Messenger.Broadcast(MessengerEvent.ON_CLOSE_WNDSKILLDETAIL);
    }

    /// <summary>
    /// Runs on opening and on each RefreshLocalText message. It sets captions only: the skill's
    /// name and status block keep the strings of the last SetData until that runs again.
    /// </summary>
    public void RefreshLocalText()
    {
        var view = mono;
        if (view == null || !view) return;
        CommonFunction.SetTxt(view.txtTitle_Damage, DamageText);
        CommonFunction.SetTxt(view.txtTitle_Range, RangeText);
        CommonFunction.SetTxt(view.txtTitle_CoolDown, CoolDownText);
        if (view.txtDesc) view.txtDesc!.text = "";
        CommonFunction.SetTxt(view.txtUpgrade, CardUpgrade.UpgradeText);
    }

    public void SetData(SkillConfigData? row, bool upgradeInfo)
    {
        if (row == null) return;
        // Kept before the view is tested, so Data and upgradeInfo change even with no live view,
        // while exist, set further down, does not.
        this.upgradeInfo = upgradeInfo;
        Data = row;
        var view = mono;
        if (view == null || !view) return;
        if (view.itemSkill) view.itemSkill!.SetData(row);
        // The sprite name is built from the quality, so quality 3 asks for "Topic3"; a new quality
        // value needs a sprite of that name in the atlas.
        view.imgTopicQuality.SetSprite("Main_Atlas", "Topic" + row.Quality.ToString(CultureInfo.InvariantCulture));

        var entry = CardData.Instance.Get(row.ID);
        // A stored level of 0 marks a card that is not owned. The texts are then worked out from a
        // temporary Info of level 9 with 1 piece, while exist stays false and tells ShowButton the
        // real state.
        exist = entry.Lv != 0;
        var info = exist ? entry : new CardData.Info(row.ID, WndItemCard.UnownedLevel, WndItemCard.UnownedPieces);

        // The builder is shared by all calls, so it must be emptied or the previous card's status
        // would stay in front of the new one.
        strStatus.Clear();
        CardUpgrade.LevelAndQuality(strStatus, info.Lv, row.Quality);
        if (view.txtStatus) view.txtStatus!.text = strStatus.ToString();
        if (view.txtTitle) view.txtTitle!.text = RefLanguageList.Instance.Get(row.NameKey);
        if (view.txtValue_Damage) view.txtValue_Damage!.text = info.GetUpgradeValue(row.Damage);
        if (view.txtValue_Range) view.txtValue_Range!.text = CardUpgrade.Real(row.SkillRange);
        if (view.txtValue_CoolDown) view.txtValue_CoolDown!.text = CardUpgrade.Real(row.CD);

        // Comes from the card widget, which was given this row above; with no widget the bar
        // counts as empty, 0.
        var slider = view.itemSkill ? view.itemSkill!.SliderValue : 0f;
        CardUpgrade.ShowButton(view.btnUpgrade, view.txtCost, exist, upgradeInfo, info.Lv, row.Quality, slider);
    }

    public void UpgradeOnClick()
    {
        var row = Data;
        if (row == null || mono == null || !mono) return;
        // The callback holds the clicked row, not Data, and passes true, so the redraw has upgrade
        // information on even if the window was filled with it off.
        CardUpgrade.Upgrade(row.ID, row.Mark, () => SetData(row, true), mono.UpgradeFxs);
    }
}
