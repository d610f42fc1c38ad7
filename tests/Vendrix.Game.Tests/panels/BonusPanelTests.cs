/*
 * Tests the strip that lists the run's bonuses and the shop that buys and sells them, both built
 * from their templates. The constructor loads a small language, bonus and fetter table and 1000
 * gold; Strip and Shop place a panel and run its Init before use. Bonuses live in
 * GameEventManager, their ids also in the run's GameEventList, and the tests check that both
 * change together. Map input and the hero's walk are watched through GameControl and replaceable
 * hooks.
 */
using Vendrix.Battle;
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Map;
using Vendrix.Panels;
using Vendrix.Game.Tests.UI;

namespace Vendrix.Game.Tests.Panels;

/// <summary>The bonus strips and the bonus shop from their templates, over a small bonus and fetter table.</summary>
public sealed class BonusPanelTests : UiFixture
{
    static GameEventManager Bonuses => GameEventManager.Instance;

    public BonusPanelTests()
    {
        Log.ToConsole = false;
        // Some tests search the captured lines, so earlier ones must not be there to match.
        Log.ClearCapture();
        LoadLanguage((1010, "Not enough"), (1009, "Bought"), (2000012, "Buy"), (2000013, "Bought {0}/{1}"), (2000014, "You get"),
            (2000016, "Sold {0}/{1}"), (2000017, "Sell"), (40010, "all units"), (141001, "gold {0}"), (141002, "heal {0}"),
            (141003, "crit {0}"), (141004, "reach {0}"));
        RefGameEventConfigList.Instance.LoadByArray(new object[]
        {
            Row(1, GameEventType.GameEventAddGold, 20), Row(2, GameEventType.GameEventAddHealth, 10),
            Row(3, GameEventType.GameEventCrit, 15), Row(4, GameEventType.GameEventAddAttackDistance, 2),
        });
        // Two gaps serve the tests: fetter 4 names bonus 99, which the table above lacks, and no
        // fetter names bonus 4, so it has no price.
        RefFettersConfigList.Instance.LoadByArray(new object[]
        {
            new FettersConfigData { ID = 1, Quality = 2, GameEventId = 1, Cost = 150 },
            new FettersConfigData { ID = 2, Quality = 2, GameEventId = 2, Cost = 75 },
            new FettersConfigData { ID = 3, Quality = 3, GameEventId = 3, Cost = 250 },
            new FettersConfigData { ID = 4, Quality = 2, GameEventId = 99, Cost = 10 },
        });
        PlayerData.Instance.Gold = 1000;
    }

    /// <summary>
    /// The description is the text at 141000 + id with Value1 put into it: row 3 reads "crit {0}"
    /// and shows "crit 15".
    /// </summary>
    static GameEventConfigData Row(int id, GameEventType kind, int value)
        => new() { ID = id, Group = id, GameEventType = (int)kind, Value1 = value, DescKey = 141000 + id, IconPath = "Event_Atlas|Bonus_Gold" };

    BottomExtPanel Strip(string template, string item)
    {
        var strip = Place(template).GetComponent<BottomExtPanel>()!;
        strip.Init(item);
        return strip;
    }

    /// <summary>
    /// With quality 2 a buy shop lists only fetters of that quality; sell switches to the run's own
    /// bonuses, and count is the number of deals allowed. close runs when the shop closes.
    /// </summary>
    BuyFetterPanel Shop(int quality, bool sell, int count, Action? close = null)
    {
        var shop = Place(BuyFetterPanel.Template).GetComponent<BuyFetterPanel>()!;
        shop.Init();
        shop.OnOpen(quality, close, sell, count);
        Engine.Step();
        return shop;
    }

    /// <summary>
    /// A button without a UIEffect, or with a factor other than exactly 1, counts as not greyed.
    /// </summary>
    static bool Greyed(Button? button)
    {
        var effect = button!.GetComponent<UIEffect>();
        return effect != null && effect.effectFactor == 1f;
    }

