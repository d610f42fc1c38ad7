/*
 * Follows a chest from its trigger to the saved result by three routes: a purchase on the shop
 * page, an event cell on the chapter map and a drop reward. The first two end in the shared
 * ChestOpenPanel, which PressThrough taps until it stops running; the drop uses its own result
 * window. The tests wait on the state of the panels and then compare currency, card pieces and
 * chest records with what was drawn. On the map they also check that the camera and the map ban
 * are given back, whether the chest opens or is refused.
 */
using Vendrix.Battle;
using Vendrix.Data.Cards;
using Vendrix.Data.Profile;
using Vendrix.Data.Settings;
using Vendrix.Data.Shop;
using Vendrix.Data.Tables;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;
using Vendrix.Home;
using Vendrix.Map;
using Vendrix.UI.Pager;

namespace Vendrix.Game.Tests.Flows;

/// <summary>Chests on the live game: bought on the shop page, met on the chapter map, given as a drop chest.</summary>
public class ChestFlowTests : GameTestBase
{
    // Presses at the screen's centre until the opening has faded (each reveal takes one to hurry and one to close).
    static void PressThrough(GameDriver game, ChestOpenPanel opening)
    {
        var centre = new Vector2(Engine.Platform.Screen.width * 0.5f, Engine.Platform.Screen.height * 0.5f);
        // The loop is capped at 60 taps, about 24 seconds of game time at 0.4 s each, so an
        // opening that hangs fails the assertion below instead of blocking the run.
        for (var i = 0; i < 60 && opening.IsRunning; i++)
        {
            game.Tap(centre);
            game.Engine.StepSeconds(0.4f);
        }
        Assert.False(opening.IsRunning, "the opening never ended");
    }

    [Fact]
    public void The_shop_tab_cell_0_its_pop_up_and_buy_pay_grant_record_and_reveal_every_drawn_reward()
    {
        using var game = GameDriver.Boot();
        game.WaitForScene("Main");
        game.Step(3);
        HomePage.CloseDeck();
        GameSettings.SystemLanguage = "English";
        // The balance is set by hand, so the price can be checked exactly as 100 minus the row's
        // cost.
        PlayerData.Instance.Diamond = 100;
        PlayerData.Instance.Save();
        game.Step(30);

        game.Tap(ScrollPanel.instance!.lstBtn[0].gameObject);
        game.StepUntil(() => ScrollPanel.instance!.listener!.CurIndex == 0, "the shop page", 120);
        game.Step(40);
        var shelf = WndAdShop.Instance.mono!.ChestPanel!;
        var row = shelf.items[0].data!;
        // The shelf stands under the daily deals: the list is dragged until its first cell shows.
        ShopPage.ScrollTo(game, shelf.items[0].Btn!.transform);
        game.Tap(shelf.items[0].Btn!);
        var pop = WndAdShop.Instance.ChestPopPanel!;
        game.StepUntil(() => pop.gameObject.activeInHierarchy, "the pop-up", 60);
        game.Tap(pop.Btn!);
        var opening = ChestOpenPanel.Live!;
        game.StepUntil(() => opening.IsRunning, "the opening", 60);
        // The drawn rewards are copied before the presses, so the expected values do not depend on
        // what the panel holds once it has closed.
        var drawn = opening.chestPopValue.ToList();
        PressThrough(game, opening);

        // One card can be drawn several times, so the amounts are summed per id: draws of 3 and 2
        // for the same card must give 5 pieces.
        var pieces = drawn.Where(v => v.RewardType == RewardType.Card).GroupBy(v => v.Id).ToDictionary(g => g.Key, g => g.Sum(v => v.AddNum));
        Vendrix.Data.Records.PrefDataResets.ResetAll();
        Assert.Equal((100 - row.CostDiamond, (long)row.RewardCoinNum), (PlayerData.Instance.Diamond, PlayerData.Instance.Gold));
        Assert.All(pieces, p => Assert.Equal(p.Value, CardData.Instance.Get(p.Key).Num));
        Assert.Equal(new[] { row.ChestId }, DailyShopData.Instance.ShopChestIds);
        Assert.False(opening.gameObject.activeSelf);
    }

