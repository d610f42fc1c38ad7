/*
 * Runs the unit events from start to finish in the real fight scene: the operation panel that
 * replaces, sells, upgrades or clones a team card, and the chest that offers new cards. Each test
 * calls Start first, opens an event through Window.Excute, and goes on with Pick and Confirm or
 * with the chest's confirm button. Results are read from the run record, and a counting callback
 * shows that an event finishes once. Some results are there as soon as the click returns, while
 * others need frames, so the tests step the game only where the flow is animated.
 */
using Vendrix.Battle;
using Vendrix.Data.Profile;
using Vendrix.Engine.Core;
using Vendrix.Framework;
using Vendrix.Panels;

namespace Vendrix.Game.Tests.Panels.Events;

/// <summary>The team-card operation and the unit chest, reached by id through the fight scene's run-event window.</summary>
public sealed class UnitEventPanelTests : FightSceneFixture
{
    static WndEvent Window => WndEvent.Ins!;

    /// <summary>
    /// The panels are found by their place in the scene's list: 1 is the chest and 2 the operation.
    /// Reordering the list breaks these casts.
    /// </summary>
    static Ed_UnitOperation Operation => (Ed_UnitOperation)Window.eventDetails[2]!;

    static Ed_UnitChest Chest => (Ed_UnitChest)Window.eventDetails[1]!;

    void Start() => EnterPlacement("1,2,3", (1, 1));

    /// <summary>
    /// The card is matched by reference and Single throws unless exactly one tile holds it, so a
    /// pick also proves that the card is listed. The click goes straight to the tile's handler,
    /// without a pointer event.
    /// </summary>
    static void Pick(EventDetailBase panel, FightUnit card)
    {
        var items = panel is Ed_UnitOperation op ? op.items : ((Ed_UnitChest)panel).items;
        var item = items.Single(i => i.Unit == card);
        item.OnClick(item);
    }

    /// <summary>
    /// Checking that the dialog is open first makes an operation that skips its question fail here,
    /// before OK is clicked.
    /// </summary>
    void Confirm()
    {
        Assert.True(Ui.confirmPanel!.IsOpen);
        Ui.confirmPanel.ClickOK(null);
    }

    /// <summary>
    /// The flag says whether a star-three card is still listed. Upgrade is the one operation here
    /// that leaves it out.
    /// </summary>
    public static TheoryData<LevelEventType, bool> ListCases => new()
    {
        { LevelEventType.Unit_Replace, true },
        { LevelEventType.Unit_Sell, true },
        { LevelEventType.Unit_Upgrade, false },
        { LevelEventType.Unit_Clone, true },
    };

    [Theory]
    [MemberData(nameof(ListCases))]
    public void The_panel_lists_the_grid_cards_and_the_upgrade_leaves_out_star_three(LevelEventType type, bool listsTopStar)
    {
        Start();
        // With two or more cards, the upgrade list still has something to show after the
        // star-three card is left out.
        Assert.True(Run.Units.Count >= 2);
        // The star is set before the event opens, so that the panel sees it when it builds its
        // list.
        Run.Units[0].Star = 3;
        Window.Excute((int)type, null);

        Assert.True(Operation.gameObject.activeSelf);
        var listed = Operation.items.Select(i => i.Unit!).ToList();
        // The lists are compared in order, so the panel must keep the run's card order too.
        var expected = Run.Units.Where(u => listsTopStar || u.Star < 3).ToList();
        Assert.Equal(expected, listed);
        Assert.All(Operation.items, i => Assert.True(i.gameObject.activeSelf));
        Assert.NotEqual("", Operation.txtDesc!.text);
    }