    [Theory]
    [InlineData(BottomExtPanel.FightTemplate, BottomExtPanel.FightItem, true)]
    [InlineData(BottomExtPanel.HomeTemplate, BottomExtPanel.HomeItem, false)]
    public void A_strip_lists_the_run_bonuses_in_gain_order_and_only_the_fight_strip_has_a_cemetery_button(string template, string item, bool cemetery)
    {
        var strip = Strip(template, item);
        strip.RefreshItems();
        Assert.Empty(strip.items);

        // Bonus 3 is gained twice and must be listed twice. The second refresh shows that
        // refreshing replaces the items: the content still has three children, not six.
        foreach (var id in new[] { 3, 1, 3 }) Bonuses.AddItem(id);
        strip.RefreshItems();
        strip.RefreshItems();

        Assert.Equal(new[] { "crit 15", "gold 20", "crit 15" }, strip.items.Select(i => i.Desc));
        Assert.Equal(Bonuses.Items, strip.items.Select(i => i.Bonus));
        Assert.All(strip.items, i => Assert.Same(strip.Content, i.transform.parent));
        Assert.Equal(3, strip.Content!.childCount);
        Assert.Equal(cemetery, strip.BtnCemetery != null);
    }

    // the item's local x in the strip, the tip's local x after showing
    [Theory]
    [InlineData(-480f, -350f)]
    [InlineData(120f, 120f)]
    [InlineData(500f, 350f)]
    public void The_tip_stands_60_above_its_item_inside_350_either_side(float itemX, float tipX)
    {
        var strip = Strip(BottomExtPanel.FightTemplate, BottomExtPanel.FightItem);
        Bonuses.AddItem(1);
        strip.RefreshItems();
        var item = strip.items[0];
        // Moved directly under the strip so that the item's local position is in the same space as
        // the tip's: x is held within ±350, and y goes from 10 to 70.
        item.transform.SetParent(strip.transform, false);
        item.transform.localPosition = new Vector3(itemX, 10f, 0f);

        strip.ShowTip(item);

        Assert.True(strip.Tips!.activeSelf);
        Assert.Equal("gold 20", strip.TxtTip!.text);
        Assert.Equal(tipX, strip.Tips.transform.localPosition.x, 3);
        Assert.Equal(70f, strip.Tips.transform.localPosition.y, 3);
    }

    [Fact]
    public void A_tap_on_an_item_shows_its_tip_and_the_next_press_hides_it_and_bans_the_map_again()
    {
        var strip = Strip(BottomExtPanel.FightTemplate, BottomExtPanel.FightItem);
        Bonuses.AddItem(2);
        strip.RefreshItems();
        Engine.Step();

        Click(strip.items[0].transform);
        Assert.True(strip.Tips!.activeSelf);
        Assert.Equal("heal 10", strip.TxtTip!.text);

        // Cleared by hand, so the ban seen after the press can only have been set again by hiding
        // the tip.
        GameControl.Instance.BanMapOperating = false;
        Input.MoveMouse(5f, 5f).ClickButton();
        Engine.Step(2);
        Assert.False(strip.Tips.activeSelf);
        Assert.True(GameControl.Instance.BanMapOperating);
    }

    [Fact]
    public void The_cemetery_button_hides_while_the_cemetery_is_open()
    {
        var strip = Strip(BottomExtPanel.FightTemplate, BottomExtPanel.FightItem);
        strip.OnOpen();
        Messenger.Broadcast(MessengerEvent.ON_OPEN_WNDCEMETERY);
        Assert.False(strip.BtnCemetery!.activeSelf);
        Messenger.Broadcast(MessengerEvent.ON_CLOSE_WNDCEMETERY);
        Assert.True(strip.BtnCemetery.activeSelf);
        strip.OnClose();
        // The strip has unsubscribed by now, so the broadcast must be allowed to find no listener;
        // the button staying visible proves the strip no longer hears it.
        Messenger.Broadcast(MessengerEvent.ON_OPEN_WNDCEMETERY, MessengerMode.DONT_REQUIRE_LISTENER);
        Assert.True(strip.BtnCemetery.activeSelf);
    }

