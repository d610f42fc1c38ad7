/*
 * Fills the card window from one MonsterData row. SetData is the centre: it keeps the row and the
 * flag, looks up the player's entry for that id, then writes the labels from both.
 * RefreshLocalText writes only the fixed captions, on opening and on the RefreshLocalText message.
 * A click on the upgrade button hands CardUpgrade a callback that runs SetData again, so the
 * window redraws from the collection and does not adjust its own numbers.
 */
using System.Globalization;
using System.Text;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>
/// The unit card window: the large card, level, quality, race and class, the values at the card's level (with
/// the next level's gain in green when upgrade information is on), the description and, for an owned card with
/// upgrade information on, the upgrade button with its gold price. A card not owned is shown at level 9.
/// </summary>
[Wnd(WndViewFrom.Template, ByName = true)]
public class WndCardDetail : BaseWndSingleton<WndCardDetail, WndCardDetailMono>
{
    /// <summary>
    /// First of seven consecutive text ids, 2064 to 2070, given to the row captions by their
    /// position in the array in RefreshLocalText.
    /// </summary>
    public const int FirstRowText = 2064;
    /// <summary>
    /// Both ends are inclusive: a skill id from 1001 to 1999 fills the damage row, any other, such
    /// as 2000, the skill row.
    /// </summary>
    public const int FirstUnitSkill = 1001;
    public const int LastUnitSkill = 1999;

    public CardData.Info? info;
    public bool exist;
    public bool upgradeInfo;
    public MonsterData? Data { get; private set; }
    readonly StringBuilder strStatus = new();

    public override void OnInit(WndCardDetailMono? view)
    {
        base.OnInit(view);
        if (view == null) return;
        view.btnClose.SetClickEvent(OnClose);
        view.btnUpgrade.SetClickEvent(UpgradeOnClick);
        if (view.btnUpgrade) view.btnUpgrade!.SetActive(true);
    }

    protected override void AddListener() => Messenger.AddListener(MessengerEvent.RefreshLocalText, RefreshLocalText);

    protected override void RemoveListener() => Messenger.RemoveListener(MessengerEvent.RefreshLocalText, RefreshLocalText);

    public override void OnOpen()
    {
        base.OnOpen();
        RefreshLocalText();
        Messenger.Broadcast(MessengerEvent.ON_OPEN_WNDCARDDETAIL);
        if (mono) foreach (var fx in mono!.UpgradeFxs) if (fx) fx.SetActive(false);
    }

    public override void OnClose()
    {
        base.OnClose();
        UiSound.Play(AudioManager.Sound_Cancle);
        Messenger.Broadcast(MessengerEvent.ON_CLOSE_WNDCARDDETAIL);
    }

    /// <summary>
    /// Covers captions only. The status block, title and description are written by SetData and
    /// keep their language until it runs again.
    /// </summary>
    public void RefreshLocalText()
    {
        var view = mono;
        if (view == null || !view) return;
        // The order is part of the contract: entry i gets text 2064 + i, so moving or inserting a
        // caption shifts the texts after it.
        var titles = new[] { view.txtTitle_Hp, view.txtTitle_Damage, view.txtTitle_Skill, view.txtTitle_AtkSpd, view.txtTitle_MoveSpd, view.txtTitle_AtkRange, view.txtTitle_UnitNum };
        for (var i = 0; i < titles.Length; i++) CommonFunction.SetTxt(titles[i], FirstRowText + i);
        CommonFunction.SetTxt(view.txtUpgrade, CardUpgrade.UpgradeText);
    }

    public void SetData(MonsterData row, bool upgradeInfo)
    {
        // Stored before any value is written, because GetValue reads the field. Without a view the
        // method stops after these two assignments, and info and exist still describe the earlier
        // card.
        this.upgradeInfo = upgradeInfo;
        Data = row;
        var view = mono;
        if (view == null || !view) return;
        if (view.itemCard) view.itemCard!.SetData(row);
        view.imgTopicQuality.SetSprite("Main_Atlas", "Topic" + row.Quality.ToString(CultureInfo.InvariantCulture));

        var entry = CardData.Instance.Get(row.ID);
        // Level 0 in the collection means not owned.
        exist = entry.Lv != 0;
        info = exist ? entry : new CardData.Info(row.ID, WndItemCard.UnownedLevel, WndItemCard.UnownedPieces);

        strStatus.Clear();
        CardUpgrade.LevelAndQuality(strStatus, info.Lv, row.Quality);
        CardUpgrade.StatusLine(strStatus, CardUpgrade.RaceText, row.LocalRace);
        CardUpgrade.StatusLine(strStatus, CardUpgrade.ClassText, row.LocalClass);
        if (view.txtStatus) view.txtStatus!.text = strStatus.ToString();

        if (view.txtValue_Hp) view.txtValue_Hp!.text = GetValue(info, row.Hp);
        // Both rows start hidden because the one window serves card after card; only a skill with
        // damage shows its row again.
        CardUpgrade.ShowRow(view.txtValue_Damage, false);
        CardUpgrade.ShowRow(view.txtValue_Skill, false);
        // Parts that are not numbers, have no skill row or deal 0 damage are skipped. When two
        // skills share a row, the later one's value stays: "1001;1002" ends with the damage of
        // 1002.
        foreach (var part in row.Skills.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var skillId)) continue;
            var skill = RefSkillConfigList.Instance.Get(skillId);
            if (skill == null || skill.Damage == 0) continue;
            var target = skillId is >= FirstUnitSkill and <= LastUnitSkill ? view.txtValue_Damage : view.txtValue_Skill;
            if (target) target!.text = GetValue(info, skill.Damage);
            CardUpgrade.ShowRow(target, true);
        }

        if (view.txtTitle) view.txtTitle!.text = RefLanguageList.Instance.Get(row.NameKey);
        if (view.txtValue_AtkSpd) view.txtValue_AtkSpd!.text = CardUpgrade.Real(row.AtkSpd);
        if (view.txtValue_MoveSpd) view.txtValue_MoveSpd!.text = CardUpgrade.Real(row.NavSpeed);
        if (view.txtValue_AtkRange) view.txtValue_AtkRange!.text = CardUpgrade.Real(row.Range);
        if (view.txtValue_UnitNum) view.txtValue_UnitNum!.text = row.GroupNum.ToString(CultureInfo.InvariantCulture);

        // The card widget received this row earlier in the method; without the widget the value is
        // 0.
        var slider = view.itemCard ? view.itemCard!.SliderValue : 0f;
        CardUpgrade.ShowButton(view.btnUpgrade, view.txtCost, exist, upgradeInfo, info.Lv, row.Quality, slider);
        if (view.txtDesc) view.txtDesc!.text = row.SpeedDes;
    }

    /// <summary>A value at the entry's level: plain, or with the next level's gain when upgrade information is on.</summary>
    public string GetValue(CardData.Info entry, int value) =>
        upgradeInfo ? entry.GetUpgradeValue(value) : entry.GetValue(value).ToString(CultureInfo.InvariantCulture);

    public void UpgradeOnClick()
    {
        var row = Data;
        if (row == null || mono == null || !mono) return;
        // The callback keeps the row from the click, and SetData fetches the entry anew, so a
        // changed level reaches every label.
        CardUpgrade.Upgrade(row.ID, row.Mark, () => SetData(row, true), mono.UpgradeFxs);
    }
}
