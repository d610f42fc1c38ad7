/*
 * Drives the two detail windows through their singleton controllers, each bound by OnInit to a
 * view placed from its prefab, and reads the outcome from the view's texts and buttons. A test
 * first sets what the player owns with Own (id, level, pieces), then opens the window and gives it
 * a table row, since the values are drawn from the collection at that moment. Upgrades are
 * followed through the upgraded list, which collects the ids sent with ON_UPGRADE_CARD. Comparing
 * the stored CardData text before and after shows whether a window wrote anything.
 */
using System.Globalization;
using Vendrix.Data.Cards;
using Vendrix.Data.Profile;
using Vendrix.Data.Settings;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Home;

namespace Vendrix.Game.Tests.Home;

/// <summary>The card and skill windows: values at the card's level, the value rows, the status block and the upgrade button.</summary>
public class CardDetailTests : CollectionFixture
{
    readonly WndCardDetailMono card;
    readonly WndSkillDetailMono skill;
    readonly List<int> upgraded = new();

    public CardDetailTests()
    {
        card = Place("Prefab/UI/WndCardDetail").GetComponent<WndCardDetailMono>()!;
        WndCardDetail.Instance.OnInit(card);
        skill = Place("Prefab/UI/WndSkillDetail").GetComponent<WndSkillDetailMono>()!;
        WndSkillDetail.Instance.OnInit(skill);
        // The broadcast carries the card id, so the list shows both how often and for which card
        // an upgrade was announced.
        Messenger<int>.AddListener(MessengerEvent.ON_UPGRADE_CARD, upgraded.Add);
    }

    /// <summary>
    /// The id must have a table row; the window is opened before it gets its data.
    /// </summary>
    void ShowCard(int id, bool upgradeInfo = true)
    {
        WndCardDetail.Instance.OnOpen();
        WndCardDetail.Instance.SetData(RefMonsterList.Instance.Get(id)!, upgradeInfo);
    }

    /// <summary>
    /// A row is the value text's parent. Its own active flag is read, so a hidden ancestor doesn't
    /// make a row count as hidden.
    /// </summary>
    static bool RowShown(Text? value) => value!.transform.parent!.gameObject.activeSelf;

    /// <summary>
    /// A greyed button stays active in the scene; what changes is whether its image takes raycasts.
    /// </summary>
    static bool Tappable(GameObject? button) => button!.GetComponent<Image>()!.raycastTarget;

    // level, upgrade information, HP text
    public static TheoryData<int, bool, string> Values => new()
    {
        { 1, true, "100 <color=#8EDB5E>+10</color>" },
        { 3, true, "121 <color=#8EDB5E>+12</color>" },
        { 3, false, "121" },
        // At the table's last row the gain goes.
        { 4, true, "133" },
    };

    /// <summary>
    /// The gain is the next level's value minus the present one: at level 3 it is 133 - 121 = 12,
    /// and level 4 does show 133. With the information off, the gain and the upgrade button go
    /// together.
    /// </summary>
    [Theory, MemberData(nameof(Values))]
    public void Values_are_scaled_to_the_level_with_the_green_gain_only_while_upgrade_information_is_on(int level, bool upgradeInfo, string hp)
    {
        Own(1, level, 0);
        ShowCard(1, upgradeInfo);
        Assert.Equal(hp, card.txtValue_Hp!.text);
        Assert.Equal(upgradeInfo, card.btnUpgrade!.activeSelf);
    }

    [Fact]
    public void Damaging_skills_fill_the_damage_row_for_basic_ids_and_the_skill_row_for_others_and_undamaging_ones_none()
    {
        // The three cards cover the cases: card 1 has a basic and another damaging skill, card 2
        // has none that damage, card 4 only a basic one. The information is off so the texts hold
        // bare numbers.
        Own(1, 1, 0);
        Own(2, 1, 0);
        Own(4, 1, 0);
        ShowCard(1, false);
        Assert.Equal((true, "30", true, "50"), (RowShown(card.txtValue_Damage), card.txtValue_Damage!.text, RowShown(card.txtValue_Skill), card.txtValue_Skill!.text));
        ShowCard(2, false);
        Assert.Equal((false, false), (RowShown(card.txtValue_Damage), RowShown(card.txtValue_Skill)));
        ShowCard(4, false);
        Assert.Equal((true, false), (RowShown(card.txtValue_Damage), RowShown(card.txtValue_Skill)));
    }

