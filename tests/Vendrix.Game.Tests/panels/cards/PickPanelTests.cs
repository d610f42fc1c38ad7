/*
 * Drives the pick-one-of-three panel with a scripted draw, so that each test knows which cards
 * come up and can read what the panel asked for. The constructor replaces the panel's static Draw
 * and Army hooks: Draw logs its arguments in asked and takes the next id from script, and Army
 * hands out one shared overview panel. Panel queues the ids and initialises the prefab, after
 * which a test opens or refreshes it. Picked cards reach FightData only after time has passed, so
 * those tests tick before they look at the run.
 */
using Vendrix.Battle;
using Vendrix.Data.Cards;
using Vendrix.Engine.Core;
using Vendrix.Map;
using Vendrix.Panels;

namespace Vendrix.Game.Tests.Panels.Cards;

/// <summary>The pick of one of three with a scripted draw: what is drawn, the modes, the pick and take-all.</summary>
public sealed class PickPanelTests : CardFixture
{
    /// <summary>
    /// One entry per draw call, as "qualities type ignore" with single spaces. The qualities are
    /// joined by "|", so splitting on a space puts the card type at index 1, and the entry's end is
    /// the excluded id, -1 for none.
    /// </summary>
    readonly List<string> asked = new();
    /// <summary>
    /// Ids are used up in call order, across slots and retries alike. Once it is empty each draw
    /// returns an empty list, which is how a test forces the panel's fallbacks.
    /// </summary>
    readonly Queue<int> script = new();
    AllAliveCardPanel? army;

    public PickPanelTests()
    {
        LoadLanguage((40004, "Redraw"), (10002, "Pick one"), (40007, "Take all"), (40008, "Or pick one"), (2223, "Pick a card"));
        SelectCardPanel.Draw = (qualities, type, count, ignore) =>
        {
            asked.Add(qualities + " " + type + " " + ignore);
            if (script.Count == 0) return new List<FightUnit>();
            var id = script.Dequeue();
            // The card kind follows from the id, so a test gets a skill card just by queueing
            // 10001.
            return new List<FightUnit> { new(id, 1, CardData.Instance.Get(id).Lv, CardData.IsUnitCard(id) ? CardType.Monster : CardType.Skill) };
        };
        SelectCardPanel.Army = () =>
        {
            // The same overview is returned on later calls, so a test can look up a picked card in
            // the instance the panel used.
            if (army) return army;
            army = Place("Prefab/UI/AllAliveCardPanel2").GetComponent<AllAliveCardPanel>()!;
            army.Init(0.8f, 100f);
            return army;
        };
    }

    SelectCardPanel Panel(params int[] draws)
    {
        foreach (var id in draws) script.Enqueue(id);
        var panel = Place("Prefab/UI/SelectCardPanel").GetComponent<SelectCardPanel>()!;
        panel.Init();
        return panel;
    }

    [Fact]
    public void The_first_offer_takes_all_and_draws_unit_cards_only()
    {
        var panel = Panel(1, 2, 1);
        panel.OnOpen(null);
        Assert.Equal(SelectCardPanel.SelectCardAdType.AllGet, panel.curAdType);
        Assert.Equal("Take all", panel.txtBtn!.text);
        Assert.Equal("Or pick one", panel.txtNotify!.text);
        Assert.All(asked, a => Assert.StartsWith("2|3|4|5 Monster", a));
        Assert.Equal(new[] { 1, 2, 1 }, panel.units.Select(u => u.Id));
    }

    /// <summary>
    /// The limit lies between two and three bag skill cards: with one team unit, 2 still gives None
    /// and 3 gives Monster. The last two rows show that a unit in the bag counts as well: with no
    /// team unit, None is asked for if the bag holds one and Monster if it does not.
    /// </summary>
    public static TheoryData<int, int, bool, string> Types => new()
    {
        // team units, bag skill cards, bag unit card, card type drawn
        { 1, 0, false, "None" },
        { 1, 2, false, "None" },
        { 1, 3, false, "Monster" },
        { 0, 0, false, "Monster" },
        { 0, 1, true, "None" },
    };

    [Theory, MemberData(nameof(Types))]
    public void Later_offers_draw_any_card_unless_the_bag_has_three_skills_or_the_run_no_unit(int team, int skills, bool bagUnit, string type)
    {
        MapRoleData.Instance.FirstRandomCard = false;
        // The bases 100, 200 and 300 keep the uids of the three groups apart.
        for (var i = 0; i < team; i++) FightData.Instance.Units.Add(Card(1, uid: 100 + i));
        for (var i = 0; i < skills; i++) FightData.Instance.UnitBag.Add(Card(10001, uid: 200 + i));
        if (bagUnit) FightData.Instance.UnitBag.Add(Card(2, uid: 300));
        var panel = Panel(1, 2, 10001);
        panel.OnOpen(null);
        Assert.Equal(SelectCardPanel.SelectCardAdType.Refresh, panel.curAdType);
        Assert.Equal("Redraw", panel.txtBtn!.text);
        Assert.All(asked, a => Assert.Equal(type, a.Split(' ')[1]));
    }