    [Fact]
    public void Selling_through_the_event_removes_the_card_pays_nothing_and_finishes_once()
    {
        Start();
        var player = PlayerData.Instance;
        // The purse is noted first because selling through the event must leave both currencies as
        // they were.
        var (gold, diamond) = (player.Gold, player.Diamond);
        var card = Run.Units[0];
        var calls = 0;
        Window.Excute((int)LevelEventType.Unit_Sell, () => calls++);

        Pick(Operation, card);
        Confirm();

        Assert.DoesNotContain(card, Run.AllUnits);
        Assert.Equal((gold, diamond), (player.Gold, player.Diamond));
        Assert.False(Operation.gameObject.activeSelf);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_upgrade_is_in_the_run_record_before_its_effect_and_survives_a_second_effect()
    {
        Start();
        var card = Run.Units[0];
        // Star and uid are copied now because the upgrade may change the card object; the uid
        // finds the card again afterwards.
        var star = card.Star;
        var uid = card.uid;
        var calls = 0;
        Window.Excute((int)LevelEventType.Unit_Upgrade, () => calls++);

        Pick(Operation, card);
        Confirm();

        // No frame has been stepped since the confirm, so the event finishes without waiting for
        // the upgrade effect.
        Assert.Equal(1, calls);
        Assert.False(Operation.gameObject.activeSelf);
        // Another effect on the overview takes the callback slot; the star is kept all the same.
        var overview = Ui.recruitPanel!.AllAliveCardPanel!;
        overview.PlayUpgradeFx(Ui.transform, null);
        Game.Step(60);
        var upgraded = Run.AllUnits.Single(u => u.uid == uid);
        Assert.Equal(star + 1, upgraded.Star);
    }

    [Fact]
    public void A_clone_joins_the_run_with_the_same_unit_and_star()
    {
        Start();
        var card = Run.Units[1];
        // Copies are counted by Id because the clone is a separate card with the same unit.
        var before = Run.AllUnits.Count(u => u.Id == card.Id);
        var calls = 0;
        Window.Excute((int)LevelEventType.Unit_Clone, () => calls++);

        Pick(Operation, card);
        Confirm();
        Game.StepUntil(() => calls == 1, "the clone's arrival", 120);

        // A clone may combine with an equal card at once. One star-1 card and its clone could
        // become a single star-2 card, leaving the count at 1, so a higher star is accepted as
        // well.
        Assert.True(Run.AllUnits.Count(u => u.Id == card.Id) > before || Run.AllUnits.Any(u => u.Id == card.Id && u.Star > card.Star));
        Assert.False(Operation.gameObject.activeSelf);
    }

    [Fact]
    public void The_replace_turns_the_card_over_blocking_taps_and_the_close_then_gives_the_new_unit()
    {
        Start();
        var card = Run.Units[0];
        var other = Run.Units[1];
        var calls = 0;
        Window.Excute((int)LevelEventType.Unit_Replace, () => calls++);

        Pick(Operation, card);
        Confirm();
        // This flag marks the turning animation; while it is set, closing and tapping are ignored.
        Assert.True(Operation.swaping);

        // Mid-turn: the close asks nothing, another card's tap asks nothing, a second replace is ignored.
        Game.Step(10);
        Operation.CloseOnExit();
        Assert.False(Ui.confirmPanel!.IsOpen);
        Pick(Operation, other);
        Assert.False(Ui.confirmPanel.IsOpen);
        Assert.True(Operation.gameObject.activeSelf);

        // The panel closes itself when the turn ends, and the callback comes with that close, so
        // the test waits for the callback and makes no further click.
        Game.StepUntil(() => calls == 1, "the replace's end", 300);
        Assert.False(Operation.swaping);
        Assert.DoesNotContain(card, Run.AllUnits);
        Assert.False(Operation.gameObject.activeSelf);
        // The extra frames would expose a second callback from a late animation step.
        Game.Step(30);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_fight_scene_campfire_upgrades_through_the_operation_panel_and_then_moves_the_day()
    {
        Start();
        var day = Run.Day;
        Vendrix.UI.Windows.WndUtil.OpenWnd(Vendrix.Map.WndFire.Name, Ui.transform);
        // The campfire's second button leads to the same operation panel as the upgrade event, so
        // both share its listing and confirm steps.
        Vendrix.Map.WndFire.Instance.Invoke_Btn2();

        Assert.True(Operation.gameObject.activeSelf);
        Assert.Equal(LevelEventType.Unit_Upgrade, Operation.eventType);
        // The day must wait for the upgrade: it is unchanged while the panel is open and moves on
        // within the confirm click, with no frames stepped between.
        Assert.Equal(day, Run.Day);
        var card = Run.Units[0];
        var star = card.Star;
        Pick(Operation, card);
        Confirm();
        Assert.Equal(day + 1, Run.Day);
        Assert.Equal(star + 1, Run.AllUnits.Single(u => u.uid == card.uid).Star);
    }

    [Fact]
    public void The_chest_offers_two_cards_and_finishes_once_after_the_last_arrives()
    {
        Start();
        var calls = 0;
        // Holds the event object seen inside the callback. A later re-roll would put another
        // object in the slot, and the Same check below would then fail.
        FightData.GameEvent? rolled = null;
        // A finish re-rolls the choices; the roll seen by the close callback must be the last one.
        Window.Excute((int)LevelEventType.UnitChest_Once, () =>
        {
            calls++;
            rolled = Run.Events[0];
        });
        var chest = Chest;
        Assert.Equal(2, chest.items.Count);
        Assert.NotNull(chest.goChest);
        Assert.False(chest.btnConfirm!.activeSelf);
        // The confirm button starts hidden and appears only after some frames, so the test waits
        // for it as a player would.
        Game.StepUntil(() => chest.btnConfirm.activeSelf, "the confirm button", 300);

        // The offer is copied before confirming, so the check at the end does not depend on the
        // tiles still holding their cards.
        var offered = chest.items.Select(i => i.Unit!).ToList();
        chest.Invoke_Confirm(null);
        // The second press comes before the cards have arrived and must not start another finish.
        chest.Invoke_Confirm(null);
        Game.StepUntil(() => calls == 1, "the chest's finish", 120);
        Game.Step(30);

        Assert.Equal(1, calls);
        Assert.Same(rolled, Run.Events[0]);
        Assert.False(chest.gameObject.activeSelf);
        Assert.False(chest.goChest!.activeSelf);
        // Cards are matched by Id, so one that combined with an equal card on arrival still
        // counts.
        foreach (var card in offered) Assert.Contains(Run.AllUnits, u => u.Id == card.Id);
    }

    [Fact]
    public void With_three_bag_skill_cards_the_chest_offers_unit_cards_only()
    {
        Start();
        var skill = Vendrix.Data.Tables.RefSkillConfigList.Instance.refList.First().ID;
        // Opens the chest thirty times and gathers the kinds of card offered. The offer is random,
        // so a single round without a skill card would prove nothing.
        List<CardType> Offers()
        {
            var types = new List<CardType>();
            for (var round = 0; round < 30; round++)
            {
                Window.Excute((int)LevelEventType.UnitChest_Twice, null);
                types.AddRange(Chest.items.Select(i => i.Unit!.CardType));
                Chest.CloseOnFinish();
            }
            return types;
        }

        // Starting from zero skill cards puts the limit under control: two still allow skill
        // offers, and the third added below stops them.
        Run.UnitBag.RemoveAll(u => u.CardType == CardType.Skill);
        for (var i = 0; i < 2; i++) Run.UnitBag.Add(new FightUnit(skill, 1, 1, CardType.Skill));
        Assert.Contains(CardType.Skill, Offers());

        Run.UnitBag.Add(new FightUnit(skill, 1, 1, CardType.Skill));
        Assert.All(Offers(), t => Assert.Equal(CardType.Monster, t));
    }

    [Fact]
    public void A_missing_chest_effect_skips_its_look_only()
    {
        Start();
        var chest = Chest;
        // The path has to change before the event opens, because the effect is loaded then. With
        // none found, goChest stays null, but the two cards, the confirm button and the finish
        // still work.
        chest.chestPath = "Prefab/UI/NoSuchChest";
        var calls = 0;
        Window.Excute((int)LevelEventType.UnitChest_Refresh, () => calls++);

        Assert.Null(chest.goChest);
        Assert.Equal(2, chest.items.Count);
        Game.StepUntil(() => chest.btnConfirm!.activeSelf, "the confirm button", 300);
        chest.Invoke_Confirm(null);
        Game.StepUntil(() => calls == 1, "the chest's finish", 120);
    }

    /// <summary>
    /// Counts the handlers subscribed to one message name, giving 0 when the name is absent or its
    /// delegate is null.
    /// </summary>
    static int Handlers(string name)
        => MessengerInternal.eventTable.TryGetValue(name, out var d) && d != null ? d.GetInvocationList().Length : 0;

    [Fact]
    public void The_chest_steps_aside_for_a_detail_window_and_drops_its_subscriptions_when_destroyed()
    {
        Start();
        Window.Excute((int)LevelEventType.UnitChest_Once, null);
        var chest = Chest;
        var names = new[]
        {
            MessengerEvent.ON_OPEN_WNDCARDDETAIL, MessengerEvent.ON_CLOSE_WNDCARDDETAIL,
            MessengerEvent.ON_OPEN_WNDSKILLDETAIL, MessengerEvent.ON_CLOSE_WNDSKILLDETAIL,
        };
        // Counted while the chest is open. Other objects may listen to the same messages, so the
        // later check expects one handler fewer for each name, not zero.
        var before = names.Select(Handlers).ToArray();
        Assert.All(before, n => Assert.True(n >= 1));

        Messenger.Broadcast(MessengerEvent.ON_OPEN_WNDSKILLDETAIL);
        Assert.Equal(Ed_UnitChest.AsidePosition, chest.ChestRoot!.localPosition);
        Messenger.Broadcast(MessengerEvent.ON_CLOSE_WNDSKILLDETAIL);
        Assert.Equal(Vendrix.Engine.Mathematics.Vector3.zero, chest.ChestRoot.localPosition);

        // DestroyImmediate runs the clean-up within the call, so the handlers can be counted on
        // the next line without stepping a frame.
        EngineObject.DestroyImmediate(chest.gameObject);
        Assert.Equal(before.Select(n => n - 1), names.Select(Handlers));
        // A handler left on the destroyed chest would be reached by this message; the test passes
        // if the broadcast throws nothing.
        Messenger.Broadcast(MessengerEvent.ON_OPEN_WNDCARDDETAIL);
    }

    [Fact]
    public void The_choices_show_the_runs_events_and_an_enter_opens_its_panel_then_the_transition_closes_them()
    {
        Start();
        Ui.console!.EnableChoices(true);
        Assert.True(Window.IsOpen);
        Assert.Equal(3, Window.events.Count);
        for (var i = 0; i < 3; i++) Assert.Same(Run.Events[i], Window.events[i].Event);

        // Both places need the new event: the run's slot decides what a click opens, and SetData
        // makes the tile show it.
        Run.Events[1] = new FightData.GameEvent { Id = (int)LevelEventType.UnitChest_Once };
        Window.events[1].SetData(Run.Events[1]);
        Window.events[1].btnEnter!.GetComponent<Vendrix.UI.Clicks.ClickEventListener>()!.Click();

        Assert.Equal(1, Window.LastEvent);
        Assert.True(Chest.gameObject.activeSelf);
        // Once a choice is entered, the backgrounds of the choices stop taking taps, which keeps a
        // second one from being entered.
        Assert.All(Window.events, e => Assert.False(e.imgBackgroud!.raycastTarget));

        var after = 0;
        Ui.console.DissolveChoice(() => after++);
        // The window stays open behind the panel until the transition ends, and its action runs
        // once.
        Game.StepUntil(() => after == 1, "the transition", 120);
        Assert.False(Window.IsOpen);
    }
}