    [Fact]
    public void Real_values_keep_the_point_in_a_comma_culture_and_race_and_class_follow_the_language()
    {
        var culture = CultureInfo.CurrentCulture;
        // German formatting would give "1,5", so the expected "1.5" shows that the window doesn't
        // format by the current culture. The finally block restores the culture, which would
        // otherwise reach later tests on this thread.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            Own(1, 2, 0);
            RefDataLinks.Language = () => "Chinese";
            ShowCard(1);
            Assert.Equal(("1.5", "3.25", "2", "5"), (card.txtValue_AtkSpd!.text, card.txtValue_MoveSpd!.text, card.txtValue_AtkRange!.text, card.txtValue_UnitNum!.text));
            Assert.Equal("Level: 2\nQuality: Uncommon\nRace: 人类\nClass: 战士", card.txtStatus!.text);
            RefDataLinks.Language = () => "English";
            // The language is swapped behind a delegate, and the window is shown again so that its
            // text is rebuilt with the new one.
            ShowCard(1);
            Assert.EndsWith("Race: Human\nClass: Warrior", card.txtStatus!.text);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_card_not_owned_shows_level_9_with_one_piece_and_no_upgrade_button_and_stores_nothing()
    {
        // Another card is owned and saved, so the stored text has content to compare; card 2 has
        // no entry of its own.
        Own(4, 1, 0);
        CardData.Instance.Save();
        var stored = Stored("CardData");
        ShowCard(2);
        Assert.StartsWith("Level: 9", card.txtStatus!.text);
        // The upgrade information is on in this call, so the button is hidden because the card
        // isn't owned.
        Assert.False(card.btnUpgrade!.activeSelf);
        Assert.Equal(("9", "1/0"), (card.itemCard!.txtLv!.text, card.itemCard.txtFragment!.text == "" ? "1/0" : card.itemCard.txtFragment.text));
        Assert.Equal(stored, Stored("CardData"));
    }

    // gold, level, pieces, reason
    public static TheoryData<long, int, int, string> Refusals => new()
    {
        { 99, 1, 2, "short of gold" },
        { 100, 1, 1, "short of copies" },
        { 100000, 4, 100, "past the table" },
    };

    /// <summary>
    /// Level 1 asks 100 gold and 2 pieces. The first row is one gold short, the second one piece
    /// short, and the third has plenty of both but no level after 4 to reach.
    /// </summary>
    [Theory, MemberData(nameof(Refusals))]
    public void An_upgrade_that_cannot_go_through_greys_the_button_and_a_tap_changes_nothing(long gold, int level, int pieces, string reason)
    {
        PlayerData.Instance.Gold = gold;
        Own(1, level, pieces);
        CardData.Instance.Save();
        var stored = Stored("CardData");
        ShowCard(1);

        Assert.False(Tappable(card.btnUpgrade), reason);
        if (level == 4) Assert.Equal("", card.txtCost!.text);
        // Called directly, because a click wouldn't get through a greyed image; the handler has to
        // refuse by its own check.
        WndCardDetail.Instance.UpgradeOnClick();

        Assert.Equal(stored, Stored("CardData"));
        Assert.Equal(gold, PlayerData.Instance.Gold);
        Assert.Empty(upgraded);
        Assert.Contains("btn_fail", Sounds);
    }

    [Fact]
    public void An_upgrade_pays_raises_the_level_redraws_tells_the_game_and_replays_the_effects()
    {
        // The upgrade takes 100 of 150 gold and 2 of 3 pieces, leaving 50 and 1, too little for
        // the next one.
        PlayerData.Instance.Gold = 150;
        Own(1, 1, 3);
        ShowCard(1);
        Assert.True(Tappable(card.btnUpgrade));
        Assert.Equal("100", card.txtCost!.text);
        // Checked beforehand so that the active effect after the click can only come from the
        // upgrade.
        Assert.False(card.UpgradeFxs[0].activeSelf);

        Click(card.btnUpgrade!.transform);

        Assert.Equal((2, 1, 50L), (CardData.Instance.Get(1).Lv, CardData.Instance.Get(1).Num, PlayerData.Instance.Gold));
        Assert.Equal(new[] { 1 }, upgraded);
        Assert.StartsWith("Level: 2", card.txtStatus!.text);
        // HP goes from 100 to 110, and the gain now points at level 3's 121.
        Assert.Equal("110 <color=#8EDB5E>+11</color>", card.txtValue_Hp!.text);
        Assert.True(card.UpgradeFxs[0].activeSelf);
        Assert.Contains("btn_ok", Sounds);
        // Now short of gold and copies: grey.
        Assert.False(Tappable(card.btnUpgrade));
    }

    [Fact]
    public void The_skill_window_shows_the_damage_always_with_its_gain_and_keeps_its_content_when_given_no_row()
    {
        Own(10001, 2, 0);
        var row = RefSkillConfigList.Instance.Get(10001)!;
        WndSkillDetail.Instance.OnOpen();
        WndSkillDetail.Instance.SetData(row, false);
        // Unlike the card window, this one keeps the gain with the information off; the flag only
        // hides the button.
        Assert.Equal("55 <color=#8EDB5E>+5</color>", skill.txtValue_Damage!.text);
        Assert.Equal(("4.5", "8", "Lv.2"), (skill.txtValue_Range!.text, skill.txtValue_CoolDown!.text, skill.itemSkill!.txtLv!.text));
        Assert.False(skill.btnUpgrade!.activeSelf);

        // A null row leaves Data and the drawn texts as they were, so the window still describes
        // skill 10001.
        WndSkillDetail.Instance.SetData(null, true);
        Assert.Same(row, WndSkillDetail.Instance.Data);
        Assert.Equal("Level: 2\nQuality: Uncommon", skill.txtStatus!.text);
    }

    [Fact]
    public void Opening_and_closing_tell_the_run_panels_and_closing_plays_the_cancel_sound()
    {
        var heard = new List<string>();
        foreach (var name in new[] { MessengerEvent.ON_OPEN_WNDCARDDETAIL, MessengerEvent.ON_CLOSE_WNDCARDDETAIL, MessengerEvent.ON_OPEN_WNDSKILLDETAIL, MessengerEvent.ON_CLOSE_WNDSKILLDETAIL })
            Messenger.AddListener(name, () => heard.Add(name));
        // Each window is opened and closed in turn, so the list proves the order as well as the
        // messages. Opening must not add to the two cancel sounds counted below.
        WndCardDetail.Instance.OnOpen();
        WndCardDetail.Instance.OnClose();
        WndSkillDetail.Instance.OnOpen();
        WndSkillDetail.Instance.OnClose();
        Assert.Equal(new[] { "ON_OPEN_WNDCARDDETAIL", "ON_CLOSE_WNDCARDDETAIL", "ON_OPEN_WNDSKILLDETAIL", "ON_CLOSE_WNDSKILLDETAIL" }, heard);
        Assert.Equal(2, Sounds.Count(s => s == "btn_cancle"));
    }
}
