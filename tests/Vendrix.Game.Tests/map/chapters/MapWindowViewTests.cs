/*
 * Opens the bonus offer, the encounter window and the chapter select from their templates and
 * checks what the player would see. The constructor loads the event, language and reward rows that
 * the windows look up. Each test then opens a window, clicks its buttons or changes player data,
 * and reads the texts, colours and objects of the view. For the chapter select, OpenChapters sets
 * the tables and balances before opening, and Card fetches one chapter's card from the list.
 */
using Vendrix.Battle;
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Game.Tests.UI;
using Vendrix.Map;
using Vendrix.UI.Windows;

namespace Vendrix.Game.Tests.Map.Chapters;

/// <summary>The bonus offer and the chapter select as opened by name, from their templates.</summary>
public sealed class MapWindowViewTests : UiFixture
{
    public MapWindowViewTests()
    {
        // The name is shown as the NameKey text behind a colour tag made from NameColor, and the
        // sprite name is the part of LargeIconPath after the bar.
        RefGameEventConfigList.Instance.LoadByArray(new object[]
        {
            new GameEventConfigData { ID = 2, Group = 2, GameEventType = (int)GameEventType.GameEventAddAttack, Value1 = 10, NameKey = 7002, DescKey = 7003, NameColor = "FFD36B", LargeIconPath = "Event_Atlas|heart" },
        });
        LoadLanguage((7002, "Healing Wind"), (7003, "Heals"), (1021, "Cleared"), (2032, "Clear chapter {0} first"), (2038, "Enter"), (2044, "Close"));
        Load(RefRewardList.Instance, """[{"ID":31001,"RewardType":1,"RewardParam":"750"},{"ID":32001,"RewardType":2,"RewardParam":"30"}]""");
    }

    [Fact]
    public void Each_offer_builds_a_fresh_view_and_cancel_closes_it_once_without_a_bonus()
    {
        var closed = 0;
        WndUtil.OpenWnd(GameControl.GameEventWindow, Root);
        WndGameEvent.Instance.SetData(2, () => closed++);
        var first = WndGameEvent.Instance.mono!;
        Assert.Equal("<color=#FFD36B>Healing Wind", first.TextName!.text);
        Assert.Equal("heart", first.ImgLargeIcon!.sprite!.name);
        Click(first.BtnCancle!.transform);
        Assert.Equal(1, closed);
        // The closed view tests as false, like a destroyed engine object, so the second offer has
        // to build another.
        Assert.False(first);
        Assert.Empty(FightData.Instance.GameEventList);

        WndUtil.OpenWnd(GameControl.GameEventWindow, Root);
        WndGameEvent.Instance.SetData(2, () => closed++);
        var second = WndGameEvent.Instance.mono!;
        Assert.True(second);
        Click(second.BtnGet!.transform);
        Assert.Equal(2, closed);
        // The list holds one entry after two offers, which shows that cancelling the first added
        // nothing while the callback ran both times.
        Assert.Equal(new[] { 2 }, FightData.Instance.GameEventList);
    }

    [Fact]
    public void The_encounter_window_shows_the_enemy_as_a_card_made_once_and_refilled_by_the_next_encounter()
    {
        WndPopMonster.Open(Root, null, new BattleMonsterData { Id = 2, Star = 2, Lv = 1 }, new Vector2Int(1, 0), true, null);
        var window = WndPopMonster.Instance;
        var card = window.cardItem!;
        Assert.Same(window.mono!.ModelRoot, card.transform.parent);
        Assert.Equal((2, 2), (card.Unit!.Id, card.Unit.Star));

        // Fills the open window again without going through Open, so the card has to be reused and
        // its unit replaced.
        window.SetData(null, new BattleMonsterData { Id = 1, Star = 1, Lv = 1 }, new Vector2Int(2, 0), false, null);
        Assert.Same(card, window.cardItem);
        Assert.Equal(1, card.Unit!.Id);
        // Inactive children are counted too, so a leftover card that was merely hidden would fail
        // here.
        Assert.Single(window.mono.ModelRoot!.GetComponentsInChildren<Vendrix.Panels.CardItemMonster>(true));
        Assert.Empty(window.mono.Rewards);
    }

