/*
 * Tests the event panel's logic through its methods, without clicking a view. Open loads the given
 * rows, starts an event and counts its completion in completed. The tests then choose, buy or
 * exchange and check gold, diamonds, bonuses and the ban on map input. The last test applies the
 * same checks to the bonus offer window, whose data and callback it sets directly.
 */
using Vendrix.Battle;
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Game.Tests.Battle.Bonuses;
using Vendrix.Map;

namespace Vendrix.Game.Tests.Map.Events;

public class MapEventPanelTests : BonusFixture
{
    int completed;

    /// <summary>
    /// Rows 3 and 4 are the attack gain and loss that an attack choice can lead to. Chapter 2 and
    /// row 5 scale gold by five, which the loss test relies on.
    /// </summary>
    public MapEventPanelTests()
    {
        MapEventPanel.CanShow = () => true;
        Table(Row(3, GameEventType.GameEventAddAttack, 10), Row(4, GameEventType.GameEventAddAttack, -10), Row(9, GameEventType.GameEventCrit, 10));
        MapRoleData.Instance.RoleChapter = 2;
        MapRoleData.Instance.RolePos = new Engine.Mathematics.Vector2Int(0, 5);
    }

    /// <summary>
    /// With a single row the event picked is certain; with no rows there is nothing to show and the
    /// callback runs at once.
    /// </summary>
    MapEventPanel Open(params MapEventData[] rows)
    {
        RefMapEventList.Instance.LoadByArray(rows.Cast<object>().ToArray());
        MapEventPanel.Instance.OnOpen(() => completed++);
        return MapEventPanel.Instance;
    }

    public static TheoryData<string, int> AttackChoices => new() { { "Atk|1", 3 }, { "Atk|-1", 4 } };

    [Theory, MemberData(nameof(AttackChoices))]
    public void An_attack_choice_adds_the_up_or_down_bonus_and_frees_the_map(string action, int bonus)
    {
        var panel = Open(new MapEventData { ID = 1, Type = 1, EventItem2 = action });
        Assert.True(Hub.BanMapOperating);
        // Choices are counted from zero, so index 0 is EventItem1, which this row leaves empty.
        Assert.Null(panel.ChoiceLabel(0));
        panel.Choose(1);
        Assert.Equal(new[] { bonus }, FightData.Instance.GameEventList);
        Assert.False(Hub.BanMapOperating);
        Assert.Equal(1, completed);
    }

    /// <summary>
    /// The loss of 50 scales to 250, more than the 100 held, so the balance ends at 0.
    /// </summary>
    [Fact]
    public void A_gold_loss_takes_its_scaled_amount_down_to_zero_without_going_below()
    {
        PlayerData.Instance.Gold = 100;
        var panel = Open(new MapEventData { ID = 1, Type = 1, EventItem1 = "Gold|-50" });
        Assert.Equal(-250, panel.Actions[0]!.Value[0]);
        panel.Choose(0);
        Assert.Equal(0, PlayerData.Instance.Gold);
    }

    /// <summary>
    /// These lie on either side of types 1 and 2, which the other tests use for choices and
    /// purchases.
    /// </summary>
    public static TheoryData<int> BadTypes => new() { 0, 3 };

    [Theory, MemberData(nameof(BadTypes))]
    public void A_bad_type_or_an_empty_table_frees_the_map_and_completes(int type)
    {
        Open(new MapEventData { ID = 1, Type = type, EventItem1 = "Atk|1" });
        Assert.False(Hub.BanMapOperating);
        Assert.Equal(1, completed);
        Open();
        Assert.Equal(2, completed);
    }

    [Fact]
    public void Short_gold_offers_the_exchange_whose_gold_is_kept_and_then_buys()
    {
        RefEquipList.Instance.LoadByArray(new object[] { new EquipData { Id = 901, TypeString = "Material", Quality = 1, Price = 10 } });
        PlayerData.Instance.Gold = 520;
        PlayerData.Instance.Diamond = 25;
        RefDataLinks.ToolRange = (min, _) => min;
        // Fifty pieces at 20 gold each: 1000 gold.
        var panel = Open(new MapEventData { ID = 1, Type = 2, EventItem1 = "Material|200|10" });
        Assert.Equal(1000, panel.Actions[0]!.ChoiceFormat[0]);

        // The purchase lacks 480 gold. The exchange supplies exactly that for 20 diamonds, after
        // which the same purchase succeeds and spends it all.
        Assert.False(panel.Buy(0));
        Assert.Equal(20, panel.ExchangeCost);
        Assert.True(panel.Exchange());
        Assert.Equal(1000, PlayerData.Instance.Gold);
        Assert.Equal(5, PlayerData.Instance.Diamond);
        Assert.True(panel.Buy(0));
        Assert.Equal(0, PlayerData.Instance.Gold);
        Assert.False(panel.Buy(0));
    }

    [Fact]
    public void A_declined_offer_adds_no_bonus_and_closes_once()
    {
        int closed = 0;
        WndGameEvent.Instance.data = RefGameEventConfigList.Instance.Get(9);
        WndGameEvent.Instance.closeCallback = () => closed++;
        WndGameEvent.Instance.OnCancel();
        // The second cancel finds the callback already used up, so it must be set again before
        // OnGet.
        WndGameEvent.Instance.OnCancel();
        Assert.Equal(1, closed);
        Assert.Empty(FightData.Instance.GameEventList);

        WndGameEvent.Instance.closeCallback = () => closed++;
        WndGameEvent.Instance.OnGet();
        Assert.Equal(2, closed);
        Assert.Equal(new[] { 9 }, FightData.Instance.GameEventList);
    }
}