    /// <summary>
    /// The first click has no FightSceneUI to open over and logs nothing. Adding the component
    /// makes it FightSceneUI.Ins, and the same button then opens the cemetery in browse mode.
    /// </summary>
    [Fact]
    public void The_cemetery_button_opens_the_cemetery_only_over_a_fight_scene()
    {
        var strip = Strip(BottomExtPanel.FightTemplate, BottomExtPanel.FightItem);
        var button = strip.BtnCemetery!.GetComponent<Button>()!;
        button.onClick.Invoke();
        Assert.DoesNotContain(Log.Captured, l => l.Text.Contains(BottomExtPanel.CemeteryWindow));

        var ui = new GameObject("FightSceneUI", typeof(RectTransform), typeof(Canvas)).AddComponent<FightSceneUI>();
        ui.canvas = ui.GetComponent<Canvas>();
        Assert.Same(ui, FightSceneUI.Ins);
        button.onClick.Invoke();
        Assert.Contains(Log.Captured, l => l.Text.Contains(BottomExtPanel.CemeteryWindow + " opens to browse"));
    }

    // whether a hero stands on the map, whether its walk was paused, the calls the panel made, paused after closing
    [Theory]
    [InlineData(false, false, "", false)]
    [InlineData(true, false, "pause continue", false)]
    [InlineData(true, true, "pause pause", true)]
    public void Panels_over_the_map_ban_its_input_and_give_the_heros_walk_back_as_it_was(bool hero, bool paused, string calls, bool pausedAfter)
    {
        var made = new List<string>();
        var heroPaused = paused;
        // The hooks stand in for the hero and record the calls. A hero walking before is paused on
        // open and continued on close; one already paused is paused again on close, so it stays
        // still. Without a hero nothing is called.
        MapHeroHook.Exists = () => hero;
        MapHeroHook.IsPaused = () => heroPaused;
        MapHeroHook.PauseGoTo = () => { made.Add("pause"); heroPaused = true; };
        MapHeroHook.ContinueGoTo = () => { made.Add("continue"); heroPaused = false; };

        var strip = Strip(BottomExtPanel.HomeTemplate, BottomExtPanel.HomeItem);
        strip.OnOpen();
        Assert.True(strip.gameObject.activeSelf);
        Assert.True(GameControl.Instance.BanMapOperating);
        strip.OnClose();

        Assert.False(strip.gameObject.activeSelf);
        Assert.False(GameControl.Instance.BanMapOperating);
        Assert.Equal(calls, string.Join(" ", made));
        Assert.Equal(pausedAfter, heroPaused);

        // Closing the strip left the hero paused or walking as at the start, so the shop must make
        // the same calls.
        made.Clear();
        var shop = Shop(0, false, 3);
        shop.Invoke_Close(null);
        Assert.Equal(calls, string.Join(" ", made));
    }

    /// <summary>
    /// The limit counts deals, not items: two items are on offer, so the third purchase takes the
    /// first one again.
    /// </summary>
    [Fact]
    public void A_buy_shop_with_count_3_greys_everything_after_the_third_purchase_and_gains_each_bonus()
    {
        var closed = 0;
        var shop = Shop(2, false, 3, () => closed++);
        Assert.Equal("Buy", shop.TxtTitle!.text);
        Assert.Equal("Bought 0/3", shop.TxtCanBuyCount!.text);
        // Quality 2 rows in table order; the row naming no bonus is left out with a line.
        Assert.Equal(new[] { 150, 75 }, shop.items.Select(i => i.BuyCost));
        Assert.Contains(Log.Captured, l => l.Text.Contains("fetter 4 names run bonus 99"));
        Assert.All(shop.items, i => Assert.False(i.BtnSell!.gameObject.activeSelf));
        Assert.Equal("150", shop.items[0].TxtCost!.text);

        shop.Invoke_ItemOperate(shop.items[0]);
        Assert.True(shop.items[0].operated);
        Assert.False(shop.items[1].operated);
        Assert.True(Greyed(shop.items[0].BtnBuy));
        Assert.Equal("Bought", shop.items[0].TxtCost!.text);
        // A done item takes no second purchase.
        shop.items[0].BtnBuy!.onClick.Invoke();
        Assert.Equal(850, PlayerData.Instance.Gold);

        // A refresh clears the done marks but keeps the count, so the first item can be bought
        // again while the shop goes on from 1/3 to 2/3.
        shop.RefreshItems();
        shop.Invoke_ItemOperate(shop.items[1]);
        Assert.Equal("Bought 2/3", shop.TxtCanBuyCount.text);
        Assert.False(shop.items[0].operated);

        shop.Invoke_ItemOperate(shop.items[0]);
        Assert.Equal("Bought 3/3", shop.TxtCanBuyCount.text);
        // The third purchase reaches the limit, which also marks the second item although it was
        // not the one bought.
        Assert.All(shop.items, i => Assert.True(i.operated && Greyed(i.BtnBuy) && i.TxtCost!.text == "Bought"));
        // 150 + 75 + 150 = 375 is spent, leaving 625.
        Assert.Equal(1000 - 150 - 75 - 150, PlayerData.Instance.Gold);
        // The run's id list and the live bonuses must agree in order and keep the duplicate.
        Assert.Equal(new[] { 1, 2, 1 }, FightData.Instance.GameEventList);
        Assert.Equal(new[] { 1, 2, 1 }, Bonuses.Items.Select(b => b.Data.ID));
        // Bought bonuses wait for the next placement.
        Assert.All(Bonuses.Items, b => Assert.False(b.AddedListener));

        shop.Invoke_Close(null);
        Assert.Equal(1, closed);
    }

