using System.Globalization;
using Vendrix.DevTools.Road;
using Vendrix.Engine.Mathematics;
using Vendrix.Home;

namespace Vendrix.DevTools.Shop.Steps;

/// <summary>
/// Buys chest cell I of the shop's shelf: the shop tab, the cell, the pop-up's buy button, then a press on every
/// reveal until the opening has faded. The opening is written at the buy (paid, recorded, granted and counted in
/// one write); the step is reached once the fade has ended.
/// </summary>
[ShopStep("chest-buy", Takes = "I")]
public sealed class ChestBuyStep : ShopStep
{
    bool opened;

    int Cell => int.Parse(Argument!, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public override string? CheckArgument() =>
        Argument != null && int.TryParse(Argument, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) && i >= 0
            ? null : "takes the index of a shelf cell after ':', as chest-buy:0";

    public override bool Tick(RoadHand hand)
    {
        var opening = ChestOpenPanel.Live;
        if (opened)
        {
            if (!opening || !opening!.IsRunning) return true;
            var reveal = opening.ChestRewardPanel;
            if (RoadTargets.Shown(reveal))
            {
                hand.Tap(new Vector2(Engine.Platform.Screen.width * 0.5f, Engine.Platform.Screen.height * 0.5f), 6);
                Progress();
            }
            else hand.Waiting = "the opening's next reveal or its fade";
            return false;
        }
        if (opening && opening!.IsRunning)
        {
            opened = true;
            Progress();
            return false;
        }
        if (!ShopPageWay.Open(hand)) return false;
        var pop = WndAdShop.Instance.ChestPopPanel;
        if (RoadTargets.Shown(pop))
        {
            var price = ChestOpening.PriceOf(pop!.data!);
            if (PlayerData.Instance.Diamond < price)
            {
                hand.Waiting = "diamonds for the chest's price " + price + " (" + PlayerData.Instance.Diamond + " held)";
                return false;
            }
            hand.TapControl(pop.Btn, "the chest's buy button");
            return false;
        }
        var shelf = WndAdShop.Instance.mono ? WndAdShop.Instance.mono!.ChestPanel : null;
        if (!shelf || Cell >= shelf!.items.Count)
        {
            hand.Waiting = "shelf cell " + Cell + " (the shelf holds " + (shelf ? shelf!.items.Count : 0) + ")";
            return false;
        }
        // The shelf stands under the daily deals: the list is dragged until the cell shows.
        if (!ShopPageWay.Reveal(hand, shelf.items[Cell].Btn!.transform, "chest cell " + Cell)) return false;
        hand.TapControl(shelf.items[Cell].Btn, "chest cell " + Cell);
        return false;
    }

    public override bool Leave(RoadHand hand) => ShopPageWay.BackHome(hand);
}