    [Fact]
    public void An_advanced_redraw_asks_exactly_one_slot_for_high_qualities()
    {
        MapRoleData.Instance.FirstRandomCard = false;
        FightData.Instance.Units.Add(Card(1, uid: 1));
        var panel = Panel();
        for (var round = 0; round < 20; round++)
        {
            // The log is cleared and exactly three ids are queued per round, so no slot comes up
            // empty and retries. Three entries therefore mean one ask per slot, and the test
            // accepts the high-quality ask in whichever slot it falls.
            asked.Clear();
            foreach (var id in new[] { 1, 2, 10001 }) script.Enqueue(id);
            panel.RefreshUnitData(3, SelectCardPanel.CardRefreshType.Advanced);
            Assert.Single(asked, a => a.StartsWith("4|5 "));
            Assert.Equal(3, asked.Count);
        }
    }

    [Fact]
    public void When_the_first_two_slots_match_the_third_excludes_that_card()
    {
        // Slots one and two both draw unit 2. The second ask still excludes nothing (-1), and the
        // third excludes 2.
        var panel = Panel(2, 2, 1);
        panel.OnOpen(null);
        Assert.EndsWith(" -1", asked[1]);
        Assert.EndsWith(" 2", asked[2]);
    }

    [Fact]
    public void An_empty_draw_widens_the_qualities_then_the_type_and_else_keeps_the_slot()
    {
        MapRoleData.Instance.FirstRandomCard = false;
        // Three skill cards and no unit make the panel ask for Monster first, which leaves the
        // later widening to None visible in the log.
        FightData.Instance.UnitBag.Add(Card(10001, uid: 1));
        FightData.Instance.UnitBag.Add(Card(10001, uid: 2));
        FightData.Instance.UnitBag.Add(Card(10001, uid: 3));
        // The first refresh uses up the three ids, so the second finds the script empty. Its first
        // slot then asks for 4|5 Monster, 2|3|4|5 Monster and 2|3|4|5 None before giving up, and
        // the slots still show 1, 2, 1.
        var panel = Panel(1, 2, 1);
        panel.RefreshUnitData(3, SelectCardPanel.CardRefreshType.Normal);
        asked.Clear();
        panel.RefreshUnitData(3, SelectCardPanel.CardRefreshType.Super);
        Assert.Equal(new[] { "4|5 Monster -1", "2|3|4|5 Monster -1", "2|3|4|5 None -1" }, asked.Take(3));
        Assert.Equal(new[] { 1, 2, 1 }, panel.units.Select(u => u.Id));
    }

    [Fact]
    public void A_pick_completes_at_once_and_the_card_joins_the_run_after_the_overview_opened()
    {
        var panel = Panel(1, 2, 10001);
        var completed = 0;
        panel.OnOpen(() => completed++);
        Engine.Step();
        // Items is keyed by slot from 0, so this is the second card, unit 2.
        var picked = panel.Items[1];
        panel.ItemOnClick(picked);
        // The callback and the hiding happen within the click itself, while the run is still
        // empty. A caller told that the pick is complete cannot yet count on finding the card in
        // FightData.
        Assert.Equal(1, completed);
        Assert.False(panel.gameObject.activeSelf);
        Assert.Empty(FightData.Instance.AllUnits);
        Tick(450);
        Assert.Equal(new[] { 2 }, FightData.Instance.AllUnits.Select(u => u.Id));
        Assert.False(MapRoleData.Instance.FirstRandomCard);
        Assert.NotNull(army!.FindItemByUId(picked.Unit!.uid));
    }

    [Fact]
    public void Take_all_adds_the_three_cards_in_slot_order()
    {
        var panel = Panel(2, 1, 2);
        panel.OnOpen(null);
        Engine.Step();
        panel.Invoke_Btn(null);
        Assert.False(MapRoleData.Instance.FirstRandomCard);
        Assert.Empty(FightData.Instance.AllUnits);
        Tick(450);
        // The two equal cards combined into one of star 2.
        Assert.Equal(new[] { (1, 1), (2, 2) }, FightData.Instance.AllUnits.Select(u => (u.Id, u.Star)).OrderBy(u => u.Id));
    }
}