    /// <summary>
    /// The first item costs more than the 100 gold held. The refusal must come before anything is
    /// written, so gold, count, marks and both bonus lists stay as they were.
    /// </summary>
    [Fact]
    public void A_purchase_refused_for_lack_of_gold_changes_nothing()
    {
        PlayerData.Instance.Gold = 100;
        var shop = Shop(0, false, 3);

        shop.Invoke_ItemOperate(shop.items[0]);

        Assert.Equal(100, PlayerData.Instance.Gold);
        Assert.Equal("Bought 0/3", shop.TxtCanBuyCount!.text);
        Assert.All(shop.items, i => Assert.False(i.operated || Greyed(i.BtnBuy)));
        Assert.Empty(Bonuses.Items);
        Assert.Empty(FightData.Instance.GameEventList);
        Assert.Equal(0, shop.curBuyCount);
    }

    [Fact]
    public void A_sell_shop_with_count_1_pays_half_the_price_rounded_down_ends_that_bonus_and_greys_everything()
    {
        foreach (var id in new[] { 4, 2, 1, 2 }) Bonuses.AddItem(id);
        // Puts the bonuses to work before the sale; otherwise the AddedListener check below could
        // pass without the sale having ended anything.
        Bonuses.OnStageToEnterBattle();
        var strip = Strip(BottomExtPanel.FightTemplate, BottomExtPanel.FightItem);
        strip.RefreshItems();
        var shop = Shop(0, true, 1);

        // Bonus 4 has no fetter row and is not offered.
        Assert.Equal("Sell", shop.TxtTitle!.text);
        // Half of 75 is 37.5 and pays 37, half of 150 pays 75. The gains 4, 2, 1, 2 without the
        // unpriced 4 give the order 2, 1, 2.
        Assert.Equal(new[] { 37, 75, 37 }, shop.items.Select(i => i.SellGet));
        Assert.Equal("+37", shop.items[2].TxtGet!.text);
        Assert.Equal("You get", shop.items[2].TxtGetT!.text);
        Assert.All(shop.items, i => Assert.False(i.BtnBuy!.gameObject.activeSelf));
        // Kept before the sale to check this very object afterwards, since another bonus with the
        // same id remains.
        var sold = shop.items[2].Bonus!;

        shop.Invoke_ItemOperate(shop.items[2]);

        Assert.Equal(1037, PlayerData.Instance.Gold);
        Assert.Equal("Sold 1/1", shop.TxtCanBuyCount!.text);
        Assert.All(shop.items, i => Assert.True(i.operated && Greyed(i.BtnSell)));
        Assert.False(sold.AddedListener);
        Assert.DoesNotContain(sold, Bonuses.Items);
        // The second copy of bonus 2 was sold, so the list is 4, 2, 1; removing the first match by
        // id would have left 4, 1, 2. The first shop item still points at the surviving copy.
        Assert.Equal(new[] { 4, 2, 1 }, FightData.Instance.GameEventList);
        Assert.Same(Bonuses.Items[1], shop.items[0].Bonus);
        // The test does not refresh the strip again, so the sale itself must have brought it from
        // four items to three.
        Assert.Equal(3, strip.items.Count);
        // Drops the run held in memory, so the same list afterwards shows that the sale was saved.
        FightData.ResetForTests();
        Assert.Equal(new[] { 4, 2, 1 }, FightData.Instance.GameEventList);
    }
}
