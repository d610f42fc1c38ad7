/*
 * Plays random events and the barracks pick by clicking through the home page's panels. The
 * constructor installs the page and fills the tables, and Open starts an event from a single row
 * and returns its view. A choice event passes from Event1 to its result panel, where confirming
 * applies the effect. A purchase event stays in Event2, moving between its confirm and exchange
 * boxes until the player closes it. The tests follow completed and the map ban to see when the
 * event really ends.
 */
using Vendrix.Battle;
using Vendrix.Data.Links;
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Game.Tests.Panels.Cards;
using Vendrix.Home;
using Vendrix.Map;
using Vendrix.Panels;

namespace Vendrix.Game.Tests.Map.Events;

/// <summary>
/// The random event panel and the barracks pick as the player meets them: on the home page view, from their
/// templates, driven by clicks.
/// </summary>
public sealed class MapEventPanelViewTests : CardFixture
{
    const int Material = 901;
    const int Armour = 31004;
    int completed;

    public MapEventPanelViewTests()
    {
        HomePageView.Install(Root);
        Load(RefEquipList.Instance, $$"""
            [{"Id":{{Material}},"TypeString":"Material","Quality":1,"Price":10,"IconName":"ore","Name_enUS":"Ore"},
             {"Id":{{Armour}},"TypeString":"Armor","Quality":3,"Price":80,"IconName":"plate","Name_enUS":"Plate"}]
            """);
        RefGameEventConfigList.Instance.LoadByArray(new object[]
        {
            new GameEventConfigData { ID = 3, Group = 3, GameEventType = (int)GameEventType.GameEventAddAttack, Value1 = 10, IconPath = "Event_Atlas|up" },
            new GameEventConfigData { ID = 42, Group = 42, GameEventType = (int)GameEventType.GameEventCrit, Value1 = 10, IconPath = "Event_Atlas|blade" },
        });
        // Links the weapon case together: fetter 5 has quality 4, grants event 42 and takes its
        // name, "Crit", from text 7005.
        Load(RefFettersConfigList.Instance, """[{"ID":5,"Quality":4,"GameEventId":42,"NameKey":7005}]""");
        LoadLanguage((7005, "Crit"), (2127, "You obtained"), (2118, "Claim reward"), (1201, "OK"), (2166, "Exchange gold"), (2167, "Exchange?"));
        // Draws return their lower bound, which fixes the ore stack at 50 pieces.
        RefDataLinks.ToolRange = (min, _) => min;
        MapRoleData.Instance.RoleChapter = 2;
        // The panel reads chapter and position to scale its amounts, so they are set before any
        // event opens.
        MapRoleData.Instance.RolePos = new Vector2Int(0, 5);
    }

    MapEventPanelMono Open(MapEventData row)
    {
        RefMapEventList.Instance.LoadByArray(new object[] { row });
        MapEventPanel.Instance.OnOpen(() => completed++);
        // One frame passes before the view is returned to the test.
        Engine.Step();
        return MapEventPanel.Instance.View!;
    }

    /// <summary>
    /// Looks at the whole parent chain, so a button inside a hidden panel counts as hidden, and so
    /// does a missing object.
    /// </summary>
    static bool Shown(GameObject? go) => go != null && go.activeInHierarchy;

    public static TheoryData<string, int, int, string, string> Choices => new()
    {
        // the second choice, the bonus it adds, the bonus shown as the item (0: none), try text, button text;
        // the weapon names fetter 5 (quality 4), whose bonus is 42
        { "Atk|1", 3, 0, "", "OK" },
        { "Weapon|1|5", 42, 42, "You obtained", "Claim reward" },
    };

    [Theory, MemberData(nameof(Choices))]
    public void A_choice_opens_its_result_and_confirming_it_applies_it_once_and_ends_the_event(
        string action, int bonus, int item, string tryText, string button)
    {
        var view = Open(new MapEventData { ID = 1, Type = 1, EventItem2 = action, Choice2 = "Take it", Choice2Desc = "Taken" });
        var choices = (Event1)view.curEventPanel!;
        // The row fills the second choice alone, so the first and third buttons stay hidden, and
        // there is no way to close without choosing.
        Assert.False(Shown(choices.Btn1));
        Assert.True(Shown(choices.Btn2));
        Assert.False(Shown(choices.Btn3));
        Assert.False(Shown(choices.BtnClose));
        Assert.Equal("Take it", choices.Btn2Txt!.text);

        Click(choices.Btn2!.transform);
        var result = choices.ResultPanel!;
        Assert.False(Shown(choices.gameObject));
        Assert.True(Shown(result.gameObject));
        Assert.Equal("Taken", result.DescTxt!.text);
        Assert.Equal(item != 0, Shown(result.ItemObj));
        if (item != 0) Assert.Equal(("Quality_Purple", "Crit"), (result.QualityBg!.sprite!.name, result.ItemNameTxt!.text));
        Assert.Equal(button, result.BtnTxt!.text);
        if (item != 0) Assert.Equal(tryText, result.TryTxt!.text);
        Assert.False(Shown(result.Btn2));
        // Choosing opens the result but does not end the event; the map stays blocked until the
        // result is confirmed.
        Assert.True(GameControl.Instance.BanMapOperating);

        Click(result.Btn!.transform);
        // The repeated click must not grant the bonus or complete the event again.
        Click(result.Btn.transform);
        Assert.Equal(new[] { bonus }, FightData.Instance.GameEventList);
        Assert.Equal(1, completed);
        Assert.False(GameControl.Instance.BanMapOperating);
        Assert.False(view.gameObject.activeSelf);
    }

