using Vendrix.DevTools.Road;

namespace Vendrix.DevTools.Shop.Steps;

/// <summary>The shown chapter's rewards collected twice over after an ad in the level-clear dialog; written with its <c>LastReward</c>.</summary>
[ShopStep("pass-collect-ad")]
public sealed class PassCollectAdStep : ShopStep
{
    int? atPress;

    public override bool OnHomePage => false;

    public override bool Tick(RoadHand hand) => ShopPassReward.Collect(hand, view => view.btnAdRecv, "the ad collect button", ref atPress);

    public override bool Leave(RoadHand hand) => ShopPassReward.Settled(hand);
}