    [Fact]
    public void A_map_chest_cell_is_walked_to_opened_with_the_map_camera_off_then_on_and_the_map_freed_and_the_event_gone()
    {
        using var game = GameDriver.Boot();
        var map = MapEncounterFlowTests.StartRun(game);
        var chest = MapEncounterFlowTests.PlaceTwoAway(map, MapElemEventType.MapElemEventChest, 901, out var at);
        // The camera is on before the click, which gives the later off and on checks a known
        // starting point.
        Assert.True(map.Camera!.enabled);

        chest.ExcuteByMouseDown();
        var opening = ChestOpenPanel.Live!;
        // The click only starts the walk; the chest opens after the hero has gone the two cells,
        // hence the long limit.
        game.StepUntil(() => opening.IsRunning, "the chest opening", 900);
        Assert.False(map.Camera.enabled);
        Assert.True(GameControl.Instance.BanMapOperating);
        PressThrough(game, opening);

        Assert.True(map.Camera.enabled);
        Assert.False(GameControl.Instance.BanMapOperating);
        Assert.Null(ChaptersMapData.Instance.GetMapData(MapRoleData.Instance.RoleChapter)!.GetGridData(at)!.Event);
        Assert.Equal(150L, PlayerData.Instance.Gold);
    }

    [Fact]
    public void A_map_chest_the_player_cannot_pay_opens_nothing_gives_the_camera_back_and_frees_the_map()
    {
        using var game = GameDriver.Boot();
        var map = MapEncounterFlowTests.StartRun(game);
        var row = RefShopChestConfigList.Instance.Get(901)!;
        // A price of 30 is more than the player holds, as the balance of 0 checked at the end
        // shows.
        row.CostDiamond = 30;
        var chest = MapEncounterFlowTests.PlaceTwoAway(map, MapElemEventType.MapElemEventChest, 901, out var at);

        chest.ExcuteByMouseDown();
        // Both conditions are needed: the hero can stand on the cell while the map is still
        // banned, and the map is not yet banned at the moment of the click.
        game.StepUntil(() => MapRoleData.Instance.RolePos == at && !GameControl.Instance.BanMapOperating, "the walk and the refusal", 900);
        game.Step(30);

        var opening = ChestOpenPanel.Live!;
        Assert.False(opening.IsRunning);
        Assert.False(opening.gameObject.activeSelf);
        Assert.True(map.Camera!.enabled);
        Assert.Equal((0L, 0), (PlayerData.Instance.Gold, PlayerData.Instance.Diamond));
        Assert.Empty(DailyShopData.Instance.ShopChestIds);
        // The event is used up even though nothing was paid or given.
        Assert.Null(ChaptersMapData.Instance.GetMapData(MapRoleData.Instance.RoleChapter)!.GetGridData(at)!.Event);
    }

    [Fact]
    public void Reward_22007_opens_the_chest_result_window_with_one_reward_granted_once_and_no_open_again()
    {
        using var game = GameDriver.Boot();
        game.WaitForScene("Main");
        game.Step(3);
        HomePage.CloseDeck();
        game.Step(10);
        // The drops of type 2: gold, diamonds, a key or a piece of equipment.
        static (long, int, int, int) Held() => (PlayerData.Instance.Gold, PlayerData.Instance.Diamond, PlayerData.Instance.ChestKey_2, Vendrix.Data.Bag.PlayerBag.Instance.Data.Count);
        var before = Held();

        CommonFunction.AddNewReward(RefRewardList.Instance.Get(22007), 1f, null, "flow");
        var window = WndChestReward.Instance;
        var view = window.mono!;
        Assert.True(window.IsShow);
        // Waits until the button is active and has grown to full scale, since it appears at the
        // end of the reveal.
        game.StepUntil(() => view.goButton!.activeInHierarchy && view.goButton.transform.localScale.x >= 1f, "the reveal", 600);
        Assert.False(view.btnOpen!.gameObject.activeInHierarchy);
        var after = Held();
        // The reward is already held while the window is open. Closing it must add nothing, which
        // the second comparison with this value checks.
        Assert.NotEqual(before, after);
        game.Tap(view.btnReturn!.gameObject);
        game.Step(10);

        Assert.False(window.IsShow);
        Assert.Equal(after, Held());
        Assert.NotNull(window.LastReward);
    }
}