    [Fact]
    public void Short_gold_turns_the_purchase_into_an_exchange_and_the_goods_sell_once_the_gold_is_in()
    {
        PlayerData.Instance.Gold = 520;
        PlayerData.Instance.Diamond = 25;
        PlayerData.Instance.Save();
        var view = Open(new MapEventData { ID = 1, Type = 2, EventItem1 = "Material|200|10", EventItem3 = "Equip|100" });
        var shop = (Event2)view.curEventPanel!;
        // EventItem2 is empty, so the middle offer is hidden while the third keeps its place.
        Assert.Equal(new[] { true, false, true }, new[] { shop.Btn1!, shop.Btn2!, shop.Btn3! }.Select(c => Shown(c.gameObject)));
        // Fifty pieces of ore for 1000 gold; the plate for 80 diamonds, more than the player holds.
        Assert.Equal(("x50", "1000", "Icon_Gold"), (shop.Btn1!.txtNum!.text, shop.Btn1.txtCost!.text, shop.Btn1.imgCost!.sprite!.name));
        Assert.Equal(("", "80", "Icon_Diamond"), (shop.Btn3!.txtNum!.text, shop.Btn3.txtCost!.text, shop.Btn3.imgCost!.sprite!.name));
        // The price of 80 diamonds is red because the player holds 25.
        Assert.Equal(CommonFunction.colorRed, shop.Btn3.txtCost.color);
        Assert.Equal("Type_Armor", shop.Btn3.imgType!.sprite!.name);

        Click(shop.Btn1.goBtn!.transform);
        Assert.True(Shown(shop.goConfirm));
        // With 520 gold against a price of 1000, confirming opens the exchange box and leaves the
        // gold untouched.
        Click(shop.itemConfirm!.goBtn!.transform);
        Assert.True(Shown(shop.goExchange));
        Assert.Equal("20", shop.txtCostExchange!.text);
        Assert.Equal(Color.white, shop.txtCostExchange.color);
        Assert.Equal(520, PlayerData.Instance.Gold);

        Click(shop.goBtnExchange!.transform);
        Assert.False(Shown(shop.goExchange));
        // The exchange adds the missing 480 gold for 20 diamonds. The confirm box stays open
        // behind it, and its price turns white.
        Assert.Equal((1000, 5), (PlayerData.Instance.Gold, PlayerData.Instance.Diamond));
        Assert.Equal(Color.white, shop.itemConfirm.txtCost!.color);

        Click(shop.itemConfirm.goBtn.transform);
        Assert.False(Shown(shop.goConfirm));
        Assert.Equal(0, PlayerData.Instance.Gold);
        Assert.True(Shown(shop.Btn1.goMask));
        Assert.False(Shown(shop.Btn1.goBtn));
        // Selling an offer masks it but keeps the event open for the others; closing the shop
        // completes it.
        Assert.Equal(0, completed);

        Click(shop.BtnClose!.transform);
        Assert.Equal(1, completed);
        Assert.False(GameControl.Instance.BanMapOperating);
    }

    [Fact]
    public void The_barracks_opens_the_home_pick_and_its_close_runs_the_action_once()
    {
        var closed = 0;
        // The callback waits for the pick to close, so the barracks event lasts as long as the
        // player is choosing.
        MapEventLinks.OpenSelectCard(() => closed++);
        var pick = WndNewMainMono.Panels!.SelectCardPanel!;
        Assert.True(pick.gameObject.activeSelf);
        Assert.Equal(0, closed);
        pick.OnClose();
        Assert.Equal(1, closed);
    }

    [Fact]
    public void Without_a_home_page_the_barracks_pick_closes_at_once()
    {
        WndNewMain.Instance.mono!.gameObject.SetActive(false);
        // Destroyed immediately, so the page is already gone when the pick is requested in the
        // same frame.
        EngineObject.DestroyImmediate(WndNewMain.Instance.mono.gameObject);
        var closed = 0;
        MapEventLinks.OpenSelectCard(() => closed++);
        // No frame is stepped: without a page to show the pick, the callback runs within the call,
        // and the event cannot be left waiting.
        Assert.Equal(1, closed);
    }
}