    /// <summary>
    /// Chapters 1 to 5 cost as much energy as their number. Progress and energy are set before
    /// opening because the window reads them to pick its starting card and colours; two frames then
    /// pass before the view is inspected.
    /// </summary>
    WndSelectLevelMono OpenChapters(int maxChapter, int energy)
    {
        RefLevelConfigList.Instance.LoadByArray(Enumerable.Range(1, 5).Select(level => (object)new LevelConfigData
        {
            Level = level, Name = "Chapter " + level, NamezhCN = "Chapter " + level, BgColor = "7FC36AFF", Icon = "Chapter_" + level,
            // Chapter 2 names a reward without a row, which is skipped.
            Rewards = level == 2 ? "31001;99999;32001" : "31001", EnergyCost = level,
        }).ToArray());
        MapRoleData.Instance.RoleMaxChapter = maxChapter;
        PlayerData.Instance.Energy = energy;
        WndUtil.OpenWnd(WndSelectLevel.Name, Root);
        Engine.Step(2);
        return WndSelectLevel.Instance.mono!;
    }

    /// <summary>
    /// The index starts at zero, so index 3 is chapter 4. The card must be among those currently
    /// shown.
    /// </summary>
    static WndItemCharpterMono Card(WndSelectLevelMono view, int index)
        => view.LoopListView!.GetShownItemByItemIndex(index)!.GetComponent<WndItemCharpterMono>()!;

    [Fact]
    public void The_chapter_cards_show_their_state_rewards_and_received_marks_around_the_highest_chapter()
    {
        var view = OpenChapters(3, 3);
        Assert.Equal(5, view.LoopListView!.ShownItemCount);
        Assert.Equal("Close", view.txtClose!.text);
        // With chapter 3 the highest reached, 1 and 2 are cleared, 3 is open but not cleared, and
        // 4 and 5 cannot be entered.
        var states = Enumerable.Range(0, 5).Select(i => Card(view, i)).Select(c => (c.txtState!.text, c.btnEnter!.gameObject.activeSelf)).ToArray();
        Assert.Equal(new[]
        {
            ("Cleared", true), ("Cleared", true), ("Clear chapter 3 first", true), ("Clear chapter 4 first", false), ("Clear chapter 5 first", false),
        }, states);

        var second = Card(view, 1);
        // Filters out inactive reward slots, which stay in the list when a chapter has fewer
        // rewards.
        var shownRewards = second.lstReward.Where(r => r.gameObject.activeSelf).ToArray();
        Assert.Equal(new[] { 750, 30 }, shownRewards.Select(r => r.Num));
        Assert.All(shownRewards, r => Assert.True(r.goRecved!.activeSelf));
        Assert.False(Card(view, 2).lstReward[0].goRecved!.activeSelf);
    }

    [Fact]
    public void The_energy_labels_turn_red_or_white_when_the_balance_changes_and_the_centred_card_is_largest()
    {
        var view = OpenChapters(3, 3);
        // Chapter 4 costs 4 against a balance of 3, so it is red; chapter 3 costs exactly 3 and
        // stays white.
        Assert.Equal(("-4", Color.red), (Card(view, 3).TxtEnergyCost!.text, Card(view, 3).TxtEnergyCost!.color));
        Assert.Equal(Color.white, Card(view, 2).TxtEnergyCost!.color);
        PlayerData.Instance.Energy = 4;
        // The message makes the open window repaint its labels for the new balance.
        Messenger.Broadcast(MessengerEvent.RefreshCurrency);
        Assert.Equal(Color.white, Card(view, 3).TxtEnergyCost!.color);

        // The window opens on the highest chapter reached, drawn at full size; its neighbours are smaller.
        var scales = Enumerable.Range(0, 5).Select(i => Card(view, i).goContent!.localScale.x).ToArray();
        Assert.Equal(1f, scales[2], 2);
        Assert.True(scales[1] < 1f && scales[3] < 1f);
        Assert.Equal(0.7f, scales[0], 2);

        // Let go between two cards, the list glides until the nearer one is centred.
        var content = view.scrollRect!.content!;
        // The shift leaves chapter 4 nearer the centre than chapter 3, so the list settles on
        // index 3.
        content.anchoredPosition += new Vector2(0f, 620f);
        Engine.Step(60);
        var distances = Enumerable.Range(0, 5).Select(i => view.LoopListView!.GetShownItemByItemIndex(i)!.DistanceWithViewPortSnapCenter).ToArray();
        Assert.Equal(0f, distances[3], 0);
        Assert.Equal(1f, Card(view, 3).goContent!.localScale.x, 2);

        WndSelectLevel.Instance.OnClose();
        PlayerData.Instance.Energy = 0;
        Messenger.Broadcast(MessengerEvent.RefreshCurrency);
        // A window still listening would paint the cost of 4 red at zero energy. White shows that
        // closing ended its response to the message.
        Assert.Equal(Color.white, Card(view, 3).TxtEnergyCost!.color);
    }
}
